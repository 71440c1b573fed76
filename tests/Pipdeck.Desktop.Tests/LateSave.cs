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
}
