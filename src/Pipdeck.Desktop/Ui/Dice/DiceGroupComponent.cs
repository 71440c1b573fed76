using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Dice;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>
/// One dice row: its pooled die views (view i shows die i; later dice appear as the one before
/// reaches level 10 or ascends, and every owned die is shown), and after each roll the combination and the points, popping in
/// with the row's effect ("Pair", "Triplet", "Fullhouse", "Five") and the shake step.
/// </summary>
public sealed class DiceGroupComponent
{
    /// <summary>How far the row swells for each combination effect.</summary>
    static readonly Dictionary<string, float> EffectScale = new() { ["Pair"] = 1.04f, ["Triplet"] = 1.08f, ["Fullhouse"] = 1.12f, ["Five"] = 1.2f };

    public DiceGroup? diceGroup;
    public RollData? nextRollData;
    /// <summary>The combination's column beside the dice (landscape) or its line above them (compact).</summary>
    public const int LabelsWidth = 66;
    public const int Spacing = 4;
    public const int DiceSpacing = 3;

    public readonly Grid root = new() { ColumnSpacing = Spacing, RowSpacing = 1 };
    public readonly HorizontalStackPanel diceHolder = new() { Id = "Dice", Spacing = DiceSpacing };
    public readonly ObjectPooler pooler;
    Subscription? binding;
    public readonly Label comboText, pointsText;
    readonly FlowPanel labels = new() { spacing = 8, rowSpacing = 0 };
    public readonly List<DiceComponent> views = new();
    readonly Main main;
    readonly Tweener tweener;

    public DiceGroupComponent(WindowUi ui, Main main, Action click, int index)
    {
        this.main = main;
        tweener = ui.tweener;
        // Long names ("Four of a kind") wrap inside the narrow label column.
        comboText = ui.kit.Label("", new FontItem(ui.kit.Fonts, 13), Palette.Accent, wrap: true);
        comboText.Id = "Text";
        pointsText = ui.kit.Label("", ui.kit.Fonts.Small);
        pointsText.Id = "PointsText";
        comboText.Scale = pointsText.Scale = Vector2.Zero;
        // They pop in from the left edge of their column, so the overshoot never leaves the window.
        comboText.TransformOrigin = pointsText.TransformOrigin = new Vector2(0, 0.5f);
        labels.Widgets.Add(comboText);
        labels.Widgets.Add(pointsText);
        root.Widgets.Add(labels);
        root.Widgets.Add(diceHolder);
        pointsFont = ui.kit.Fonts.Small;
        SetCompact(false);
        pooler = new ObjectPooler("diceRow" + index, diceHolder, () =>
        {
            var view = new DiceComponent(ui, main, click);
            view.SetCompact(compact);
            views.Add(view);
            return view.root;
        });
        main.AddOnInit(() => main.gameLoop.OnAnimationFinished += _ => ShowScore());
        NumberNotation.OnChanged += () => { if (shownRoll is RollData roll) ShowTexts(roll); };
    }

    /// <summary>The roll whose combination and points the row shows.</summary>
    RollData? shownRoll;

    void ShowTexts(RollData roll)
    {
        var (combo, points) = DiceTexts.Score(roll, main);
        // A compact row shows the combination and its multiplier on one line above the dice.
        comboText.Show(compact ? combo.Replace('\n', ' ') : combo);
        pointsText.Show(points);
    }

    DiceComponent ViewOf(Widget w) => views.Find(v => v.root == w)!;

    /// <summary>The full width of a row of five dice, in either arrangement.</summary>
    public static int FullWidth(bool compact) => compact
        ? 5 * DiceComponent.CompactWidth + 4 * DiceSpacing
        : LabelsWidth + Spacing + 5 * DiceComponent.Width + 4 * DiceSpacing;

    bool compact;
    readonly FontItem pointsFont;
    FontStashSharp.SpriteFontBase? lineFont;

