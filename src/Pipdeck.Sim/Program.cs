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
    config.PropagateExceptions();
    config.AddCommand<SimulateCommand>("simulate");
    config.AddBranch("save", save =>
    {
        save.SetDescription("Inspect and repair encoded saves.");
        save.AddCommand<SaveDecodeCommand>("decode");
        save.AddCommand<SaveEncodeCommand>("encode");
        save.AddCommand<SaveCheckCommand>("check");
        save.AddCommand<SaveAdvanceCommand>("advance");
    });
});

try
{
    return app.Run(args);
}
catch (Exception e) when (e is SaveTextException or CommandAppException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("pipdeck-sim: " + e.Message);
    return 2;
}
