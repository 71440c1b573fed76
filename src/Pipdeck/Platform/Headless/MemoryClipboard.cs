/*
 * Keeps copied text in a property, apart from the system clipboard.
 */
namespace Pipdeck.Platform.Headless;

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";

    public void SetText(string text) => Text = text;

    public string GetText() => Text;
}
