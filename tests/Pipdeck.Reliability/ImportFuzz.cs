using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Reliability;

/// <summary>
/// The import fuzz: mutated save texts go through the save window's import (the same
/// <see cref="ModalSave.Import"/> the window's button calls, its question answered yes) on a
/// headless game of a long save. A refused text must leave the game, its save and its files as they
/// were; an accepted one must be a save (the prefix, the entries every save holds, only finite
/// numbers), and the game must start again from what the import stored.
/// </summary>
sealed class ImportFuzz(Tally imports, Tally restarts)
{
    static readonly string[] RequiredKeys = ["seed", "ttSeed", "lastTime"];
    const string Base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";
    static readonly string[] OddValues =
    [
        "NaN", "Infinity", "-Infinity", "nan", "1e999", "-1e999", "-1", "", "garbage", "99999999999999999999", "-2147483649",
        "9999-12-31T23:59:59.9999999", "0001-01-01T00:00:00", "True", "1.5E+308", "0x10", " 12", "1|2|3", "∞", "NaN|NaN",
    ];

    public int Accepted { get; private set; }
    public int Freezes { get; private set; }
    public int Exceptions { get; private set; }
    public int AcceptedWithoutPrefix { get; private set; }
    public int AcceptedWithoutEntries { get; private set; }
    public int AcceptedNotFinite { get; private set; }

    sealed class Field : ISaveControls
    {
        public string Text { get; set; } = "";
        public string Hint { set { } }
        public bool Readonly { set { } }
        public void ShowCopyButton(bool show) { }
        public void ShowImportButton(bool show) { }
    }

    /// <summary>Runs <paramref name="count"/> texts; an import that takes longer than <paramref name="freeze"/> counts as a freeze and ends the fuzz.</summary>
    public void Run(string lateSave, int count, TimeSpan freeze)
    {
        var random = new Random(20261225);
        string newSave = NewGameSave();
        string[] bases = [lateSave.Trim(), newSave];
        long started = 0;
        int done = 0;
        string current = "";
        var worker = new Thread(() =>
        {
            HeadlessGame game = Base(lateSave);
            for (int i = 0; i < count; i++)
            {
                string text = Mutate(random, bases[random.Next(4) == 0 ? 0 : 1]);
                Volatile.Write(ref current, text);
                Interlocked.Exchange(ref started, Environment.TickCount64);
                if (Try(game, text, i)) game = Base(lateSave);
                Interlocked.Increment(ref done);
            }
        }, 64 << 20) { IsBackground = true };
        worker.Start();
        while (!worker.Join(500))
        {
            long since = Environment.TickCount64 - Interlocked.Read(ref started);
            if (Interlocked.Read(ref started) != 0 && since > freeze.TotalMilliseconds)
            {
                Freezes++;
                imports.Count(["froze for " + (since / 1000) + " s"], "text " + done + " (" + Cut(Volatile.Read(ref current)) + ")");
                imports.Note("the fuzz stopped at a freeze after " + done + " texts");
                return;
            }
        }
    }

    /// <summary>A fresh game on the long save, as the player has it before pasting.</summary>
    static HeadlessGame Base(string save)
    {
        var game = HeadlessGame.StartFromSave(new HeadlessPlatform(7, resourceFolder: Assets), save);
        game.Frame(1 / 60f);
        return game;
    }

    static string Assets => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>The save a new game writes after a minute of play.</summary>
    static string NewGameSave()
    {
        var game = HeadlessGame.Start(new HeadlessPlatform(3, resourceFolder: Assets));
        for (int i = 0; i < 6; i++) game.Frame(11);
        return game.Platform.Storage.Files[Store.MainFile];
    }

