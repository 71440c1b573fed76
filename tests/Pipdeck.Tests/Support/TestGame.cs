using Pipdeck.Core;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Tests.Support;

public static class TestGame
{
    /// <summary>The text resources the desktop ships, copied beside the tests.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>A headless platform that reads the shipped resources (the changelog among them).</summary>
    public static HeadlessPlatform Platform(int seed = 1) => new(seed, resourceFolder: AssetsFolder);

    /// <summary>A new game on a fresh headless platform with the shipped resources.</summary>
    public static HeadlessGame Start(int seed = 1) => HeadlessGame.Start(Platform(seed));
}
