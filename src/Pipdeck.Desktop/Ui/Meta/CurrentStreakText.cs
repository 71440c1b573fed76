/*
 * Shows the daily-claim streak on a label that stays empty until init, since its text is read from
 * adRewardHandler; from then on the game's OnSecond rewrites it.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>The daily-claim streak, refreshed every second.</summary>
public sealed class CurrentStreakText
{
    public readonly Label text;

    public CurrentStreakText(WindowUi ui, Main main)
    {
        text = ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent);
        main.AddOnInit(() =>
        {
            text.Show(BonusTexts.Streak(main.adRewardHandler));
            main.OnSecond += () => text.Show(BonusTexts.Streak(main.adRewardHandler));
        });
    }
}
