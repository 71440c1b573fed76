using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// What a save holds, as the import question shows it beside the current game and the list of
/// backups shows it: money, gems, prestige points, deck completions, play time and when it was last played.
/// </summary>
public sealed record SaveSummary(LargeNumber Money, LargeNumber Gems, LargeNumber Prestige, LargeNumber Completions, LargeNumber PlaySeconds, DateTime? Saved)
{
    public const string PastedHeading = "The pasted save holds (your current game in brackets):";

    public static SaveSummary Of(SaveFormat save) => new(
        Number(save, "c_money"), Number(save, "c_gems"), Number(save, "c_prestige"), Number(save, "v_deckCompletions"),
        Number(save, "v_passivePlaytime"),
        save.data.TryGetValue("lastTime", out string? text)
            && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime saved)
            ? saved : null);

    /// <summary>An amount of the save; one that is missing or does not read counts as none.</summary>
    static LargeNumber Number(SaveFormat save, string key) =>
        save.data.TryGetValue(key, out string? text) && LargeNumber.TryParse(text, out LargeNumber n) && n.IsFinite ? n : LargeNumber.Zero;

    /// <summary>The figures in one line, for a list of saves.</summary>
    public string Line() =>
        "Money " + Format.Number(Money) + " · Gems " + Format.Number(Gems) + " · Prestige points " + Format.Number(Prestige)
        + " · Deck completions " + Format.Number(Completions) + " · Play time " + Format.Date(PlaySeconds);

    /// <summary>
    /// The other save's figures under <paramref name="heading"/>, each with the current game's beside
    /// it: the text of a popup, in the game's own notation whatever the player chose.
    /// </summary>
    public static string Compare(SaveFormat other, SaveFormat current, string heading = PastedHeading) =>
        Format.InStandardNotation(() => Comparison(other, current, heading));

    static string Comparison(SaveFormat other, SaveFormat current, string heading)
    {
        SaveSummary a = Of(other), b = Of(current);
        return heading
            + Row("Money", Format.Number(a.Money), Format.Number(b.Money))
            + Row("Gems", Format.Number(a.Gems), Format.Number(b.Gems))
            + Row("Prestige points", Format.Number(a.Prestige), Format.Number(b.Prestige))
            + Row("Deck completions", Format.Number(a.Completions), Format.Number(b.Completions))
            + Row("Play time", Format.Date(a.PlaySeconds), Format.Date(b.PlaySeconds))
            + Row("Last played", When(a.Saved), "now");
    }

    static string Row(string what, string other, string current) => "\n" + what + ": " + other + " (" + current + ")";

    /// <summary>A date as the save screens show it: 2026-12-18 02:15.</summary>
    public static string When(DateTime? saved) =>
        saved is DateTime d ? d.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "unknown";
}
