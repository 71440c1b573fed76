namespace Pipdeck.Platform;

/// <summary>Named modal windows; a name no modal has finds nothing and fails nobody.</summary>
public static class ModalController
{
    public static object? OpenModal(string name) => GamePlatform.Presentation?.OpenModal(name);

    public static object? CloseModal(string name) => GamePlatform.Presentation?.CloseModal(name);

    /// <summary>Activates tab <paramref name="index"/> of the tab bar at <paramref name="path"/> inside an opened modal; no modal, nothing happens.</summary>
    public static void SetTabActive(object? modal, string path, int index)
    {
        if (modal is not null) GamePlatform.Presentation?.SetTabActive(modal, path, index);
    }
}
