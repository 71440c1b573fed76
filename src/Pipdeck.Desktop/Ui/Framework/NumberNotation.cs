using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The notation the window shows amounts in: the player's choice, kept in the window's own
/// preferences (the game's save and settings do not hold it). A choice sets
/// <see cref="Format.notation"/> and tells the views that keep numbers on screen, which write them
/// again at once.
/// </summary>
public static class NumberNotation
{
    /// <summary>The notations in the order the settings offer them, the game's own first.</summary>
    public static readonly Notation[] Offered = Enum.GetValues<Notation>();

    /// <summary>Raised after the notation changed, for the views whose numbers do not follow by themselves.</summary>
    public static event Action? OnChanged;

    /// <summary>Where a choice is remembered; nothing until the window sets it.</summary>
    static Action<Notation> remember = _ => { };

    public static Notation Current => Format.notation;

    /// <summary>Starts with the remembered choice and remembers each new one through <paramref name="remembered"/>.</summary>
    public static void Load(Notation chosen, Action<Notation> remembered)
    {
        Format.notation = chosen;
        remember = remembered;
    }

    public static void Choose(Notation chosen)
    {
        if (chosen == Format.notation) return;
        Format.notation = chosen;
        remember(chosen);
        OnChanged?.Invoke();
    }

    /// <summary>Forgets the views told of changes, for tests that build screens again.</summary>
    public static void ResetStatics() => OnChanged = null;
}
