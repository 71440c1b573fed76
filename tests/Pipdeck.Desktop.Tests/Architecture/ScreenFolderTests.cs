using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Tests.Architecture;

namespace Pipdeck.Desktop.Tests.Architecture;

/// <summary>
/// The window's screen folders use the framework, the layout helpers and the game, never one
/// another; the framework and the layout helpers use no screen folder. Checked on the compiled
/// types, method bodies included.
/// </summary>
public class ScreenFolderTests
{
    const string Ui = "Pipdeck.Desktop.Ui.";
    static readonly string[] ScreenFolders = { "Cards", "Dice", "Economy", "Meta", "SettingsScreen", "Statistics" };

    public static TheoryData<string> Folders => new(ScreenFolders.Concat(new[] { "Framework", "Layout" }));

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_of_the_window_uses_no_screen_folder_but_its_own(string folder)
    {
        string[] others = ScreenFolders.Where(f => f != folder).Select(f => Ui + f).Append(Ui + "Screens").ToArray();
        var offending = typeof(WindowUi).Assembly.GetTypes()
            .Where(t => InNamespace(t, Ui + folder))
            .SelectMany(t => TypeReferences.Of(t).Where(used => others.Any(o => InNamespace(used, o))).Select(used => t.FullName + " → " + used.FullName))
            .Distinct()
            .ToList();
        Assert.True(offending.Count == 0, folder + " uses other screen folders:\n" + string.Join("\n", offending));
    }

    static bool InNamespace(Type type, string ns) =>
        type.Namespace is { } n && (n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal));
}
