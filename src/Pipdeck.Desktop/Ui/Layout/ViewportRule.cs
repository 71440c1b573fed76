namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Whether a row of a scroll list is in view, in content pixels measured downwards from the list's top.</summary>
public static class ViewportRule
{
    public static bool IsInside(int rowTop, int rowBottom, int scrollOffset, int viewportHeight) =>
        rowTop - scrollOffset < viewportHeight && rowBottom - scrollOffset > 0;
}
