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
/// The banner shown when any achievement gains a level: it pops in (0.5 s, back easing), stays 3
/// seconds and pops out (0.25 s); a click on it closes it at once. It lies over the bottom of the
/// dice area (<see cref="placeOver"/>; the window's bottom without one) and lets every click through
/// to what is under it, so for those seconds the tabs stay in view and the dice stay usable.
/// </summary>
public sealed class AchievementUnlockedDisplay
{
    public const string Heading = "Achievement reached!";

    public readonly AchievementDisplay achievementDisplay;
    /// <summary>The banner; a click on it closes it.</summary>
    public readonly VerticalStackPanel button;
    public readonly AchievementBanner banner = new();
    /// <summary>The area (in interface units) whose bottom the banner lies over; null for the whole window.</summary>
    public Func<Rectangle?>? placeOver;
    const int BannerWidth = 460;
    /// <summary>The banner keeps this far from its area's edges (at least the popup holder's margin).</summary>
    const int Gap = WindowUi.HolderMargin + 4;
    readonly Tweener tweener;
    readonly WindowUi ui;

    public AchievementUnlockedDisplay(WindowUi ui)
    {
        tweener = ui.tweener;
        this.ui = ui;
        var content = new PassThroughStack
        {
            Id = "AchievementBanner",
            Spacing = 2,
            Padding = new Thickness(14, 8, 14, 14),
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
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
        // The banner lets clicks through; one that lands on it also closes it.
        ui.desktop.TouchDown += (_, _) =>
        {
            if (button.Visible && ui.desktop.TouchPosition is Point touch && button.ContainsGlobalPoint(touch) && banner.Tap()) Deactivate();
        };
        Achievement.OnAnyUnlocked += Set;
        ui.EachFrame(button, seconds =>
        {
            if (banner.Update(seconds)) Deactivate();
            if (button.Visible) Place();
        });
    }

    /// <summary>Centres the banner over the bottom of its area, as wide as the area allows.</summary>
    void Place()
    {
        Point window = ui.LayoutSize;
        Rectangle area = placeOver?.Invoke() ?? new Rectangle(Point.Zero, window);
        int width = Math.Min(BannerWidth, Math.Min(area.Width, window.X) - 2 * Gap);
        if (button.Width != width) button.Width = width;
        // A measure counts the margin that places the banner; its own height is without it.
        int height = button.Measure(new Point(width, window.Y)).Y - button.Margin.Top - button.Margin.Bottom;
        int holder = WindowUi.HolderMargin;
        int left = Math.Clamp(area.Center.X - width / 2, 0, Math.Max(0, window.X - width)) - holder;
        int top = Math.Clamp(area.Bottom - height - Gap, 0, Math.Max(0, window.Y - height)) - holder;
        var margin = new Thickness(Math.Max(0, left), Math.Max(0, top), 0, 0);
        if (button.Margin != margin) button.Margin = margin;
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
        Place();
        banner.Show();
        tweener.Start(new Tween(button, 0, 1, 0.5f, Ease.BackOut, s => button.Scale = new Vector2(s)));
    }

    public void Deactivate()
    {
        Tween tween = tweener.Start(new Tween(button, 1, 0, 0.25f, Ease.BackIn, s => button.Scale = new Vector2(s)));
        tween.OnComplete += () => button.Visible = false;
    }
}

/// <summary>A stack that takes no clicks, nor do its children: they reach the widgets under it.</summary>
public sealed class PassThroughStack : VerticalStackPanel
{
    public override Widget? HitTest(Point p) => null;

    public override bool InputFallsThrough(Point localPos) => true;
}
