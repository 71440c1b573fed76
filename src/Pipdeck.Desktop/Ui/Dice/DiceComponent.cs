using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Model;
using DiceModel = Pipdeck.Dice.Dice;
using ProgressBar = Pipdeck.Desktop.Ui.Framework.Widgets.ProgressBar;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>
/// One die: level and multiplier, the face with its pips (spinning in at the roll's animation
/// speed), the points of the last roll, the progress to the next ascension and the buy button.
/// </summary>
public sealed class DiceComponent
{
    public const int FaceSize = 36;
    /// <summary>The width of a die with its texts above and below the face.</summary>
    public const int Width = 74;
    /// <summary>The width of a die with its texts beside the face (a portrait window).</summary>
    public const int CompactWidth = 96;

    public DiceModel? dice;
    public readonly Grid root = new() { RowSpacing = 1, ColumnSpacing = 4, Width = Width };
    public readonly Panel face = new() { Width = FaceSize, Height = FaceSize, HorizontalAlignment = HorizontalAlignment.Center };
    readonly Image image = new() { Id = "Image", Width = FaceSize, Height = FaceSize, Color = new Color(240, 236, 224) };
    readonly Image dots = new() { Id = "Dots", Width = FaceSize, Height = FaceSize };
    public readonly Label rollText, levelText, multiText;
    public readonly UpgradeButton upgradeButton;
    public readonly ProgressBar ascensionProgress;
    readonly DiceSkinSprites<TextureRegion> skins = new(DiceSprites.Load);
    readonly Tweener tweener;
    readonly Main main;
    Subscription? binding;
    int shownFace = 1;

    public DiceComponent(WindowUi ui, Main main, Action click)
    {
        this.main = main;
        tweener = ui.tweener;
        var tiny = new FontItem(ui.kit.Fonts, 12);
        levelText = Centred(ui.kit.Label("", tiny));
        multiText = Centred(ui.kit.Label("", tiny, Palette.TextMuted));
        face.Widgets.Add(image);
        face.Widgets.Add(dots);
        face.TouchDown += (_, _) => click();
        rollText = Centred(ui.kit.Label("", tiny, Palette.Accent));
        rollText.Id = "Text";
        ascensionProgress = new ProgressBar(ui.kit, ui.tweener, 3, Palette.Accent.color, false);
        // The die's button shows the price alone: the row has no room for "upgrade 1x" under each die.
        upgradeButton = new UpgradeButton(ui.kit, tiny);
        upgradeButton.texts.changeBuyText = false;
        upgradeButton.buyableButton.text.Visible = false;
        upgradeButton.button.Id = "UpgradeButton";
        upgradeButton.button.HorizontalAlignment = HorizontalAlignment.Stretch;
        foreach (Widget w in new Widget[] { levelText, multiText, face, rollText, ascensionProgress.root, upgradeButton.button }) root.Widgets.Add(w);
        SetCompact(false);
        NumberNotation.OnChanged += ShowNumbersAgain;
    }

    static Label Centred(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Center;
        return label;
    }

    /// <summary>
    /// Compact: the level, multiplier and points beside the face instead of above and below it, so
    /// a die is wider and much less tall (five rows of dice leave room for the lists in a portrait window).
    /// </summary>
    public void SetCompact(bool compact)
    {
        root.Width = compact ? CompactWidth : Width;
        root.ColumnsProportions.Clear();
        root.RowsProportions.Clear();
        root.ColumnsProportions.Add(compact ? new Proportion(ProportionType.Pixels, FaceSize) : new Proportion(ProportionType.Fill));
        if (compact) root.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        for (int i = 0; i < (compact ? 5 : 6); i++) root.RowsProportions.Add(new Proportion(ProportionType.Auto));
        var align = compact ? HorizontalAlignment.Left : HorizontalAlignment.Center;
        levelText.HorizontalAlignment = multiText.HorizontalAlignment = rollText.HorizontalAlignment = align;
        if (compact)
        {
            Place(face, 0, 0, rows: 3);
            Place(levelText, 0, 1);
            Place(multiText, 1, 1);
            Place(rollText, 2, 1);
            Place(ascensionProgress.root, 3, 0, columns: 2);
            Place(upgradeButton.button, 4, 0, columns: 2);
        }
        else
        {
            Widget[] order = [levelText, multiText, face, rollText, ascensionProgress.root, upgradeButton.button];
            for (int row = 0; row < order.Length; row++) Place(order[row], row, 0);
        }
    }

    static void Place(Widget widget, int row, int column, int rows = 1, int columns = 1)
    {
        Grid.SetRow(widget, row);
        Grid.SetColumn(widget, column);
        Grid.SetRowSpan(widget, rows);
        Grid.SetColumnSpan(widget, columns);
    }

    public void Set(DiceModel die)
    {
        dice = die;
        upgradeButton.Set(die.upgrade);
        binding?.Dispose();
        binding = Subscription.All(
            Subscription.Follow<Action>(LoadSkin, h => die.OnSkinChanged += h, h => die.OnSkinChanged -= h, LoadSkin),
            die.Bind(ShowLevel),
            main.levelsForAscension.Bind(_ => ShowLevel()),
            die.upgrade.value.Bind(UpdateMultiText),
            Subscription.Follow<Action>(PlayAscensionProgressAnimation, h => die.OnAscend += h, h => die.OnAscend -= h));
    }

    /// <summary>The label and the ascension bar, which follow the level, the ascensions and the levels an ascension takes.</summary>
    void ShowLevel()
    {
        UpdateImage();
        UpdateAscensionProgress();
    }

    public void LoadSkin()
    {
        if (dice is null || !skins.Load(dice.skin, dice.skinDots)) return;
        ShowFace(shownFace);
    }

    void ShowFace(int faceNumber)
    {
        shownFace = faceNumber;
        image.Renderable = skins.Face(faceNumber);
        dots.Renderable = skins.Dots(faceNumber);
    }

    /// <summary>The level, multiplier and last roll's points in the notation just chosen.</summary>
    void ShowNumbersAgain()
    {
        if (dice is null) return;
        UpdateImage();
        UpdateMultiText(dice.upgrade.value);
        if (rollText.Text is { Length: > 0 }) rollText.Show(DiceTexts.Roll(dice, shownFace));
    }

    public void UpdateImage()
    {
        if (dice is null) return;
        levelText.Show(DiceTexts.Level(dice));
    }

    public void UpdateMultiText(Value value) => multiText.Show(DiceTexts.Multi(value));

    public void UpdateAscensionProgress()
    {
        if (dice is not null) ascensionProgress.value = dice.GetAscensionProgress();
    }

    public void PlayAscensionProgressAnimation() => ascensionProgress.Complete();

    public void ClickAscend()
    {
        if (dice is not null) Actions.Ascend(dice);
    }

    /// <summary>Shows the rolled face and spins it in over the roll's animation time.</summary>
    public void SetRoll(int faceNumber)
    {
        if (dice is null) return;
        rollText.Show(DiceTexts.Roll(dice, faceNumber));
        ShowFace(faceNumber);
        float animSpeed = (float)main.diceAnimationSpeed.ModValue().ToDouble();
        if (!UiSettings.Animations()) return;
        tweener.Start(new Tween(face, 0, 1, 1 / MathF.Max(animSpeed, 0.01f), Ease.BackOut, t =>
        {
            face.Rotation = (1 - t) * 180;
            face.Scale = new Vector2(0.6f + 0.4f * t);
        }));
    }

    public void Update()
    {
        ascensionProgress.Update();
        upgradeButton.Update();
    }
}
