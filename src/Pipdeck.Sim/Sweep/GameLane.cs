using System.Reflection;
using System.Runtime.Loader;

namespace Pipdeck.Sim.Sweep;

/// <summary>
/// One lane of games played one after another on its own thread. The game keeps its state in
/// static registries (the values, currencies, locks and upgrades, the save store, the platform
/// services, <c>Main.instance</c>), so two games on two threads of one process would share them.
/// A lane therefore loads its own copy of the game's assemblies, whose statics belong to it alone;
/// only framework types cross between lanes.
/// </summary>
public sealed class GameLane : AssemblyLoadContext
{
    /// <summary>The assemblies a lane loads for itself: the game and this runner, which holds the strategies.</summary>
    static readonly Assembly[] Isolated = { typeof(Core.Main).Assembly, typeof(SweepGame).Assembly };

    readonly SweepGame.PlayFunction play;

    public GameLane(int number) : base("game lane " + number)
    {
        Assembly runner = LoadFromAssemblyName(typeof(SweepGame).Assembly.GetName());
        MethodInfo method = runner.GetType(typeof(SweepGame).FullName!, throwOnError: true)!
            .GetMethod(nameof(SweepGame.Play))!;
        play = method.CreateDelegate<SweepGame.PlayFunction>();
    }

    /// <summary>Plays one game inside this lane; see <see cref="SweepGame.Play"/>.</summary>
    public Dictionary<string, double> Play(SweepJob job, double seconds, float dt, Action<double> progress) =>
        play(job.Strategy, new Dictionary<string, double>(job.Parameters), job.Seed, seconds, dt, progress);

    protected override Assembly? Load(AssemblyName name)
    {
        Assembly? isolated = Array.Find(Isolated, a => AssemblyName.ReferenceMatchesDefinition(a.GetName(), name));
        // Everything else (the framework, the console and plot libraries) is shared with the default context.
        return isolated is null ? null : LoadFromAssemblyPath(isolated.Location);
    }
}
