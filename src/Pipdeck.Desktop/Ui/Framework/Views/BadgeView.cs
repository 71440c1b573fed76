using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Layout.Audit;

namespace Pipdeck.Desktop.Ui.Framework.Views;

/// <summary>
/// A red badge for the corner of a button or tab: a round dot when it has nothing to count, a
/// rounded pill with its label ("Text") when it has. It is low enough to sit above a tab's
/// title in the room the tab leaves over its corner, and (a pill) pulses from that corner, so it never
/// covers the title.
/// </summary>
public static class BadgeView
{
    /// <summary>Its height; a tab's button leaves this much room (less its top padding) above itself.</summary>
    public const int Height = 16;
    public const int FontSize = 11;
    /// <summary>A badge with nothing to count is a dot this large.</summary>
    public const int DotSize = 12;
    /// <summary>How far below the badge's slot a tab's button starts: the badge's height less its top padding.</summary>
    public const int ButtonTop = Height - 3;
    /// <summary>The room a tab's button leaves at its right for the badge over its corner.</summary>
    public const int CornerRoom = 10;

    public static Badge Create(UiKit kit, string id)
    {
        Label text = kit.Label("", new FontItem(kit.Fonts, FontSize));
        text.Id = "Text";
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Center;
        var root = new BadgeShape
        {
            Id = "Notification",
            MinWidth = Height,
            Height = Height,
            Padding = new Thickness(5, 0),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Top,
        };
        root.Widgets.Add(text);
        void SetLabel(string label)
        {
            text.Text = label;
            text.Visible = label != "";
            // Nothing to count: a dot a little smaller than a counting pill, centred 2 pixels inside its
            // button's top right corner (within the button's padding, clear of its title).
            root.MinWidth = root.Height = label == "" ? DotSize : Height;
            // It is moved there by an offset, not a margin: the badge's height would hold the margin
            // and leave the dot drawn at the slot's corner, over the gap above the button.
            bool dot = label == "";
            root.Left = dot ? -(CornerRoom + 2 - DotSize / 2) : 0;
            root.Top = dot ? ButtonTop + 2 - DotSize / 2 : 0;
            // A dot pulses about its middle, so it stays on the corner; a pill from its corner, away from the title.
            root.TransformOrigin = dot ? new Vector2(0.5f) : new Vector2(1, 1);
        }
        SetLabel("");
        return new Badge(id, root, SetLabel);
    }
}

/// <summary>Draws a filled pill (a circle when it is as wide as it is high) in the badge colour behind its content.</summary>
public sealed class BadgeShape : Panel, IDrawnView, IDrawnOver
{
    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle b = Bounds;
        float radius = b.Height / 2f;
        Color colour = Palette.Badge.color;
        // The pill in one-unit bands: the round ends narrow towards the top and bottom.
        for (int y = 0; y < b.Height; y++)
        {
            float dy = MathF.Abs(y + 0.5f - radius);
            int inset = (int)MathF.Round(radius - MathF.Sqrt(MathF.Max(0, radius * radius - dy * dy)));
            context.FillRectangle(new Rectangle(b.X + inset, b.Y + y, Math.Max(0, b.Width - 2 * inset), 1), colour);
        }
        base.InternalRender(context);
    }
}
