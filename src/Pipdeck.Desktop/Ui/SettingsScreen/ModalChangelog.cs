using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>
/// The changelog window: every version's notes from the text resource "changelog", newest first.
/// Sections are separated by "#"; the text before the first "#" is not a section.
/// </summary>
public sealed class ModalChangelog(Action<string, string> entryTemplate)
{
    public const string Resource = "changelog";

    /// <summary>Places one entry (title, text) under the entry parent.</summary>
    public readonly Action<string, string> entryTemplate = entryTemplate;

    bool started;

    /// <summary>The first activation: loads the resource and places its entries.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        string? text = GamePlatform.Resources.Load(Resource);
        if (text is null)
        {
            Log.Error("The text resource \"" + Resource + "\" is missing; the changelog shows nothing.");
            return;
        }
        foreach (var (title, notes) in Entries(text)) entryTemplate(title, notes);
    }

    /// <summary>
    /// The entries from the last section down to section 1: the title is the version and the date
    /// (the first two lines), the text every further line, each after a line feed. Carriage returns
    /// and the blank lines around a section ("#" on a line of its own) are dropped, and a blank
    /// section gives no entry.
    /// </summary>
    public static List<(string Title, string Text)> Entries(string changelog)
    {
        string[] sections = changelog.Split('#');
        var entries = new List<(string, string)>();
        for (int i = sections.Length - 1; i >= 1; i--)
        {
            List<string> lines = Lines(sections[i]);
            if (lines.Count == 0) continue;
            string title = lines.Count > 1 ? lines[0] + "\n" + lines[1] : lines[0];
            entries.Add((title, string.Concat(lines.Skip(2).Select(line => "\n" + line))));
        }
        return entries;
    }

    static List<string> Lines(string section)
    {
        List<string> lines = section.Split('\n').Select(line => line.TrimEnd('\r')).ToList();
        while (lines.Count > 0 && lines[^1].Trim() == "") lines.RemoveAt(lines.Count - 1);
        while (lines.Count > 0 && lines[0].Trim() == "") lines.RemoveAt(0);
        return lines;
    }
}
