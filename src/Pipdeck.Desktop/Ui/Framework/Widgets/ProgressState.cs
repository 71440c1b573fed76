namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>A progress bar's eased fill: the shown value closes 10 % of the gap to the target each frame; a completion empties it.</summary>
public sealed class ProgressState
{
    public float value;
    public float displayValue;

    public void Step() => displayValue += (value - displayValue) * 0.1f;

    public void Complete() => displayValue = 0;
}
