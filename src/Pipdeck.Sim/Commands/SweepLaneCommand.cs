using System.Diagnostics;
using Pipdeck.Sim.Sweep;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

/// <summary>A lane of a sweep: plays the jobs read from standard input and answers on standard output (see <see cref="LaneProtocol"/>).</summary>
public sealed class SweepLaneCommand : Command
{
    /// <summary>Progress lines per game; enough for a smooth bar, few enough to cost nothing.</summary>
    const int ProgressSteps = 100;

    public override int Execute(CommandContext context, CancellationToken cancellationToken)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var job = LaneProtocol.ReadJob(line);
            var clock = Stopwatch.StartNew();
            double reported = 0;
            LaneProtocol.Answer answer;
            try
            {
                var times = SweepGame.Play(job.Strategy, job.Parameters, job.Seed, job.Seconds, job.Dt, share =>
                {
                    if (share - reported < 1.0 / ProgressSteps) return;
                    reported = share;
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
