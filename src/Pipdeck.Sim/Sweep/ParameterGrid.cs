/*
 * Grows the grid one parameter at a time from a single empty set, with ParseOne checking and
 * splitting each text before its values multiply the sets.
 */
using System.Globalization;

namespace Pipdeck.Sim.Sweep;

/// <summary>Strategy parameters given as "name=v1,v2,…" texts, and every combination of their values.</summary>
public static class ParameterGrid
{
    /// <summary>The grid in a fixed order: the first parameter varies slowest. No texts give one empty set.</summary>
    public static IReadOnlyList<IReadOnlyDictionary<string, double>> Parse(IEnumerable<string> texts)
    {
        // With no set to start from, SelectMany would yield nothing whatever the texts.
        IEnumerable<IReadOnlyDictionary<string, double>> grid = new[] { new Dictionary<string, double>() };
        var seen = new HashSet<string>();
        foreach (string text in texts)
        {
            (string name, double[] values) = ParseOne(text);
            if (!seen.Add(name)) throw new ArgumentException($"--param {name} is given twice");
            // "a=1,2" then "b=3,4" gives (1,3), (1,4), (2,3), (2,4), each in its own copied
            // dictionary.
            grid = grid.SelectMany(set => values.Select(v => (IReadOnlyDictionary<string, double>)new Dictionary<string, double>(set) { [name] = v })).ToList();
        }
        return grid.ToList();
    }

    static (string, double[]) ParseOne(string text)
    {
        int equals = text.IndexOf('=');
        string name = equals > 0 ? text[..equals].Trim() : "";
        if (name == "") throw new ArgumentException($"--param \"{text}\" is not NAME=VALUE[,VALUE…]");
        var values = new List<double>();
        foreach (string value in text[(equals + 1)..].Split(','))
        {
            // NaN and infinity can parse, so IsFinite refuses them; an empty item, as in "a=1,",
            // fails to parse.
            if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
                throw new ArgumentException($"--param {name}: \"{value}\" is not a number");
            values.Add(v);
        }
        // Repeats collapse, so "1,1.0" gives one value.
        return (name, values.Distinct().ToArray());
    }
}
