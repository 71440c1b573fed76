using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Pipdeck.Desktop.Platform;

/// <summary>Replaces files so that a crash mid-write leaves either the old or the new content, never a mix.</summary>
public static partial class AtomicFile
{
    static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes a temporary file in the same folder, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text) => WriteAllText(path, text.AsSpan());

    /// <summary>As <see cref="WriteAllText(string, string)"/>, encoding the characters into a pooled buffer, so the timed save makes no string or array of its own.</summary>
    public static void WriteAllText(string path, ReadOnlySpan<char> text)
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Utf8.GetByteCount(text));
        try
        {
            WriteAllBytes(path, bytes.AsSpan(0, Utf8.GetBytes(text, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <inheritdoc cref="WriteAllText(string, string)"/>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            // Said of the file written, not of its temporary copy, whose random name would make each report differ.
            string message = e.Message.Replace(temp, path);
            throw e is UnauthorizedAccessException ? new UnauthorizedAccessException(message, e) : new IOException(message, e);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes into <paramref name="folder"/> left behind when they
    /// were cut off (a crash or a kill between writing and renaming); returns how many. Only names
    /// of the form this class makes are touched.
    /// </summary>
    public static int RemoveInterrupted(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (string path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!TemporaryName().IsMatch(Path.GetFileName(path))) continue;
            File.Delete(path);
            removed++;
        }
        return removed;
    }

    /// <summary>"." + the target's name + "." + 32 hexadecimal digits + ".tmp", as <see cref="WriteAllBytes"/> names its temporary files.</summary>
    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();
}
