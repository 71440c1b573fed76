using Pipdeck.Core;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Tests.Support;

public static class TestPlatform
{
    /// <summary>Clears all static game state and installs fresh headless services.</summary>
    public static HeadlessPlatform Fresh(int seed = 1)
    {
        GameStatics.ResetAll();
        return new HeadlessPlatform(seed).Install();
    }

    /// <summary>Installs the headless services with a different random source.</summary>
    public static void UseRandom(this HeadlessPlatform platform, IRandomSource random) =>
        GamePlatform.Set(platform.Services with { Random = random });
}
