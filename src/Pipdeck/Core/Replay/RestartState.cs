using System.Globalization;
using System.Text;
using Pipdeck.Ads;
using Pipdeck.Cards;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Core.Replay;

/// <summary>
/// What a running game holds beyond its save: the frame tick's counters and clock, the automation
/// accumulators and the recent rolls, the one-time first-frame steps, temporary amounts, the offer
/// weights set at start-up, the numbering of the game's questions, every value with its multipliers
/// exactly (<see cref="ValueState"/>) and the exact numbers behind the save's rounded texts. Written
/// as "key=value" lines, so that a game built from the save at a restart point and given these plays
/// on exactly as the original did. One table of entries serves both the capture and the restore.
/// </summary>
public static class RestartState
{
    /// <summary>Why a restart point cannot be taken now (a roll or a spin in flight, a question open, the ad service starting or an ad showing); null when it can.</summary>
    public static string? NotQuiet(Main main, GameQuestions? questions)
    {
        if (Actions.InGame) return "the game is running an action";
        if (!main.inited) return "the game is not activated";
        if (main.gameLoop.isRolling) return "a roll is animating";
        if (main.wheel.spinning) return "the wheel is spinning";
        if (questions is not null && questions.Open.Count > 0) return "a question of the game is open";
        return Actions.ads?.NotQuiet();
    }

    /// <summary>Lines of the numbers the save holds rounded: "save." + the key, then the number exactly.</summary>
    const string ExactPrefix = "save.";

    /// <summary>The state of <paramref name="main"/> beyond its save, as text.</summary>
    public static string Capture(Main main, GameQuestions? questions)
    {
        var text = new StringBuilder();
        foreach (Entry entry in Entries(main, questions)) text.Append(entry.Key).Append('=').Append(entry.Read()).Append('\n');
        foreach (var (key, exact) in Store.RoundedNumbers()) text.Append(ExactPrefix).Append(key).Append('=').Append(exact).Append('\n');
        ValueState.Write(text);
        return text.ToString();
    }

    /// <summary>
    /// The restart point's save as the game must load it: its rounded numbers exact, so the model
    /// holds them as the original did (<see cref="Restore"/> puts the save's own texts back).
    /// </summary>
    /// <exception cref="RecordingException">The state is damaged.</exception>
    public static string SaveToLoad(string encodedSave, string state)
    {
        SaveFormat save = SaveCodec.Read(encodedSave.Trim());
        foreach (var (key, exact) in ExactNumbers(Lines(state))) save.data[key] = exact;
        return SaveCodec.Encode(save.ToString());
    }