    /// <summary>One text through the save window; true when it was imported (the game then has to be built again).</summary>
    bool Try(HeadlessGame game, string text, int index)
    {
        var problems = new List<string>();
        var before = new Dictionary<string, string>(Store.save.data);
        var files = new Dictionary<string, string>(game.Platform.Storage.Files);
        var preferences = new Dictionary<string, string>(game.Platform.Storage.Preferences);
        RecordingPresentation popups = game.Platform.Presentation;
        int seen = popups.Popups.Count;
        bool imported = false;
        try
        {
            new ModalSave(new Field { Text = text }).Import();
            // The question whether to import is answered yes, as the player who pasted it would.
            foreach (RecordedPopup popup in popups.Popups.Skip(seen).ToList())
                if (popup.Choice && !popup.Answered) popup.Answer(true);
            imported = popups.Popups.Skip(seen).Any(p => p.Text == ModalSave.Imported);
        }
        catch (Exception e)
        {
            Exceptions++;
            problems.Add("an exception escaped: " + e.GetType().Name + ": " + e.Message);
        }
        if (imported)
        {
            Accepted++;
            problems.AddRange(NotASave(text));
            restarts.Count(Restart(game.Platform, text), "restart after text " + index);
        }
        else
        {
            if (!Same(before, Store.save.data)) problems.Add("a refused text changed the game's save");
            if (!Same(files, game.Platform.Storage.Files) || !Same(preferences, game.Platform.Storage.Preferences)) problems.Add("a refused text changed the save files");
            if (!Store.savingEnabled) problems.Add("a refused text left saving off");
        }
        imports.Count(problems, "text " + index + " (" + Cut(text) + ")");
        return imported;
    }

    /// <summary>What makes an imported text no save: the prefix, the entries every save holds, numbers that are not finite.</summary>
    List<string> NotASave(string text)
    {
        var problems = new List<string>();
        string trimmed = text.Trim();
        if (!trimmed.StartsWith(Store.Prefix, StringComparison.Ordinal))
        {
            AcceptedWithoutPrefix++;
            problems.Add("accepted without the prefix");
            return problems;
        }
        var save = new SaveFormat();
        try
        {
            save.Parse(Util.DecodeFrom64(trimmed[Store.Prefix.Length..]));
        }
        catch (FormatException)
        {
            problems.Add("accepted a text that is not Base64");
            return problems;
        }
        if (RequiredKeys.Any(key => !save.data.ContainsKey(key)))
        {
            AcceptedWithoutEntries++;
            problems.Add("accepted without " + string.Join(", ", RequiredKeys.Where(key => !save.data.ContainsKey(key))));
        }
        // An achievement's best time may be infinite (never set); no other number may be.
        string[] notFinite = save.data.Where(e => NotFinite(e.Value) && !(e.Key.StartsWith("a_") && e.Key.EndsWith("_v") && !e.Value.Contains("NaN", StringComparison.OrdinalIgnoreCase)))
            .Select(e => e.Key + "=" + e.Value).ToArray();
        if (notFinite.Length > 0)
        {
            AcceptedNotFinite++;
            problems.Add("accepted numbers that are not finite: " + string.Join(", ", notFinite.Take(3)));
        }
        return problems;
    }

    /// <summary>A number the save's number text reads as NaN or an infinity; "1e999" is a finite large number.</summary>
    static bool NotFinite(string value) =>
        LargeNumber.TryParse(value, out LargeNumber n)
            ? !n.IsFinite
            : double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && !double.IsFinite(d);

