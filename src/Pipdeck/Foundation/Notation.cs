namespace Pipdeck.Foundation;

/// <summary>How <see cref="Format"/> writes amounts from a thousand on; smaller ones read alike in every notation.</summary>
public enum Notation
{
    /// <summary>The game's own: written out up to 9999, then "k" … "De", then "1.23e40".</summary>
    Standard,

    /// <summary>"1.23e40" from 1e3 on.</summary>
    Scientific,

    /// <summary>Exponents in steps of three: "12.35e3", "123.46e39".</summary>
    Engineering,

    /// <summary>The suffixes "k" … "De", then on in letters: "aa", "ab" … "zz", "aaa" …, so no amount changes form.</summary>
    Letters,

    /// <summary>The decimal logarithm from 1e3 on: "e40.09".</summary>
    Logarithm,
}
