using Pipdeck.Desktop;

var (options, error) = GameOptions.Parse(args, Environment.GetEnvironmentVariable);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: Pipdeck.Desktop [--quit-after-frames N] [--screenshot FILE]");
    return 2;
}
using var game = new PipdeckGame(options);
game.Run();
return 0;
