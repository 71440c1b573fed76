namespace Pipdeck.Platform;

/// <summary>Named modal windows; a name no modal has finds nothing and fails nobody.</summary>
public static class ModalController
{
    public static object? OpenModal(string name) => GamePlatform.Presentation?.OpenModal(name);

    public static object? CloseModal(string name) => GamePlatform.Presentation?.CloseModal(name);
}
