using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Marks a widget the desktop build does not offer (phone-only buttons): hidden from the start.</summary>
public static class DisableOnPlatform
{
    public static void Apply(Widget widget) => widget.Visible = false;
}
