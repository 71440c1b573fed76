using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// Every achievement in catalog order as a scrolled list, one entry made per frame. Once all are
/// there, entries scrolled out of view give way to placeholders, since the list is not virtualised.
/// Leaving the list hides the entries' level-up badges.
/// </summary>
public sealed class AchievementList
{
    public readonly Func<AchievementDisplay> achievementTemplate;
    public int i;
    public readonly VerticalStackPanel rows = new() { Spacing = 6 };
    public readonly ScrollViewer root;
    public readonly List<AchievementDisplay> displays = new();
    readonly ScrollListViewport viewport;
    bool shown, tracking;

    public AchievementList(WindowUi ui)
    {
        achievementTemplate = () => AchievementDisplay.Entry(ui);
        root = new FittedScrollViewer(rows);
        viewport = new ScrollListViewport(root, rows);
        ui.EachFrame(root, _ => Update());
    }

    public void SpawnAchievement(Achievement a)
    {
        AchievementDisplay display = achievementTemplate();
        display.achievement = a;
        rows.Widgets.Add(display.root);
        display.Start();
        displays.Add(display);
    }

    void Update()
    {
        if (i < Achievement.achievements.Count) SpawnAchievement(Achievement.achievements[i++]);
        bool nowShown = root.IsShown();
        if (shown && !nowShown)
            foreach (AchievementDisplay d in displays) d.OnDisable();
        shown = nowShown;
        if (!nowShown) return;
        if (!tracking && i == Achievement.achievements.Count)
        {
            tracking = true;
            foreach (AchievementDisplay d in displays) viewport.Track(d.root);
        }
        if (tracking) viewport.Update();
        foreach (AchievementDisplay d in displays)
            if (d.root.Visible) d.Update();
    }
}
