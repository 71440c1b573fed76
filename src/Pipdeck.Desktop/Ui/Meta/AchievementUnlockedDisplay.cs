using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// The banner at the top of the window when any achievement gains a level: it pops in (0.5 s,
/// back easing), stays 3 seconds and pops out (0.25 s); a click closes it at once.
/// </summary>
public sealed class AchievementUnlockedDisplay
{
    public const string Heading = "Achievement reached!";

    public readonly AchievementDisplay achievementDisplay;
    /// <summary>The banner; a click on it closes it.</summary>
    public readonly VerticalStackPanel button;
    public readonly AchievementBanner banner = new();
    readonly Tweener tweener;

    public AchievementUnlockedDisplay(WindowUi ui)
    {
        tweener = ui.tweener;
        var content = new VerticalStackPanel
        {
            Id = "AchievementBanner",
            Spacing = 2,
            Width = 460,
            Padding = new Thickness(14, 8, 14, 14),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Top,
            Margin = new Thickness(0, 12, 0, 0),
            Background = new SolidBrush(Palette.Panel.color),
            Border = new SolidBrush(Palette.Accent.color),
            BorderThickness = new Thickness(2),
            Visible = false,
        };
        Label heading = ui.kit.Label(Heading, ui.kit.Fonts.Small, Palette.TextMuted);
        heading.HorizontalAlignment = HorizontalAlignment.Center;
        content.Widgets.Add(heading);
        // The banner shows what the level just reached took and gave; it does not follow the achievement.
        achievementDisplay = new AchievementDisplay(new Panel())
        {
            subscribeToEvents = false,
            title = Centred(ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent)),
            desc = Centred(ui.kit.Label("", ui.kit.Fonts.Small)),
            reward = Centred(ui.kit.Label("", ui.kit.Fonts.Small, Palette.Accent)),
        };
        content.Widgets.Add(achievementDisplay.title);
        content.Widgets.Add(achievementDisplay.desc);
        content.Widgets.Add(achievementDisplay.reward);
        button = content;
        button.TouchDown += (_, _) => { if (banner.Tap()) Deactivate(); };
        Achievement.OnAnyUnlocked += Set;
        ui.EachFrame(button, seconds => { if (banner.Update(seconds)) Deactivate(); });
    }

    static Label Centred(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Center;
        return label;
    }

    /// <summary>Called before the level rises, so "the next level" is the one just reached.</summary>
    public void Set(Achievement a)
    {
        achievementDisplay.Set(a);
        button.Visible = true;
        banner.Show();
        tweener.Start(new Tween(button, 0, 1, 0.5f, Ease.BackOut, s => button.Scale = new Vector2(s)));
    }

    public void Deactivate()
    {
        Tween tween = tweener.Start(new Tween(button, 1, 0, 0.25f, Ease.BackIn, s => button.Scale = new Vector2(s)));
        tween.OnComplete += () => button.Visible = false;
    }
}
