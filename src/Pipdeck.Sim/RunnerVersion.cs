using Pipdeck.Core;

namespace Pipdeck.Sim;

/// <summary>The runner's version: the game's, as the newest section of the shipped changelog names it.</summary>
public static class RunnerVersion
{
    public static string Text =>
        Main.NewestVersion(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "changelog.txt"))) ?? "unknown";
}
