using Pipdeck.Ads;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Core.Replay;

/// <summary>What a playback did: how far it got and whether it stayed on the recorded course.</summary>
/// <param name="Frames">Frames played, and the seconds of play they covered.</param>
/// <param name="CutShort">The recording was cut inside a block or an entry (a killed game); it played what it holds whole.</param>
/// <param name="Checkpoints">Saves whose digest was compared with the recorded one.</param>
/// <param name="Divergence">Where the playback left the recorded course; null when it never did.</param>
/// <param name="Failures">Actions that failed with an error, as they did (and were caught) in the window.</param>
public sealed record ReplayOutcome(HeadlessGame Game, long Frames, double Seconds, long Entries, bool CutShort, int Checkpoints,
    string? Divergence, int Failures)
{
    /// <summary>The save at the end of the playback.</summary>
    public SaveFormat Save => Store.save;
}

/// <summary>
/// Plays a recording back without a window: builds the game from the save the recording starts
/// from, on a clock and a random generator set as they were, then plays every entry through the
/// same calls the window made. Each save the window made is checked against the playback's own.
/// </summary>
public static class Replayer
{
    /// <param name="startSave">The encoded save the recording starts from.</param>
    /// <param name="resourceFolder">Where the language files and the changelog are, as the window has them.</param>
    /// <exception cref="RecordingException">The recording cannot be read, or does not start from this save.</exception>
    public static ReplayOutcome Play(string startSave, byte[] recording, string? resourceFolder = null)
    {
        var reader = new RecordingReader(recording);
        RecordingHeader header = reader.Header;
        if (SaveDigest.OfEncoded(startSave) != header.SaveDigest)
            throw new RecordingException("The recording does not start from this save (its digest is " + header.SaveDigest + ").");

        var platform = new HeadlessPlatform(start: header.StartNow, resourceFolder: resourceFolder);
        platform.Random.State = header.RandomState;
        if (header.AdsSwitch != "") platform.RemoteConfig.Fetched[Ad.AdsSwitchKey] = header.AdsSwitch;
        platform.Storage.Files[Store.MainFile] = header.IsRestart ? RestartState.SaveToLoad(startSave, header.RestartState) : startSave.Trim();
        var questions = new GameQuestions(platform.Presentation);
        // The headless service never reports by itself: the recording's reports are delivered instead.
        var ads = new RecordedAds(platform.Ads);
        HeadlessGame game = HeadlessGame.Prepare(platform, platform.Services with { Presentation = questions, Ads = ads });
        Actions.questions = questions;
        Actions.ads = ads;
        var saved = new Queue<ulong>();
        Store.exported = _ => saved.Enqueue(SaveDigest.Of(Store.save));
        if (resourceFolder is not null) Localisation.Load(platform.Resources);
        Actions.Create(game.Main);
        if (header.IsRestart)
        {
            // A restart point of a running session: the game was activated long before, and what it
            // held beyond the save (the random generator's state among it) is put back after building it.
            Actions.Activate();
            platform.Random.State = header.RandomState;
            RestartState.Restore(game.Main, questions, startSave, header.RestartState);
        }

        long frames = 0, entries = 0;
        double seconds = 0;
        int checkpoints = 0, failures = 0;
        string? divergence = null;
        bool more = true;

        // The first place the playback left the recorded course, and when.
        void Diverge(string what) => divergence ??= what + " (after " + frames + " frames, "
            + seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s of play)";

        // The playback goes on past a divergence, so its end shows where the difference led.
        while (more)
        {
            more = reader.Next((kind, r) =>
            {
                entries++;
                switch (kind)
                {
                    case EntryKind.Frame:
                        var (dt, now) = r.Frame();
                        platform.Clock.Now = now;
                        platform.Clock.DeltaTime = dt;
                        Actions.Frame(dt, now);
                        frames++;
                        seconds += dt;
                        break;
                    case EntryKind.Checkpoint:
                        ulong recorded = r.Unsigned();
                        checkpoints++;
                        string? off = !saved.TryDequeue(out ulong own) ? "the window saved at save " + checkpoints + ", the playback did not"
                            : own != recorded ? "save " + checkpoints + " differs from the window's"
                            : null;
                        if (off is not null) Diverge(off);
                        break;
                    default:
                        try
                        {
                            ActionPlayer.Play(kind, r);
                        }
                        catch (ReplayDivergence left)
                        {
                            Diverge(left.Message);
                        }
                        catch (Exception e) when (e is not RecordingException)
                        {
                            // The window's guard caught the same failure and went on.
                            Log.Exception(e);
                            failures++;
                        }
                        break;
                }
            });
        }
        return new ReplayOutcome(game, frames, seconds, entries, reader.CutShort, checkpoints, divergence, failures);
    }
}
