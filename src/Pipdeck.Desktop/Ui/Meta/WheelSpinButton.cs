using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// A spin button paid with spins: the plain one spins once, the multi-spin puts in
/// max(2, min(spins, ceiling(multiSpins × spins))) spins for a bigger payout. Usable only while
/// the wheel stands still and the spins are there.
/// </summary>
public sealed class WheelSpinButton
{
    public const string SpinText = "Spin";

    public readonly BuyableButton buyableButton;
    public readonly bool multiSpin;
    public LargeNumber multiSpinValue = 1;
    readonly Main main;

    public WheelSpinButton(WindowUi ui, Main main, bool multiSpin)
    {
        this.main = main;
        this.multiSpin = multiSpin;
        buyableButton = new BuyableButton(ui.kit, SpinText, ui.kit.Fonts.Body);
        buyableButton.button.Width = 220;
        buyableButton.button.Height = 52;
        buyableButton.button.Click += (_, _) => ClickSpin();
        main.AddOnInit(() =>
        {
            buyableButton.state.currency = main.spins;
            main.spins.Bind(_ => UpdateMultiSpin());
            main.multiSpins.Bind(_ => UpdateMultiSpin());
            NumberNotation.OnChanged += UpdateMultiSpin;
        });
        ui.EachFrame(buyableButton.button, _ => Update());
        ui.kit.Tooltips.Add(buyableButton.button, () => main.wheel is null ? null
            : new Tooltip(text, ["Costs " + buyableButton.price.Text, "Wheel spins held: " + Format.Number(main.spins.value, 2, 10, true)]));
    }

    public string text => buyableButton.text.Text;

    /// <summary>The multi-spin's stake and label from the spins held now.</summary>
    public void UpdateMultiSpin()
    {
        if (multiSpin)
        {
            multiSpinValue = main.wheel.MultiSpinCost();
            buyableButton.text.Show("Multi Spin " + Format.Number(multiSpinValue, 2, 10, true) + "x");
        }
        buyableButton.SetCost(multiSpinValue);
        buyableButton.price.Show(Plural.Of(Format.Number(multiSpinValue, 2, 10, true), "spin", "spins"));
    }

    /// <summary>Pays the stake and spins; refused (nothing paid) while a spin runs or too few spins are held.</summary>
    public void ClickSpin() => Actions.Spin(multiSpinValue);

    void Update()
    {
        if (main.wheel is null || !buyableButton.button.IsShown()) return;
        buyableButton.state.interactable = !main.wheel.spinning;
        buyableButton.Update();
    }
}
