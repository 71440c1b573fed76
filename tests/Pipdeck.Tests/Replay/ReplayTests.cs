using Pipdeck.Cards;
using Pipdeck.Core.Replay;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Replay;

/// <summary>
/// A session played through the actions, recorded as the window records it, and played back
/// headless from its start save: the same state key by key, each save checked on the way; a change
/// made past the actions is caught; a recording cut short plays up to its last whole entry.
/// </summary>
[Collection(GameCollection.Name)]
public class ReplayTests
{
    /// <summary>The late game with the automatic draw off, money to spend, spins, and the rate prompt ten seconds away.</summary>
    static readonly string Start = RecordedSession.LateSave(save =>
    {
        save.Remove("s_autoDraw");
        save["c_money"] = "1E+30";
        save["c_spins"] = "5";
        save["c_cardDraws"] = "3";
        save["lock_ratePopupEnabled"] = "True";
        save["rateCounter"] = "290";
    });

    static string StartEntry(string key)
    {
        var save = new Pipdeck.Persistence.SaveFormat();
        save.Parse(Pipdeck.Persistence.SaveCodec.Decode(Start));
        return save.data[key];
    }

    static RecordedPopup Asked(RecordedSession session, string text) => session.Platform.Presentation.Open.Single(p => p.Text == text);

    /// <summary>Rolls, buys, chooses, draws, spins, takes the reward, changes settings and the next deck, answers the game's two questions and prestiges.</summary>
    static void Play(RecordedSession session)
    {
        session.Frames(30);
        Actions.Roll();
        session.Frames(120);
        Actions.BuyUpgrade(Upgrade.Get("dice_main0")!, 10);
        Actions.SetBuyAmount(session.Main.diceUpgrades.buyAmount, -1);
        Actions.BuyUpgrade(Upgrade.Get("dice_main1")!, -1);
        Actions.SetAutoUpgrade(Upgrade.Get("dice_main2")!, true);
        Actions.DrawCard(session.Main.choosePile.cards[0]);
        Actions.Spin(1);
        session.Frames(60);
        Actions.SetSetting(session.Main.settings.Get("multiDraw")!, "True");
        Actions.DrawCard(session.Main.choosePile.cards[^1]);
        Actions.TakeReward();
        CardType type = session.Main.nextDeck.cardTypes[0];
        Actions.ToggleNextDeck(type);
        Actions.SaveDeckPreset();
        Actions.ToggleNextDeck(type);
        Actions.IncreasePriority(session.Main.deck.cardTypes[^1]);
        session.Frames(600);
        Asked(session, "Do you like this game?").Answer(true);
        Asked(session, "Cool! Do you want to rate it now?").Answer(false);
        Actions.Roll();
        session.Frames(300);
        Actions.Prestige();
        session.Frames(200);
        Actions.Quit();
    }

    [Fact]
    public void A_recorded_session_plays_back_to_the_same_save_key_by_key()
    {
        var session = new RecordedSession(Start);
        Play(session);
        Dictionary<string, string> window = RecordedSession.SaveNow();
        byte[] recording = session.Bytes();

        ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, recording, TestGame.AssetsFolder);

