using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Sim.Saves;

/// <summary>
/// Advances a save to a late game for testing the screens and measuring the game at its busiest:
/// every row and die owned, every card type unlocked and counted, every achievement levelled,
/// automatic rolling, drawing and upgrading on.
/// </summary>
public static class LateGame
{
    const long DiceLevel = 400;
    const int CardsPerType = 4;
    const int AchievementLevels = 10;

    public static string Advance(string encoded)
    {
        SaveText.Read(encoded);
        Main main = HeadlessGame.StartFromSave(new HeadlessPlatform(), encoded).Main;

        foreach (string feature in new[] { "autoRoll", "s_autoDraw", "s_autoUpgrade", "prestige", "cards" }) Lock.Unlock(feature);
        main.diceRows.Set(5);
        foreach (Upgrade die in main.diceUpgrades.upgrades) die.Reset(false, Math.Max(die.level, DiceLevel));
        foreach (CardType type in CardType.cardTypes.Where(t => !t.curse))
        {
            type.loc.Unlock();
            type.SetAmount(CardsPerType);
        }
        foreach (Achievement achievement in Achievement.achievements)
            for (int i = 0; i < AchievementLevels && achievement.level < achievement.maxLevel; i++)
                achievement.Set(achievement.CalcGoal(), absolute: true);
        main.settings.Get("autoUpgrade")!.Set("true");
        main.settings.Get("autoDraw")!.Set("true");
        return Store.Export(backup: true);
    }
}
