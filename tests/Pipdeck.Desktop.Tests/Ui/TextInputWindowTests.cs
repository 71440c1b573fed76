using System.Diagnostics;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// Types into the demo window's text field of the real game and uses the system clipboard
/// (read and written with xclip) through Ctrl+V, Ctrl+A and Ctrl+C.
/// </summary>
public sealed class TextInputWindowTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string root = Directory.CreateTempSubdirectory("pipdeck-text-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [DisplayFact]
    public void Typed_characters_and_the_clipboard_reach_the_text_field_and_copy_returns_them()
    {
        using Process clipboardOwner = OfferClipboard("pasted€");
        try
        {
            using var game = new GameProcess(root, "--demo", "modal");
            string window = GameProcess.Run("xdotool", Patience, "search", "--sync", "--name", "^Pipdeck$").Split('\n')[0];
            Thread.Sleep(2000);

            GameProcess.Run("xdotool", Patience, "type", "--window", window, "--delay", "60", "Hé");
            Chord(window, "v");
            Chord(window, "a");
            Chord(window, "c");
            string copied = GameProcess.Run("xclip", Patience, "-selection", "clipboard", "-o");

            GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
            var (exitCode, log) = game.WaitForExit(Patience);
            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            Assert.Contains("Demo text field: Hépasted€", log);
            Assert.Equal("Hépasted€", copied);
        }
        finally
        {
            if (!clipboardOwner.HasExited) clipboardOwner.Kill();
        }
    }

    /// <summary>Ctrl + a key, held long enough for the game's per-frame polling to see it.</summary>
    static void Chord(string window, string key)
    {
        GameProcess.Run("xdotool", Patience, "keydown", "--window", window, "ctrl");
        GameProcess.Run("xdotool", Patience, "keydown", "--window", window, key);
        Thread.Sleep(100);
        GameProcess.Run("xdotool", Patience, "keyup", "--window", window, key);
        GameProcess.Run("xdotool", Patience, "keyup", "--window", window, "ctrl");
        Thread.Sleep(300);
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
