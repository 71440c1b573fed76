using System.Text;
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
}
