/*
 * Registers panel-backed modals with a registry, opens and closes them by name, and checks their
 * visibility, their events and which one counts as top. Each test gets its own registry and
 * tweener, and an animation moves on only when the test calls tweener.Update. Window hands each
 * modal a callback that reads animate when it is called, so a test can switch animation off before
 * opening anything.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Tweening;

namespace Pipdeck.Desktop.Tests.Ui;

public class ModalRegistryTests
{
    readonly Tweener tweener = new();
    readonly ModalRegistry registry = new();
    bool animate = true;

    Modal Window(string name) => new(name, new Panel(), tweener, () => animate);

    [Fact]
    public void A_holder_registers_its_windows_closed_and_opens_the_first_of_a_name()
    {
        // Both windows share a name, so the lookup has to choose, and the first in the registered
        // list wins.
        Modal cards = Window("cards"), twin = Window("cards");
        registry.RegisterHolder([cards, twin]);
        Assert.False(cards.root.Visible);
        Assert.False(twin.root.Visible);

        Assert.Same(cards, registry.OpenModal("cards"));
        Assert.True(cards.IsOpen);
        Assert.False(twin.root.Visible);
    }

    [Fact]
    public void Opening_or_closing_an_unknown_name_finds_nothing_and_does_not_fail()
    {
        registry.RegisterHolder([Window("cards")]);
        Assert.Null(registry.OpenModal("nowhere"));
        Assert.Null(registry.CloseModal("nowhere"));
        Assert.Null(Pipdeck.Platform.ModalController.OpenModal("nowhere"));
    }

    [Fact]
    public void A_window_raises_before_deactivate_at_once_and_deactive_when_the_pop_out_ends()
    {
        Modal window = Window("shop");
        registry.RegisterHolder([window]);
        var events = new List<string>();
        window.OnBeforeDeactivate += _ => events.Add("before");
        window.OnDeactive += _ => events.Add("gone");
        registry.OpenModal("shop");
        tweener.Update(0.25f);

        registry.CloseModal("shop");
        Assert.Equal(["before"], events);
        Assert.True(window.root.Visible);
        // A quarter second is enough to end the pop-out, and only then is the root hidden and
        // OnDeactive raised.
        tweener.Update(0.25f);
        Assert.Equal(["before", "gone"], events);
        Assert.False(window.root.Visible);
    }

    [Fact]
    public void The_top_open_window_is_the_one_opened_last_that_is_still_open()
    {
        animate = false;
        Modal a = Window("a"), b = Window("b");
        registry.RegisterHolder([a, b]);
        // Opening in the reverse of registration order tells the two apart: the last registered is
        // b, the last opened is a.
        registry.OpenModal("b");
        registry.OpenModal("a");
        Assert.Same(a, registry.TopOpen());
        a.Deactivate();
        Assert.Same(b, registry.TopOpen());
        b.Deactivate();
        Assert.Null(registry.TopOpen());
    }
}
