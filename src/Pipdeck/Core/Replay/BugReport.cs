using System.IO.Compression;
using System.Text;

namespace Pipdeck.Core.Replay;

/// <summary>A session recorded before the one a bug report is made in: its name (when it started, in UTC), the save it starts from and its recording.</summary>
public sealed record EarlierSession(string Name, string StartSave, byte[] Recording);

/// <summary>
/// A bug report: one zip file holding the save the session's recording starts from ("start.txt"),
/// the recording ("recording.pdr"), the save at the moment the report was made ("save.txt") and the
/// sessions kept before it ("earlier/NAME.start.txt" and "earlier/NAME.pdr"), so that the runner
/// can play them back from the file alone.
/// </summary>
/// <param name="StartSave">The encoded save the recording starts from.</param>
/// <param name="Save">The encoded save when the report was made, where the playback must end ("" when unknown).</param>
public sealed record BugReport(string StartSave, byte[] Recording, string Save)
{
    public const string StartEntry = "start.txt", RecordingEntry = "recording.pdr", SaveEntry = "save.txt";
    const string EarlierFolder = "earlier/", StartSuffix = ".start.txt", RecordingSuffix = ".pdr";

    /// <summary>The sessions before this one, oldest first.</summary>
    public IReadOnlyList<EarlierSession> Earlier { get; init; } = [];

    /// <summary>A zip file's first bytes.</summary>
    static ReadOnlySpan<byte> ZipMark => "PK\x03\x04"u8;

    /// <summary>Whether <paramref name="file"/> is a zip file, as a bug report is.</summary>
    public static bool IsReport(byte[] file) => file.AsSpan().StartsWith(ZipMark);

    public byte[] ToBytes()
    {
        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, StartEntry, Text(StartSave));
            Add(zip, RecordingEntry, Recording);
            Add(zip, SaveEntry, Text(Save));
            foreach (EarlierSession earlier in Earlier)
            {
                Add(zip, EarlierFolder + earlier.Name + StartSuffix, Text(earlier.StartSave));
                Add(zip, EarlierFolder + earlier.Name + RecordingSuffix, earlier.Recording);
            }
        }
        return file.ToArray();
    }

    static byte[] Text(string save) => Encoding.UTF8.GetBytes(save.Trim() + "\n");

    static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        using Stream entry = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
        entry.Write(bytes);
    }

    /// <exception cref="RecordingException">The file is not a whole zip file, or lacks one of its entries.</exception>
    public static BugReport Read(byte[] file)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(file), ZipArchiveMode.Read);
            byte[] Entry(string name)
            {
                ZipArchiveEntry entry = zip.GetEntry(name) ?? throw new RecordingException("The bug report lacks its \"" + name + "\".");
                using Stream stream = entry.Open();
                var bytes = new MemoryStream();
                stream.CopyTo(bytes);
                return bytes.ToArray();
            }
            string TextOf(string name) => Encoding.UTF8.GetString(Entry(name));

            List<EarlierSession> earlier = zip.Entries
                .Where(e => e.FullName.StartsWith(EarlierFolder, StringComparison.Ordinal) && e.FullName.EndsWith(RecordingSuffix, StringComparison.Ordinal))
                .Select(e => e.FullName[EarlierFolder.Length..^RecordingSuffix.Length])
                .Order(StringComparer.Ordinal)
                .Select(name => new EarlierSession(name, TextOf(EarlierFolder + name + StartSuffix), Entry(EarlierFolder + name + RecordingSuffix)))
                .ToList();
            return new BugReport(TextOf(StartEntry), Entry(RecordingEntry), TextOf(SaveEntry)) { Earlier = earlier };
        }
        catch (InvalidDataException e)
        {
            throw new RecordingException("The bug report is damaged: " + e.Message);
        }
    }
}
