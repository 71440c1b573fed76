/*
 * Declares the card types as data: each Type call names a type and lists its effects, built by
 * factories such as VM and VA that copy a template and set its target and strength. It runs after
 * BuildTemplates, because the factories copy templates that must already exist, and before the
 * constructor makes the curse twins from the registered types. The die upgrades and face weights
 * must exist by then, or the lookup throws. Call order is significant, since it sets the default
 * priorities used by sorting and automatic draws.
 */
using System.Globalization;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Cards;

public partial class CardManager
{
    /// <summary>The 61 card types in catalog order; the k-th type's default priority is k.</summary>
    void BuildCatalog()
    {
        Economy m = economy;
        Type("1", VA(m.cardProgressionMulti, 1));
        Type("2", VM(m.cardProgressionMulti, 2));
        Type("3", VM(m.allDiceMulti, 3));
        Type("4", VA(m.levelsForAscensionRaw, 4));
        Type("5", VM(m.comboMulti, 5));
        Type("6", VM(DieValue("main4"), 6));
        Type("7", VM(DieValue("main3"), 7));
        Type("8", VM(DieValue("main2"), 8));
        Type("9", VM(DieValue("main1"), 9));
        Type("10", VM(DieValue("main0"), 10));
        // The index picks both the die and the number: i = 2 makes type "13", which multiplies the
        // value of "dice_2g2" by 13 per counted card before any boost.
        for (int i = 0; i < 5; i++) Type(Name(11 + i), VM(DieValue("2g" + i), 11 + i));
        Type("20", VAO(m.autoRollSpeed, 0.002, DiceRules.Combo.TWOPAIR));
        for (int i = 0; i < 5; i++) Type(Name(21 + i), VM(DieValue("3g" + i), 21 + i));
        for (int i = 0; i < 5; i++) Type(Name(31 + i), VM(DieValue("4g" + i), 31 + i));
        for (int i = 0; i < 5; i++) Type(Name(41 + i), VM(DieValue("5g" + i), 41 + i));
        Type("16", VA(m.diceAnimationSpeed, 0.016));
        Type("17", VM(m.autoRollSpeed, 0.17), VM(m.allDiceMulti, 17));
        Type("18", VA(m.multiPerAscension, 0.18));
        Type("19", CM(m.spins, 19, round: true));
        Type("52", VA(m.cardProgressionPerCard, 0.01));
        Type("111", VA(FaceWeight("main", 0), 1));
        Type("222", VA(FaceWeight("2g", 1), 0.2));
        Type("333", VA(FaceWeight("3g", 2), 0.03));
        Type("360", CC(m.spins, 3, DiceRules.Combo.FOUR, round: true));
        // The negative strength stays unboosted, so a growing card effect multiplier does not
        // deepen the loss.
        Type("420", VA(m.diceAnimationSpeed, -0.1, boostable: false), VM(DieValue("main3"), 20), VM(DieValue("4g4"), 4));
        Type("444", VA(FaceWeight("4g", 3), 0.004));
        // The fourth row, not the fifth.
        Type("555", VA(FaceWeight("4g", 4), 0.0005));
        Type("777", VA(m.cursePreventionRaw, 0.777));
        Type("A", CA(m.spins, 1, round: true));
        Type("C", VM(m.noComboMulti, 20));
        Type("F", VAO(m.cardProgressionMulti, 0.1, DiceRules.Combo.FIVE));
        Type("G", VAC(m.gildingsMulti, 1, round: true));
        Type("J", VA(m.autoRollSpeed, 0.2));
        Type("K", VMC(m.allDiceMulti, 10000));
        Type("P", VA(m.prestigeMulti, 1));
        Type("PI", VAO(m.prestigeMulti, 0.14, DiceRules.Combo.TRIPLET));
        Type("Q", VA(m.diceRows, 1, round: true));
        Type("R", VA(m.rerollChanceRaw, 10));
        Type("T", VA(m.multiPerTimeAdditive, 1));
        Type("T2", VA(m.multiPerTime, 0.001));
        // The 0.99 is a cost: four counted cards give 0.99 ^ 4, about 0.961. Boosted by 1.02 it
        // would become 1.0098 and turn into a gain.
        Type("T3", VM(m.allDiceMulti, 30), VM(m.multiPerTime, 0.99, boostable: false));
        Type("T4", VA(m.multiPerTimeSinceLastRoll, 1));
        Type("W", VA(m.wheelRewardMulti, 1));
        Type("WWW", VM(m.wheelRewardMulti, 3));
        // Never boosted: its target is the card effect multiplier itself.
        Type("X", VA(m.cardEffectMulti, 0.001));
    }

    static string Name(int number) => number.ToString(CultureInfo.InvariantCulture);
}
