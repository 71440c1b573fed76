using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>The eight currencies and the deck progression bar.</summary>
public static class CurrencyDefinitions
{
    public static void Build(Main main)
    {
        main.gems = new Currency("gems");
        main.money = new Currency("money");
        main.cardDraws = new Currency("cardDraws");
        main.spins = new Currency("spins");
        main.prestige = new Currency("prestige");
        main.wheelShards = new Currency("wheelShards");
        main.gold = new Currency("gold");
        main.autoDraws = new Currency("autoDraws", 1000);
    }

    /// <summary>The deck progression bar: each level gained is one card draw.</summary>
    public static void BuildCardProgression(Main main)
    {
        Currency cardDraws = main.cardDraws;
        main.cardProgression = new Levelable("cardProgression", 1, 1.1, long.MaxValue,
            IncreaseMethod.Get(IncreaseMethod.Method.Multiply), "prestige");
        main.cardProgression.OnLevelUp += levels => cardDraws.Add(levels);
    }
}
