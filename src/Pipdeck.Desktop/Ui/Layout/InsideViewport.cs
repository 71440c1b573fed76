using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// On a row of a scroll list: tracks whether the row is in view and, with <see cref="createDummy"/>,
/// swaps a row out of view for an empty placeholder of the same size right after it, so hidden
/// rows cost nothing to draw while the list keeps its length. The placeholder watches the
/// viewport in the row's place and brings the row back when it enters.
/// </summary>
public sealed class InsideViewport
{
    public const string DummyName = "Viewport Dummy";

    readonly Widget row;
    public readonly bool createDummy;
    public bool isInsideViewport = true;
    public Widget? dummy;
    public event Action? OnEnter;
    public event Action? OnLeave;
    public event Action<bool>? OnChange;

    public InsideViewport(Widget row, bool createDummy = true)
    {
        this.row = row;
        this.createDummy = createDummy;
    }

    /// <summary>The widget standing in the list now: the row, or its placeholder while the row is out of view.</summary>
    public Widget Shown => row.Visible || dummy is null ? row : dummy;

    /// <summary>Once per frame with <see cref="Shown"/>'s place in the list content and the list's scroll state.</summary>
    public void Update(int top, int bottom, int scrollOffset, int viewportHeight)
    {
        bool inside = ViewportRule.IsInside(top, bottom, scrollOffset, viewportHeight);
        if (inside == isInsideViewport) return;
        isInsideViewport = inside;
        if (inside) OnEnter?.Invoke();
        else OnLeave?.Invoke();
        OnChange?.Invoke(inside);
        if (createDummy) Swap(inside);
    }

    void Swap(bool inside)
    {
        if (!inside && dummy is null) dummy = MakeDummy();
        if (dummy is null) return;
        if (!inside)
        {
            dummy.Width = row.Bounds.Width;
            dummy.Height = row.Bounds.Height;
        }
        dummy.Visible = !inside;
        row.Visible = inside;
    }

    Widget? MakeDummy()
    {
        if (row.Parent is not Container list) return null;
        var placeholder = new Panel { Id = DummyName, Visible = false };
        list.Widgets.Insert(list.Widgets.IndexOf(row) + 1, placeholder);
        return placeholder;
    }

    /// <summary>Drops the placeholder (the row's size is about to change); the next leave makes a new one.</summary>
    public void DestroyDummy()
    {
        if (dummy?.Parent is Container list) list.Widgets.Remove(dummy);
        dummy = null;
        row.Visible = true;
        isInsideViewport = true;
    }
}
