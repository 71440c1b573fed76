using Myra.Graphics2D.UI;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>The buttons of one saved preset: loading it into the next deck, and deleting it after a question.</summary>
public sealed class CardPilePresetComponent(CardPileComponent pile)
{
    public readonly CardPileComponent cardPileComponent = pile;

    public void ClickLoad()
    {
        if (cardPileComponent.cardPile is CardPile preset) Actions.LoadDeckPreset(preset);
    }

    public void ClickDelete()
    {
        if (cardPileComponent.cardPile is not CardPile preset) return;
        // The row may show another preset by the time the question is answered; the one asked about is deleted.
        PopupHolder.Popup(CardTexts.DeletePresetQuestion, yes => { if (yes) Actions.DeleteDeckPreset(preset); }, true);
    }
}

/// <summary>
/// The button that saves the next deck as a new preset. The "presetAmount" upgrade is sold as more
/// preset slots, so the button allows as many presets as its value and is disabled at that many.
/// </summary>
public sealed class SavePresetButton
{
    readonly Action<string, bool> show;

    /// <param name="show">Writes the button's label and whether it can be clicked.</param>
    public SavePresetButton(Action<string, bool> show)
    {
        this.show = show;
        Main main = Main.instance;
        main.OnDeckPresetsChanged += Refresh;
        main.presetAmount.value.Bind(_ => Refresh());
    }

    public static int Limit() => (int)Math.Floor(Main.instance.presetAmount.value.ModValue().ToDouble());

    public static bool CanSave() => Main.instance.deckPresets.Count < Limit();

    public void Refresh()
    {
        int count = Main.instance.deckPresets.Count;
        show("Save as preset (" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Limit().ToString(System.Globalization.CultureInfo.InvariantCulture) + ")", CanSave());
    }

    public void Click()
    {
        if (CanSave()) Actions.SaveDeckPreset();
    }
}

/// <summary>One row per saved deck preset, in order: its name, its cards one per type, load and delete.</summary>
public sealed class PresetContainer
{
    public readonly ObjectPooler pooler;
    readonly Dictionary<Widget, (Label Text, CardPileComponent Pile)> rows = new();

    /// <param name="makeRow">Builds a row: its root, its name label ("Text") and its pile view ("CardPile").</param>
    public PresetContainer(Container list, Func<(Widget Row, Label Text, CardPileComponent Pile)> makeRow)
    {
        pooler = new ObjectPooler("presets", list, () =>
        {
            var (row, text, pile) = makeRow();
            rows[row] = (text, pile);
            return row;
        });
        Main.instance.OnDeckPresetsChanged += UpdateList;
        UpdateList();
    }

    public void UpdateList()
    {
        pooler.DestroyAll();
        foreach (CardPile preset in Main.instance.deckPresets)
        {
            var (text, pile) = rows[pooler.Create()];
            text.ShowPlain(preset.name);
            pile.Set(preset);
        }
        pooler.container.InvalidateMeasure();
    }
}
