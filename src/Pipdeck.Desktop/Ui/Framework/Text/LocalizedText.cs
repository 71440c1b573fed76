using Myra.Graphics2D.UI;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Framework.Text;

/// <summary>A label whose text is a text key: translated once when it starts.</summary>
public static class LocalizedText
{
    public static Label Start(Label textObject)
    {
        textObject.Text = Txt.Get(textObject.Text ?? "");
        return textObject;
    }
}
