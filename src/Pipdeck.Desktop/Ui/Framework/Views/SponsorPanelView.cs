using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// The desktop's stand-in for a rewarded ad: a panel over the whole window with a countdown and a
/// close button. The countdown's end earns the reward; closing earlier forfeits it.
/// </summary>
public sealed class SponsorPanelView : ISponsorPanel
{
    public const string CloseText = "Close";

    readonly Panel root;
    readonly Label countdown;
    SponsorShowing? showing;
    string shownText = "";

    public SponsorPanelView(UiKit kit, Panel layer)
    {
        root = new Panel { Background = new SolidBrush(Palette.Background.color), Visible = false };
        var box = new VerticalStackPanel
        {
            Spacing = 24,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        box.Widgets.Add(Centered(kit.Label("A word from our sponsor", kit.Fonts.Title, Palette.Accent)));
        box.Widgets.Add(Centered(kit.Label("Pipdeck is made by players for players. Stay a moment and your reward is yours.")));
        countdown = Centered(kit.Label(""));
        box.Widgets.Add(countdown);
        Button close = kit.Button(CloseText, Palette.ButtonNo, "SponsorClose");
        close.HorizontalAlignment = HorizontalAlignment.Center;
        close.Click += (_, _) => Close();
        kit.Tooltips.Add(close, new Tooltips.Tooltip("Closes the panel", ["Before the countdown ends, the reward is lost"]) { Key = Tooltips.Tooltip.Escape });
        box.Widgets.Add(close);
        root.Widgets.Add(box);
        layer.Widgets.Add(root);
    }

    static Label Centered(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Center;
        return label;
    }

    public bool IsShowing => showing is { Closed: false };

    public void Present(SponsorShowing next)
    {
        showing = next;
        root.Visible = true;
        ShowText();
    }

    /// <summary>Advances the countdown once per frame with the frame's length.</summary>
    public void Update(float seconds)
    {
        if (!IsShowing) return;
        showing!.Update(seconds);
        ShowText();
    }

    public void Close()
    {
        showing?.Close();
        root.Visible = false;
    }

    void ShowText()
    {
        // Only a changed text is given to the label, so the panel does not lay out every frame.
        if (showing!.Text == shownText) return;
        shownText = showing.Text;
        countdown.Text = shownText;
    }
}
