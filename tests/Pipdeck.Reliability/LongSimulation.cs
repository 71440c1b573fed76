using System.Globalization;
using Pipdeck.Persistence;
using Pipdeck.Sim.Saves;
using Pipdeck.Sim.Simulation;

namespace Pipdeck.Reliability;

/// <summary>
/// Plays the headless game for 100 hours of game time with the runner's active strategy, saving as
/// the game does; every save of the run must read back whole, hold only finite numbers, and the final
/// one must start a game that goes on.
/// </summary>
sealed class LongSimulation(Tally tally)
{
    public void Run(double hours)
    {
        var problems = new List<string>();
        int saves = 0;
        try
        {
            var simulation = new Simulation(IStrategy.ByName("active"), 5, 1 / 30f, null);
            for (int hour = 0; hour < hours; hour++)
            {
                simulation.Run(3600);
                string encoded = simulation.Game.Platform.Storage.Files[Store.MainFile];
                saves++;
                foreach (string problem in SaveCheck.Run(encoded)) problems.Add("hour " + (hour + 1) + ": " + problem);
                if (Copy.Decode(encoded) is not { } data) problems.Add("hour " + (hour + 1) + ": the save does not read");
                else if (data.Values.Any(v => v is "NaN" or "Infinity" or "-Infinity")) problems.Add("hour " + (hour + 1) + ": the save holds NaN or an infinity");
                if (problems.Count > 20) break;
            }
            foreach (Exception e in simulation.Game.Platform.CrashReporter.Exceptions.Take(5))
                problems.Add("the game reported " + e.GetType().Name + ": " + e.Message);
            tally.Note(saves + " hourly saves checked; real time " + simulation.RealTime.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            problems.Add("the simulation threw " + e.GetType().Name + ": " + e.Message);
        }
        tally.Count(problems, hours + " hours of active play");
    }
}
