/*
 * Checks that a notation set on one WindowPreferences is found by another built on the same
 * folder, and that absent or unusable text gives Notation.Standard. Each test works in its own
 * temporary folder, which Dispose removes.
 */
using Pipdeck.Desktop.Platform;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>The window's own preferences file: the notation chosen lives there, apart from the game's preferences.</summary>
public sealed class WindowPreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pipdeck-window-preferences-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(Notation.Scientific)]
    [InlineData(Notation.Logarithm)]
    [InlineData(Notation.Standard)]
    public void A_chosen_notation_is_read_back_by_the_next_start(Notation chosen)
    {
        new WindowPreferences(folder).Notation = chosen;

        // A second instance is built so that the value has to come from the file.
        Assert.Equal(chosen, new WindowPreferences(folder).Notation);
        Assert.Contains("\"notation\":\"" + chosen + "\"", File.ReadAllText(Path.Combine(folder, WindowPreferences.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Roman")]
    [InlineData("17")]
    public void A_missing_or_unknown_notation_is_the_game_s_own(string stored)
    {
        // The empty case writes no file at all. "17" is its own case because .NET can parse a
        // number into an enum that has no such member.
        if (stored != "") File.WriteAllText(Path.Combine(folder, WindowPreferences.FileName), "{\"notation\":\"" + stored + "\"}");

        Assert.Equal(Notation.Standard, new WindowPreferences(folder).Notation);
    }
}