        Assert.Null(replay.Divergence);
        Assert.False(replay.CutShort);
        Assert.Equal(0, replay.Failures);
        // A save every ten seconds of play, one on the answer's rating question and one at the end.
        Assert.True(replay.Checkpoints >= 3, replay.Checkpoints + " saves checked");
        Assert.Equal(1310, replay.Frames);
        // The session did what it set out to: it answered both questions and prestiged.
        Assert.Equal("True", window["lock_ratePopupDisabled"]);
        Assert.NotEqual(StartEntry("c_prestige"), window["c_prestige"]);
        Assert.Equal(window.OrderBy(p => p.Key), new Dictionary<string, string>(replay.Save.data).OrderBy(p => p.Key));
    }

    [Fact]
    public void A_session_cut_at_a_restart_point_plays_back_from_either_part_to_the_same_saves()
    {
        var session = new RecordedSession(Start);
        session.Frames(30);
        Actions.Roll();
        Actions.BuyUpgrade(Upgrade.Get("dice_main0")!, 10);
        Actions.Spin(1);
        session.Frames(200);
        var (firstStart, first) = session.Restart();
        string cut = session.Recorder.StartSave;
        Play(session);
        Dictionary<string, string> window = RecordedSession.SaveNow();
        byte[] second = session.Bytes();

        ReplayOutcome before = Replayer.Play(firstStart, first, TestGame.AssetsFolder);
        Assert.Null(before.Divergence);
        Assert.Equal(SaveDigest.Of(Pipdeck.Persistence.SaveCodec.Read(cut)), SaveDigest.Of(before.Save));

        ReplayOutcome after = Replayer.Play(cut, second, TestGame.AssetsFolder);
        Assert.Null(after.Divergence);
        Assert.Equal(0, after.Failures);
        Assert.True(after.Checkpoints >= 3, after.Checkpoints + " saves checked");
        Assert.Equal("True", window["lock_ratePopupDisabled"]);
        Assert.Equal(window.OrderBy(p => p.Key), new Dictionary<string, string>(after.Save.data).OrderBy(p => p.Key));
    }

    [Theory]
    [InlineData("not key=value", "the line \"nonsense\" is not key=value")]
    [InlineData("an entry missing", "it lacks \"")]
    [InlineData("an entry unknown", "this build does not know \"unknown.entry\"")]
    [InlineData("a number that does not read", "\"loop.currentAutoRoll\" does not read")]
    public void A_restart_point_whose_state_does_not_read_is_refused_with_the_reason(string damage, string reason)
    {
        var session = new RecordedSession(Start);
        session.Frames(10);
        session.Restart();
        session.Frames(10);
        string startSave = session.Recorder.StartSave;
        RecordingHeader header = new RecordingReader(session.Bytes()).Header;
        List<string> lines = header.RestartState.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        switch (damage)
        {
            case "not key=value": lines.Insert(0, "nonsense"); break;
            case "an entry missing": lines.RemoveAt(lines.FindIndex(l => l.StartsWith("die.", StringComparison.Ordinal))); break;
            case "an entry unknown": lines.Add("unknown.entry=1"); break;
            default: lines[lines.FindIndex(l => l.StartsWith("loop.currentAutoRoll=", StringComparison.Ordinal))] = "loop.currentAutoRoll=x"; break;
        }
        // The recording with its header's restart state so changed, in a block whose check holds.
        var writer = new RecordingWriter();
        writer.Header(header with { RestartState = string.Join("\n", lines) + "\n" });
        var damaged = new MemoryStream();
        writer.Drain(damaged);

        var refused = Assert.Throws<RecordingException>(() => Replayer.Play(startSave, damaged.ToArray(), TestGame.AssetsFolder));
        Assert.StartsWith("The recording's restart state is damaged: ", refused.Message);
        Assert.Contains(reason, refused.Message);
    }

    [Fact]
    public void A_recording_of_the_format_before_restart_points_still_plays()
    {
        var session = new RecordedSession(Start);
        Actions.Roll();
        session.Frames(700);
        Actions.Quit();
        Dictionary<string, string> window = RecordedSession.SaveNow();
        byte[] recording = session.Bytes();
        byte[] entries = RecordingBlocks.Unpack(recording, RecordingHeader.Magic.Length + 1, out _);
        // The header alone, to find where it ends: its last byte is the empty restart state, which version 2 lacks.
        var alone = new RecordingWriter();
        alone.Header(new RecordingReader(recording).Header);
        var head = new MemoryStream();
        alone.Drain(head);
        int headerLength = RecordingBlocks.Unpack(head.ToArray(), RecordingHeader.Magic.Length + 1, out _).Length;
        Assert.Equal(0, entries[headerLength - 1]);
        byte[] older = [.. RecordingHeader.Magic, RecordingHeader.FirstReadVersion, .. Block([.. entries[..(headerLength - 1)], .. entries[headerLength..]])];

        ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, older, TestGame.AssetsFolder);

        Assert.Null(replay.Divergence);
        Assert.Equal(700, replay.Frames);
        Assert.Equal(window.OrderBy(p => p.Key), new Dictionary<string, string>(replay.Save.data).OrderBy(p => p.Key));
    }

    /// <summary>One block of <paramref name="entries"/> as a recording holds it: its head (lengths and checks), then the deflated bytes.</summary>
    static byte[] Block(byte[] entries)
    {
        var packed = new MemoryStream();
        using (var deflate = new System.IO.Compression.DeflateStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(entries);
        byte[] body = packed.ToArray();
        byte[] head = new byte[RecordingBlocks.HeadLength];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(head, body.Length);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), entries.Length);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(8), RecordingBlocks.Check(head.AsSpan(0, 8)));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(12), RecordingBlocks.Check(body));
        return [.. head, .. body];
    }

    [Fact]
    public void A_change_made_past_the_actions_is_caught_at_the_next_save()
    {
        var session = new RecordedSession(Start);
        session.Frames(30);
        // A screen changing the game directly: the recording knows nothing of it.
        session.Main.gems.Add(7);
        session.Frames(700);
        Actions.Quit();

        ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, session.Bytes(), TestGame.AssetsFolder);

        Assert.NotNull(replay.Divergence);
        Assert.StartsWith("save 1 differs from the window's", replay.Divergence);
    }

    [Fact]
    public void The_recording_starts_from_the_random_state_the_game_was_built_with()
    {
        // Two sessions on the same save whose generators differ roll differently; each plays back to its own.
        var outcomes = new[] { 5, 6 }.Select(seed =>
        {
            var session = new RecordedSession(Start, seed);
            Actions.Roll();
            session.Frames(120);
            Actions.Quit();
            Dictionary<string, string> window = RecordedSession.SaveNow();
            ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, session.Bytes(), TestGame.AssetsFolder);
            Assert.Null(replay.Divergence);
            Assert.Equal(window.OrderBy(p => p.Key), new Dictionary<string, string>(replay.Save.data).OrderBy(p => p.Key));
            return window["c_money"];
        }).ToList();
        Assert.NotEqual(outcomes[0], outcomes[1]);
    }

    /// <summary>How many bytes into the block after the marked frame the file is cut (its head is 16 bytes).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(20)]
    public void A_recording_cut_inside_a_block_plays_up_to_the_end_of_the_block_before(int into)
    {
        var session = new RecordedSession(Start);
        Actions.Roll();
        session.Frames(100);
        // Each save drains the entries so far to the file as one block.
        int mark = session.Bytes().Length;
        Dictionary<string, string> atMark = RecordedSession.SaveNow();
        session.Frames(50);
        byte[] whole = session.Bytes();
        Assert.True(whole.Length > mark + into);

        ReplayOutcome replay = Replayer.Play(session.Recorder.StartSave, whole[..(mark + into)], TestGame.AssetsFolder);

        Assert.True(replay.CutShort);
        Assert.Null(replay.Divergence);
        Assert.Equal(100, replay.Frames);
        Assert.Equal(atMark.OrderBy(p => p.Key), new Dictionary<string, string>(replay.Save.data).OrderBy(p => p.Key));
    }

    [Theory]
    [InlineData("header")]
    [InlineData("not a recording")]
    [InlineData("another save")]
    [InlineData("a block's byte changed")]
    [InlineData("a block's length changed")]
    public void A_recording_that_cannot_be_played_from_the_save_is_refused_with_the_reason(string damage)
    {
        var session = new RecordedSession(Start);
        session.Frames(10);
        byte[] recording = session.Bytes();
        string save = session.Recorder.StartSave;
        // The first block starts after the mark and the version; its compressed bytes after its 16-byte head.
        const int block = 5;
        (byte[] bytes, string startSave, string reason) = damage switch
        {
            "header" => (recording[..10], save, "ends inside its header"),
            "not a recording" => ("{}"u8.ToArray(), save, "not a Pipdeck recording"),
            "another save" => (recording, RecordedSession.LateSave(_ => { }), "does not start from this save"),
            "a block's byte changed" => (Changed(recording, block + 16 + 20), save, "damaged: its block at byte 5 fails its check"),
            _ => (Changed(recording, block + 1), save, "damaged: its block at byte 5 fails its check"),
        };

        var refused = Assert.Throws<RecordingException>(() => Replayer.Play(startSave, bytes, TestGame.AssetsFolder));
        Assert.Contains(reason, refused.Message);
    }

    static byte[] Changed(byte[] recording, int at)
    {
        byte[] changed = recording.ToArray();
        changed[at] ^= 0x5A;
        return changed;
    }
}
