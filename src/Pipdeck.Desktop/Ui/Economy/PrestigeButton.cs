/*
 * Shows what a prestige would give now and starts one on request. The text and the pressable state
 * are worked out from the game at each OnSecond and after a notation change, the pressable state
 * also when the next deck changes. The colour runs by the frame and only reads that state. A click
 * opens a yes/no popup, and a yes goes through Actions.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Effects;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// Offers the prestige with its gain; pressable only with a full next deck and enough gain; a
/// click asks for confirmation first.
/// </summary>
public sealed class PrestigeButton
{
    public readonly Button button;
    readonly Label text;
    readonly Main main;

    /// <summary>The button's colour cycles while it can be pressed.</summary>
    readonly ColorBounce bounce = new() { speed = 0.8f };
    Color shownColor;

    public PrestigeButton(WindowUi ui, Main main)
    {
        this.main = main;
        UiKit kit = ui.kit;
        button = kit.Button("Prestige", Palette.ButtonNo);
        bounce.colors.AddRange([Palette.ButtonNo.color, Palette.PrestigeGlow.color, Palette.Button.color]);
        bounce.IncrementPos();
        ui.EachFrame(button, Update);
        button.HorizontalAlignment = HorizontalAlignment.Stretch;
        text = (Label)button.Content;
        text.Wrap = true;
        button.Click += (_, _) => Click();
        main.OnSecond += UpdateText;
        // A notation change before init is skipped; the init callback below writes the text
        // itself.
        NumberNotation.OnChanged += () => { if (main.inited) UpdateText(); };
        main.AddOnInit(() =>
        {
            main.nextDeck.Bind(UpdateButton);
            UpdateText();
        });
    }

    void Update(float seconds)
    {
        // Leaves early while hidden or when the bounce gives no new colour, so a brush is made
        // only for a colour that differs from the shown one.
        if (!button.IsShown() || bounce.Update(seconds, button.Enabled) is not Color color || color == shownColor) return;
        shownColor = color;
        button.Background = new SolidBrush(color);
    }

    LargeNumber Gain() => main.CalcPrestige();

    /// <summary>
    /// With 52 cards, a gain of 199 leaves the button disabled and 200 enables it.
    /// </summary>
    public void UpdateButton() => button.Enabled = PrestigeTexts.CanPrestige(main.nextDeck.cards.Count, Gain());

    public void UpdateText()
    {
        text.Show(PrestigeTexts.Button(Gain()));
        UpdateButton();
    }

    public void Click()
    {
        string question = PrestigeTexts.Confirmation(Gain(), main.spins.value > 0);
        PopupHolder.Popup(question, yes => { if (yes) Actions.Prestige(); }, true);
    }
}
