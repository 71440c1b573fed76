using Pipdeck.Core.Replay;
using Pipdeck.Platform.Headless;
using Pipdeck.Sim.Commands;
using Pipdeck.Sim.Saves;
using Spectre.Console.Cli;

// The save tools decode through the game's own store, which reports to the platform services.
new HeadlessPlatform().Install();

var app = new CommandApp();
app.Configure(config =>
{
    config.SetApplicationName("pipdeck-sim");
    config.SetApplicationVersion(Pipdeck.Core.GameVersion.Shipped);
    // An option the runner does not know is a mistake, never silently left out.
    config.UseStrictParsing();
    config.PropagateExceptions();
    config.AddCommand<SimulateCommand>("simulate");
    config.AddCommand<SweepCommand>("sweep");
    config.AddCommand<SweepLaneCommand>(Pipdeck.Sim.Sweep.LaneProcess.Command).IsHidden();
    config.AddCommand<ReplayCommand>("replay");
    config.AddCommand<RestartCheckCommand>("restart-check");
    config.AddBranch("save", save =>
    {
        save.SetDescription("Inspect and repair encoded saves.");
        save.AddCommand<SaveDecodeCommand>("decode");
        save.AddCommand<SaveEncodeCommand>("encode");
        save.AddCommand<SaveCheckCommand>("check");
        save.AddCommand<SaveAdvanceCommand>("advance");
    });
});

// Exit codes: 0 done, 1 problems found (save check, a replay that diverges) or a sweep that could not finish,
// 2 bad input (options, files, save texts, recordings).
try
{
    return app.Run(SaveFileSettings.MarkStandardInput(args));
}
catch (Pipdeck.Sim.Sweep.SweepException e)
{
    Console.Error.WriteLine("pipdeck-sim: " + e.Message);
    return 1;
}
catch (Exception e) when (e is SaveTextException or RecordingException or CommandAppException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("pipdeck-sim: " + e.Message);
    return 2;
}
