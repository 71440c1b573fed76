using FontStashSharp;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// The width an amount takes in a notation: the widest text the notation makes of the amounts up
/// to a thousand trillion (every digit an 8, the widest there is), measured in a font; in the
/// game's own notation that is "888.89T", the width the currency bar was laid out for. An amount
/// kept at that width does not move what stands beside it as it changes; a new notation gives the
/// width anew.
/// </summary>
public static class AmountWidth
{
    const int LargestExponent = 14;

    static readonly Dictionary<(SpriteFontBase Font, Notation Notation), int> measured = new();

    /// <summary>The texts whose widest one sets the width.</summary>
    public static IEnumerable<string> Candidates(Notation notation) =>
        Enumerable.Range(0, LargestExponent + 1).Select(e => Format.Number(new LargeNumber(8.8888, e), notation: notation));

    /// <summary>The width, in the font's units, of the widest amount in the notation shown now.</summary>
    public static int Of(SpriteFontBase font)
    {
        Notation notation = Format.notation;
        if (!measured.TryGetValue((font, notation), out int width))
            measured[(font, notation)] = width = (int)MathF.Ceiling(Candidates(notation).Max(text => font.MeasureString(text).X));
        return width;
    }
}
