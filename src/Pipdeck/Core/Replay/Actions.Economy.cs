using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Core.Replay;

// Imported inside the namespace so that "Dice" names the die class, not the namespace Pipdeck.Dice.
using Pipdeck.Dice;

/// <summary>The dice, the upgrades and the settings.</summary>
public static partial class Actions
{
    /// <summary>The tap on the dice: rolls every row and passes the first tutorial step.</summary>
    public static void Roll()
    {
        using (Enter(EntryKind.Roll, out _))
        {
            main.gameLoop.RollAll();
            main.TutorialDiceTapped();
        }
    }

    /// <summary>Buys up to <paramref name="levels"/> levels (−1 as many as affordable, −2 to the next milestone); the levels bought.</summary>
    public static long BuyUpgrade(Upgrade upgrade, long levels)
    {
        using (Enter(EntryKind.BuyUpgrade, out RecordingWriter? entry))
        {
            entry?.Name(upgrade.name).Long(levels);
            return upgrade.UpgradeMultiple(levels);
        }
    }

    public static void SetAutoUpgrade(Upgrade upgrade, bool on)
    {
        using (Enter(EntryKind.SetAutoUpgrade, out RecordingWriter? entry))
        {
            entry?.Name(upgrade.name).Bool(on);
            upgrade.SetAutoUpgrade(on);
        }
    }

    /// <summary>Chooses how many levels a list's buttons buy.</summary>
    public static void SetBuyAmount(BuyAmount buyAmount, int amount)
    {
        using (Enter(EntryKind.SetBuyAmount, out RecordingWriter? entry))
        {
            entry?.Name(buyAmount.name).Long(amount);
            buyAmount.Set(amount);
        }
    }

    public static void Ascend(Dice dice)
    {
        using (Enter(EntryKind.Ascend, out RecordingWriter? entry))
        {
            entry?.Name(dice.id);
            dice.Ascend();
        }
    }

    /// <summary>Pays <paramref name="cost"/> gems and resets the group's upgrades, refunding what they cost.</summary>
    public static void Refund(UpgradeGroup group, LargeNumber cost)
    {
        using (Enter(EntryKind.Refund, out RecordingWriter? entry))
        {
            entry?.Name(group.name).Number(cost);
            main.gems.Set(main.gems.value - cost);
            group.ResetAll(true);
        }
    }

    public static void SetSetting(Setting setting, string value)
    {
        using (Enter(EntryKind.SetSetting, out RecordingWriter? entry))
        {
            entry?.Name(setting.id).String(value);
            setting.Set(value);
        }
    }

    public static void Prestige()
    {
        using (Enter(EntryKind.Prestige, out _)) main.Prestige();
    }

    /// <summary>The key under which the save marks a link reward as taken.</summary>
    public static string LinkRewardKey(string id) => id + "_clicked";

    public static bool LinkRewardTaken(string id) => Store.GetItem(LinkRewardKey(id), "false") == "true";

    /// <summary>Pays a link's reward once per save; false (nothing paid) when it was taken before.</summary>
    public static bool TakeLinkReward(string id, int reward)
    {
        using (Enter(EntryKind.TakeLinkReward, out RecordingWriter? entry))
        {
            entry?.Name(id).Long(reward);
            if (LinkRewardTaken(id)) return false;
            Store.SetItem(LinkRewardKey(id), "true");
            main.gems.Add(reward);
            return true;
        }
    }

    /// <summary>Writes the save now (the save window shows it); its encoded text, "" when a copy could not be written.</summary>
    public static string ExportSave()
    {
        using (Enter(EntryKind.ExportSave, out _)) return Store.Export();
    }

    /// <summary>Wipes the save and every copy of it (the hard reset, after which the game quits).</summary>
    public static void ClearSave()
    {
        using (Enter(EntryKind.ClearSave, out _)) Store.Clear();
    }

    /// <summary>Imports a pasted save in place of the current one (after which the game quits), or refuses it with the reason.</summary>
    public static ImportResult ImportSave(string encoded)
    {
        using (Enter(EntryKind.ImportSave, out RecordingWriter? entry))
        {
            entry?.String(encoded);
            return Store.ImportSave(encoded);
        }
    }
}
