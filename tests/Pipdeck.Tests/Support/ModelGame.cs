using Pipdeck.Core;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Tests.Support;

/// <summary>
/// A fresh game without content for model tests: headless services, a bare <see cref="Main"/>
/// whose per-second and per-frame events the test raises, the two growth rules, the default buy
/// amount, and a record of logged errors.
/// </summary>
public abstract class ModelGame
{
    protected readonly HeadlessPlatform platform = TestPlatform.Fresh();
    protected readonly Main main = new();
    protected readonly List<string> errors = Logged.Errors();

    protected ModelGame()
    {
        Main.instance = main;
        IncreaseMethod.Init();
        BuyAmount.Init();
    }

    protected static Dictionary<string, string> Saved => Store.save.data;
}