    /// <summary>The game quits after an import; it must start again from the files the import wrote, with the pasted game.</summary>
    static List<string> Restart(HeadlessPlatform platform, string text)
    {
        var problems = new List<string>();
        int reported = platform.CrashReporter.Exceptions.Count;
        try
        {
            var again = HeadlessGame.Start(platform);
            for (int i = 0; i < 30; i++) again.Frame(1 / 30f);
            again.Frame(11);
            var pasted = new SaveFormat();
            pasted.Parse(Util.DecodeFrom64(text.Trim()[Store.Prefix.Length..]));
            // A seed that is no whole number is a damaged entry, which the game replaces; a good one must stay.
            string? seed = pasted.data.GetValueOrDefault("seed");
            if (int.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out _) && Store.save.data.GetValueOrDefault("seed") != seed)
                problems.Add("the restart did not load the imported game (seed " + Store.save.data.GetValueOrDefault("seed") + ", imported " + seed + ")");
        }
        catch (Exception e)
        {
            problems.Add("the restart threw " + e.GetType().Name + ": " + e.Message);
        }
        foreach (Exception e in platform.CrashReporter.Exceptions.Skip(reported))
            if (e is not DamagedSaveException) problems.Add("the restarted game failed: " + e.GetType().Name + ": " + e.Message);
        return problems;
    }

    static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(e => b.TryGetValue(e.Key, out string? v) && v == e.Value);

    static string Cut(string text) => text.Length <= 60 ? text : text[..60] + "…";

    /// <summary>One mutated text: damage to the encoded text, to the prefix, or to the decoded entries.</summary>
    static string Mutate(Random random, string save)
    {
        string body = save[Store.Prefix.Length..];
        switch (random.Next(12))
        {
            case 0: // one Base64 character changed
            {
                var chars = save.ToCharArray();
                int at = random.Next(Store.Prefix.Length, chars.Length);
                chars[at] = Base64[random.Next(Base64.Length)];
                return new string(chars);
            }
            case 1: // a span cut out
            {
                int at = random.Next(save.Length), length = random.Next(1, Math.Min(64, save.Length - at) + 1);
                return save.Remove(at, Math.Min(length, save.Length - at));
            }
            case 2: // characters put in, some outside Base64 and Latin-1
            {
                const string odd = "!@#$%^&*()_-{}[]|\\:;\"'<>,.?/~`é€\n\t ";
                string insert = new(Enumerable.Range(0, random.Next(1, 8)).Select(_ => random.Next(2) == 0 ? odd[random.Next(odd.Length)] : Base64[random.Next(Base64.Length)]).ToArray());
                return save.Insert(random.Next(save.Length + 1), insert);
            }
            case 3: // cut short
                return save[..random.Next(save.Length)];
            case 4: // another prefix, or none
                return random.Next(4) switch
                {
                    0 => body,
                    1 => "XXXXXX" + body,
                    2 => "rizzaf" + body,
                    _ => new string(Enumerable.Range(0, 6).Select(_ => (char)random.Next('A', 'z')).ToArray()) + body,
                };
            case 5: // random bytes, encoded as a save would be
            {
                var bytes = new byte[random.Next(0, 400)];
                random.NextBytes(bytes);
                return Store.Prefix + Convert.ToBase64String(bytes);
            }
            case 6: // texts that are barely anything
                return random.Next(6) switch
                {
                    0 => Store.Prefix, 1 => Store.Prefix + "=", 2 => "   ", 3 => SaveCodec.Encode("{}"),
                    4 => SaveCodec.Encode("{seed=1}"), _ => Store.Prefix + Store.Prefix + body,
                };
            default: // the decoded entries changed, then encoded again
                return SaveCodec.Encode(MutateEntries(random, Util.DecodeFrom64(body)));
        }
    }

    static string MutateEntries(Random random, string text)
    {
        var save = new SaveFormat();
        save.Parse(text);
        int changes = random.Next(1, 4);
        for (int c = 0; c < changes && save.data.Count > 0; c++)
        {
            string key = save.data.Keys.ElementAt(random.Next(save.data.Count));
            switch (random.Next(6))
            {
                case 0: save.data[key] = OddValues[random.Next(OddValues.Length)]; break;
                case 1: save.data.Remove(RequiredKeys[random.Next(RequiredKeys.Length)]); break;
                case 2: save.data.Remove(key); break;
                case 3: save.data["junk" + random.Next(1000)] = OddValues[random.Next(OddValues.Length)]; break;
                case 4: save.data[key] = save.data[key] + "," + key + "=" + OddValues[random.Next(OddValues.Length)]; break;
                default: save.data[key] = (random.NextDouble() * Math.Pow(10, random.Next(-20, 300))).ToString("R", CultureInfo.InvariantCulture); break;
            }
        }
        string result = save.ToString();
        // Now and then the braces or the separators themselves are damaged.
        return random.Next(10) switch
        {
            0 => result[1..],
            1 => result.Replace(",", ",,"),
            2 => result.Replace("=", "=="),
            _ => result,
        };
    }
}
