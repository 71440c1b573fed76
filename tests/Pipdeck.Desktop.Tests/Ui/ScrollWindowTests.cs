using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The mouse wheel scrolls a list in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScrollWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [DisplayFact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer()
    {
        using var game = new GameProcess(root, "--demo", "modal");
        WindowDriver window = WindowDriver.Find();
        window.Click(330, 225); // the "List" tab of the demo window
        window.WheelDown(330, 330, 3);

        string log = Quit(game, output);
        Assert.Matches(@"Demo list scrolled: [1-9]\d*", log);
    }
}
