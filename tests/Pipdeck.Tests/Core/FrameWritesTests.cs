using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

/// <summary>Between two saves a frame writes to the save only what it changed.</summary>
[Collection(GameCollection.Name)]
public class FrameWritesTests
{
    /// <summary>With <paramref name="saving"/> the save is exported a few frames in: the frames after it write no more than those before.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_waiting_game_writes_only_the_keys_a_frame_changes(bool lateGame, bool saving)
    {
        string? save = lateGame ? File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")) : null;
        HeadlessGame game = HeadlessGame.StartFromSave(TestGame.Platform(), save);
        // Nothing rolls or draws: what changes is the play time, the clock and what the seconds count.
        Lock.Get("autoRoll").Dolock();
        game.Main.settings.Get("autoDraw")!.Set("False");
        game.Frames(180, 1f / 60);

        game.Main.saveCounter = 9.5f;
        string? exported = game.Platform.Storage.Files.GetValueOrDefault(Store.MainFile);
        for (int frame = 0; frame < 120; frame++)
        {
            if (!saving) game.Main.saveCounter = 0;
            Dictionary<string, string> before = Store.Snapshot();
            long writes = Store.writeCount;
            game.Frame(1f / 60);
            Dictionary<string, string> after = Store.Snapshot();

            int changed = after.Count(pair => !before.TryGetValue(pair.Key, out string? old) || old != pair.Value)
                + before.Keys.Count(key => !after.ContainsKey(key));
            Assert.True(changed >= 5, $"frame {frame}: only {changed} keys changed");
            Assert.True(changed == Store.writeCount - writes, $"frame {frame}: {Store.writeCount - writes} writes, {changed} keys changed");
        }
        Assert.Equal(saving, game.Platform.Storage.Files.GetValueOrDefault(Store.MainFile) != exported);
        Assert.Empty(game.Platform.CrashReporter.Exceptions);
    }
}
