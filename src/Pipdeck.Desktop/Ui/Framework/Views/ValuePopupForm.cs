/*
 * Puts a PopupValue's title, rows and total into a kit box above one close button and offers it as
 * an IPopupForm. A click only raises YesClicked; the PopupValue is released in Destroyed, so the
 * form's owner has to call that when the popup goes.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The value breakdown as a popup: the breakdown and a close button; it stops following the value when it closes.</summary>
public sealed class ValuePopupForm : IPopupForm
{
    public static readonly string TemplateName = PopupTemplate.ValueBreakdown.Name;

    public ValuePopupForm(UiKit kit)
    {
        popupValue = new PopupValue(kit);
        Button close = kit.Button(PopupForm.OkText, id: "YesButton");
        close.Click += (_, _) => YesClicked?.Invoke();
        kit.Tooltips.Add(close, Tooltips.Tooltip.Does("Closes the breakdown", Tooltips.Tooltip.Escape));
        VerticalStackPanel box = kit.Box(PopupValue.Width);
        box.Widgets.Add(popupValue.title);
        box.Widgets.Add(popupValue.rows);
        box.Widgets.Add(popupValue.totalValueEntry);
        box.Widgets.Add(close);
        Root = box;
    }

    public readonly PopupValue popupValue;

    public Widget Root { get; }

    public event Action? YesClicked;
    /// <summary>
    /// There is no second button to raise this, so handlers are dropped instead of stored.
    /// </summary>
    public event Action? NoClicked { add { } remove { } }

    /// <summary>
    /// Ignored, as the content comes from the PopupValue alone.
    /// </summary>
    public void SetText(string text) { }

    public void ShowNoButton(bool show) { }

    public void SetYesLabel(string label) { }

    public void Destroyed() => popupValue.Release();
}
