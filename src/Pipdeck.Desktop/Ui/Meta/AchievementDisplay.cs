using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Meta;
using Pipdeck.Model;
using ProgressBar = Pipdeck.Desktop.Ui.Framework.Widgets.ProgressBar;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// One achievement: a checkmark that turns opaque at the maximum level, the title and level, the
/// description and reward of the next level and a progress bar; a badge ("Notification") on its
/// corner shows after a level-up until the list is left. Each part is optional.
/// </summary>
public sealed class AchievementDisplay
{
    public string achievementName = "";
    public Achievement? achievement;
    public Label? title, level, reward, desc;
    public Label? checkmark;
    public ProgressBar? progress;
    public bool subscribeToEvents = true;
    public Badge? notificationIcon;
    public readonly Panel root;
    Achievement? subscribed;
    Subscription? binding;

    /// <summary>An entry of the achievement list, with every part and its own badge.</summary>
    public static AchievementDisplay Entry(WindowUi ui)
    {
        var d = new AchievementDisplay(new Panel
        {
            Background = new SolidBrush(Palette.PanelShade.color),
            Padding = new Thickness(10, 6),
            HorizontalAlignment = HorizontalAlignment.Stretch,
        });
        var row = new HorizontalStackPanel { Spacing = 12 };
        d.checkmark = ui.kit.Label("✓", ui.kit.Fonts.Title, Palette.Accent);
        d.checkmark.VerticalAlignment = VerticalAlignment.Center;
        d.checkmark.Width = 28;
        row.Widgets.Add(d.checkmark);
        var texts = new VerticalStackPanel { Spacing = 3 };
        var head = new HorizontalStackPanel { Spacing = 16 };
        d.title = ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent);
        d.level = ui.kit.Label("", ui.kit.Fonts.Small, Palette.TextMuted);
        d.level.VerticalAlignment = VerticalAlignment.Center;
        head.Widgets.Add(d.title);
        head.Widgets.Add(d.level);
        texts.Widgets.Add(head);
        d.desc = ui.kit.Label("", ui.kit.Fonts.Small, wrap: true);
        d.reward = ui.kit.Label("", ui.kit.Fonts.Small, Palette.Accent, wrap: true);
        texts.Widgets.Add(d.desc);
        texts.Widgets.Add(d.reward);
        d.progress = new ProgressBar(ui.kit, ui.tweener, 20, Palette.Button.color, true);
        texts.Widgets.Add(d.progress.root);
        row.Widgets.Add(texts);
        StackPanel.SetProportionType(texts, ProportionType.Fill);
        d.root.Widgets.Add(row);
        d.notificationIcon = ui.AddBadge(d.root, "");
        d.notificationIcon.Show("!");
        return d;
    }

    public AchievementDisplay(Panel root)
    {
        this.root = root;
        NumberNotation.OnChanged += () =>
        {
            SetProgress();
            SetTexts();
        };
    }

    /// <summary>The first activation: shows the achievement set from code, else the one named <see cref="achievementName"/>.</summary>
    public void Start()
    {
        Achievement? shown = achievement is { name: not "" } ? achievement : Achievement.Get(achievementName);
        if (shown is not null) Set(shown);
    }

    public void Set(Achievement a)
    {
        achievement = a;
        // The subscription follows the achievement it was made on, not the field: the list sets
        // the field before the first activation binds it.
        if (subscribeToEvents && subscribed != a)
        {
            subscribed = a;
            binding?.Dispose();
            binding = a.Bind(OnChange, OnLevelup);
        }
        title?.Show(AchievementTexts.Title(a));
        SetProgress();
        SetTexts();
    }

    void OnChange(Achievement _)
    {
        if (progress is not null) SetProgress();
    }

    void OnLevelup(Achievement _)
    {
        SetTexts();
        progress?.Complete();
        notificationIcon?.Show();
    }

    public void SetProgress()
    {
        if (achievement is null || progress is null) return;
        (progress.text, progress.value) = AchievementTexts.Progress(achievement);
    }

    public void SetTexts()
    {
        if (achievement is null) return;
        level?.Show(AchievementTexts.Level(achievement));
        reward?.Show(AchievementTexts.Reward(achievement));
        if (reward is not null) reward.Visible = reward.Text != "";
        desc?.Show(AchievementTexts.Desc(achievement));
        if (checkmark is not null) checkmark.TextColor = Palette.Accent.color * AchievementTexts.CheckmarkAlpha(achievement);
    }

    /// <summary>The entry left the screen: its badge goes.</summary>
    public void OnDisable() => notificationIcon?.Hide();

    /// <summary>Once per frame while shown: eases the bar.</summary>
    public void Update() => progress?.Update();
}
