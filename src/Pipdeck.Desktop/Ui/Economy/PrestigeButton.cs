using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// Offers the prestige with its gain; pressable only with a full next deck and enough gain; a
/// click asks for confirmation first.
/// </summary>
public sealed partial class PrestigeButton
{
    public readonly Button button;
    readonly Label text;
    readonly Main main;

    public PrestigeButton(UiKit kit, Main main)
    {
        this.main = main;
        button = kit.Button("Prestige", Palette.ButtonNo);
        button.HorizontalAlignment = HorizontalAlignment.Stretch;
        text = (Label)button.Content;
        text.Wrap = true;
        button.Click += (_, _) => Click();
        main.OnSecond += UpdateText;
        main.AddOnInit(() =>
        {
            main.nextDeck.OnChanged += UpdateButton;
            UpdateText();
        });
    }

    LargeNumber Gain()
    {
        LargeNumber gain = LargeNumber.Zero;
        CalcPrestige(ref gain);
        return gain;
    }

    public void UpdateButton() => button.Enabled = PrestigeTexts.CanPrestige(main.nextDeck.cards.Count, Gain());

    public void UpdateText()
    {
        text.Show(PrestigeTexts.Button(Gain()));
        UpdateButton();
    }

    public void Click()
    {
        string question = PrestigeTexts.Confirmation(Gain(), main.spins.value > 0);
        PopupHolder.Popup(question, yes => { if (yes) Prestige(); }, true);
    }

    /// <summary>The prestige gain (<c>Main.CalcPrestige()</c>); left at 0 until the prestige operation exists.</summary>
    partial void CalcPrestige(ref LargeNumber gain);

    /// <summary>Runs the prestige (<c>Main.Prestige()</c>) once confirmed.</summary>
    partial void Prestige();
}
