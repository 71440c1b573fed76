namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>Where the main save file lives, as the settings window states it.</summary>
public static class SavefileLocationText
{
    public static string For(string dataFolder) => "Savefile location: " + dataFolder + "/" + Pipdeck.Persistence.Store.MainFile;
}
