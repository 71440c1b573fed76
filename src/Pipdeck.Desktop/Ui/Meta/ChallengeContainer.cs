using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The challenge window's list: today's daily challenge (behind its lock), then one display per
/// challenge, made one a frame; each challenge after the first stays hidden until the one before it is unlocked.
/// </summary>
public sealed class ChallengeContainer
{
    public readonly Hidelock hidelock = new();
    public readonly VerticalStackPanel rows = new() { Spacing = 8 };
    public readonly ScrollViewer root;
    public SlowActivateChildrenCustom<Challenge>? sacc;
    public int i;

    public ChallengeContainer(WindowUi ui, Main main)
    {
        root = new FittedScrollViewer(rows);
        var daily = new DailyChallengeDisplay(ui, main);
        rows.Widgets.Add(daily.challengeDisplay.root);
        hidelock.Add("dailyChallenge", show => Show(daily.challengeDisplay.root, show)).Init();
        main.AddOnInit(() =>
        {
            List<Challenge> challenges = main.challengeHandler.challenges;
            sacc = new SlowActivateChildrenCustom<Challenge>(challenges, c => Add(ui, main, c, challenges), rows.InvalidateMeasure);
        });
        ui.EachFrame(root, seconds => sacc?.Update(seconds));
    }

    void Add(WindowUi ui, Main main, Challenge c, List<Challenge> challenges)
    {
        var display = new ChallengeDisplay(ui, main);
        display.Set(c);
        rows.Widgets.Add(display.root);
        if (i > 0) hidelock.Add(challenges[i - 1].loc.name, show => Show(display.root, show)).Init();
        i++;
    }

    static void Show(Widget widget, bool show)
    {
        widget.Visible = show;
        widget.Parent?.InvalidateMeasure();
    }
}
