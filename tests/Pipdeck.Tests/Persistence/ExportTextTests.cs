using System.Text;
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Persistence;

/// <summary>The save text and its encoded form, written into buffers, are the texts the plain construction gives.</summary>
[Collection(GameCollection.Name)]
public class ExportTextTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();

    /// <summary>The save text as pairs joined with commas in braces, encoded as Latin-1 ("?" outside it) in Base64.</summary>
    static (string Text, string Encoded) Plainly(Dictionary<string, string> data)
    {
        string text = "{" + string.Join(",", data.Select(pair => pair.Key + "=" + pair.Value)) + "}";
        var latin1 = Encoding.GetEncoding("ISO-8859-1", new EncoderReplacementFallback("?"), DecoderFallback.ReplacementFallback);
        return (text, "Rizzaf" + Convert.ToBase64String(latin1.GetBytes(text)));
    }

    public static TheoryData<string, Dictionary<string, string>> Saves => new()
    {
        { "empty", new() },
        { "one pair", new() { ["c_money"] = "12" } },
        { "three padding cases", new() { ["a"] = "1", ["bb"] = "22", ["ccc"] = "333" } },
        { "outside Latin-1", new() { ["deckPresets"] = "Mein Deck ✓|€uro|😀", ["é"] = "ü" } },
        { "empty value", new() { ["m_x"] = "", ["y"] = "1" } },
        { "late game", LateGame() },
        { "larger than the first buffer", Enumerable.Range(0, 5000).ToDictionary(i => "key_number_" + i, i => (i * 7919).ToString()) },
    };

    static Dictionary<string, string> LateGame()
    {
        var save = new SaveFormat();
        save.Parse(SaveCodec.Decode(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")).Trim()));
        return save.data;
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void Text_and_encoded_text_are_the_plain_ones(string what, Dictionary<string, string> data)
    {
        var save = new SaveFormat { data = new Dictionary<string, string>(data) };
        (string text, string encoded) = Plainly(data);

        Assert.True(text == save.ToString(), what);
        Assert.True(encoded == SaveCodec.Encode(text), what);
        Assert.True(encoded == Store.Export(save, clear: true), what);
        Assert.Equal(encoded, platform.Storage.Files[Store.MainFile]);
        Assert.Equal(text, platform.CrashReporter.CustomKeys["exportRaw"]);
        Assert.Equal(encoded, platform.CrashReporter.CustomKeys["exportEncoded"]);
    }

    [Fact]
    public void The_raw_text_of_a_crash_report_is_the_one_of_the_last_export()
    {
        var first = new SaveFormat { data = { ["a"] = "1" } };
        var second = new SaveFormat { data = { ["b"] = "2" } };
        Store.Export(first, clear: true);
        Assert.Equal("{a=1}", platform.CrashReporter.CustomKeys["exportRaw"]);
        Store.Export(second, clear: true);
        Assert.Equal("{b=2}", platform.CrashReporter.CustomKeys["exportRaw"]);
    }

    /// <summary>
    /// One map exported again and again while it changes: the export copies the entries it wrote
    /// before, so every kind of change must still give the plain text (and a map of other objects too).
    /// </summary>
    [Fact]
    public void Exports_of_a_changing_save_are_the_plain_ones_each_time()
    {
        var save = new SaveFormat { data = Enumerable.Range(0, 40).ToDictionary(i => "k" + i, i => "value" + i) };
        var steps = new (string What, Action<Dictionary<string, string>> Change)[]
        {
            ("unchanged", _ => { }),
            ("a value grows", d => d["k3"] = "a much longer value than before"),
            ("a value shrinks", d => d["k20"] = "s"),
            ("the same text in another string", d => d["k5"] = new string("value5".AsSpan())),
            ("the first and the last entry change", d => (d["k0"], d["k39"]) = ("first", "last")),
            ("an entry goes from the middle", d => d.Remove("k10")),
            ("a new key takes its place", d => d["new"] = "1"),
            ("a key is added at the end", d => d["later"] = "2"),
            ("a value outside Latin-1", d => d["k7"] = "Deck ✓|😀"),
            ("an empty value", d => d["k8"] = ""),
            ("the first entry goes", d => d.Remove("k0")),
            ("all but one go", d => { foreach (string key in d.Keys.Where(k => k != "k30").ToList()) d.Remove(key); }),
            ("empty", d => d.Clear()),
            ("filled again", d => { for (int i = 0; i < 3000; i++) d["again" + i] = i.ToString(); }),
        };
        foreach (var (what, change) in steps)
        {
            change(save.data);
            Assert.True(Plainly(save.data).Encoded == Store.Export(save, clear: true), what);
            Assert.Equal(Plainly(save.data).Text, platform.CrashReporter.CustomKeys["exportRaw"]);
            var other = new SaveFormat { data = { ["other"] = what } };
            Assert.True(Plainly(other.data).Encoded == Store.Export(other, clear: true), what + ", then another save");
            Assert.True(Plainly(save.data).Encoded == Store.Export(save, clear: true), what + ", again");
        }
    }

    /// <summary>
    /// The timed save writes its copies from the encoded text it keeps from one save to the next and
    /// makes a string of it only for who asks: as the save grows and shrinks, every copy, the crash
    /// report's text and the one given to the history are still the plain encoded text.
    /// </summary>
    [Fact]
    public void Copies_written_from_the_kept_buffer_hold_the_plain_encoded_text()
    {
        var given = new List<string>();
        Store.exported = given.Add;
        foreach (int entries in new[] { 3, 2000, 1, 40, 5000, 2 })
        {
            Store.save.data = Enumerable.Range(0, entries).ToDictionary(i => "key" + i, i => new string('v', i % 7));
            string encoded = Plainly(Store.save.data).Encoded;

            Assert.True(Store.ExportToCopies(backup: true), entries + " entries");
            Assert.True(encoded == platform.Storage.Files[Store.MainFile], entries + " entries");
            Assert.True(encoded == platform.Storage.Files[Store.BackupFile], entries + " entries");
            Assert.True(encoded == platform.Storage.Preferences[Store.PreferenceKey], entries + " entries");
            Assert.True(encoded == platform.CrashReporter.CustomKeys["exportEncoded"], entries + " entries");
            Assert.True(encoded == given[^1], entries + " entries");
            Assert.True(encoded == Store.Export(), entries + " entries, as a string");
        }
    }

    /// <summary>A new game, the late save and both after play: every export along the way is the plain text, and it reads back as the very map.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3600)]
    [InlineData(true, 0)]
    [InlineData(true, 600)]
    public void A_game_exports_the_plain_text_of_its_save_and_loads_it_back(bool lateGame, int seconds)
    {
        string? start = lateGame ? File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")) : null;
        HeadlessGame game = HeadlessGame.StartFromSave(TestGame.Platform(), start);
        for (int second = 0; second < seconds; second++)
        {
            game.Frames(10, 0.1f);
            if (second % 10 == 0) AssertExported(game);
        }
        string encoded = AssertExported(game);
        Assert.Equal(Store.Snapshot(), SaveCodec.Read(encoded).data);
        Assert.Empty(game.Platform.CrashReporter.Exceptions);

        HeadlessGame loaded = HeadlessGame.StartFromSave(TestGame.Platform(), encoded);
        Assert.Empty(loaded.Platform.CrashReporter.Exceptions);
        Assert.Equal("", Store.loadNotice);
    }

    static string AssertExported(HeadlessGame game)
    {
        string encoded = Store.Export(backup: true);
        Assert.Equal(Plainly(Store.Snapshot()).Encoded, encoded);
        Assert.Equal(encoded, game.Platform.Storage.Files[Store.MainFile]);
        return encoded;
    }
}
