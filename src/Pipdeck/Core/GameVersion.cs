namespace Pipdeck.Core;

/// <summary>The game's version as the newest section of the changelog shipped beside the program names it.</summary>
public static class GameVersion
{
    public static string Shipped
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Assets", "changelog.txt");
            return File.Exists(path) ? Main.NewestVersion(File.ReadAllText(path)) ?? "unknown" : "unknown";
        }
    }
}
