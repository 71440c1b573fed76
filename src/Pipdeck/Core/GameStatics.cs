using Pipdeck.Ads;
using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>
/// The one place that clears every static registry and static event, so a new game can be built
/// in the same process (tests, the runner). Every class with static state adds its reset here.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        Log.Reset();
        Store.ResetStatics();
        Util.timers.Clear();
        Txt.SetTable(new Dictionary<string, string>());
        Value.values.Clear();
        Multiplier.multiplierNameFormats = Multiplier.GetDefaultMultiplierNameFormats();
        Currency.currencies.Clear();
        Ticks.ResetStatics();
        Lock.ResetStatics();
        IncreaseMethod.methods.Clear();
        Levelable.levelables.Clear();
        Upgrade.upgrades.Clear();
        UpgradeGroup.upgradeGroups.Clear();
        BuyAmount.buyAmounts.Clear();
        DiceGroup.diceGroups.Clear();
        Dice.Dice.ResetStatics();
        CardType.ResetStatics();
        CardPile.ResetStatics();
        Achievement.ResetStatics();
        Ad.ResetStatics();
        Format.notation = Notation.Standard;
        Replay.Actions.ResetStatics();
        Main.instance = null!;
    }
}
