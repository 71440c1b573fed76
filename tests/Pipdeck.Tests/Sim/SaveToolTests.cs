/*
 * Tests the save tools at two levels: SaveText and SaveCheck are called in the test process, while
 * the commands run in a child process through SimTool. SaveCodec.Encode turns readable
 * {key=value,...} text into the encoded form that decoding and checking take. The class belongs to
 * GameCollection and resets the game's static state before its tests.
 */
using Pipdeck.Persistence;
using Pipdeck.Sim.Saves;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Sim;

[Collection(GameCollection.Name)]
public class SaveToolTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before each row of a
    /// theory too.
    /// </summary>
    public SaveToolTests() => TestPlatform.Fresh();

    [Fact]
    public void Decode_sorts_the_pairs_and_encode_reverses_it()
    {
        string encoded = SaveCodec.Encode("{u_dice_main0_l=12,c_money=1.5E+25,a=x}");
        string lines = SaveText.Decode(encoded);
        Assert.Equal("a=x\nc_money=1.5E+25\nu_dice_main0_l=12\n", lines);
        // Decoded lines are compared, not encoded texts, because the first save held its pairs
        // unsorted and the sorted lines need not encode to the same text.
        Assert.Equal(lines, SaveText.Decode(SaveText.Encode(lines)));
    }

    /// <summary>
    /// A comma parts the pairs inside a save, so "a=1,b=2" kept as one line could be read back as
    /// two entries.
    /// </summary>
    [Theory]
    [InlineData("no equals sign")]
    [InlineData("a=1,b=2")]
    [InlineData("=value")]
    public void Encode_refuses_lines_the_save_cannot_hold(string line) =>
        Assert.Throws<SaveTextException>(() => SaveText.Encode(line));

    [Fact]
    public void Check_names_the_entries_start_up_replaces()
    {
        // c_gems=5 is the valid entry among three bad ones, so a check that reported everything
        // would fail here.
        IReadOnlyList<string> problems = SaveCheck.Run(SaveCodec.Encode("{c_money=abc,u_dice_main0_l=1.5e,s_enableFlash=maybe,c_gems=5}"));
        Assert.Contains(problems, p => p.Contains("c_money") && p.Contains("abc"));
        Assert.Contains(problems, p => p.Contains("u_dice_main0_l"));
        Assert.Contains(problems, p => p.Contains("maybe"));
        Assert.DoesNotContain(problems, p => p.Contains("c_gems"));
        Assert.Empty(SaveCheck.Run(SaveCodec.Encode("{c_gems=5}")));
    }

    [Theory]
    [InlineData("decode", "garbage")]
    [InlineData("decode", "")]
    [InlineData("encode", "not a pair")]
    [InlineData("check", "Rizzaf!!!")]
    public void Bad_input_is_one_line_on_stderr_and_exit_code_2(string command, string content)
    {
        string file = Path.GetTempFileName();
        File.WriteAllText(file, content);
        var (exitCode, stdout, stderr) = SimTool.Run("save", command, file);
        // Deleted before the assertions, so a failing one leaves no temporary file behind.
        File.Delete(file);
        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        // Dropping empty entries allows the closing line break, while a stack trace or a second
        // message would fail.
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("pipdeck-sim: ", line);
    }

    [Theory]
    // A frame longer than half a second would count as time away and pay offline gains as well.
    [InlineData("--dt", "1", "--dt must be above 0 and at most 0.5 seconds")]
    // Output paths are refused before the run, not after the simulated hours.
    [InlineData("--csv", "/no/such/folder/run.csv", "no such folder: /no/such/folder")]
    [InlineData("--plot", "/", "is a folder, not a file: /")]
    public void Simulate_refuses_bad_options_before_it_runs(string option, string value, string error)
    {
        // With 1000 hours asked for, a check made only after the run would hold the test up for
        // the whole simulation.
        var (exitCode, _, stderr) = SimTool.Run("simulate", "--hours", "1000", option, value);
        Assert.Equal(2, exitCode);
        Assert.Equal("pipdeck-sim: " + error, stderr.Trim());
    }

    [Fact]
    public void A_missing_file_is_a_clear_error() =>
        Assert.Equal(2, SimTool.Run("save", "decode", "/no/such/save.txt").ExitCode);
}
