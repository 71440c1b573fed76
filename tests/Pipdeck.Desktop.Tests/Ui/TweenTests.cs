/*
 * Checks the easing curves at their ends and past their range, then drives a Tweener by hand with
 * fixed time steps, so no real clock is involved. Each tween uses the test instance as its target,
 * and the Tweener's Count shows whether a tween is still running.
 */
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Tests.Ui;

public class TweenTests
{
    [Fact]
    public void Back_easing_overshoots_on_the_way_out_and_pulls_back_on_the_way_in()
    {
        Assert.Equal(0, Ease.BackOut(0), 5);
        Assert.Equal(1, Ease.BackOut(1), 5);
        Assert.True(Ease.BackOut(0.7f) > 1);
        Assert.Equal(0, Ease.BackIn(0), 5);
        Assert.Equal(1, Ease.BackIn(1), 5);
        Assert.True(Ease.BackIn(0.3f) < 0);
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_once_and_completes_once()
    {
        var written = new List<float>();
        int completed = 0;
        var tween = new Tween(this, 0, 1, 0.25f, Ease.BackOut, written.Add);
        tween.OnComplete += () => completed++;
        var tweener = new Tweener();
        tweener.Start(tween);
        // The first step stops at 0.1 of 0.25 s and writes once; the second passes the end and
        // writes exactly 1. The third finds no tween left, hence two writes.
        tweener.Update(0.1f);
        tweener.Update(0.5f);
        tweener.Update(0.5f);
        Assert.Equal(1, written[^1]);
        Assert.Equal(2, written.Count);
        Assert.Equal(1, completed);
        Assert.Equal(0, tweener.Count);
    }

    [Fact]
    public void A_yoyo_runs_up_and_down_forever()
    {
        float value = 0;
        var tweener = new Tweener();
        tweener.Start(new Tween(this, 1, 1.25f, 0.5f, Ease.SineInOut, v => value = v) { Yoyo = true });
        tweener.Update(0.5f);
        Assert.Equal(1.25f, value, 4); // at the top, turning round
        tweener.Update(0.25f);
        // A quarter second into the way down is half of 0.5 s, where SineInOut gives one half:
        // 1.25 - 0.125 = 1.125.
        Assert.Equal(1.125f, value, 4);
        for (int i = 0; i < 100; i++) tweener.Update(0.5f);
        Assert.Equal(1, tweener.Count);
    }

    [Fact]
    public void A_new_tween_on_a_target_replaces_the_running_one()
    {
        var tweener = new Tweener();
        var first = new Tween(this, 0, 1, 1, Ease.Linear, _ => { });
        bool firstCompleted = false;
        first.OnComplete += () => firstCompleted = true;
        tweener.Start(first);
        tweener.Start(new Tween(this, 1, 0, 1, Ease.Linear, _ => { }));
        // Two seconds outlast both one-second tweens, so the first would have completed here had
        // it not been replaced.
        tweener.Update(2);
        Assert.False(firstCompleted);
        Assert.Equal(0, tweener.Count);
    }
}
