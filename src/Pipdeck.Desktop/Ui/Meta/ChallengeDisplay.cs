using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Meta;
using Pipdeck.Platform;

using Pipdeck.Desktop.Ui.Framework.Tooltips;
namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// One challenge: its title ("Text"), handicaps ("Desc"), reward ("Reward") and best run
/// ("HighestLevel"), and a button ("Button") that works once the challenge's lock opens, with
/// the unlock condition ("Panel"/"Text") shown while it is locked. The button chooses the
/// challenge for the next run and closes the challenge window, unless it is given another action.
/// </summary>
public sealed class ChallengeDisplay
{
    public const string ModalName = "challenge";
    public const string SelectText = "Select";

    public Challenge? challenge;
    public readonly Label title, desc, reward, highestLevel, lockText;
    public readonly Button button;
    public readonly Label buttonText;
    public LockButton? lockButton;
    readonly Panel lockPanel;
    public readonly VerticalStackPanel root = new()
    {
        Spacing = 3,
        Padding = new Thickness(10, 6),
        Background = new SolidBrush(Palette.PanelShade.color),
    };
    readonly Main main;
    Action? click;

    public ChallengeDisplay(WindowUi ui, Main main)
    {
        this.main = main;
        title = Named(ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent), "Text");
        desc = Named(ui.kit.Label("", ui.kit.Fonts.Small, wrap: true), "Desc");
        reward = Named(ui.kit.Label("", ui.kit.Fonts.Small, Palette.Accent, wrap: true), "Reward");
        highestLevel = Named(ui.kit.Label("", ui.kit.Fonts.Small, Palette.TextMuted, wrap: true), "HighestLevel");
        button = ui.kit.Button(SelectText, id: "Button");
        button.Padding = new Thickness(12, 4);
        button.HorizontalAlignment = HorizontalAlignment.Left;
        buttonText = (Label)button.Content;
        buttonText.Font = ui.kit.Fonts.Small.Get();
        lockText = Named(ui.kit.Label("", ui.kit.Fonts.Small, Palette.TextMuted, wrap: true), "Text");
        lockPanel = new Panel { Id = "Panel" };
        lockPanel.Widgets.Add(lockText);
        // The lock's explanation wraps beside the button.
        var buttonRow = new BesidePanel(lockPanel, button, sideFirst: true) { spacing = 12 };
        lockText.VerticalAlignment = VerticalAlignment.Center;
        foreach (Widget w in new Widget[] { title, desc, reward, highestLevel, buttonRow }) root.Widgets.Add(w);
        button.Click += (_, _) => click?.Invoke();
        ui.kit.Tooltips.Add(button, () => ButtonTooltip(buttonText.Text));
        main.OnDrawCard += () => { if (challenge is not null && main.challengeHandler.activeChallenge == challenge) Refresh(); };
        main.AddOnInit(() => main.challengeHandler.OnChallengeChanged += () => { if (challenge is { isDaily: true }) Refresh(); });
        NumberNotation.OnChanged += () => { if (challenge is not null) Refresh(); };
    }

    /// <summary>What the button does by what it reads: choose a challenge, abort this run's, or take back the next run's.</summary>
    public static Tooltip? ButtonTooltip(string label) => label switch
    {
        SelectText => new Tooltip("Chooses this challenge", ["It starts with your next prestige"]),
        ActiveChallenge.AbortText => new Tooltip("Ends this run's challenge", ["Its unlocks stay and the world returns to normal; asks first"]),
        ActiveChallenge.RemoveText => Tooltip.Does("Takes back the challenge chosen for the next run"),
        _ => null,
    };

    static Label Named(Label label, string id)
    {
        label.Id = id;
        return label;
    }

    /// <summary>Replaces what the button does (the current and next challenge use it to abort and remove).</summary>
    public void SetClick(Action action) => click = action;

    public void Set(Challenge c)
    {
        challenge = c;
        Refresh();
        click = () =>
        {
            Actions.SelectChallenge(c);
            ModalController.CloseModal(ModalName);
        };
        if (lockButton is null) lockButton = new LockButton(button, lockPanel, c.loc);
        else lockButton.Set(c.loc);
        button.Visible = true;
    }

    void Refresh()
    {
        ChallengeTexts t = ChallengeTexts.For(challenge!, main);
        title.Show(t.Title);
        desc.Show(t.Desc);
        reward.Show(t.Reward);
        reward.Visible = t.Reward != "";
        highestLevel.Show(t.HighestLevel);
        lockText.Show(t.LockText);
    }
}
