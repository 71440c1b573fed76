using System.Runtime.InteropServices;
using Pipdeck.Desktop;
using Pipdeck.Desktop.Ui.Framework.Demo;

var (options, error) = GameOptions.Parse(args, Environment.GetEnvironmentVariable);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: Pipdeck.Desktop [--quit-after-frames N] [--screenshot FILE] [--window WxH] [--measure-frames N] [--report-state FILE] [--layout-audit FILE] [--walk-screens] [--walk-pictures DIR] [--demo " +
        string.Join("|", DemoScreens.Names) + "]");
    return 2;
}
using var game = new PipdeckGame(options);
// A session ending (logout, shutdown, Ctrl+C) quits through the game, so the last seconds of play are saved.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitGame);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitGame);
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitGame);
game.Run();
return 0;

void QuitGame(PosixSignalContext context)
{
    context.Cancel = true;
    game.RequestQuit();
}
