using System.IO.Compression;
using System.Text;

namespace Pipdeck.Core.Replay;

/// <summary>
/// A bug report: one zip file holding the save a session's recording starts from ("start.txt"),
/// the recording ("recording.pdr") and the save at the moment the report was made ("save.txt"),
/// so that the runner can play the session back from the file alone.
/// </summary>
/// <param name="StartSave">The encoded save the recording starts from.</param>
/// <param name="Save">The encoded save when the report was made, where the playback must end.</param>
public sealed record BugReport(string StartSave, byte[] Recording, string Save)
{
    public const string StartEntry = "start.txt", RecordingEntry = "recording.pdr", SaveEntry = "save.txt";

    /// <summary>A zip file's first bytes.</summary>
    static ReadOnlySpan<byte> ZipMark => "PK\x03\x04"u8;

    /// <summary>Whether <paramref name="file"/> is a zip file, as a bug report is.</summary>
    public static bool IsReport(byte[] file) => file.AsSpan().StartsWith(ZipMark);

    public byte[] ToBytes()
    {
        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, StartEntry, Encoding.UTF8.GetBytes(StartSave.Trim() + "\n"));
            Add(zip, RecordingEntry, Recording);
            Add(zip, SaveEntry, Encoding.UTF8.GetBytes(Save.Trim() + "\n"));
        }
        return file.ToArray();
    }

    static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        using Stream entry = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
        entry.Write(bytes);
    }

    /// <exception cref="RecordingException">The file is not a whole zip file, or lacks one of the three entries.</exception>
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
            return new BugReport(Encoding.UTF8.GetString(Entry(StartEntry)), Entry(RecordingEntry), Encoding.UTF8.GetString(Entry(SaveEntry)));
        }
        catch (InvalidDataException e)
        {
            throw new RecordingException("The bug report is damaged: " + e.Message);
        }
    }
}
