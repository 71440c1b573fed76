using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// Every achievement in catalog order as a scrolled list, one entry made per frame. Leaving the
/// list hides the entries' level-up badges.
/// </summary>
public sealed class AchievementList
{
    public readonly Func<AchievementDisplay> achievementTemplate;
    public int i;
    public readonly VerticalStackPanel rows = new() { Spacing = 6 };
    public readonly ScrollViewer root;
    public readonly List<AchievementDisplay> displays = new();
    bool shown;

    public AchievementList(WindowUi ui)
    {
        achievementTemplate = () => AchievementDisplay.Entry(ui);
        root = new ScrollViewer { Content = rows, ShowHorizontalScrollBar = false, VerticalAlignment = VerticalAlignment.Stretch };
        ui.OnUpdate += _ => Update();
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
        foreach (AchievementDisplay d in displays) d.Update();
    }
}
