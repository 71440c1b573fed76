/*
 * Fills the economy's currency fields and creates the bar whose level-ups pay out card draws.
 * BuildCardProgression reads the cardDraws field, so Build has to run before it.
 */
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>The eight currencies and the deck progression bar.</summary>
public static class CurrencyDefinitions
{
    public static void Build(Economy economy)
    {
        economy.gems = new Currency("gems");
        economy.money = new Currency("money");
        economy.cardDraws = new Currency("cardDraws");
        economy.spins = new Currency("spins");
        economy.prestige = new Currency("prestige");
        economy.wheelShards = new Currency("wheelShards");
        economy.gold = new Currency("gold");
        economy.autoDraws = new Currency("autoDraws", 1000);
    }

    /// <summary>The deck progression bar: each level gained is one card draw.</summary>
    public static void BuildCardProgression(Economy economy)
    {
        // Read once here, so the level-up handler below keeps paying into this currency object,
        // whatever the field holds later.
        Currency cardDraws = economy.cardDraws;
        economy.cardProgression = new Levelable("cardProgression", 1, 1.1, long.MaxValue,
            IncreaseMethod.Get(IncreaseMethod.Method.Multiply), "prestige");
        economy.cardProgression.OnLevelUp += levels => cardDraws.Add(levels);
    }
}
