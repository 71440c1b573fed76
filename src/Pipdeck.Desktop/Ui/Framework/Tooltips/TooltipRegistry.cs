using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Input;

namespace Pipdeck.Desktop.Ui.Framework.Tooltips;

/// <summary>
/// The widgets that have a tooltip and the one shown: each frame the widget under the pointer (the
/// innermost one with a tooltip, as Myra hit-tests it, so a window or popup over it hides it) is
/// timed by <see cref="HoverDelay"/>, and once it has rested there long enough its tooltip shows
/// beside the pointer until the pointer leaves or presses. A key that does what the widget's click
/// does is named in its tooltip.
/// </summary>
public sealed class TooltipRegistry
{
    readonly Dictionary<Widget, Func<Tooltip?>> contents = new();
    readonly Dictionary<Widget, Func<KeyHelp?>> keys = new();
    readonly List<Func<Widget, KeyHelp?>> keyFinders = new();
    readonly HashSet<Widget> silent = new();
    readonly HoverDelay delay = new();
    Tooltip? shown;
    Rectangle shownPlace;

    /// <summary>Off, no tooltip shows (a walk through the screens, whose pictures must not depend on where the pointer happens to be).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many times a tooltip appeared (a tooltip that stays up counts once).</summary>
    public int Appeared { get; private set; }

    /// <summary>Gives <paramref name="target"/> a tooltip; the content is asked again every frame it shows, null for none.</summary>
    public void Add(Widget target, Func<Tooltip?> content) => contents[target] = content;

    /// <summary>Gives <paramref name="target"/> a tooltip that always reads the same.</summary>
    public void Add(Widget target, Tooltip content) => Add(target, () => content);

    /// <summary>
    /// Marks a widget that shows no tooltip on purpose, nor does anything inside it: a shade that
    /// only takes the clicks beside a window, where a tooltip would pop up wherever the pointer rests.
    /// </summary>
    public void Silence(Widget target) => silent.Add(target);

    public bool Silent(Widget target) => silent.Contains(target);

    /// <summary>Names in <paramref name="target"/>'s tooltip the key that does what its click does (null while none does).</summary>
    public void AddKey(Widget target, Func<KeyHelp?> key) => keys[target] = key;

    public void AddKey(Widget target, KeyHelp key) => AddKey(target, () => key);

    /// <summary>Names a key in the tooltips of widgets made later (pooled rows): <paramref name="find"/> gives a widget's key, or null.</summary>
    public void AddKey(Func<Widget, KeyHelp?> find) => keyFinders.Add(find);

    /// <summary>The tooltip of <paramref name="target"/>: its content with its key (and what the key does, unless the title says it), or what its key does.</summary>
    public Tooltip? For(Widget target)
    {
        Tooltip? tip = contents.TryGetValue(target, out var content) ? content() : null;
        KeyHelp? key = KeyOf(target);
        if (key is not KeyHelp help) return tip;
        if (tip is null || tip.Title == help.Does) return (tip ?? new Tooltip(help.Does, [])) with { Key = help.Keys };
        return tip with { Key = help.Keys + " (" + help.Does + ")" };
    }

    KeyHelp? KeyOf(Widget target)
    {
        if (keys.TryGetValue(target, out var keyOf)) return keyOf();
        foreach (var find in keyFinders)
            if (find(target) is KeyHelp key) return key;
        return null;
    }

    /// <summary>Once per frame, after the desktop read the pointer: shows, moves or hides the tooltip.</summary>
    /// <param name="layout">The window's size in interface units.</param>
    public void Update(Myra.Graphics2D.UI.Desktop desktop, TooltipView view, float seconds, Point layout, int margin)
    {
        Widget? target = Enabled ? Hovered(desktop, view) : null;
        var showing = delay.Update(target, desktop.IsTouchDown, seconds) as Widget;
        shown = showing is null ? null : For(showing);
        if (shown is null)
        {
            view.Hide();
            return;
        }
        if (!view.Shown) Appeared++;
        float scale = desktop.Scale.X;
        var pointer = new Point((int)(desktop.MousePosition.X / scale), (int)(desktop.MousePosition.Y / scale));
        Rectangle place = view.Show(shown, pointer, layout, margin);
        shownPlace = new Rectangle((int)(place.X * scale), (int)(place.Y * scale), (int)(place.Width * scale), (int)(place.Height * scale));
    }

    /// <summary>The innermost widget with a tooltip under the pointer; over the tooltip itself, the one it shows for.</summary>
    Widget? Hovered(Myra.Graphics2D.UI.Desktop desktop, TooltipView view)
    {
        if (desktop.Root?.HitTest(desktop.MousePosition) is not Widget hit) return null;
        if (view.Holds(hit)) return delay.Shown as Widget;
        for (Widget? w = hit; w is not null; w = w.Parent)
        {
            if (silent.Contains(w)) return null;
            if (contents.ContainsKey(w) || KeyOf(w) is not null) return w;
        }
        return null;
    }

    /// <summary>For the state report: whether a tooltip shows, what it reads and where it is in window pixels.</summary>
    public IEnumerable<string> Describe(TooltipView view)
    {
        yield return "tooltip.shown=" + (shown is not null);
        yield return "tooltip.appeared=" + Appeared.ToString(CultureInfo.InvariantCulture);
        yield return "tooltip.text=" + string.Join(" | ", view.ShownText());
        Rectangle p = shownPlace;
        yield return "tooltip.place=" + (shown is null ? "" : string.Join(",", new[] { p.X, p.Y, p.Width, p.Height }.Select(n => n.ToString(CultureInfo.InvariantCulture))));
    }
}
