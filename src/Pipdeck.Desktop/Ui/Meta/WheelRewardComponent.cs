using Pipdeck.Desktop.Ui.Framework.Style;
using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>One slot of the reel: its reward, its height, what the reward pays ("Text") and the text's scale, which pulses on a win.</summary>
public sealed class WheelRewardComponent
{

    public WheelReward? wheelReward;
    public string text = "";
    public float scale = 1;
    public float height;
    public Color shade;
    public Tween? tween;

    public WheelRewardComponent() => NumberNotation.OnChanged += UpdateText;

    /// <param name="index">The reward's place on the wheel: each reward has its own shade.</param>
    public void Set(WheelReward reward, float slotHeight, int index, Tweener tweener)
    {
        wheelReward = reward;
        height = slotHeight;
        shade = Palette.ReelShades[Math.Max(0, index) % Palette.ReelShades.Length];
        UpdateText();
        if (tween is not null) tweener.Kill(this);
        tween = null;
        scale = 1;
    }

    public void UpdateText()
    {
        if (wheelReward is not null) text = wheelReward.GetText();
    }

    /// <summary>The win: the text jumps to three times its size and shrinks back in 0.3 seconds.</summary>
    public void Pulse(Tweener tweener)
    {
        scale = 3;
        tween = tweener.Start(new Tween(this, 3, 1, 0.3f, Ease.BackOut, s => scale = s));
    }
}
