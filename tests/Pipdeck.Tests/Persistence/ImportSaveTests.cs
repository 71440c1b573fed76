/*
 * Checks how `Store` treats a save text pasted by the player. `CheckImport` only judges the text,
 * while `ImportSave` judges it and then swaps it in, ending as refused, imported or not written.
 * Acceptable texts come from fixtures, from a headless game that is played and saved, or from
 * `With`, which builds a small save around chosen entries. `Store` is static, so tests call
 * `TestPlatform.Fresh()` before the call under test, and those that import put a current game with
 * c_money at 7 in place to see what becomes of it.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>The player's import of a pasted save: what is refused and why, and the swap that either writes the save or leaves everything as it was.</summary>
[Collection(GameCollection.Name)]
public class ImportSaveTests
{
    /// <summary>A save an earlier build wrote, kept with the tests.</summary>
    static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", name)).Trim();

    /// <summary>What a new game has written once it saved: after its first ten seconds, or when quit at its first frame.</summary>
    static string NewGameSave(bool quitAtOnce)
    {
        // Both paths must reach a save, since the last line reads the main file: quitting writes
        // it after one frame, and otherwise 40 frames of 0.25 s make the ten seconds in which the
        // autosave falls.
        HeadlessGame game = TestGame.Start();
        if (quitAtOnce)
        {
            game.Frame(0.02f);
            game.Main.OnApplicationQuit();
        }
        else
        {
            game.Frames(40, 0.25f);
        }
        return game.Platform.Storage.Files[Store.MainFile];
    }

    /// <summary>A real save's text with <paramref name="entries"/> added.</summary>
    static string With(string entries) => SaveCodec.Encode("{seed=1,ttSeed=2,lastTime=2026-01-01T12:00:00.0000000+01:00,c_money=100," + entries + "}");

    public static TheoryData<string> GameSaves => new()
    {
        "late-game.save", "active-3h.save", "new game, first autosave", "new game, quit at once", "best time never set",
    };

    [Theory]
    [MemberData(nameof(GameSaves))]
    public void Every_save_the_game_writes_passes_the_check(string which)
    {
        // The default arm serves "best time never set": Infinity is accepted for a_speedRun_v,
        // though the refused texts below show that NaN is not, nor Infinity for c_prestige.
        string encoded = which switch
        {
            "late-game.save" or "active-3h.save" => Fixture(which),
            "new game, first autosave" => NewGameSave(quitAtOnce: false),
            "new game, quit at once" => NewGameSave(quitAtOnce: true),
            _ => With("a_speedRun_v=Infinity"),
        };
        // Comes after the text is made, because making it may start a whole game; the check then
        // runs on a fresh platform instead of that game's.
        TestPlatform.Fresh();

        ImportResult result = Store.CheckImport(encoded);

        Assert.Equal(ImportOutcome.Valid, result.Outcome);
        Assert.Equal("", result.Reason);
        Assert.Contains("seed", result.Save!.data.Keys);
    }

    public static TheoryData<string, string> NotSaves
    {
        get
        {
            // Valid as it stands, so a row that damages it has one thing wrong. Cutting after 40
            // encoded characters leaves ten whole Base64 groups, which decode to
            // "{seed=1,ttSeed=2,lastTime=2026" with no closing brace; cutting after 41 leaves a
            // broken group. Both must be reported as cut short.
            string real = With("c_gems=5");
            return new()
            {
                { "XXXXXX" + real[Store.Prefix.Length..], "does not start with \"Rizzaf\"" },
                { "", "does not start with \"Rizzaf\"" },
                { real[..20] + "!" + real[21..], "characters that a save text never holds" },
                { real[..(Store.Prefix.Length + 40)], "cut short" },
                { real[..(Store.Prefix.Length + 41)], "cut short" },
                { SaveCodec.Encode("{c_money=NaN}"), "lacks entries that every save holds: seed, ttSeed, lastTime" },
                { SaveCodec.Encode("{}"), "lacks entries that every save holds: seed, ttSeed, lastTime" },
                { With("c_gems=NaN"), "not finite: c_gems=NaN" },
                { With("c_gems=-Infinity,v_speed=nan"), "not finite: c_gems=-Infinity, v_speed=nan" },
                { With("c_prestige=Infinity"), "not finite: c_prestige=Infinity" },
                { With("a_speedRun_v=NaN"), "not finite: a_speedRun_v=NaN" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_text_that_is_not_a_save_is_refused_with_the_reason_and_changes_nothing(string text, string reason)
    {
        HeadlessPlatform platform = TestPlatform.Fresh();
        Store.SetItem("c_money", "7");
        Store.Export(backup: true);
        // A copy, because comparing the live dictionary with itself at the end would pass whatever
        // the import had written.
        var files = new Dictionary<string, string>(platform.Storage.Files);

        ImportResult result = Store.ImportSave(text);

        Assert.Equal(ImportOutcome.Refused, result.Outcome);
        // Rows give only the telling part of the reason, so the wording around it may change
        // without breaking them.
        Assert.Contains(reason, result.Reason);
        Assert.Null(result.Save);
        Assert.Equal("7", Store.save.data["c_money"]);
        Assert.True(Store.savingEnabled);
        Assert.Equal(files, platform.Storage.Files);
        Assert.Empty(platform.CrashReporter.Exceptions);
    }

    [Fact]
    public void A_save_replaces_the_live_one_in_every_copy_and_saving_stays_off()
    {
        HeadlessPlatform platform = TestPlatform.Fresh();
        Store.SetItem("c_money", "7");
        // Carries c_money=100 from `With`, so finding 100 instead of 7 below shows that the live
        // entries were replaced.
        string pasted = With("c_gems=5");

        ImportResult result = Store.ImportSave(pasted);

        Assert.Equal(ImportOutcome.Imported, result.Outcome);
        Assert.Equal("5", Store.save.data["c_gems"]);
        Assert.Equal("100", Store.save.data["c_money"]);
        Assert.False(Store.savingEnabled);
        foreach (string copy in new[] { platform.Storage.Files[Store.MainFile], platform.Storage.Files[Store.BackupFile], platform.Storage.Preferences[Store.PreferenceKey] })
            Assert.Equal(SaveCodec.Encode(Store.save.ToString()), copy);
        // The game still running holds the old state; with saving off its writes are dropped, so
        // it can't overwrite the imported save.
        Store.SetItem("c_gems", "6");
        Assert.Equal("5", Store.save.data["c_gems"]);
    }

    [Fact]
    public void A_save_that_cannot_be_written_gives_the_reason_and_the_current_game_is_saved_again_as_it_was()
    {
        HeadlessPlatform platform = TestPlatform.Fresh();
        Store.SetItem("c_money", "7");
        // Only the main file refuses writing, so the import passes the check and then fails
        // partway, with the backup and the preference still writable.
        platform.Storage.ReadOnlyFiles.Add(Store.MainFile);

        ImportResult result = Store.ImportSave(With("c_gems=5"));

        // A separate outcome from a refusal: the text was a good save, and the reason names the
        // copy that failed.
        Assert.Equal(ImportOutcome.NotWritten, result.Outcome);
        Assert.Contains(Store.MainFile + ": Access to " + Store.MainFile + " is denied.", result.Reason);
        // Saving is on again here, unlike after a successful import, because the current game goes
        // on.
        Assert.True(Store.savingEnabled);
        Assert.Equal("7", Store.save.data["c_money"]);
        Assert.False(Store.save.data.ContainsKey("c_gems"));
        // The copies that could be written hold the current game again, not the pasted save.
        Assert.Equal(SaveCodec.Encode("{c_money=7}"), platform.Storage.Files[Store.BackupFile]);
        Assert.Equal(SaveCodec.Encode("{c_money=7}"), platform.Storage.Preferences[Store.PreferenceKey]);
    }
}
