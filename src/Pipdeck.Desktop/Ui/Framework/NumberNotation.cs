using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The notation the window shows amounts in: the player's choice, kept in the window's preferences
/// under "notation" (the game's save and settings do not hold it). A choice sets
/// <see cref="Format.notation"/> and tells the views that keep numbers on screen, which write them
/// again at once.
/// </summary>
public static class NumberNotation
{
    public const string PreferenceKey = "notation";

    /// <summary>The notations in the order the settings offer them, the game's own first.</summary>
    public static readonly Notation[] Offered = Enum.GetValues<Notation>();

    /// <summary>Raised after the notation changed, for the views whose numbers do not follow by themselves.</summary>
    public static event Action? OnChanged;

    public static Notation Current => Format.notation;

    /// <summary>The remembered choice; a missing or unknown one is the game's own.</summary>
    public static void Load()
    {
        string stored = GamePlatform.Storage.GetPreference(PreferenceKey, "");
        Format.notation = Enum.TryParse(stored, out Notation chosen) && Enum.IsDefined(chosen) ? chosen : Notation.Standard;
    }

    public static void Choose(Notation chosen)
    {
        if (chosen == Format.notation) return;
        Format.notation = chosen;
        GamePlatform.Storage.SetPreference(PreferenceKey, chosen.ToString());
        OnChanged?.Invoke();
    }

    /// <summary>Forgets the views told of changes, for tests that build screens again.</summary>
    public static void ResetStatics() => OnChanged = null;
}
