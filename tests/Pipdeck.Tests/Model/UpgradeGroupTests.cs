/*
 * Checks that an UpgradeGroup shares one BuyAmount, found under the group's name, among its
 * upgrades, and that its value sets how many levels a purchase without a count takes. Each test
 * starts with 20000 gems, made first so that upgrades pay in them by default.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class UpgradeGroupTests : ModelGame
{
    public UpgradeGroupTests() => new Currency("gems").Set(20000);

    [Fact]
    public void A_group_gives_its_upgrades_one_selector_named_like_it()
    {
        var first = new Upgrade("first", 10, 1, 2, 1);
        var group = new UpgradeGroup("diceUpgrades", new List<Upgrade> { first });
        var second = new Upgrade("second", 10, 1, 2, 1);
        group.Add(second);

        Assert.Same(group.buyAmount, first.buyAmount);
        Assert.Same(group.buyAmount, second.buyAmount);
        Assert.Same(group.buyAmount, BuyAmount.Get("diceUpgrades"));
        Assert.Same(group, UpgradeGroup.Get("diceUpgrades"));
        Assert.Equal(new[] { 1, 10, 100, -1 }, group.buyAmount.amounts);
        Assert.Equal(1, group.buyAmount.value);

        // Ten levels cost 10 + 20 + … + 5120 = 10230, which 20000 covers; the refund restores the
        // full amount.
        group.buyAmount.Set(10);
        Assert.Equal(10, first.UpgradeMultiple());
        group.ResetAll(refund: true);
        Assert.Equal(0, first.level);
        Assert.Equal(new LargeNumber(20000), Currency.Get("gems")!.value);
    }

    [Fact]
    public void A_selector_announces_its_new_choice()
    {
        var choices = new List<int>();
        var selector = new BuyAmount("wheel", new[] { 1, -1 });
        selector.OnChange += choices.Add;
        // As a choice, -1 asks for as many levels as the money allows.
        selector.Set(-1);
        Assert.Equal(new[] { -1 }, choices);
        Assert.Equal(-1, BuyAmount.Value("wheel"));
    }
}
