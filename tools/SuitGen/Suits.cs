namespace Pipdeck.Tools.SuitGen;

/// <summary>
/// The four suit symbols as inside-tests on the square [−1, 1]² (y grows downwards). They are
/// drawn white so the game can tint them red or black.
/// </summary>
static class Suits
{
    public static readonly (string Name, Func<float, float, bool> Inside)[] All =
    [
        ("Hearts", Heart),
        ("Diamonds", (x, y) => MathF.Abs(x) / 0.72f + MathF.Abs(y) / 0.95f <= 1),
        ("Clubs", Club),
        ("Spades", Spade),
    ];

    /// <summary>The classic heart curve (x² + y² − 1)³ − x²y³ ≤ 0, scaled to fill the square, point down.</summary>
    static bool Heart(float x, float y)
    {
        float u = x * 1.25f, v = -(y * 1.25f) + 0.2f;
        float a = u * u + v * v - 1;
        return a * a * a - u * u * v * v * v <= 0;
    }

    /// <summary>An upside-down heart on a flared stem.</summary>
    static bool Spade(float x, float y) => Heart(x * 1.05f, -(y + 0.18f) * 1.05f) || Stem(x, y);

    /// <summary>Three balls on a flared stem.</summary>
    static bool Club(float x, float y) =>
        Ball(x, y, 0, -0.45f) || Ball(x, y, -0.45f, 0.12f) || Ball(x, y, 0.45f, 0.12f) || Ball(x, y, 0, 0.05f, 0.25f) || Stem(x, y);

    static bool Ball(float x, float y, float cx, float cy, float r = 0.38f) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    /// <summary>A stem widening towards the bottom edge.</summary>
    static bool Stem(float x, float y) => y >= 0.1f && y <= 0.95f && MathF.Abs(x) <= 0.06f + 0.3f * (y - 0.1f) / 0.85f * ((y - 0.1f) / 0.85f);
}
