/*
 * Creates the eight currencies and the deck progression bar, then connects them: changes in card
 * draws and spins update their badges, and levels of the bar pay card draws. BuildEconomy calls
 * this first, after Create has loaded the save that the new objects read.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core;

public partial class Main
{
    public Currency gems = null!, money = null!, cardDraws = null!, spins = null!, prestige = null!,
        wheelShards = null!, gold = null!, autoDraws = null!;

    /// <summary>The deck progression bar: each level gained is one card draw.</summary>
    public Levelable cardProgression = null!;

    void BuildCurrencies()
    {
        gems = new Currency("gems");
        money = new Currency("money");
        cardDraws = new Currency("cardDraws");
        spins = new Currency("spins");
        prestige = new Currency("prestige");
        wheelShards = new Currency("wheelShards");
        gold = new Currency("gold");
        autoDraws = new Currency("autoDraws", 1000);
        cardDraws.OnChange += _ => UpdateCardDrawsBadge(cardDraws.value);
        spins.OnChange += _ => UpdateSpinsBadge(spins.value);

        cardProgression = new Levelable("cardProgression", 1, 1.1, long.MaxValue,
            IncreaseMethod.Get(IncreaseMethod.Method.Multiply), "prestige");
        // The handler receives the number of levels gained, so 3 levels at once pay 3 draws.
        cardProgression.OnLevelUp += levels => cardDraws.Add(levels);
    }
}
