using System.Diagnostics;
using System.Text;

namespace Pipdeck.Sim.Sweep;

/// <summary>
/// One lane of a sweep: a process of this runner that plays the games it is given one after
/// another. The game keeps its state in static registries (the values, currencies, locks and
/// upgrades, the save store, the platform services, <c>Main.instance</c>), so games side by side
/// each need a process of their own; one process per lane also keeps the garbage collector and
/// the compiler of one lane from pausing the others.
/// </summary>
public sealed class LaneProcess : IDisposable
{
    /// <summary>The hidden command a lane process runs.</summary>
    public const string Command = "sweep-lane";

    readonly Process process;

    /// <summary>What the lane wrote on standard error, read as it comes so the lane never waits on a full pipe.</summary>
    readonly StringBuilder errors = new();

    public LaneProcess()
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(LaneProcess).Assembly.Location);
        start.ArgumentList.Add(Command);
        process = Process.Start(start) ?? throw new InvalidOperationException("the lane process did not start");
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        process.BeginErrorReadLine();
    }

    /// <summary>The dotnet host this process runs under, or the one on the path when it runs as its own program.</summary>
    static string DotnetHost()
    {
        string? own = Environment.ProcessPath;
        return own is not null && Path.GetFileNameWithoutExtension(own) == "dotnet" ? own : "dotnet";
    }

    /// <summary>Plays one game in the lane; <paramref name="progress"/> gets its done share now and then.</summary>
    public GameResult Play(SweepJob job, double seconds, float dt, Action<double> progress)
    {
        process.StandardInput.WriteLine(LaneProtocol.Write(new LaneProtocol.Job(
            job.Strategy, new Dictionary<string, double>(job.Parameters), job.Seed, seconds, dt)));
        process.StandardInput.Flush();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var answer = LaneProtocol.Read<LaneProtocol.Answer>(line);
            if (answer.Error is not null) throw new InvalidOperationException(answer.Error);
            if (answer.Times is not null) return new GameResult(job, answer.Times, TimeSpan.FromSeconds(answer.RealSeconds));
            if (answer.Progress is { } share) progress(share);
        }
        process.WaitForExit();
        lock (errors) throw new InvalidOperationException($"the lane process ended (exit code {process.ExitCode}): {errors.ToString().Trim()}");
    }

    public void Dispose()
    {
        // A closed input is the lane's sign to end.
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill();
        process.Dispose();
    }
}
