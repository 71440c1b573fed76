namespace Pipdeck.Platform;

public interface IClipboard
{
    void SetText(string text);

    /// <summary>The clipboard's text, "" when it holds none.</summary>
    string GetText();
}
