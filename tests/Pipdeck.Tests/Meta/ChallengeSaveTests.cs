/*
 * Checks that challenge state survives a restart and that bad saved entries do no more than fall
 * back. The round trip tests play a little, then call Restart, which quits the game and starts
 * another on the same platform, whose storage carries the save over. The other tests write an
 * encoded save into the storage of a new platform before starting a game on it.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class ChallengeSaveTests : MetaGameTest
{
    void Restart()
    {
        // Quitting comes first, so that the new game finds the state in storage. Main and Handler
        // read through the game field, so after the assignment they refer to the restarted game.
        Main.OnApplicationQuit();
        game = HeadlessGame.Start(game.Platform);
    }

    [Fact]
    public void The_active_and_selected_challenges_return_after_a_restart_with_their_handicaps()
    {
        Handler.SetSelectedChallenge(Handler.Get("unascended"));
        NextRun();
        // Selecting a second challenge during the run makes the active and selected names differ,
        // so a mix-up of the two on loading would show.
        Handler.SetSelectedChallenge(Handler.Get("click"));
        ReachCardsDrawn(30);

        Restart();

        Assert.Equal("unascended", Handler.activeChallenge!.name);
        Assert.Equal("click", Handler.selectedChallenge!.name);
        Assert.Equal(10, Main.levelsForAscension.GetMultiplier("challenge")!.value.ToDouble());
        Assert.Equal(30, Handler.Get("unascended")!.highestLevel);
        Assert.Equal(Math.Pow(30, 0.99) / 100 + 1, Main.challengeMulti.GetMultiplier("unascended")!.value.ToDouble(), 12);
    }

    [Fact]
    public void A_daily_run_keeps_its_date_and_previous_best_across_a_restart_on_a_later_day()
    {
        // This best is taken over as the previous best when the daily run starts, and must still
        // be 100 after the run itself reaches 150.
        Main.highestCardsDrawn.Set(100);
        Handler.SetSelectedChallenge(Handler.GetDailyChallenge(ChallengeHandler.Today()));
        NextRun();
        string date = Handler.activeChallenge!.name;
        string effects = Handler.activeChallenge.GetDesc();
        ReachCardsDrawn(150);

        // The day changes before the restart, so a challenge rebuilt from today's date instead of
        // the saved one would get another name.
        game.Suspend(TimeSpan.FromDays(1));
        Restart();

        Assert.Equal(date, Handler.activeChallenge!.name);
        Assert.Equal(date, Handler.activeDaily);
        Assert.Equal(effects, Handler.activeChallenge.GetDesc());
        Assert.Equal(100, Handler.previousHighestLevel.ToDouble());
        Assert.Equal(150, Handler.highestCurrent.ToDouble());
        LargeNumber gemsBefore = Main.gems.value;
        NextRun();
        Assert.Equal(30, (Main.gems.value - gemsBefore).ToDouble()); // floor(50 × 150 / 250)
    }

    [Theory]
    [InlineData("activeChallenge", "noSuchChallenge")]
    [InlineData("selectedChallenge", "noSuchChallenge")]
    public void A_saved_name_of_no_challenge_gives_none(string key, string stored)
    {
        var platform = TestGame.Platform();
        // The save text is key=value within braces and has to be encoded before loading.
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{" + key + "=" + stored + "}");
        game = HeadlessGame.Start(platform);
        Assert.Null(Handler.activeChallenge);
        Assert.Null(Handler.selectedChallenge);
    }

    [Theory]
    [InlineData("activeDaily", "yesterday")]
    [InlineData("previousHighestLevel", "lots")]
    [InlineData("latestDaily", "soon")]
    [InlineData("ch_uncombo_l", "many")]
    public void A_damaged_saved_entry_falls_back_to_its_default_with_a_logged_error(string key, string damaged)
    {
        var platform = TestGame.Platform();
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{" + key + "=" + damaged + "}");
        game = HeadlessGame.Start(platform);

        // One entry is damaged per case, yet the defaults of the whole group are checked.
        Assert.Null(Handler.activeChallenge);
        Assert.Equal("", Handler.activeDaily);
        Assert.Equal(1, Handler.previousHighestLevel.ToDouble());
        Assert.Equal(DateTime.MinValue, Handler.latestDaily);
        Assert.Equal(0, Handler.Get("uncombo")!.highestLevel);
        Assert.Contains(platform.CrashReporter.Lines, line => line.Contains(damaged));
    }
}
