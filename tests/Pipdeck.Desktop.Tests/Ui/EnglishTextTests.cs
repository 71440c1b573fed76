/*
 * Loads the shipped language file into a full headless game and looks for texts that are missing
 * or badly filled. RequestedKeys walks the static registries the game has filled and builds the
 * keys from their names, so new upgrades, currencies or locks are covered without touching the
 * test. The other tests read finished sentences and search them for traces of a failed lookup: a
 * key prefix, an unfilled "%", or the "{" and "|" of an unresolved choice between singular and
 * plural.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>Every text key a built game can ask for has an English text in the shipped language file.</summary>
[Collection(GameCollection.Name)]
public class EnglishTextTests
{
    /// <summary>
    /// Keys that no registry yields and that therefore have to be listed by hand; a new one of this
    /// kind is checked only once it is added here.
    /// </summary>
    static readonly string[] SingleKeys =
    [
        "youReceived", "level", "value", "upgrade", "dailyReward", "dailyAvailable", "adAvailable",
        "adReward", "currentStreak", "challengeReward", "levelable.cardProgression",
    ];

    /// <summary>
    /// Field initialisers run before the constructor body, so the game and its registries exist
    /// when the language is loaded. The resource folder is the Assets folder next to the test
    /// program.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Start(new HeadlessPlatform(resourceFolder: Path.Combine(AppContext.BaseDirectory, "Assets")));

    /// <summary>
    /// Load returns the code of the language it loaded; the check stops each test early if that is
    /// not English.
    /// </summary>
    public EnglishTextTests() => Assert.Equal("en", Localisation.Load(game.Platform.Resources));

    /// <summary>The keys the model and the screens build from the registries of the game just built.</summary>
    IEnumerable<string> RequestedKeys()
    {
        // Upgrade values ("u_<name>_v") read as their upgrade's name; other "u_"/"l_" values are bookkeeping.
        foreach (Value v in Value.values.Where(v => !v.name.StartsWith("u_") && !v.name.StartsWith("l_")))
            yield return "values." + v.name;
        // These keys resolve through the upgrade's name, so a missing name comes back as an
        // "upgrades." key rather than as the "values." key asked for.
        foreach (Value v in Value.values.Where(v => v.name.StartsWith("u_") && v.name.EndsWith("_v")))
            yield return "values." + v.name;
        foreach (Upgrade u in Upgrade.upgrades)
        {
            yield return "upgrades." + u.name + ".name";
            yield return "upgrades." + u.name + ".desc";
        }
        foreach (Currency c in Currency.currencies) yield return "currency." + c.name;
        // A card type's lock "c_<type>" is shown by the type's own name, never through "locks.".
        foreach (Lock l in Lock.locks.Where(l => !l.name.StartsWith("c_"))) yield return "locks." + l.name;
        foreach (var s in game.Main.settings.settings) yield return "settings." + s.id + ".name";
        foreach (Levelable l in Levelable.levelables) yield return "levelable." + l.name;
        foreach (DiceRules.Combo combo in Enum.GetValues<DiceRules.Combo>()) yield return "combos." + combo.ToString().ToLowerInvariant();
        // The guiding steps; the step after the last (a card gilded) has no text, so the tutorial tab goes away.
        for (int step = 0; step <= 8; step++) yield return "tutorial." + step;
        foreach (string key in SingleKeys) yield return key;
    }

    [Fact]
    public void Every_key_the_game_can_request_has_an_english_text()
    {
        // Without these two entries, a registry that stayed empty would let the test pass with
        // little checked.
        List<string> keys = RequestedKeys().ToList();
        // The registries were built: the last die of the last row and the last setting are asked for.
        Assert.Contains("upgrades.dice_5g4.name", keys);
        Assert.Contains("settings.repeatChallenge.name", keys);

        // Txt.Get returns the key itself when there is no text. The second condition catches the
        // upgrade values, whose lookup ends at another key.
        string[] missing = keys.Where(k => Txt.Get(k) == k || Txt.Get(k).StartsWith("upgrades.")).Distinct().ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_step_the_last_guided_action_reaches_has_no_tutorial_text()
    {
        Main main = game.Main;
        // Step 8 is the last with a text. Gilding a card moves the step to 9, and the missing text
        // for 9 is intended: adding one would break this test.
        main.tutorialStep.Set(8);
        Assert.True(Txt.Exists(Desktop.Ui.Framework.Text.TutorialKey.For(main.tutorialStep)));

        main.TutorialCardGilded();

        Assert.Equal(9, main.tutorialStep.v.ToDouble());
        Assert.False(Txt.Exists(Desktop.Ui.Framework.Text.TutorialKey.For(main.tutorialStep)));
    }

    [Fact]
    public void Every_achievement_and_challenge_reward_names_its_unlock_in_words()
    {
        var texts = new List<string>();
        // Only visible rewards are read. A reward level of -1 is no number to print, so its text
        // is asked for at level 1.
        foreach (Pipdeck.Meta.Achievement a in Pipdeck.Meta.Achievement.achievements)
            foreach (Pipdeck.Meta.AchievementReward r in a.rewards.Where(r => r.visible))
                texts.Add(a.GetRewardText(r.level == -1 ? 1 : r.level));
        texts.AddRange(game.Main.challengeHandler.challenges.Select(c => c.GetRewardDesc()));
        Assert.Contains(texts, t => t.Contains("Automatic rolling"));
        // A key prefix means a lookup failed, a "%" that a number was never put in.
        Assert.DoesNotContain(texts, t => t.Contains("locks.") || t.Contains("achievementRewards.") || t.Contains('%'));
    }

    [Fact]
    public void Every_card_effect_reads_as_a_sentence_with_its_places_filled()
    {
        var texts = CardType.cardTypes.SelectMany(t => t.effects.Select(e => e.GetText(t))).Distinct().ToList();
        // DoesNotContain also passes on an empty list, so the count makes sure that effects were
        // really read.
        Assert.True(texts.Count > 20);
        Assert.DoesNotContain(texts, text => text.Contains('%') || text.Contains("cardEffect") || text.Contains("values.") || text.Contains("currency."));
    }

    [Fact]
    public void The_breakdown_names_of_a_new_game_are_texts_not_keys()
    {
        // A dot or an underscore marks a name as a key, as in "values.x"; the names shown to
        // players contain neither.
        string[] names = Value.values.SelectMany(v => v.multipliers).Select(m => m.GetName())
            .Where(n => n.Contains('.') || n.Contains('_')).Distinct().ToArray();
        Assert.Empty(names);
    }

    [Fact]
    public void A_count_of_one_comes_with_the_singular_and_other_counts_with_the_plural()
    {
        Pipdeck.Meta.Achievement ascension = Pipdeck.Meta.Achievement.Get("ascension")!;
        Assert.Equal("Ascend dice 1 time", ascension.GetDesc(1));
        Assert.Equal("Ascend dice 2 times", ascension.GetDesc(2));
        var offline = new Desktop.Ui.Economy.UpgradeInfoText();
        // The upgrade adds 1 hour a level, so its description must pick "hour", just as a streak
        // of 1 picks "day" below.
        offline.Set(game.Main.offlineTime);
        Assert.Equal("Your dice keep earning for 1 more hour while you are away.", offline.desc);
        game.Main.adRewardHandler.streak = 1;
        Assert.Equal("Current streak: 1 day", Desktop.Ui.Meta.BonusTexts.Streak(game.Main.adRewardHandler));
    }

    [Fact]
    public void No_achievement_challenge_upgrade_or_wheel_text_shows_a_choice_of_forms()
    {
        var texts = new List<string>();
        // Levels 1 to 3 reach both the singular and the plural form.
        foreach (Pipdeck.Meta.Achievement a in Pipdeck.Meta.Achievement.achievements)
            for (long level = 1; level <= 3; level++) texts.Add(a.GetDesc(level));
        texts.AddRange(game.Main.challengeHandler.challenges.Select(c => c.GetRewardDesc()));
        texts.AddRange(game.Main.wheel.wheelRewards.Select(r => r.GetText()));
        foreach (Upgrade u in Upgrade.upgrades)
        {
            // A card keeps the first upgrade it is given and refuses later ones, so each upgrade
            // needs a new one.
            var info = new Desktop.Ui.Economy.UpgradeInfoText();
            info.Set(u);
            texts.Add(info.desc);
        }
        Assert.DoesNotContain(texts, t => t.Contains('{') || t.Contains('|'));
    }

    [Fact]
    public void Upgrade_descriptions_use_the_percent_sign_only_as_the_place_of_the_number()
    {
        // The number takes the place of the "%", so a description can hold one at most and cannot
        // use it as a percent sign as well. The name is passed to identify the upgrade on failure.
        foreach (Upgrade u in Upgrade.upgrades)
            Assert.True(Txt.Get("upgrades." + u.name + ".desc").Count(c => c == '%') <= 1, u.name);
    }
}
