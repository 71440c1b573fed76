using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Ads;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Platform;

using Pipdeck.Desktop.Ui.Framework.Tooltips;
namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// A button that plays an ad and reports only whether it was watched, "True" or "False", in a
/// message: for trying the ad service out. It can be pressed only while an ad is ready.
/// </summary>
public sealed class AdButton
{
    public readonly Button button;
    public readonly Action<bool> OnWatched = watched => PopupHolder.Popup(watched ? "True" : "False");

    public AdButton(WindowUi ui, string text)
    {
        button = ui.kit.Button(text, id: "AdButton");
        button.Click += (_, _) => Actions.WatchAd(OnWatched);
        ui.kit.Tooltips.Add(button, () => new Tooltip("Plays an ad", ["Then says whether it was watched to the end", Ad.adAvailable ? "An ad is ready" : "No ad is ready now"]));
        Ad.OnChangeAvailability += ShowAvailability;
        ShowAvailability();
    }

    void ShowAvailability()
    {
        button.Enabled = Ad.adAvailable;
        button.Opacity = Ad.adAvailable ? 1 : Palette.DisabledOpacity;
    }
}
