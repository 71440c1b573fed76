using Pipdeck.Core;

namespace Pipdeck.Tests.Architecture;

/// <summary>
/// The game's folders depend downwards only: Foundation and Platform on nothing of the game above
/// them, the model parts never on Core, which builds and runs them. Checked on the compiled types,
/// method bodies included, so a single call upwards fails.
/// </summary>
public class LayerTests
{
    /// <summary>Each folder with the game's folders it must not use.</summary>
    public static TheoryData<string, string[]> Rules => new()
    {
        { "Pipdeck.Foundation", new[] { "Pipdeck.Persistence", "Pipdeck.Model", "Pipdeck.Dice", "Pipdeck.Cards", "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Platform", new[] { "Pipdeck.Persistence", "Pipdeck.Model", "Pipdeck.Dice", "Pipdeck.Cards", "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Persistence", new[] { "Pipdeck.Model", "Pipdeck.Dice", "Pipdeck.Cards", "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Model", new[] { "Pipdeck.Dice", "Pipdeck.Cards", "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Dice", new[] { "Pipdeck.Cards", "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Cards", new[] { "Pipdeck.Meta", "Pipdeck.Ads", "Pipdeck.Core" } },
        { "Pipdeck.Meta", new[] { "Pipdeck.Core" } },
        { "Pipdeck.Ads", new[] { "Pipdeck.Meta", "Pipdeck.Core" } },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_folder_uses_nothing_above_it(string folder, string[] above)
    {
        var offending = typeof(Main).Assembly.GetTypes()
            .Where(t => InNamespace(t, folder))
            .SelectMany(t => TypeReferences.Of(t).Where(used => above.Any(a => InNamespace(used, a))).Select(used => t.FullName + " → " + used.FullName))
            .Distinct()
            .ToList();
        Assert.True(offending.Count == 0, folder + " uses what lies above it:\n" + string.Join("\n", offending));
    }

    [Fact]
    public void The_check_sees_a_use_in_a_method_body()
    {
        // HeadlessGame names Main only inside its methods and through its property.
        Assert.Contains(typeof(Main), TypeReferences.Of(typeof(HeadlessGame)));
        // GameStatics names the registries only inside ResetAll's body.
        Assert.Contains(typeof(Pipdeck.Cards.CardPile), TypeReferences.Of(typeof(GameStatics)));
    }

    static bool InNamespace(Type type, string ns) =>
        type.Namespace is { } n && (n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));
}
