/*
 * Checks what Shake sends to the screen for the latest roll: shakes, sounds and flashes, read back
 * from the recording presentation. The constructor makes the whole main row owned and clears the
 * sounds. A test then puts hand-made rows into latestRollDatas before it calls Shake, or sets none
 * to cover the time before the first roll.
 */
using System.Drawing;
using Pipdeck.Core;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class ShakeTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    RecordingPresentation Screen => game.Platform.Presentation;

    public ShakeTests()
    {
        foreach (Dice die in Main.mainDiceGroup.dice.Skip(1)) die.upgrade.Reset(false, 1);
        // Sounds recorded up to here would otherwise count in the exact comparisons of the tests.
        Screen.Sounds.Clear();
    }

    /// <summary>
    /// Takes as many dice as there are sides, so each side has its own owned die.
    /// </summary>
    RollData Row(params int[] sides) => new(sides.ToList(), Main.mainDiceGroup.dice.Take(sides.Length), Main.economy);

    [Theory]
    [InlineData(new[] { 3, 3 }, 0.25f, 5f, "pair", 0f)]
    [InlineData(new[] { 2, 2, 4, 4 }, 0.25f, 5f, "pair", 0f)]
    [InlineData(new[] { 3, 3, 3 }, 0.5f, 10f, "triplet", 0.2f)]
    [InlineData(new[] { 3, 3, 3, 3 }, 0.5f, 50f, "fullhouse", 0.5f)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 0.5f, 50f, "fullhouse", 0.5f)]
    [InlineData(new[] { 6, 6, 6, 6, 6 }, 0.5f, 250f, "five", 1f)]
    public void The_best_row_decides_the_shake_the_sound_and_the_flash(int[] sides, float duration, float magnitude,
        string sound, float flash)
    {
        // The row under test stands between one without a combination and a pair, so neither the
        // first nor the last row can win by position alone. In the pair cases two rows tie, and
        // still one shake is expected.
        Main.gameLoop.latestRollDatas = new RollDataCollection(new List<RollData> { Row(1, 2), Row(sides), Row(5, 5) });

        Main.gameLoop.Shake();

        Assert.Equal(new[] { (duration, magnitude) }, Screen.Shakes);
        Assert.Equal(new[] { sound }, Screen.Sounds);
        Assert.Equal(new[] { (Color.White, flash, flash) }, Screen.Flashes);
    }

    [Fact]
    public void A_roll_without_combination_only_flashes_at_zero()
    {
        Main.gameLoop.latestRollDatas = new RollDataCollection(new List<RollData> { Row(1, 2), Row(6) });

        Main.gameLoop.Shake();

        Assert.Empty(Screen.Shakes);
        Assert.Empty(Screen.Sounds);
        // The flash is sent even without a combination, with zero strength.
        Assert.Equal(new[] { (Color.White, 0f, 0f) }, Screen.Flashes);
    }

    [Fact]
    public void Before_any_roll_nothing_shakes()
    {
        Main.gameLoop.Shake();

        Assert.Empty(Screen.Shakes);
        Assert.Empty(Screen.Flashes);
    }
}
