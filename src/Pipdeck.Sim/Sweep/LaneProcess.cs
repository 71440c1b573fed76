using System.Diagnostics;
using System.Reflection;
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
        ProcessStartInfo start = StartOfThisRunner();
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        start.ArgumentList.Add(Command);
        try
        {
            process = Process.Start(start) ?? throw new SweepException("a lane process did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new SweepException($"a lane process did not start ({start.FileName}): {e.Message}");
        }
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// How to start this runner again: as its own program when that is what runs now, else through
    /// the dotnet host (the one running now, or the one on the path, as when a test calls the sweep).
    /// </summary>
    static ProcessStartInfo StartOfThisRunner()
    {
        string? own = Environment.ProcessPath;
        bool underDotnet = own is not null && Path.GetFileNameWithoutExtension(own) == "dotnet";
        if (own is not null && !underDotnet && Assembly.GetEntryAssembly() == typeof(LaneProcess).Assembly)
            return new ProcessStartInfo(own);
        var start = new ProcessStartInfo(underDotnet ? own! : "dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(LaneProcess).Assembly.GetName().Name + ".dll"));
        return start;
    }

    /// <summary>Plays one game in the lane; <paramref name="progress"/> gets its done share now and then.</summary>
    public GameResult Play(SweepJob job, double seconds, float dt, Action<double> progress)
    {
        process.StandardInput.WriteLine(LaneProtocol.Write(new LaneProtocol.Job(
            job.Strategy, new Dictionary<string, double>(job.Parameters), job.Seed, seconds, dt)));
        process.StandardInput.Flush();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var answer = LaneProtocol.ReadAnswer(line);
            if (answer.Error is not null) throw new SweepException(answer.Error);
            if (answer.Times is not null) return new GameResult(job, answer.Times, TimeSpan.FromSeconds(answer.RealSeconds));
            if (answer.Progress is { } share) progress(share);
        }
        process.WaitForExit();
        lock (errors) throw new SweepException($"a lane process ended (exit code {process.ExitCode}): {errors.ToString().Trim()}");
    }

    public void Dispose()
    {
        // A closed input is the lane's sign to end.
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill();
        process.Dispose();
    }
}

/// <summary>A sweep that could not finish: a lane did not start, ended early, or one of its games failed.</summary>
public sealed class SweepException(string message) : Exception(message);
