using System.Text.RegularExpressions;

namespace Pipdeck.Foundation;

/// <summary>
/// Words that agree with their number: "1 time" but "2 times", "0 times" and "1.5k times". A
/// language text names both forms as "{one|many}", and the number written nearest before it in the
/// finished text chooses: the first form for exactly 1, the second for any other.
/// </summary>
public static partial class Plural
{
    [GeneratedRegex(@"\{([^{}|]*)\|([^{}|]*)\}")]
    private static partial Regex Choice();

    [GeneratedRegex(@"[+-]?\d\S*")]
    private static partial Regex NumberToken();

    /// <summary>The number and the form of the word that fits it ("1 time", "3 times").</summary>
    public static string Of(string number, string one, string many) => number + " " + (IsOne(number) ? one : many);

    /// <summary>Replaces each "{one|many}" of a text whose numbers are filled in by the form that fits the number before it.</summary>
    public static string Resolve(string text)
    {
        if (text.IndexOf('{') < 0) return text;
        return Choice().Replace(text, m => IsOne(NumberBefore(text, m.Index)) ? m.Groups[1].Value : m.Groups[2].Value);
    }

    static string NumberBefore(string text, int end)
    {
        MatchCollection numbers = NumberToken().Matches(text, 0);
        string last = "";
        foreach (Match n in numbers)
        {
            if (n.Index >= end) break;
            last = n.Value;
        }
        return last;
    }

    static bool IsOne(string number) => number.TrimStart('+', '-').TrimEnd('.', ',', ':', ';', ')', '!') == "1";
}
