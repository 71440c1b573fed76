/*
 * Decodes, encodes, checks and advances saves through four commands that share one settings class.
 * Each command reads its whole input with SaveFileSettings.ReadAll, hands the text to one call in
 * Pipdeck.Sim.Saves and prints the answer on standard output. For a lone "-" to work, the
 * arguments must pass through MarkStandardInput before they are parsed, as Program does.
 */
using System.ComponentModel;
using Pipdeck.Sim.Saves;
using Spectre.Console.Cli;

namespace Pipdeck.Sim.Commands;

public sealed class SaveFileSettings : CommandSettings
{
    [CommandArgument(0, "<FILE>")]
    [Description("The file to read; - reads standard input.")]
    public string File { get; init; } = "";

    /// <summary>
    /// What a lone "-" becomes before parsing: the command-line parser takes "-" for an option
    /// without a name, so it is handed on as the path of standard input.
    /// </summary>
    public const string StandardInput = "/dev/stdin";

    /// <summary>
    /// Replaces only an argument that is exactly "-", so options such as "--seed" pass unchanged.
    /// It runs before a command is chosen, so it applies to the arguments of all commands.
    /// </summary>
    public static string[] MarkStandardInput(string[] args) => args.Select(a => a == "-" ? StandardInput : a).ToArray();

    public string ReadAll()
    {
        // Matched as text and read through Console.In, so this also works where no file /dev/stdin
        // exists.
        if (File == StandardInput) return Console.In.ReadToEnd();
        // The File property hides the class of the same name, hence the full System.IO.File.
        if (!System.IO.File.Exists(File)) throw new SaveTextException("no such file: " + File);
        return System.IO.File.ReadAllText(File);
    }
}

[Description("Print the key=value pairs of an encoded save, sorted by key.")]
public sealed class SaveDecodeCommand : Command<SaveFileSettings>
{
    public override int Execute(CommandContext context, SaveFileSettings settings, CancellationToken cancellationToken)
    {
        // Write, not WriteLine, because Decode already ends its text with a line break.
        Console.Out.Write(SaveText.Decode(settings.ReadAll()));
        return 0;
    }
}

[Description("Encode key=value lines (as decode prints them) into a save text.")]
public sealed class SaveEncodeCommand : Command<SaveFileSettings>
{
    public override int Execute(CommandContext context, SaveFileSettings settings, CancellationToken cancellationToken)
    {
        Console.Out.WriteLine(SaveText.Encode(settings.ReadAll()));
        return 0;
    }
}

[Description("List the entries start-up cannot read and what it uses instead.")]
public sealed class SaveCheckCommand : Command<SaveFileSettings>
{
    public override int Execute(CommandContext context, SaveFileSettings settings, CancellationToken cancellationToken)
    {
        // A text that is not a save at all throws in Run and ends in exit code 2; 1 is kept for a
        // save that loads with entries replaced.
        IReadOnlyList<string> problems = SaveCheck.Run(settings.ReadAll());
        if (problems.Count == 0)
        {
            Console.Out.WriteLine("ok: every entry reads as saved");
            return 0;
        }
        foreach (string problem in problems) Console.Out.WriteLine(problem);
        return 1;
    }
}

[Description("Advance a save to a late game: all dice, every card type counted, achievements, automation on.")]
public sealed class SaveAdvanceCommand : Command<SaveFileSettings>
{
    public override int Execute(CommandContext context, SaveFileSettings settings, CancellationToken cancellationToken)
    {
        Console.Out.WriteLine(LateGame.Advance(settings.ReadAll()));
        return 0;
    }
}
