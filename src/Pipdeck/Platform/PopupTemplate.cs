namespace Pipdeck.Platform;

/// <summary>Names a special popup layout (the ad popups, the value breakdown) instead of the standard one.</summary>
public readonly record struct PopupTemplate(string Name)
{
    /// <summary>The breakdown of one value; the screens set the value on the popup they return.</summary>
    public static readonly PopupTemplate ValueBreakdown = new("value");
}
