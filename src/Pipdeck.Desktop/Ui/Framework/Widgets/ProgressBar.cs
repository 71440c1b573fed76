using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Framework.Views;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// A progress bar whose fill eases to its target, with an optional text over it; a completion
/// empties it and flashes an overlay that grows and fades over one second.
/// </summary>
public sealed class ProgressBar
{
    public readonly ProgressState state = new();
    public string text = "", textBefore = "";
    public readonly Panel root;
    readonly FillBar transformObject;
    readonly FillBar frontImage;
    readonly Label? textObject;
    readonly Tweener tweener;

    public ProgressBar(UiKit kit, Tweener tweener, int height, Color fillColor, bool withText)
    {
        this.tweener = tweener;
        root = new Panel { Height = height, Background = new SolidBrush(Palette.Track.color), HorizontalAlignment = HorizontalAlignment.Stretch };
        transformObject = new FillBar(fillColor);
        frontImage = new FillBar(Color.Transparent) { fill = 1 };
        root.Widgets.Add(transformObject);
        root.Widgets.Add(frontImage);
        if (withText)
        {
            textObject = kit.Label("", kit.Fonts.Small);
            textObject.HorizontalAlignment = HorizontalAlignment.Center;
            textObject.VerticalAlignment = VerticalAlignment.Center;
            root.Widgets.Add(textObject);
        }
    }

    public float value { get => state.value; set => state.value = value; }

    /// <summary>The text the bar shows now ("" without a text).</summary>
    public string ShownText => textObject?.Text ?? "";

    public void Update()
    {
        state.Step();
        transformObject.fill = state.displayValue;
        if (textObject is not null && text != textBefore)
        {
            textBefore = text;
            textObject.Show(text);
        }
    }

    /// <summary>The level-up pulse.</summary>
    public void Complete()
    {
        state.Complete();
        tweener.Start(new Tween(frontImage, 1, 1.1f, 1, Ease.Linear, x =>
        {
            frontImage.Scale = new Vector2(x);
            frontImage.color = Color.White * ((1.1f - x) * 10);
        }));
    }
}
