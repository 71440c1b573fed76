using System.Diagnostics;
using Pipdeck.Sim.Sweep;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

/// <summary>A lane of a sweep: plays the jobs read from standard input and answers on standard output (see <see cref="LaneProtocol"/>).</summary>
public sealed class SweepLaneCommand : Command
{
    /// <summary>
    /// The least wall time between two progress lines: the sweep redraws its bar ten times a second.
    /// Each line wakes the sweep's reader of this lane, which on a sweep using every core takes the
    /// core of a lane for a moment.
    /// </summary>
    static readonly long ProgressInterval = Stopwatch.Frequency / 10;

    public override int Execute(CommandContext context, CancellationToken cancellationToken)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var job = LaneProtocol.ReadJob(line);
            var clock = Stopwatch.StartNew();
            long reported = Stopwatch.GetTimestamp();
            LaneProtocol.Answer answer;
            try
            {
                var times = SweepGame.Play(job.Strategy, job.Parameters, job.Seed, job.Seconds, job.Dt, share =>
                {
                    long now = Stopwatch.GetTimestamp();
                    if (now - reported < ProgressInterval) return;
                    reported = now;
                    Console.Out.WriteLine(LaneProtocol.Write(new LaneProtocol.Answer(Progress: share)));
                });
                answer = new LaneProtocol.Answer(Times: times, RealSeconds: clock.Elapsed.TotalSeconds);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                answer = new LaneProtocol.Answer(Error: $"the game of seed {job.Seed} failed: {e.GetType().Name}: {e.Message}");
            }
            Console.Out.WriteLine(LaneProtocol.Write(answer));
            Console.Out.Flush();
        }
        return 0;
    }
}
