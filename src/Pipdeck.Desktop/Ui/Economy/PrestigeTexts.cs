using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>The prestige button's rule and texts: it needs a full next deck and a gain of at least 200.</summary>
public static class PrestigeTexts
{
    public const int CardsNeeded = 52;
    public const int GainNeeded = 200;

    public static bool CanPrestige(int nextDeckCards, LargeNumber gain) => nextDeckCards >= CardsNeeded && gain >= GainNeeded;

    public static string Button(LargeNumber gain) => "Prestige\n" +
        (gain >= GainNeeded ? "+" + Format.Number(gain, 2, 10, true) : "You need to upgrade Dice at least 200 times");

    /// <summary>The question of the prestige's popup, in the game's own notation whatever the player chose.</summary>
    public static string Confirmation(LargeNumber gain, bool hasSpins) =>
        "All your dice will reset to level 0" + (hasSpins ? "," : " and") + " you lose all drawn cards" +
        (hasSpins ? " and unused wheel spins will get converted to wheel shards" : "") +
        "\nBut you will receive " + Format.Number(gain, 2, 10, true, Notation.Standard) +
        " Prestige to buy powerful Upgrades and progress even further!\n Are you sure you want to prestige?";
}
