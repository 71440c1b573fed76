using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// What a save holds, as the import question shows it beside the current game: money, gems,
/// prestige points, play time and when it was last played.
/// </summary>
public sealed record SaveSummary(LargeNumber Money, LargeNumber Gems, LargeNumber Prestige, LargeNumber PlaySeconds, DateTime? Saved)
{
    public static SaveSummary Of(SaveFormat save) => new(
        Number(save, "c_money"), Number(save, "c_gems"), Number(save, "c_prestige"), Number(save, "v_passivePlaytime"),
        save.data.TryGetValue("lastTime", out string? text)
            && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime saved)
            ? saved : null);

    /// <summary>An amount of the save; one that is missing or does not read counts as none.</summary>
    static LargeNumber Number(SaveFormat save, string key) =>
        save.data.TryGetValue(key, out string? text) && LargeNumber.TryParse(text, out LargeNumber n) && n.IsFinite ? n : LargeNumber.Zero;

    /// <summary>The pasted save's figures, each with the current game's beside it.</summary>
    public static string Compare(SaveFormat pasted, SaveFormat current)
    {
        SaveSummary a = Of(pasted), b = Of(current);
        return "The pasted save holds (your current game in brackets):"
            + Row("Money", Format.Number(a.Money), Format.Number(b.Money))
            + Row("Gems", Format.Number(a.Gems), Format.Number(b.Gems))
            + Row("Prestige points", Format.Number(a.Prestige), Format.Number(b.Prestige))
            + Row("Play time", Format.Date(a.PlaySeconds), Format.Date(b.PlaySeconds))
            + Row("Last played", When(a.Saved), "now");
    }

    static string Row(string what, string pasted, string current) => "\n" + what + ": " + pasted + " (" + current + ")";

    static string When(DateTime? saved) =>
        saved is DateTime d ? d.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "unknown";
}
