using System.Runtime.InteropServices;
using Pipdeck.Desktop;
using Pipdeck.Desktop.Platform;

// Exit status: 0 the game ended normally, 1 it could not run here (no display, already running),
// 2 bad options or unusable folders.
Func<string, string?> environment = Environment.GetEnvironmentVariable;
var (options, error) = GameOptions.Parse(args, environment);
if (options is null)
{
    Console.Error.WriteLine("pipdeck: " + error);
    Console.Error.WriteLine(GameOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(GameOptions.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine("Pipdeck " + Pipdeck.Core.GameVersion.Shipped);
    return 0;
}
DisplayProbe display = DisplayProbe.Look(environment);
if (display.Problem is string displayProblem)
{
    Console.Error.WriteLine("pipdeck: " + displayProblem);
    return 1;
}
if (DesktopPaths.Prepare(environment) is string folderProblem)
{
    Console.Error.WriteLine("pipdeck: " + folderProblem);
    return 2;
}
using SingleInstance? instance = SingleInstance.TryAcquire(DesktopPaths.DataFolder(environment), message => Console.Error.WriteLine("pipdeck: " + message));
if (instance is null)
{
    AlreadyRunning.Tell(DesktopPaths.DataFolder(environment));
    return 1;
}
NativeEnvironment.Apply(NativeEnvironment.SdlVariables(environment));

using var game = new PipdeckGame(options, display.Scale);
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
