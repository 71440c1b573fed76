namespace Pipdeck.Desktop.Ui.Framework.Tweening;

/// <summary>Easing curves: progress 0..1 in, eased progress out (the "back" curves overshoot).</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    /// <summary>Runs past the end and settles back: a pop-in.</summary>
    public static float BackOut(float t)
    {
        float u = t - 1;
        return 1 + u * u * ((Overshoot + 1) * u + Overshoot);
    }

    /// <summary>Pulls back before leaving: a pop-out.</summary>
    public static float BackIn(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float SineInOut(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;
}
