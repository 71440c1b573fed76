/*
 * Drives a PopupLayer with fake forms and a hand-stepped tweener, following popups from opening
 * through a button, a background tap or Escape to the answer and removal. Popups opened through
 * Open add their answers to one shared list, so its contents show how many answered and in what
 * order. The layer reads animate through a callback; it starts false, so popups close at once
 * unless a test sets it.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Tests.Ui;

public class PopupLayerTests
{
    readonly Panel container = new();
    readonly Tweener tweener = new();
    readonly List<bool> answers = new();
    bool animate;
    readonly PopupLayer layer;

    /// <summary>
    /// The layer is built here because its callback reads the instance field animate, which a field
    /// initializer cannot refer to.
    /// </summary>
    public PopupLayerTests() => layer = new PopupLayer(container, tweener, () => animate, _ => new FakePopupForm());

    FakePopupForm Open(bool choice, string text = "Sure?") =>
        (FakePopupForm)layer.Popup(null, text, answers.Add, choice, true);

    [Fact]
    public void A_question_ignores_the_background_while_a_message_is_confirmed_by_it()
    {
        FakePopupForm question = Open(choice: true);
        layer.BackgroundTap();
        Assert.Empty(answers);
        Assert.Single(layer.popups);
        Assert.True(question.NoShown);
        Assert.Equal(PopupLayer.YesText, question.YesLabel);

        question.PressNo();
        FakePopupForm message = Open(choice: false);
        Assert.False(message.NoShown);
        Assert.Equal("Ok", message.YesLabel);
        layer.BackgroundTap();

        // The false comes from PressNo on the question, the true from the background tap on the
        // message.
        Assert.Equal([false, true], answers);
        Assert.Empty(layer.popups);
    }

    [Fact]
    public void The_background_confirms_the_oldest_popup_only_when_that_one_asks_nothing()
    {
        Open(choice: true);
        Open(choice: false);
        // The tap considers only the oldest popup, here the question, so the newer message stays
        // open too.
        layer.BackgroundTap();
        Assert.Empty(answers);
        Assert.Equal(2, layer.popups.Count);
    }

    [Fact]
    public void Without_popup_animation_a_closing_popup_is_gone_in_the_same_frame()
    {
        FakePopupForm form = Open(choice: false);
        form.PressYes();

        Assert.DoesNotContain(form.Root, container.Widgets);
        Assert.True(form.IsDestroyed);
        Assert.False(form.Root.Visible);
        Assert.False(layer.Dimmed);
    }

    [Fact]
    public void With_popup_animation_a_closing_popup_shrinks_for_a_quarter_second_before_it_goes()
    {
        animate = true;
        FakePopupForm form = Open(choice: false);
        // Runs past the end of the pop-in, so the scale has settled at 1 before closing starts.
        tweener.Update(0.3f);
        Assert.Equal(1, form.Root.Scale.X, 3);

        form.PressYes();
        Assert.Empty(layer.popups); // no longer open once closing starts
        Assert.False(layer.Dimmed);
        // 0.2 s falls short of the quarter-second shrink; the next 0.1 s brings the total to 0.3 s
        // and passes it.
        tweener.Update(0.2f);
        Assert.Contains(form.Root, container.Widgets);
        Assert.False(form.IsDestroyed);

        tweener.Update(0.1f);
        Assert.DoesNotContain(form.Root, container.Widgets);
        Assert.True(form.IsDestroyed);
    }

    [Fact]
    public void Two_popups_keep_the_background_dimmed_until_both_have_closed()
    {
        var dims = new List<bool>();
        layer.DimmedChanged += dims.Add;
        FakePopupForm first = Open(choice: true), second = Open(choice: false);
        Assert.True(layer.Dimmed);

        first.PressYes();
        Assert.True(layer.Dimmed);
        second.PressYes();
        Assert.False(layer.Dimmed);
        // DimmedChanged is raised only when the state changes, so opening the second popup and
        // closing the first add nothing.
        Assert.Equal([true, false], dims);
    }

    [Fact]
    public void A_popup_answers_once_however_often_its_buttons_are_pressed()
    {
        FakePopupForm form = Open(choice: true);
        form.PressYes();
        // The first press has already closed the popup, so neither this press nor the tap after it
        // adds an answer.
        form.PressNo();
        layer.BackgroundTap();
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Escape_answers_the_newest_popup_no_when_it_asks_and_yes_when_it_informs(bool choice, bool expected)
    {
        Open(choice: true, text: "older");
        // A question on top gets false and a message gets true; in both cases the older question
        // stays open, leaving one popup.
        Open(choice);
        Assert.True(layer.CloseTop());
        Assert.Equal([expected], answers);
        Assert.Single(layer.popups);
    }

    [Fact]
    public void Escape_with_no_popup_open_does_nothing()
    {
        // CloseTop returns whether it found a popup to close.
        Assert.False(layer.CloseTop());
    }
}