    /// <summary>
    /// Gives a game just built from <see cref="SaveToLoad"/> the rest of its state, and its save the
    /// entries of <paramref name="encodedSave"/> as they are: the load drops the entries that hold
    /// their default, which the original's save still holds.
    /// </summary>
    /// <exception cref="RecordingException">The text lacks an entry, holds one this build does not know, or one does not read.</exception>
    public static void Restore(Main main, GameQuestions? questions, string encodedSave, string state)
    {
        Dictionary<string, string> values = Lines(state);
        foreach (var (key, _) in ExactNumbers(values).ToList()) values.Remove(ExactPrefix + key);
        try
        {
            ValueState.Restore(values);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            throw Damaged(e.Message);
        }
        foreach (Entry entry in Entries(main, questions))
        {
            if (!values.Remove(entry.Key, out string? value)) throw Damaged("it lacks \"" + entry.Key + "\"");
            try
            {
                entry.Write(value);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
            {
                throw Damaged("\"" + entry.Key + "\" does not read: " + e.Message);
            }
        }
        if (values.Count > 0) throw Damaged("this build does not know \"" + values.Keys.First() + "\"");
        Dictionary<string, string> entries = Store.save.data;
        entries.Clear();
        foreach (var (key, text) in SaveCodec.Read(encodedSave.Trim()).data) entries[key] = text;
    }

    static Dictionary<string, string> Lines(string state)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in state.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int cut = line.IndexOf('=');
            if (cut <= 0) throw Damaged("the line \"" + line + "\" is not key=value");
            values[line[..cut]] = line[(cut + 1)..];
        }
        return values;
    }

    static IEnumerable<(string Key, string Exact)> ExactNumbers(Dictionary<string, string> values)
    {
        foreach (var (key, exact) in values.Where(p => p.Key.StartsWith(ExactPrefix, StringComparison.Ordinal)).ToList())
        {
            if (!LargeNumber.TryParse(exact, out _)) throw Damaged("\"" + key + "\" is not a number");
            yield return (key[ExactPrefix.Length..], exact);
        }
    }

    static RecordingException Damaged(string why) => new("The recording's restart state is damaged: " + why + ".");

    readonly record struct Entry(string Key, Func<string> Read, Action<string> Write);

    static IEnumerable<Entry> Entries(Main main, GameQuestions? questions)
    {
        yield return Float("main.updateCounter", () => main.updateCounter, v => main.updateCounter = v);
        yield return Float("main.saveCounter", () => main.saveCounter, v => main.saveCounter = v);
        yield return Float("main.minuteCounter", () => main.minuteCounter, v => main.minuteCounter = v);
        yield return Float("main.lastError", () => main.lastError, v => main.lastError = v);
        yield return Float("main.timeScale", () => main.timeScale, v => main.timeScale = v);
        yield return Date("main.lastTime", () => main.lastTime, v => main.lastTime = v);
        yield return Bool("main.windowFocused", () => main.windowFocused, v => main.windowFocused = v);
        yield return Float("main.rateCounter", () => main.rateCounter, v => main.rateCounter = v);
        yield return Bool("main.checkedForNewVersion", () => main.checkedForNewVersion, v => main.checkedForNewVersion = v);
        yield return Number("main.lastPrestigeGain", () => main.LastPrestigeGain, v => main.LastPrestigeGain = v);

        GameLoop loop = main.gameLoop;
        yield return Bool("loop.paused", () => loop.paused, v => loop.paused = v);
        yield return Bool("loop.autoCompletionEnabled", () => loop.autoCompletionEnabled, v => loop.autoCompletionEnabled = v);
        yield return Number("loop.currentAutoRoll", () => loop.currentAutoRoll, v => loop.currentAutoRoll = v);
        yield return Number("loop.currentAnimation", () => loop.currentAnimation, v => loop.currentAnimation = v);
        yield return Number("loop.currentAutoDraw", () => loop.currentAutoDraw, v => loop.currentAutoDraw = v);
        yield return Number("loop.currentAutoUpgrade", () => loop.currentAutoUpgrade, v => loop.currentAutoUpgrade = v);
        yield return Number("loop.animSpeed", () => loop.animSpeed, v => loop.animSpeed = v);
        yield return Int("loop.autoUpgradePos", () => loop.autoUpgradePos, v => loop.autoUpgradePos = v);
        yield return new Entry("loop.history", () => RollText.Write(loop.rolLHistory, loop.latestRollDatas),
            v => RollText.Read(v, main.economy, loop));

        foreach (DiceGroup row in DiceGroup.diceGroups)
            foreach (Dice.Dice die in row.dice)
            {
                yield return Int("die." + die.id + ".latestRoll", () => die.latestRoll, v => die.latestRoll = v);
                yield return Int("die." + die.id + ".ascensionPrev", () => die.ascensionPrev, v => die.ascensionPrev = v);
            }

        foreach (Currency currency in Currency.currencies)
        {
            yield return Number("currency." + currency.name + ".tmp", () => currency.tmp, v => currency.tmp = v);
            yield return Number("currency." + currency.name + ".valueOld", () => currency.valueOld, v => currency.valueOld = v);
        }
        foreach (CardType type in CardType.cardTypes)
        {
            yield return Number("cardType." + type.name + ".tmpAmountMulti", () => type.tmpAmountMulti, v => type.tmpAmountMulti = v);
            // The offer weights are set when the game is built, from the deck completions of then.
            yield return Number("cardType." + type.name + ".weight", () => type.weight, v => type.weight = v);
        }
        // Locks are made when first asked for; the restored game makes the same ones, in the same order.
        yield return new Entry("locks", () => string.Join("|", Lock.locks.Select(l => l.name)), v =>
        {
            string[] names = v.Split('|', StringSplitOptions.RemoveEmptyEntries);
            foreach (string name in names) Lock.Get(name);
            var place = names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i, StringComparer.Ordinal);
            List<Lock> ordered = Lock.locks.OrderBy(l => place.GetValueOrDefault(l.name, int.MaxValue)).ToList();
            Lock.locks.Clear();
            Lock.locks.AddRange(ordered);
        });

        yield return Number("wheel.latestMulti", () => main.wheel.latestMulti, v => main.wheel.latestMulti = v);
        yield return Bool("wheel.abortSpin", () => main.wheel.abortSpin, v => main.wheel.abortSpin = v);
        yield return Bool("rewards.firstFrame", () => main.adRewardHandler.firstFrame, v => main.adRewardHandler.firstFrame = v);
        // Made first: making the ad sets whether one is available, which the entry after it restores.
        if (Actions.ads is RecordedAds ads) yield return new Entry("ads.current", ads.CurrentText, v => ads.RestoreCurrent(v, Ad.LoadRewardedAd));
        yield return Bool("ad.initialized", () => Ad.initialized, v => Ad.initialized = v);
        yield return Bool("ad.adsEnabled", () => Ad.adsEnabled, v => Ad.adsEnabled = v);
        yield return Bool("ad.adAvailable", () => Ad.adAvailable, v => Ad.adAvailable = v);

        if (questions is not null) yield return Int("questions.asked", () => questions.Asked, v => questions.Asked = v);
    }

    static Entry Float(string key, Func<float> read, Action<float> write) =>
        new(key, () => read().ToString("R", CultureInfo.InvariantCulture), v => write(float.Parse(v, NumberStyles.Float, CultureInfo.InvariantCulture)));

    static Entry Int(string key, Func<int> read, Action<int> write) =>
        new(key, () => read().ToString(CultureInfo.InvariantCulture), v => write(int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture)));

    static Entry Bool(string key, Func<bool> read, Action<bool> write) =>
        new(key, () => read() ? "1" : "0", v => write(v switch { "1" => true, "0" => false, _ => throw new FormatException("not 0 or 1") }));

    static Entry Date(string key, Func<DateTime> read, Action<DateTime> write) =>
        new(key, () => read().Ticks.ToString(CultureInfo.InvariantCulture) + ":" + (int)read().Kind,
            v =>
            {
                string[] parts = v.Split(':');
                write(new DateTime(long.Parse(parts[0], CultureInfo.InvariantCulture), (DateTimeKind)int.Parse(parts[1], CultureInfo.InvariantCulture)));
            });

    static Entry Number(string key, Func<LargeNumber> read, Action<LargeNumber> write) =>
        new(key, () => NumberText.Write(read()), v => write(NumberText.Read(v)));
}

