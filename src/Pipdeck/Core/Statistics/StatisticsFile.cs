using Pipdeck.Platform;

namespace Pipdeck.Core.Statistics;

/// <summary>
/// The statistics kept in the data folder as "statistics.json", apart from the save and its keys.
/// A file that does not read is set aside under a name of its own and the counting begins anew;
/// a file of another game (another per-install seed: a hard reset, a save of another player
/// imported) is not shown with this one either, and is written over. Nothing here stops the game: a write that fails is
/// logged once and tried again at the next save.
/// </summary>
public sealed class StatisticsFile
{
    public const string FileName = "statistics.json";

    readonly IStorage storage;
    public readonly GameStatistics figures;

    /// <summary>What happened to a file that could not be used, for the statistics page; "" when all is well.</summary>
    public readonly string notice = "";

    string failing = "";

    /// <summary>False while a file that could not be read stays in the way: it is never written over.</summary>
    readonly bool writable = true;

    /// <summary>Reads the statistics of the game with <paramref name="seed"/>, or begins them at <paramref name="now"/>.</summary>
    public StatisticsFile(IStorage storage, int seed, DateTime now)
    {
        this.storage = storage;
        figures = new GameStatistics(seed, now);
        if (!storage.FileExists(FileName)) return;
        GameStatistics read;
        try
        {
            read = StatisticsText.Read(storage.ReadFile(FileName));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            (notice, writable) = SetAside(e.Message, now);
            Log.Warning(notice);
            return;
        }
        if (read.seed == seed) figures = read;
        else Log.Info("The statistics file belonged to another game; the counting begins anew.");
    }

    /// <summary>Writes the figures, atomically.</summary>
    public void Save()
    {
        if (!writable) return;
        try
        {
            storage.WriteFile(FileName, StatisticsText.Write(figures));
            failing = "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failing == e.Message) return;
            failing = e.Message;
            Log.Warning("The statistics could not be written (" + e.Message + "); they are tried again at the next save.");
        }
    }

    /// <summary>Moves the file that could not be read out of the way; the notice, and whether its place is free now.</summary>
    (string Notice, bool Moved) SetAside(string problem, DateTime now)
    {
        string aside = "statistics-damaged-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".json";
        try
        {
            storage.MoveFile(FileName, aside);
            return ("The statistics file could not be read (" + problem + "); it was kept as " + aside + " and the counting began anew.", true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ("The statistics file could not be read (" + problem + ") nor set aside (" + e.Message + "); it is left as it is, and this session's counts are not kept.", false);
        }
    }
}
