using Pipdeck.Core;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>
/// Saves written by an earlier build load to exactly the state that build loaded them to, and the
/// first ten seconds of play from them go exactly as they went then. The expected states were
/// written by that build from the same saves.
/// </summary>
[Collection(GameCollection.Name)]
public class EarlierSaveTests
{
    static string Fixture(string file) => Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", file);

    [Theory]
    [InlineData("active-3h")]
    [InlineData("late-game")]
    public void A_save_of_an_earlier_build_loads_and_plays_to_the_same_state(string name)
    {
        HeadlessGame game = HeadlessGame.StartFromSave(TestGame.Platform(), File.ReadAllText(Fixture(name + ".save")));
        AssertState(name + ".loaded", GameState.Describe(game.Main));

        game.Frames(600, 1f / 60);
        AssertState(name + ".after-10s", GameState.Describe(game.Main));
    }

    static void AssertState(string name, string actual)
    {
        string expected = File.ReadAllText(Fixture(name + ".state.txt"));
        if (expected == actual) return;
        // The whole actual state beside the tests, to compare line by line.
        string written = Path.Combine(AppContext.BaseDirectory, name + ".actual.txt");
        File.WriteAllText(written, actual);
        string[] want = expected.Split('\n'), got = actual.Split('\n');
        string firstDifference = want.Except(got).Concat(got.Except(want)).FirstOrDefault() ?? "(order)";
        Assert.Fail(name + " differs from the earlier build's state, first at: " + firstDifference + "; the whole state is in " + written);
    }
}
