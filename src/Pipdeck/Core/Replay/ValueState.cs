using System.Globalization;
using System.Text;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Every value of the game exactly, for a restart point: its base, its cached result, and its
/// multipliers in order with all they hold. The save keeps bases and multipliers rounded, and a
/// loaded game does not save some multipliers until they are set again, so a game built from the
/// save alone would not hold the same numbers.
/// One line per value ("value." + name) and one per multiplier ("multiplier." + value name + "|" + place).
/// </summary>
static class ValueState
{
    const string ValuePrefix = "value.", MultiplierPrefix = "multiplier.";

    public static bool Owns(string key) =>
        key.StartsWith(ValuePrefix, StringComparison.Ordinal) || key.StartsWith(MultiplierPrefix, StringComparison.Ordinal);

    public static void Write(StringBuilder text)
    {
        foreach (Value value in Value.values)
        {
            text.Append(ValuePrefix).Append(value.name).Append('=')
                .Append(NumberText.Write(value.v)).Append(' ').Append(NumberText.Write(value._modValue)).Append(' ')
                .Append(value.changed ? '1' : '0').Append(' ').Append(value.multipliers.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
            for (int i = 0; i < value.multipliers.Count; i++)
            {
                Multiplier m = value.multipliers[i];
                text.Append(MultiplierPrefix).Append(value.name).Append('|').Append(i.ToString(CultureInfo.InvariantCulture)).Append('=')
                    .AppendJoin(' ', Escaped(m.name), NumberText.Write(m.value), ((int)m.type).ToString(CultureInfo.InvariantCulture),
                        m.save ? "1" : "0", Escaped(m.marker), Escaped(m.format), Escaped(m.formatValue),
                        m.until.Ticks.ToString(CultureInfo.InvariantCulture) + ":" + ((int)m.until.Kind).ToString(CultureInfo.InvariantCulture))
                    .Append('\n');
            }
        }
    }

    /// <summary>Sets every value of the restored game from its lines, which it takes out of <paramref name="lines"/>.</summary>
    /// <exception cref="FormatException">A line does not read, or a value of the game has none.</exception>
    public static void Restore(Dictionary<string, string> lines)
    {
        foreach (Value value in Value.values)
        {
            if (!lines.Remove(ValuePrefix + value.name, out string? line)) throw new FormatException("it lacks the value \"" + value.name + "\"");
            string[] fields = Fields(line, 4);
            value.v = NumberText.Read(fields[0]);
            value._modValue = NumberText.Read(fields[1]);
            value.changed = fields[2] == "1";
            int count = int.Parse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture);
            var list = new List<Multiplier>(count);
            for (int i = 0; i < count; i++)
            {
                string key = MultiplierPrefix + value.name + "|" + i.ToString(CultureInfo.InvariantCulture);
                if (!lines.Remove(key, out string? held)) throw new FormatException("it lacks \"" + key + "\"");
                list.Add(Multiplier(value, Fields(held, 8)));
            }
            value.multipliers.Clear();
            value.multipliers.AddRange(list);
            value.MarkChanged();
        }
    }

    /// <summary>The value's multiplier of that name set as the line holds it (made when the restored game lacks it, kept otherwise with what it was made with).</summary>
    static Multiplier Multiplier(Value value, string[] f)
    {
        string name = Unescaped(f[0]);
        var type = (Multiplier.Type)int.Parse(f[2], NumberStyles.None, CultureInfo.InvariantCulture);
        Multiplier m = value.GetMultiplier(name) ?? new Multiplier(name, value.name, LargeNumber.Zero, type) { owner = value };
        m.value = NumberText.Read(f[1]);
        m.type = type;
        m.save = f[3] == "1";
        m.marker = Unescaped(f[4]);
        m.format = Unescaped(f[5]);
        m.formatValue = Unescaped(f[6]);
        string[] until = f[7].Split(':');
        m.until = new DateTime(long.Parse(until[0], CultureInfo.InvariantCulture), (DateTimeKind)int.Parse(until[1], CultureInfo.InvariantCulture));
        if (m.until != Model.Multiplier.NoExpiry) m.CheckExpiryEachSecond();
        return m;
    }

    static string[] Fields(string line, int count)
    {
        string[] fields = line.Split(' ');
        if (fields.Length != count) throw new FormatException("\"" + line + "\" does not have " + count + " fields");
        return fields;
    }

    static string Escaped(string text) => text == "" ? "~" : Uri.EscapeDataString(text);

    static string Unescaped(string text) => text == "~" ? "" : Uri.UnescapeDataString(text);
}