    /// <summary>In a compact row an empty combination line keeps its height, so the row does not grow when its first score shows.</summary>
    void KeepLineHeight()
    {
        FontStashSharp.SpriteFontBase font = pointsFont.Get();
        if (font == lineFont) return;
        lineFont = font;
        labels.MinHeight = (int)MathF.Ceiling(font.MeasureString("0Ag").Y);
    }

    /// <summary>Compact: the combination on a line above the dice, the dice in their compact form.</summary>
    public void SetCompact(bool compact)
    {
        this.compact = compact;
        root.ColumnsProportions.Clear();
        root.RowsProportions.Clear();
        root.ColumnsProportions.Add(compact ? new Proportion(ProportionType.Auto) : new Proportion(ProportionType.Pixels, LabelsWidth));
        if (!compact) root.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        root.RowsProportions.Add(new Proportion(ProportionType.Auto));
        if (compact) root.RowsProportions.Add(new Proportion(ProportionType.Auto));
        labels.VerticalAlignment = compact ? VerticalAlignment.Top : VerticalAlignment.Center;
        lineFont = null;
        if (compact) KeepLineHeight();
        else labels.MinHeight = null;
        comboText.Wrap = !compact;
        Grid.SetColumn(diceHolder, compact ? 0 : 1);
        Grid.SetRow(diceHolder, compact ? 1 : 0);
        foreach (DiceComponent view in views) view.SetCompact(compact);
    }

    public DiceGroup? GetDiceGroup() => diceGroup;

    public void SetDiceGroup(DiceGroup group)
    {
        binding?.Dispose();
        diceGroup = group;
        pooler.DestroyAll();
        foreach (Pipdeck.Dice.Dice die in group.dice) ViewOf(pooler.Create()).Set(die);
        // A die shows by its level and its ascensions (a lower level need per ascension can ascend a die without a purchase).
        binding = Subscription.All([
            .. group.dice.Select(die => die.Bind(SetDiceVisibilities)),
            Subscription.Follow<Action<RollData>>(Roll, h => group.OnRoll += h, h => group.OnRoll -= h)]);
    }

    public void SetDiceVisibilities()
    {
        if (diceGroup is null) return;
        for (int k = 0; k < diceGroup.dice.Count && k < pooler.pooledObjects.Count; k++)
            pooler.pooledObjects[k].Visible = DiceTexts.IsDieShown(diceGroup.dice, k);
    }

    public void Roll(RollData rollData)
    {
        for (int k = 0; k < rollData.points.Count && k < pooler.pooledObjects.Count; k++)
            ViewOf(pooler.pooledObjects[k]).SetRoll(rollData.points[k]);
        nextRollData = rollData;
    }

    public void ShowScore()
    {
        if (nextRollData is not RollData roll) return;
        if (DiceTexts.EffectTrigger(roll) is string effect) PlayEffect(effect);
        shownRoll = roll;
        ShowTexts(roll);
        PopIn(comboText);
        PopIn(pointsText);
        nextRollData = null;
    }

    void PopIn(Label label)
    {
        if (!UiSettings.Animations()) { label.Scale = Vector2.One; return; }
        tweener.Start(new Tween(label, 0, 1, 0.25f, Ease.BackOut, s => label.Scale = new Vector2(s)));
    }

    /// <summary>The row's effect animation; it runs the game loop's shake step as it plays.</summary>
    void PlayEffect(string effect)
    {
        Shake();
        if (!UiSettings.Animations() || !EffectScale.TryGetValue(effect, out float scale)) return;
        root.TransformOrigin = new Vector2(0, 0.5f);
        tweener.Start(new Tween(root, scale, 1, 0.4f, Ease.SineInOut, s => root.Scale = new Vector2(s)));
    }

    public void Shake() => main.gameLoop.Shake();

    public void Update()
    {
        if (!root.Visible) return;
        if (compact) KeepLineHeight();
        foreach (DiceComponent view in views)
            if (view.root.Visible) view.Update();
    }
}
