namespace Pipdeck.Platform;

/// <summary>Names a special popup layout (the ad popups, the value breakdown) instead of the standard one.</summary>
public readonly record struct PopupTemplate(string Name);
