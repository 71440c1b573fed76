using System.Diagnostics;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// Types into the demo window's text field of the real game and uses the system clipboard
/// (read and written with xclip) through Ctrl+V, Ctrl+A and Ctrl+C.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextInputWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [DisplayFact]
    public void Typed_characters_and_the_clipboard_reach_the_text_field_and_copy_returns_them()
    {
        using Process clipboardOwner = OfferClipboard("pasted€");
        try
        {
            using var game = new GameProcess(root, "--demo", "modal");
            WindowDriver window = WindowDriver.Find();

            window.Type("Hé");
            window.Press("v", control: true);
            window.Press("a", control: true);
            window.Press("c", control: true);
            string copied = GameProcess.Run("xclip", Patience, "-selection", "clipboard", "-o");

            string log = Quit(game, output);
            Assert.Contains("Demo text field: Hépasted€", log);
            Assert.Equal("Hépasted€", copied);
        }
        finally
        {
            if (!clipboardOwner.HasExited) clipboardOwner.Kill();
        }
    }

    /// <summary>xclip keeps running to serve the clipboard; the caller ends it.</summary>
    static Process OfferClipboard(string text)
    {
        var start = new ProcessStartInfo("xclip") { UseShellExecute = false, RedirectStandardInput = true };
        foreach (string argument in new[] { "-selection", "clipboard", "-i" }) start.ArgumentList.Add(argument);
        Process xclip = Process.Start(start)!;
        xclip.StandardInput.Write(text);
        xclip.StandardInput.Close();
        Thread.Sleep(300);
        return xclip;
    }
}
