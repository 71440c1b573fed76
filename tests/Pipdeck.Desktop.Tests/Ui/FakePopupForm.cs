using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>A popup form without drawing: a bare panel, its texts recorded, its buttons pressed by the test.</summary>
sealed class FakePopupForm : IPopupForm
{
    public Widget Root { get; } = new Panel();
    public string Text { get; private set; } = "";
    public bool NoShown { get; private set; }
    public string YesLabel { get; private set; } = "Ok";
    public bool IsDestroyed { get; private set; }

    public event Action? YesClicked;
    public event Action? NoClicked;

    public void SetText(string text) => Text = text;
    public void ShowNoButton(bool show) => NoShown = show;
    public void SetYesLabel(string label) => YesLabel = label;
    public void Destroyed() => IsDestroyed = true;

    public void PressYes() => YesClicked?.Invoke();
    public void PressNo() => NoClicked?.Invoke();
}
