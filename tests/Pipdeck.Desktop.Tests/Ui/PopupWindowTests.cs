using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>Popups in the real window: a click on the dimmed background and Escape.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [DisplayTheory]
    [InlineData("popup", "click", 0)] // a message is confirmed by the background
    [InlineData("choice", "click", 1)] // a question is not
    [InlineData("choice", "Escape", 0)] // Escape answers it
    public void The_background_closes_only_messages_and_Escape_closes_the_top_popup(string demo, string action, int stillOpen)
    {
        using var game = new GameProcess(root, "--demo", demo);
        WindowDriver window = WindowDriver.Find();
        if (action == "click") window.Click(40, 600);
        else window.Press(action);

        string log = Quit(game, output);
        Assert.Contains("Demo popups open: " + stillOpen, log);
    }
}
