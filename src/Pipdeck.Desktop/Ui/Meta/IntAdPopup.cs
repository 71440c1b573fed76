/*
 * Asks whether to play an ad and accepts by itself when its countdown runs out. The constructor
 * builds the widgets and registers Update to run each frame; Update lowers the counter, rewrites
 * the countdown line and raises the same YesClicked event as the yes button. The popup neither
 * plays the ad nor closes itself: whoever listens to YesClicked and NoClicked does that, and
 * Destroyed must be called at the end to stop the countdown.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The ad question as a popup that answers itself: "Ad plays in N seconds." counts down from 7
/// and then presses yes; no (or Escape) declines as on any question.
/// </summary>
public sealed class IntAdPopup : IPopupForm
{
    public const string TemplateName = "adPopup";
    public const float Seconds = 7;

    public float counter = Seconds;
    public readonly Label autoText;
    public readonly Button yesButton;
    readonly Label text;
    readonly Button no;
    readonly WindowUi ui;

    public IntAdPopup(WindowUi ui)
    {
        this.ui = ui;
        UiKit kit = ui.kit;
        text = kit.Label("", wrap: true);
        text.Id = "Text";
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center;
        autoText = kit.Label("", kit.Fonts.Small, Palette.TextMuted);
        autoText.HorizontalAlignment = HorizontalAlignment.Center;
        yesButton = kit.Button(PopupForm.OkText, id: "YesButton");
        no = kit.Button(PopupForm.NoText, Palette.ButtonNo, "NoButton");
        yesButton.Click += (_, _) => YesClicked?.Invoke();
        no.Click += (_, _) => NoClicked?.Invoke();
        kit.Tooltips.Add(yesButton, Tooltip.Does("Plays the ad now"));
        kit.Tooltips.Add(no, Tooltip.Does("Declines the ad", Tooltip.Escape));
        var buttons = new HorizontalStackPanel { Id = "Panel", Spacing = 24, HorizontalAlignment = HorizontalAlignment.Center };
        buttons.Widgets.Add(yesButton);
        buttons.Widgets.Add(no);
        VerticalStackPanel box = kit.Box(520);
        box.Widgets.Add(text);
        box.Widgets.Add(autoText);
        box.Widgets.Add(buttons);
        Root = box;
        ui.EachFrame(Root, Update);
        // Writes the full seven seconds before the first frame; a step of 0 leaves the counter as
        // it is, so YesClicked cannot be raised here.
        Update(0);
    }

    /// <summary>The countdown text for <paramref name="seconds"/> left.</summary>
    public static string CountdownText(float seconds) => "Ad plays in " + Plural.Of(Format.Number(seconds, 0, 10, true), "second", "seconds") + ".";

    void Update(float seconds)
    {
        // Once the counter has run out nothing more happens, so the countdown raises YesClicked a
        // single time even if the popup stays up for further frames.
        if (counter <= 0) return;
        counter -= seconds;
        // The last step usually overshoots, for example 0.010 left minus a frame of 0.016 gives
        // -0.006, which is shown as 0.
        autoText.Show(CountdownText(Math.Max(0, counter)));
        if (counter <= 0) YesClicked?.Invoke();
    }

    public Widget Root { get; }

    public event Action? YesClicked;
    public event Action? NoClicked;

    public void SetText(string message) => text.ShowPlain(message);

    public void ShowNoButton(bool show) => no.Visible = show;

    public void SetYesLabel(string label) => ((Label)yesButton.Content).Text = label;

    /// <summary>
    /// Without this the frame callback would go on counting after the popup is gone and would still
    /// answer yes.
    /// </summary>
    public void Destroyed() => ui.StopEachFrame(Update);
}
