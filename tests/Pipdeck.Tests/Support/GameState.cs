using System.Collections;
using System.Globalization;
using System.Reflection;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Tests.Support;

/// <summary>
/// The whole state of a running game as sorted "key = value" lines: every object of every registry
/// with its plain public fields, the card piles in order, the central object's own numbers and the
/// store's entries. Two games with the same lines hold the same state.
/// </summary>
public static class GameState
{
    /// <summary>The central object's own state, read by name so that a field and a forwarding property read alike.</summary>
    static readonly string[] MainMembers =
    {
        "individualSeed", "ttSeed", "lastTime", "rateCounter", "inited", "checkedForNewVersion",
        "updateCounter", "saveCounter", "minuteCounter", "timeScale",
    };

    public static string Describe(Main main)
    {
        var lines = new List<string>();
        foreach (string name in MainMembers) lines.Add("main." + name + " = " + Text(Member(main, name)));
        AddFields(lines, "gameLoop", main.gameLoop);
        AddFields(lines, "wheel", main.wheel);
        AddFields(lines, "challengeHandler", main.challengeHandler);
        AddFields(lines, "adRewardHandler", main.adRewardHandler);
        foreach (Currency c in Currency.currencies) AddFields(lines, "currency." + c.name, c);
        foreach (Value v in Value.values)
        {
            AddFields(lines, "value." + v.name, v);
            lines.Add("value." + v.name + ".mod = " + Text(v.ModValue()));
            foreach (Multiplier m in v.multipliers) AddFields(lines, "value." + v.name + ".multiplier." + m.name, m);
        }
        foreach (Upgrade u in Upgrade.upgrades)
        {
            AddFields(lines, "upgrade." + u.name, u);
            // A property that keeps count of the flagged upgrades, read as the field it was.
            lines.Add("upgrade." + u.name + ".autoUpgrade = " + Text(u.autoUpgrade));
        }
        foreach (UpgradeGroup g in UpgradeGroup.upgradeGroups)
            lines.Add("upgradeGroup." + g.name + " = " + string.Join(",", g.upgrades.Select(u => u.name)));
        foreach (Levelable l in Levelable.levelables) AddFields(lines, "levelable." + l.name, l);
        foreach (Lock l in Lock.locks) lines.Add("lock." + l.name + " = " + Text(l.unlocked));
        foreach (CardPile p in CardPile.cardPiles) lines.Add("pile." + p.name + " = " + string.Join(",", p.cards.Select(c => c.id)));
        foreach (CardType t in CardType.cardTypes) AddFields(lines, "cardType." + t.name, t);
        foreach (DiceGroup g in DiceGroup.diceGroups)
            foreach (var d in g.dice) AddFields(lines, "dice." + d.id, d);
        foreach (Achievement a in Achievement.achievements) AddFields(lines, "achievement." + a.name, a);
        foreach (Challenge c in main.challengeHandler.challenges) AddFields(lines, "challenge." + c.name, c);
        foreach (Setting s in main.settings.settings) lines.Add("setting." + s.id + " = " + s.value);
        foreach (var (key, value) in Store.save.data) lines.Add("store." + key + " = " + value);
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines) + "\n";
    }

    static object? Member(object owner, string name)
    {
        Type type = owner.GetType();
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field) return field.GetValue(owner);
        if (type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { } property) return property.GetValue(owner);
        throw new ArgumentException(type.Name + " has no public " + name);
    }

    /// <summary>The public instance fields of plain types (numbers, texts, flags, dates, enumerations).</summary>
    static void AddFields(List<string> lines, string prefix, object owner)
    {
        foreach (FieldInfo field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (IsPlain(field.FieldType)) lines.Add(prefix + "." + field.Name + " = " + Text(field.GetValue(owner)));
    }

    static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(LargeNumber) || type == typeof(DateTime);

    static string Text(object? value) => value switch
    {
        null => "null",
        // Mantissa and exponent, so the state does not depend on how numbers are written as text.
        LargeNumber n => n.Mantissa.ToString("R", CultureInfo.InvariantCulture) + "e" + n.Exponent.ToString(CultureInfo.InvariantCulture),
        DateTime d => d.Ticks.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable and not string => throw new ArgumentException("not a plain value"),
        _ => value.ToString() ?? "",
    };
}
