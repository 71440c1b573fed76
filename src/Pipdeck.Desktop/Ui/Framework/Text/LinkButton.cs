using Myra.Graphics2D.UI;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>A button that opens a web link in the browser.</summary>
public static class LinkButton
{
    public static Button Bind(Button button, string link)
    {
        button.Click += (_, _) => Util.OpenLink(link);
        return button;
    }
}
