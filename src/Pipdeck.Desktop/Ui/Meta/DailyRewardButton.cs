using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Ads;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The bonus tab's reward button ("Text" on it): takes the free daily reward while it is due,
/// else offers an ad reward while ads are left and one is ready. Under it a line says why ad
/// rewards cannot be taken (switched off, or the next one still loading).
/// </summary>
public sealed class DailyRewardButton
{
    public const string Badge = "bonus";

    public readonly Button button;
    public readonly Label text;
    public readonly Label adStatus;
    public readonly VerticalStackPanel root = new() { Spacing = 4 };
    readonly Main main;

    public DailyRewardButton(WindowUi ui, Main main)
    {
        this.main = main;
        button = ui.kit.Button("", id: "DailyRewardButton");
        button.Width = 420;
        button.Padding = new Thickness(14, 10);
        button.HorizontalAlignment = HorizontalAlignment.Left;
        text = (Label)button.Content;
        text.Wrap = true;
        text.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center;
        text.HorizontalAlignment = HorizontalAlignment.Stretch;
        button.Click += (_, _) => Click();
        adStatus = ui.kit.Label("", ui.kit.Fonts.Small, Palette.TextMuted, wrap: true);
        adStatus.Id = "AdStatus";
        root.Widgets.Add(button);
        root.Widgets.Add(adStatus);
        ui.EachFrame(root, _ => Update());
    }

    public void Click()
    {
        if (main.adRewardHandler is null) return;
        NotificationIcon.Get(Badge)?.Hide();
        Actions.TakeReward();
    }

    void Update()
    {
        if (main.adRewardHandler is null || !root.IsShown()) return;
        var (label, interactable) = BonusTexts.DailyButton(main.adRewardHandler, Ad.adAvailable, Ad.adsEnabled);
        text.Show(label);
        if (button.Enabled != interactable)
        {
            button.Enabled = interactable;
            button.Opacity = interactable ? 1 : Palette.DisabledOpacity;
        }
        string status = BonusTexts.AdStatus(main.adRewardHandler, Ad.adsEnabled, Ad.adAvailable);
        adStatus.Show(status);
        adStatus.Visible = status != "";
    }
}