/// <summary>A number exactly, as its mantissa's round-trip text and its exponent.</summary>
static class NumberText
{
    public static string Write(LargeNumber n) =>
        n.Mantissa.ToString("R", CultureInfo.InvariantCulture) + "^" + n.Exponent.ToString(CultureInfo.InvariantCulture);

    public static LargeNumber Read(string text)
    {
        int cut = text.IndexOf('^');
        if (cut < 0) throw new FormatException("\"" + text + "\" is not mantissa^exponent");
        return new LargeNumber(double.Parse(text[..cut], NumberStyles.Float, CultureInfo.InvariantCulture),
            long.Parse(text[(cut + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// The recent rolls and the latest one as text: rolls split by ";", a roll's rows by ",", a row as
/// its sides, its die points and its score split by "/". After "|" the latest roll: "=" when it is
/// the newest of the history, else written as a roll of its own.
/// </summary>
static class RollText
{
    public static string Write(List<RollDataCollection> history, RollDataCollection latest)
    {
        string rolls = string.Join(";", history.Select(Roll));
        string last = history.Count > 0 && ReferenceEquals(history[^1], latest) ? "=" : Roll(latest);
        return rolls + "|" + last;
    }

    static string Roll(RollDataCollection roll) => "[" + string.Join(",", roll.rollDatas.Select(Row)) + "]";

    static string Row(RollData row) =>
        string.Join(" ", row.points.Select(p => p.ToString(CultureInfo.InvariantCulture))) + "/"
        + string.Join(" ", row.multipliedPoints.Select(NumberText.Write)) + "/" + NumberText.Write(row.PointSum());

    public static void Read(string text, Economy economy, GameLoop loop)
    {
        int cut = text.LastIndexOf('|');
        if (cut < 0) throw new FormatException("no \"|\" before the latest roll");
        List<RollDataCollection> history = text[..cut] == "" ? [] : text[..cut].Split(';').Select(r => ParseRoll(r, economy)).ToList();
        string last = text[(cut + 1)..];
        if (last == "=" && history.Count == 0) throw new FormatException("the latest roll is the newest of an empty history");
        loop.rolLHistory.Clear();
        loop.rolLHistory.AddRange(history);
        loop.latestRollDatas = last == "=" ? history[^1] : ParseRoll(last, economy);
        loop.CalcHighestInHistory();
    }

    static RollDataCollection ParseRoll(string text, Economy economy)
    {
        if (text.Length < 2 || text[0] != '[' || text[^1] != ']') throw new FormatException("\"" + text + "\" is not a roll");
        string rows = text[1..^1];
        return new RollDataCollection(rows == "" ? [] : rows.Split(',').Select(r => ParseRow(r, economy)).ToList());
    }

    static RollData ParseRow(string text, Economy economy)
    {
        string[] parts = text.Split('/');
        if (parts.Length != 3) throw new FormatException("\"" + text + "\" is not sides/points/score");
        List<int> sides = parts[0] == "" ? [] : parts[0].Split(' ').Select(s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        List<LargeNumber> points = parts[1] == "" ? [] : parts[1].Split(' ').Select(NumberText.Read).ToList();
        return new RollData(sides, points, NumberText.Read(parts[2]), economy);
    }
}
