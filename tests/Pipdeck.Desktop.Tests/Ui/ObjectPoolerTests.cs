/*
 * Checks how ObjectPooler hands out rows: a destroyed row stays in the pool, and a later Create
 * returns it before the factory is called again. Two orders matter here, as pooledObjects keeps
 * creation order while the container's Widgets holds display order. Static state is reset before
 * each test, because a pool can be found through the static ObjectPooler.Get.
 */
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Screens;

namespace Pipdeck.Desktop.Tests.Ui;

[Collection(GameCollection.Name)]
public class ObjectPoolerTests
{
    public ObjectPoolerTests() => WindowStatics.ResetAll();

    [Fact]
    public void A_new_row_reuses_the_first_hidden_row_in_creation_order_before_making_one()
    {
        var list = new VerticalStackPanel();
        int made = 0;
        var pool = new ObjectPooler("", list, () => { made++; return new Panel(); });
        Widget a = pool.Create(), b = pool.Create(), c = pool.Create();
        // Destroying c before a shows that reuse follows creation order and not the order of
        // destruction.
        pool.Destroy(c);
        pool.Destroy(a);

        var inits = new List<Widget>();
        Assert.Same(a, pool.Create(init: inits.Add));
        Assert.Same(c, pool.Create());
        Widget d = pool.Create();

        Assert.Equal(4, made);
        Assert.Equal([a, b, c, d], pool.pooledObjects);
        // A reused row moves to the container's end: b stayed visible, then a, c and the new d
        // followed it.
        Assert.Equal([b, a, c, d], list.Widgets);
        Assert.Equal([a], inits);
        Assert.All(pool.pooledObjects, w => Assert.True(w.Visible));
        Assert.Same(pool, ObjectPooler.Get(""));
    }

    [Fact]
    public void Rows_made_again_after_their_container_was_reordered_show_in_the_order_they_were_made()
    {
        var list = new VerticalStackPanel();
        var pool = new ObjectPooler("", list, () => new Panel());
        Widget a = pool.Create(), b = pool.Create(), c = pool.Create();
        // A rolling list moves its oldest row to the end for reuse.
        list.Widgets.Remove(a);
        list.Widgets.Add(a);
        pool.DestroyAll();

        // The container now holds b, c, a, but reuse starts from a, and moving each row to the end
        // restores a, b, c.
        Widget first = pool.Create(), second = pool.Create(), third = pool.Create();

        Assert.Equal([first, second, third], list.Widgets);
        Assert.Equal([a, b, c], [first, second, third]);
    }
}
