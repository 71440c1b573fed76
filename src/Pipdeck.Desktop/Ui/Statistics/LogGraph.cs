using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Statistics;

/// <summary>
/// A graph of amounts on a logarithmic scale, drawn in the window: as a line through points
/// (x, amount) or as one bar per amount. The scale runs over whole powers of ten around the
/// amounts; its top and bottom are written in the notation shown, and the x axis is named by
/// <see cref="xLabels"/>. Zero and less lie on the bottom. Without amounts the graph says
/// <see cref="empty"/>.
/// </summary>
public sealed class LogGraph : Widget, IDrawnView
{
    public const int GraphHeight = 150;

    readonly FontItem font;
    readonly bool bars;
    readonly string empty;

    /// <summary>The amounts drawn, in order, with their x (any unit; bars ignore it).</summary>
    public Func<IReadOnlyList<(double X, LargeNumber Amount)>> points = () => [];

    /// <summary>The texts under the left and the right end of the x axis.</summary>
    public Func<(string Left, string Right)> xLabels = () => ("", "");

    public LogGraph(FontItem font, bool bars, string empty)
    {
        this.font = font;
        this.bars = bars;
        this.empty = empty;
        HorizontalAlignment = HorizontalAlignment.Stretch;
        Height = GraphHeight;
        Background = new Myra.Graphics2D.Brushes.SolidBrush(Palette.Track.color);
    }

    /// <summary>The decimal logarithm of a positive amount, at any exponent; null for zero and less.</summary>
    public static double? Log10(LargeNumber n) =>
        n > 0 && n.IsFinite ? n.Exponent + Math.Log10(Math.Abs(n.Mantissa)) : null;

    /// <summary>The whole powers of ten below the smallest and above the largest amount, at least one apart.</summary>
    public static (long Low, long High) Decades(IEnumerable<LargeNumber> amounts)
    {
        var logs = amounts.Select(Log10).OfType<double>().ToList();
        if (logs.Count == 0) return (0, 1);
        long low = (long)Math.Floor(logs.Min()), high = (long)Math.Ceiling(logs.Max());
        return (low, Math.Max(high, low + 1));
    }

    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle b = ActualBounds;
        SpriteFontBase f = font.Get();
        var data = points();
        if (data.Count == 0)
        {
            Vector2 size = f.MeasureString(empty);
            context.DrawString(f, empty, new Vector2(b.Center.X - size.X / 2, b.Center.Y - size.Y / 2), Palette.TextMuted.color);
            return;
        }
        var (low, high) = Decades(data.Select(p => p.Amount));
        float line = f.LineHeight;
        string top = Format.Number(new LargeNumber(1, high)), bottom = Format.Number(new LargeNumber(1, low));
        float axis = MathF.Max(f.MeasureString(top).X, f.MeasureString(bottom).X) + 6;
        var plot = new Rectangle(b.X + (int)axis, b.Y + (int)(line / 2), Math.Max(1, b.Width - (int)axis - 4), Math.Max(1, b.Height - (int)(line * 2)));
        context.DrawString(f, top, new Vector2(b.X + 2, plot.Top - line / 2), Palette.TextMuted.color);
        context.DrawString(f, bottom, new Vector2(b.X + 2, plot.Bottom - line / 2), Palette.TextMuted.color);
        var (left, right) = xLabels();
        context.DrawString(f, left, new Vector2(plot.Left, plot.Bottom + 2), Palette.TextMuted.color);
        context.DrawString(f, right, new Vector2(plot.Right - f.MeasureString(right).X, plot.Bottom + 2), Palette.TextMuted.color);
        // The powers of ten between, as faint lines.
        long step = Math.Max(1, (high - low) / 4);
        for (long d = low; d <= high; d += step)
            context.FillRectangle(new Rectangle(plot.X, Y(d, low, high, plot), plot.Width, 1), Palette.PanelShade.color);

        if (bars) DrawBars(context, data, low, high, plot);
        else DrawLine(context, data, low, high, plot);
    }

    static int Y(double log, long low, long high, Rectangle plot) =>
        plot.Bottom - (int)Math.Round((Math.Clamp(log, low, high) - low) / (high - low) * plot.Height);

    static void DrawBars(RenderContext context, IReadOnlyList<(double X, LargeNumber Amount)> data, long low, long high, Rectangle plot)
    {
        float width = plot.Width / (float)data.Count;
        for (int i = 0; i < data.Count; i++)
        {
            int y = Y(Log10(data[i].Amount) ?? low, low, high, plot);
            int x = plot.X + (int)(i * width);
            int w = Math.Max(1, (int)(width * 0.8f));
            context.FillRectangle(new Rectangle(x, y, w, Math.Max(1, plot.Bottom - y)), Palette.Accent.color);
        }
    }

    static void DrawLine(RenderContext context, IReadOnlyList<(double X, LargeNumber Amount)> data, long low, long high, Rectangle plot)
    {
        double first = data[0].X, span = Math.Max(data[^1].X - first, 1e-9);
        Vector2? previous = null;
        foreach (var (x, amount) in data)
        {
            var at = new Vector2(plot.X + (float)((x - first) / span * plot.Width), Y(Log10(amount) ?? low, low, high, plot));
            if (previous is Vector2 p) context.DrawLine(p, at, Palette.Accent.color, 2);
            previous = at;
        }
        if (data.Count == 1) context.FillRectangle(new Rectangle((int)previous!.Value.X - 2, (int)previous.Value.Y - 2, 4, 4), Palette.Accent.color);
    }
}
