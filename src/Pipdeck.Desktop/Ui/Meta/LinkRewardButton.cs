using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Foundation;
using Pipdeck.Platform;

using Pipdeck.Desktop.Ui.Framework.Tooltips;
namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// A one-time reward for opening a link: the click pays the gems, opens the link and thanks the
/// player; the button never shows again in this save ("<see cref="id"/>_clicked" is "true").
/// </summary>
public sealed class LinkRewardButton
{
    public const string ThankYou = "Thank you!";

    public readonly string id;
    public readonly int reward;
    public readonly string link;
    public readonly Button button;

    public LinkRewardButton(WindowUi ui, Main main, string id, string link, string label, int reward = 50)
    {
        this.id = id;
        this.link = link;
        this.reward = reward;
        button = ui.kit.Button(label, id: "LinkReward_" + id);
        button.HorizontalAlignment = HorizontalAlignment.Left;
        button.Click += (_, _) => Click(main);
        ui.kit.Tooltips.Add(button, new Tooltip("Opens the page in the browser", ["Pays " + reward + " " + Txt.Get("currency.gems") + ", once"]));
        main.AddOnInit(() => button.Visible = !Clicked(id));
    }

    public static bool Clicked(string id) => Actions.LinkRewardTaken(id);

    public void Click(Main main)
    {
        button.Visible = false;
        Pay(main, id, link, reward);
    }

    /// <summary>Pays once per save: a second click (a double click before the button hides) pays nothing. True when it paid.</summary>
    public static bool Pay(Main main, string id, string link, int reward)
    {
        if (!Actions.TakeLinkReward(id, reward)) return false;
        Util.OpenLink(link);
        PopupHolder.Popup(ThankYou);
        return true;
    }
}
