/*
 * Keeps a label showing one model value between two looked-up texts, rebuilding the whole string
 * through For whenever the value's binding or a change of number notation calls Refresh.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>A label of one value between two texts: pre + amount + " " + post.</summary>
public sealed class ValueText
{
    public readonly Value value;
    public readonly string pre, post;
    public readonly Label text;

    public ValueText(Label label, Value value, string pre, string post)
    {
        text = label;
        this.value = value;
        this.pre = pre;
        this.post = post;
        value.Bind(_ => Refresh());
        NumberNotation.OnChanged += Refresh;
    }

    /// <summary>
    /// Here pre and post are text keys, not finished texts; both are looked up again on each call.
    /// </summary>
    public static string For(Value value, string pre, string post) =>
        Txt.Get(pre) + Format.Number(value.ModValue(), 2, 10, true) + " " + Txt.Get(post);

    void Refresh() => text.Show(For(value, pre, post));
}
