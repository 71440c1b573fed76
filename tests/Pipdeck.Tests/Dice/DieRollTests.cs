/*
 * Checks that a die's Roll picks the same sides as Util.GetRandomWeighted over the die's current
 * weights. Both run from one saved generator state through the same weight changes, so the two
 * lists must match roll for roll.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class DieRollTests
{
    readonly HeadlessGame game = TestGame.Start();

    /// <summary>The sides a die rolls from a state of the generator, with a weight changed before some rolls.</summary>
    static List<int> Sides(Dice die, string state, Func<Dice, int> roll)
    {
        GamePlatform.Random.State = state;
        var sides = new List<int>();
        for (int n = 0; n < 300; n++)
        {
            if (n == 100) die.weights[5].SetMultiplier("loaded", 20, Multiplier.Type.Multiply);
            if (n == 200) die.diceGroup.weights[0].Set(0);
            sides.Add(roll(die));
        }
        // The second run must start from the same weights as the first, or the lists would differ.
        die.weights[5].ResetMultiplier("loaded");
        die.diceGroup.weights[0].Set(1);
        return sides;
    }

    [Fact]
    public void A_die_rolls_the_sides_the_weighted_choice_picks_also_after_its_weights_change()
    {
        Dice die = game.Main.mainDiceGroup.dice[0];
        string state = GamePlatform.Random.State;

        List<int> rolled = Sides(die, state, d => d.Roll());
        List<int> picked = Sides(die, state, d => Util.GetRandomWeighted(d.sideList, s => d.weights[s - 1].ModValue()));

        Assert.Equal(picked, rolled);
        Assert.Contains(1, rolled.Take(200));
        Assert.DoesNotContain(1, rolled.Skip(200));
        // With the other weights at 1, a side weighted 20 comes up in 20 of 25 rolls, about 80 of
        // these 100.
        Assert.True(rolled.Skip(100).Take(100).Count(s => s == 6) > 50);
    }
}
