using System.Text;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core.Features;

/// <summary>The new-version notice: after an update, the notes of the newest changelog section are shown once.</summary>
public sealed class Changelog
{
    const string ChangelogResource = "changelog";
    const string LastVersionKey = "lastVersion";

    /// <summary>Set once the check ran (first frame).</summary>
    public bool checkedForNewVersion;

    /// <summary>Runs the check on the first frame only.</summary>
    public void CheckOnce()
    {
        if (checkedForNewVersion) return;
        checkedForNewVersion = true;
        LoadChangelog();
    }

    /// <summary>
    /// Shows the notes of the newest changelog section once after an update. Sections are
    /// separated by "#"; the newest is the last, with its version and date on its first two lines.
    /// A new install only records the version.
    /// </summary>
    public void LoadChangelog()
    {
        string text = GamePlatform.Resources.Load(ChangelogResource)
            ?? throw new InvalidDataException("The text resource \"" + ChangelogResource + "\" is missing.");
        string[] lines = NewestSection(text);
        if (lines.Length < 2)
            throw new InvalidDataException("The newest changelog section needs a version line and a date line.");

        string version = lines[0];
        if (Store.GetItem(LastVersionKey, version) != version)
        {
            var notice = new StringBuilder("New Update: " + version + " (" + lines[1] + ")");
            foreach (string note in lines.Skip(2)) notice.Append('\n').Append(note);
            PopupHolder.Popup(notice.ToString());
        }
        Store.SetItem(LastVersionKey, version);
    }

    /// <summary>The version the newest section of a changelog text names, or null when it has none.</summary>
    public static string? NewestVersion(string changelog) => NewestSection(changelog) is [string version, ..] ? version.Trim() : null;

    /// <summary>The lines of the last section without carriage returns, and without blank lines around it ("#" on a line of its own).</summary>
    static string[] NewestSection(string text)
    {
        string section = text.Split('#')[^1];
        List<string> lines = section.Split('\n').Select(line => line.TrimEnd('\r')).ToList();
        while (lines.Count > 0 && lines[^1].Trim() == "") lines.RemoveAt(lines.Count - 1);
        while (lines.Count > 0 && lines[0].Trim() == "") lines.RemoveAt(0);
        return lines.ToArray();
    }
}
