/*
 * Lays out one upgrade's texts beside its buy button. The constructor builds an empty card and Set
 * then ties it to an upgrade. From there UpgradeInfoText works out the texts and raises OnChanged,
 * and ShowTexts copies them into the labels.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Model;

using Pipdeck.Desktop.Ui.Framework.Tooltips;
namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>An upgrade's card: name, description, level, value and the next value, its buy button and, once unlocked, the automatic-buy toggle.</summary>
public sealed class UpgradeInfo
{
    public readonly UpgradeInfoText info = new();
    public readonly BesidePanel root;
    public readonly UpgradeButton upgradeButton;
    readonly Label title, desc, level, value;
    readonly CheckButton autoToggle;
    const int ButtonWidth = 170;

    public UpgradeInfo(UiKit kit)
    {
        var texts = new VerticalStackPanel { Spacing = 2 };
        title = kit.Label("", kit.Fonts.Body, Palette.Accent);
        desc = kit.Label("", kit.Fonts.Small, wrap: true);
        level = kit.Label("", kit.Fonts.Small, Palette.TextMuted);
        value = kit.Label("", kit.Fonts.Small);
        // Stays hidden unless Set is given a lock and that lock is open.
        autoToggle = new CheckButton { Content = kit.Label("Auto", kit.Fonts.Small), Visible = false };
        kit.Tooltips.Add(autoToggle, () => new Tooltip("Buys this upgrade by itself",
            ["While ticked, it buys a level whenever the chosen amount is affordable", "Now: " + (autoToggle.IsChecked ? "on" : "off")]));
        var line = new HorizontalStackPanel { Spacing = 16 };
        line.Widgets.Add(level);
        line.Widgets.Add(autoToggle);
        foreach (Widget w in new Widget[] { title, desc, line, value }) texts.Widgets.Add(w);
        upgradeButton = new UpgradeButton(kit);
        upgradeButton.button.Id = "UpgradeButton";
        upgradeButton.button.HorizontalAlignment = HorizontalAlignment.Stretch;
        upgradeButton.button.VerticalAlignment = VerticalAlignment.Center;
        root = new BesidePanel(texts, upgradeButton.button, ButtonWidth)
        {
            Padding = new Myra.Graphics2D.Thickness(10, 6),
            Background = new SolidBrush(Palette.Panel.color),
        };
        // Subscribed before Set can run, so a refresh raised while the upgrade is being bound
        // already reaches the labels.
        info.OnChanged += ShowTexts;
    }

    /// <summary>Binds the card once; later calls keep the first upgrade.</summary>
    public void Set(Upgrade upgrade, Lock? autoToggleLock)
    {
        // A repeated call ends here, so the handlers below are attached at most once.
        if (!info.Set(upgrade)) return;
        // The title is shown here because it is fixed when the upgrade is set, and ShowTexts
        // leaves it out.
        title.Show(info.title);
        upgradeButton.Set(upgrade);
        if (autoToggleLock is null) return;
        // The tick is set before the handler is attached; in the other order, showing an upgrade
        // that already buys by itself would send a SetAutoUpgrade action the player did not make.
        autoToggle.IsChecked = upgrade.autoUpgrade;
        autoToggle.IsCheckedChanged += (_, _) => Actions.SetAutoUpgrade(upgrade, autoToggle.IsChecked);
        autoToggleLock.Bind(() => autoToggle.Visible = autoToggleLock.unlocked);
    }

    void ShowTexts()
    {
        desc.Show(info.desc);
        level.Show(info.level);
        value.Show(info.value);
    }
}
