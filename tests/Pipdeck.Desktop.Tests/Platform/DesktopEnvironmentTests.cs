/*
 * Feeds fixed inputs to the start-up helpers that choose the folders, the language, the mixer
 * gain, the echoed log line and the game options, and compares the results. Environment variables
 * are passed in as a lookup function instead of being set on the process, so the outcome does not
 * depend on the machine. Each theory row is one case with its expected result, and the tests share
 * no state.
 */
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Tests.Platform;

public class DesktopEnvironmentTests
{
    /// <summary>
    /// A name that is not listed finds the default tuple, whose Value is null, so it reads as an
    /// unset variable. With a name listed twice the first one counts.
    /// </summary>
    static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData("/x/data", "/x/config", "/x/data/Pipdeck", "/x/config/Pipdeck")]
    [InlineData("", "", "/home/p/.local/share/Pipdeck", "/home/p/.config/Pipdeck")]
    [InlineData("relative/data", "relative", "/home/p/.local/share/Pipdeck", "/home/p/.config/Pipdeck")]
    public void Folders_follow_the_XDG_variables_when_they_are_absolute(string dataHome, string configHome, string data, string config)
    {
        // HOME is given because the second and third rows fall back to it: an empty value and a
        // relative one are both passed over, which leads to /home/p/.local/share and
        // /home/p/.config.
        var environment = Environment(("HOME", "/home/p"), ("XDG_DATA_HOME", dataHome), ("XDG_CONFIG_HOME", configHome));
        Assert.Equal(data, DesktopPaths.DataFolder(environment));
        Assert.Equal(config, DesktopPaths.ConfigFolder(environment));
    }

    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData("fr:en", null, "de_DE.UTF-8", "fr")]
    [InlineData(null, "C", "pt_BR.UTF-8", "pt")]
    [InlineData(null, "C.UTF-8", null, "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void The_language_is_the_first_locale_variable_that_names_one(string? language, string? all, string? lang, string expected)
    {
        // A null leaves the variable out instead of setting it empty. In the third row LC_ALL is
        // C, which names no language, so the search goes on to LANG and pt_BR.UTF-8 gives pt; with
        // nothing usable the answer is en.
        var variables = new List<(string, string)>();
        if (language is not null) variables.Add(("LANGUAGE", language));
        if (all is not null) variables.Add(("LC_ALL", all));
        if (lang is not null) variables.Add(("LANG", lang));
        Assert.Equal(expected, DesktopResources.LanguageFromEnvironment(Environment(variables.ToArray())));
    }

    /// <summary>
    /// The gain is 10 to the power of decibels / 20, so -20 gives 0.1. At -80 that would still be
    /// 0.0001, which four decimals can tell from 0, so the row proves that the bottom of the range
    /// is full silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Mixer_decibels_become_linear_gains(float decibels, float gain) =>
        Assert.Equal(gain, DesktopHost.Gain(decibels), 4);

    [Theory]
    [InlineData(300, 300)]
    // A whole save text on the terminal is cut to the limit, its length said after it.
    [InlineData(35_000, 300 + 20)]
    public void Long_log_lines_are_cut_on_the_terminal(int length, int echoed)
    {
        string shown = DesktopPlatform.Echoed(new string('x', length));
        Assert.Equal(echoed, shown.Length);
        // The added text is 20 characters long, which makes 320 in all. A line of exactly 300 is
        // echoed whole and has no such ending.
        if (length > DesktopPlatform.EchoedLineLimit) Assert.EndsWith("… (35000 characters)", shown);
    }

    [Theory]
    [InlineData(new string[0], null, null, null)]
    [InlineData(new[] { "--quit-after-frames", "30" }, null, 30, null)]
    [InlineData(new string[0], "12", 12, null)]
    [InlineData(new[] { "--quit-after-frames", "0" }, null, null, "positive whole number")]
    [InlineData(new[] { "--quit-after-frames" }, null, null, "Missing value")]
    [InlineData(new[] { "--fast", "1" }, null, null, "Unknown option")]
    [InlineData(new string[0], "ten", null, "positive whole number")]
    public void Options_are_read_from_the_command_line_and_the_environment(string[] args, string? variable, int? frames, string? error)
    {
        var (options, message) = GameOptions.Parse(args, Environment((GameOptions.QuitAfterFramesVariable, variable!)));
        // A row with an error text expects a refusal and leaves the frame count unchecked. In the
        // other rows null frames means that no limit was asked for.
        if (error is null) Assert.Equal(frames, options!.QuitAfterFrames);
        else Assert.Contains(error, message);
    }
}
