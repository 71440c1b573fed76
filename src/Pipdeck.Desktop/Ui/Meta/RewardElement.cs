/*
 * Lists what an ad reward can pay and how likely it is, as two labels per reward in a two-column
 * grid. The container waits for init, because the rewards come from adRewardHandler, then makes
 * the rows and refreshes them on OnSecond. A row owns its labels but not their place: the
 * container sets row and column. Rows also rewrite themselves when the number notation changes.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>One row of the reward table: what the reward pays now ("Name") and its chance ("Chance"), refreshed every second.</summary>
public sealed class RewardElement
{
    public AdReward? adReward;
    public readonly Label nameText, chanceText;

    public RewardElement(WindowUi ui)
    {
        nameText = ui.kit.Label("", ui.kit.Fonts.Small);
        nameText.Id = "Name";
        chanceText = ui.kit.Label("", ui.kit.Fonts.Small, Palette.Accent);
        chanceText.Id = "Chance";
        chanceText.HorizontalAlignment = HorizontalAlignment.Right;
        NumberNotation.OnChanged += UpdateText;
    }

    public void Set(AdReward reward)
    {
        adReward = reward;
        UpdateText();
    }

    public void UpdateText()
    {
        // The notation can change between the constructor, which subscribes, and Set, when there
        // is no reward to show yet.
        if (adReward is null) return;
        nameText.Show(BonusTexts.RewardName(adReward));
        // The chance is a normalized share turned into a percentage, so 0.25 reads as 25%.
        chanceText.Show(BonusTexts.RewardChance(adReward));
    }
}

/// <summary>The reward table: one row per ad reward, in order, with the name left and the chance right.</summary>
public sealed class RewardElementContainer
{
    public readonly Grid root = new() { ColumnSpacing = 24, RowSpacing = 4 };
    public readonly List<RewardElement> elements = new();

    public RewardElementContainer(WindowUi ui, Main main)
    {
        root.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        root.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        main.AddOnInit(() =>
        {
            foreach (AdReward reward in main.adRewardHandler.adRewards)
            {
                var element = new RewardElement(ui);
                // The count before this element is added is its row: the first reward gets row 0,
                // the second row 1. Adding the element earlier would shift the rows by one.
                int row = elements.Count;
                Grid.SetRow(element.nameText, row);
                Grid.SetRow(element.chanceText, row);
                Grid.SetColumn(element.chanceText, 1);
                root.Widgets.Add(element.nameText);
                root.Widgets.Add(element.chanceText);
                element.Set(reward);
                elements.Add(element);
            }
            // Subscribed after the loop, once the rows exist; while the table is out of sight the
            // work is skipped, and the next second in sight brings the texts up to date.
            main.OnSecond += () => { if (root.IsShown()) foreach (RewardElement e in elements) e.UpdateText(); };
        });
    }
}
