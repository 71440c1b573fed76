/*
 * Starts the runner as a child process through SimTool and checks what a shell would see: the exit
 * code, standard output and standard error. Bad input must end in exit code 2 with nothing on
 * standard output, so the next program in a pipe gets no partial result. The saves fed to standard
 * input are encoded in the test itself by SaveCodec, so no save files are needed.
 */
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Sim;

/// <summary>The runner's command line: strict options, its version, standard input for "-", one exit-code rule.</summary>
public class RunnerCommandLineTests
{
    [Theory]
    // A misspelt option used to run the default hour and report success.
    [InlineData("Unknown option 'hourz'", "simulate", "--hourz", "1")]
    [InlineData("Unknown option 'verbose'", "save", "decode", "--verbose", "save.txt")]
    [InlineData("Unknown command 'bogus'", "bogus")]
    public void Unknown_options_and_commands_are_bad_input(string error, params string[] args)
    {
        var (exitCode, stdout, stderr) = SimTool.Run(args);
        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        Assert.Contains(error, stderr);
    }

    [Fact]
    public void Version_prints_the_newest_changelog_version()
    {
        string changelog = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "changelog.txt"));
        var (exitCode, stdout, _) = SimTool.Run("--version");
        Assert.Equal(0, exitCode);
        Assert.Equal(Pipdeck.Core.Main.NewestVersion(changelog), stdout.Trim());
        // Equality alone would also hold if both sides were empty; the pattern demands three
        // numeric parts.
        Assert.Matches(@"^\d+\.\d+\.\d+$", stdout.Trim());
    }

    [Theory]
    // Exit codes: 0 done, 1 problems found, 2 bad input.
    [InlineData("{c_gems=5}", "decode", 0, "c_gems=5")]
    [InlineData("{c_gems=5}", "check", 0, "ok: every entry reads as saved")]
    [InlineData("{c_gems=abc}", "check", 1, "c_gems")]
    public void A_dash_reads_the_save_from_standard_input(string saveText, string command, int exitCode, string printed)
    {
        // What check finds goes to standard output even when the exit code is 1, as in the row
        // where abc is no number for c_gems.
        var result = SimTool.RunWithInput(SaveCodec.Encode(saveText), "save", command, "-");
        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(printed, result.Stdout);
    }

    [Fact]
    public void Standard_input_that_is_not_a_save_is_bad_input()
    {
        var (exitCode, stdout, stderr) = SimTool.RunWithInput("no save here", "save", "decode", "-");
        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        Assert.StartsWith("pipdeck-sim: not a save", stderr);
    }
}
