/*
 * Builds the tweens that grow a widget from nothing or shrink it away; the caller must start them
 * on a tweener.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>The scale pop-in and pop-out of windows and popups: 0.25 seconds of "back" easing.</summary>
public static class PopAnimation
{
    public const float Seconds = 0.25f;

    public static Tween In(Widget widget) => Scale(widget, 0, 1, Ease.BackOut);

    public static Tween Out(Widget widget) => Scale(widget, 1, 0, Ease.BackIn);

    static Tween Scale(Widget widget, float from, float to, Func<float, float> ease)
    {
        // Takes effect as the tween is built, before it starts, so Out on a half-grown widget
        // first jumps it to 1.
        widget.Scale = new Vector2(from);
        return new Tween(widget, from, to, Seconds, ease, s => widget.Scale = new Vector2(s));
    }
}
