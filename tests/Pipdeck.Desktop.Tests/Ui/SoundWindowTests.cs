using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The shipped sounds load through OpenAL (its silent null device here) when the window starts.</summary>
[Collection(WindowCollection.Name)]
public sealed class SoundWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [DisplayFact]
    public void Every_shipped_sound_loads()
    {
        int shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Assets", "Sounds"), "*.wav").Length;
        using var game = new GameProcess(root, "--quit-after-frames", "5");
        string log = ExpectCleanExit(game, output);
        Assert.Equal(10, shipped);
        Assert.Contains("[Info] " + shipped + " sounds loaded", log);
    }
}
