using FontStashSharp;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>The interface font (DejaVu Sans from the assets) and its shared sizes.</summary>
public sealed class Fonts : IDisposable
{
    public FontSystem System { get; } = new();
    public FontItem Title { get; }
    public FontItem Body { get; }
    public FontItem Small { get; }

    public Fonts(string assetsFolder)
    {
        System.AddFont(FontFile.Read(Path.Combine(assetsFolder, "Fonts", "DejaVuSans.ttf")));
        Title = new FontItem(System, 28);
        Body = new FontItem(System, 20);
        Small = new FontItem(System, 15);
    }

    public void Dispose() => System.Dispose();
}
