using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>Fires <see cref="OnHold"/> once when a button is held down for a second of game time.</summary>
public sealed class ButtonHold
{
    public bool mouseDown;
    public float mouseDownCounter;
    public event Action? OnHold;

    public ButtonHold(Widget button)
    {
        button.TouchDown += (_, _) => Press();
        button.TouchUp += (_, _) => Release();
    }

    public ButtonHold() { }

    public void Press()
    {
        mouseDown = true;
        mouseDownCounter = 0;
    }

    public void Release()
    {
        mouseDown = false;
        mouseDownCounter = 0;
    }

    /// <param name="timeScale">The game's time scale; held time counts in unscaled seconds.</param>
    public void Update(float seconds, float timeScale)
    {
        if (!mouseDown) return;
        mouseDownCounter += seconds / timeScale;
        if (mouseDownCounter <= 1) return;
        mouseDown = false;
        OnHold?.Invoke();
    }
}
