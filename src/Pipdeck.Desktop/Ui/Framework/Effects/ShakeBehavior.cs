using System.Numerics;

namespace Pipdeck.Desktop.Ui.Framework.Effects;

/// <summary>
/// The shake of the play area: while <see cref="shakeDuration"/> is left and the setting is on,
/// the object sits at its rest position plus a random offset that fades as the shake runs out;
/// otherwise it returns to rest. The game loop's shake step writes the duration and magnitude.
/// </summary>
public sealed class ShakeBehavior
{
    public static ShakeBehavior? instance;
    public static float shakeDuration;
    public static float shakeMagnitude = 0.3f;

    public float lastShake = 1;
    public float rotationFactor = 50;
    public readonly Func<bool> setting;
    public Vector2 initialPosition;

    /// <summary>Where the object is now, and its rotation in degrees (never reset when a shake ends).</summary>
    public Vector2 position;
    public float rotation;

    /// <param name="setting">Whether screen shake is enabled.</param>
    public ShakeBehavior(Func<bool> setting)
    {
        this.setting = setting;
        instance = this;
    }

    /// <summary>Clears the shared shake state, for tests and a rebuilt window.</summary>
    public static void ResetStatics()
    {
        instance = null;
        shakeDuration = 0;
        shakeMagnitude = 0.3f;
    }

    /// <summary>Takes the rest position, as when the component becomes enabled.</summary>
    public void Enable(Vector2 rest)
    {
        initialPosition = rest;
        position = rest;
        instance = this;
    }

    public void TriggerShake() => shakeDuration = lastShake = 0.25f;

    public void Update(float seconds)
    {
        if (shakeDuration <= 0 || !setting())
        {
            shakeDuration = 0;
            position = initialPosition;
            return;
        }
        float m = shakeMagnitude * shakeDuration / lastShake;
        position = initialPosition + m * InsideUnitCircle();
        rotation = rotationFactor * m * (ViewRandom.Value - 0.5f);
        shakeDuration -= seconds;
    }

    static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(ViewRandom.Range(-1f, 1f), ViewRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1) return p;
        }
    }
}
