using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Desktop.Ui.Framework.Tooltips;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>The standard popup: a message ("Content"/"Text") and the buttons "YesButton" and "NoButton" ("Panel").</summary>
public sealed class PopupForm : IPopupForm
{
    public const string OkText = "Ok";
    public const string NoText = "No";
    const int ButtonSpacing = 24;

    readonly Label text;
    readonly Button yes;
    readonly Button no;
    readonly HorizontalStackPanel buttons;

    public PopupForm(UiKit kit)
    {
        text = kit.Label("", wrap: true);
        text.Id = "Text";
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center;
        yes = kit.Button(OkText, id: "YesButton");
        no = kit.Button(NoText, Style.Palette.ButtonNo, "NoButton");
        yes.Click += (_, _) => YesClicked?.Invoke();
        no.Click += (_, _) => NoClicked?.Invoke();
        // Escape answers no to a question and ok to a message.
        kit.Tooltips.Add(yes, () => no.Visible ? Tooltip.Does("Answers yes") : Tooltip.Does("Closes this message", Tooltip.Escape));
        kit.Tooltips.Add(no, Tooltip.Does("Answers no", Tooltip.Escape));

        buttons = new HorizontalStackPanel { Id = "Panel", Spacing = ButtonSpacing, HorizontalAlignment = HorizontalAlignment.Center };
        buttons.Widgets.Add(yes);
        buttons.Widgets.Add(no);
        var content = new VerticalStackPanel { Id = "Content" };
        content.Widgets.Add(text);
        VerticalStackPanel box = kit.Box(520);
        box.Widgets.Add(content);
        box.Widgets.Add(buttons);
        Root = box;
    }

    public Widget Root { get; }

    public event Action? YesClicked;
    public event Action? NoClicked;

    /// <summary>Messages quote paths, names and error texts: shown literally.</summary>
    public void SetText(string message) => text.ShowPlain(message);

    public void ShowNoButton(bool show)
    {
        no.Visible = show;
        // The stack keeps the gap of a hidden button, which would push a lone Ok off centre.
        buttons.Spacing = show ? ButtonSpacing : 0;
    }

    public void SetYesLabel(string label) => ((Label)yes.Content).Text = label;

    public void Destroyed() { }
}
