/*
 * Checks how SpriteAtlas.Shelves lays out boxes in rows, working from sizes alone without a
 * texture. The places come back in the order of the boxes, which lets the test pair them by index.
 */
using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Tests.Ui;

public class SpriteAtlasTests
{
    [Fact]
    public void Packed_sprites_keep_a_gutter_between_them_and_from_the_edges_and_wrap_into_rows()
    {
        // The white block and the game's sprites (seven of 96 and five of 128 pixels), then a wide one.
        (int, int)[] boxes = [(4, 4), .. Enumerable.Repeat((96, 96), 7), .. Enumerable.Repeat((128, 128), 5), (1000, 20)];

        List<Point> places = SpriteAtlas.Shelves(boxes, out int height);

        var rects = places.Select((p, i) => new Rectangle(p, new Point(boxes[i].Item1, boxes[i].Item2))).ToList();
        foreach (Rectangle r in rects)
        {
            // The edge gutter is 2 pixels, so 1022 is the right limit of a 1024 pixel width.
            Assert.True(r.Left >= 2 && r.Top >= 2 && r.Right <= 1022 && r.Bottom <= height - 2, r + " leaves no gutter at the edge");
            // Growing the box by one pixel on each side makes neighbours without a free pixel
            // between them intersect.
            foreach (Rectangle other in rects.Where(o => o != r))
                Assert.False(new Rectangle(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2).Intersects(other), r + " touches " + other);
        }
        // A box 1000 wide cannot fit beside a 128 pixel sprite.
        Assert.True(rects[^1].Top > rects[^2].Bottom, "the wide sprite starts a row of its own");
        Assert.Equal(rects.Max(r => r.Bottom) + 2, height);
    }

    [Fact]
    public void A_sprite_wider_than_the_atlas_is_refused_by_name()
    {
        var fault = Assert.Throws<ArgumentException>(() => SpriteAtlas.Shelves([(1030, 10)], out _));
        Assert.Contains("1030 pixels wide", fault.Message);
    }
}
