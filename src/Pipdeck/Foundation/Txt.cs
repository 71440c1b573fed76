namespace Pipdeck.Foundation;

/// <summary>Text lookup in the player's language; a missing key comes back as itself.</summary>
public static class Txt
{
    static IReadOnlyDictionary<string, string> table = new Dictionary<string, string>();

    /// <summary>Installs the text table of the current language (the localisation loader does this at start).</summary>
    public static void SetTable(IReadOnlyDictionary<string, string> texts) => table = texts;

    public static string Get(string id)
    {
        // A value key "values.u_<upgrade>_v" reads as the upgrade's name key.
        while (id.Length > 10 && id[7] == 'u' && id[8] == '_')
            id = "upgrades." + id[9..^2] + ".name";
        return table.TryGetValue(id, out string? text) ? text : id;
    }

    public static bool Exists(string id) => table.ContainsKey(id);
}
