using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Pipdeck.Persistence;

namespace Pipdeck.Core.Replay;

/// <summary>
/// A short digest of a save's entries, in key order so that the order in which they were written
/// does not count: the recording notes it at every save, and the playback compares its own.
/// </summary>
public static class SaveDigest
{
    public static ulong Of(SaveFormat save)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in save.data.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(value).Append('\n');
        return BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The digest of an encoded save's text as the recording's header names it.</summary>
    public static string OfEncoded(string encoded) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(encoded.Trim())))[..16];
}
