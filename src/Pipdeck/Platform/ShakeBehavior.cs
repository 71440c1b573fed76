namespace Pipdeck.Platform;

public static class ShakeBehavior
{
    /// <summary>Shakes the screen for <paramref name="duration"/> seconds with the given strength.</summary>
    public static void Shake(float duration, float magnitude) => GamePlatform.Presentation?.Shake(duration, magnitude);
}
