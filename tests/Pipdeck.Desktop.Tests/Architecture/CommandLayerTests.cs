using System.Reflection;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Tests.Architecture;

namespace Pipdeck.Desktop.Tests.Architecture;

/// <summary>
/// The window changes the game only through <see cref="Actions"/>: no type of the window calls one
/// of the game's operations that an action calls, so every change a screen, a key or the window
/// makes is recorded. Checked on the compiled code, method bodies and lambdas included.
/// </summary>
public class CommandLayerTests
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
        BindingFlags.Instance | BindingFlags.Static;

    /// <summary>What the actions call only to read: the screens may call these themselves.</summary>
    static readonly string[] Reads =
    {
        "CardType.GildCost", "CardPile.GetAllColors", "AdRewardHandler.NextDailyRewardTime", "AdRewardHandler.RewardsAvailableNum",
    };

    static IEnumerable<MethodBase> Bodies(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    static string Name(MethodBase method) => method.DeclaringType!.Name + "." + method.Name;

    /// <summary>The game's operations the actions call, less the reads, property getters, the log and the numbers and texts of the foundation.</summary>
    static HashSet<MethodBase> GuardedOperations()
    {
        Assembly game = typeof(Actions).Assembly;
        Type[] layer = game.GetTypes().Where(t => t == typeof(Actions) || t.DeclaringType == typeof(Actions)).ToArray();
        return layer.SelectMany(Bodies)
            .SelectMany(TypeReferences.BodyReferences)
            .OfType<MethodBase>()
            .Where(m => m.DeclaringType is { } d && d.Assembly == game && d.Namespace != typeof(Actions).Namespace && d.Namespace != "Pipdeck.Foundation")
            .Where(m => !m.Name.StartsWith("get_", StringComparison.Ordinal) && d(m) != "Log" && !Reads.Contains(Name(m)))
            .ToHashSet();

        static string d(MethodBase m) => m.DeclaringType!.Name;
    }

    [Fact]
    public void The_window_reaches_the_games_operations_only_through_the_actions()
    {
        HashSet<MethodBase> guarded = GuardedOperations();
        var offending = typeof(WindowUi).Assembly.GetTypes()
            .SelectMany(t => Bodies(t).SelectMany(body => TypeReferences.BodyReferences(body).OfType<MethodBase>()
                .Where(guarded.Contains)
                .Select(called => (t.DeclaringType ?? t).FullName + "." + body.Name + " → " + Name(called))))
            .Distinct()
            .ToList();
        Assert.True(offending.Count == 0, "The window calls the game past the actions:\n" + string.Join("\n", offending));
    }

    [Fact]
    public void The_guarded_operations_are_the_games_changes()
    {
        var names = GuardedOperations().Select(Name).ToHashSet();
        // A few of each kind: the frame, a purchase, a draw, a setting, the save.
        foreach (string change in new[] { "Main.Tick", "Upgrade.UpgradeMultiple", "Main.DrawCard", "Setting.Set", "Store.Export", "GameLoop.RollAll" })
            Assert.Contains(change, names);
        foreach (string read in Reads) Assert.DoesNotContain(read, names);
    }
}
