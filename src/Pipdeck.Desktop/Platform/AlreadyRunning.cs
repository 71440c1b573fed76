namespace Pipdeck.Desktop.Platform;

/// <summary>What a second start says: a line on the terminal and, where the desktop shows notices, one there too.</summary>
public static class AlreadyRunning
{
    public const string Title = "Pipdeck is already running";

    public static string Text(string dataFolder) =>
        "Another Pipdeck window is open on the saves in " + dataFolder + "; this start ends and leaves them untouched.";

    public static void Tell(string dataFolder)
    {
        Console.Error.WriteLine("pipdeck: " + Title + ". " + Text(dataFolder));
        ExternalProgram.Start("notify-send", "--app-name=Pipdeck", "--icon=" + DesktopIcon.Path, Title, Text(dataFolder));
    }
}
