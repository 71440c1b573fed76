using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Tests;

/// <summary>The late-game save of the benchmarks (all dice, every card, every screen unlocked).</summary>
static class LateSave
{
    public static string Path()
    {
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = System.IO.Path.GetDirectoryName(dir))
        {
            string path = System.IO.Path.Combine(dir, "bench", "Pipdeck.Bench", "LateGame.save");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("bench/Pipdeck.Bench/LateGame.save");
    }

    /// <summary>
    /// Puts the late game in <paramref name="dataFolder"/> as the main save, with the automatic draw
    /// and upgrade off (so that only the player draws cards and buys dice) and money enough for the
    /// first die's next level.
    /// </summary>
    public static void PlantWithoutAutomation(string dataFolder)
    {
        SaveFormat save = SaveCodec.Read(File.ReadAllText(Path()).Trim());
        save.data.Remove("s_autoDraw");
        save.data.Remove("s_autoUpgrade");
        save.data["c_money"] = "1E+30";
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(System.IO.Path.Combine(dataFolder, Store.MainFile), SaveCodec.Encode(save.ToString()));
    }
}
