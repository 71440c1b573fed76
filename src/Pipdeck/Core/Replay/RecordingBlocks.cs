using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Pipdeck.Core.Replay;

/// <summary>
/// The body of a recording file: after the mark and the format version, blocks of deflated
/// entries, each written whole at a save. A block starts with its compressed length, its length
/// unpacked, a check of those two lengths and a check of its compressed bytes, so a changed byte
/// anywhere is found and named instead of playing back as a different session.
/// </summary>
public static class RecordingBlocks
{
    public const int HeadLength = 16;

    /// <summary>The first four bytes of the bytes' SHA-256.</summary>
    public static uint Check(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return BinaryPrimitives.ReadUInt32LittleEndian(hash);
    }

    /// <summary>
    /// The entries of every whole block from <paramref name="start"/> on, joined. A last block that
    /// the file ends inside (a game killed while it wrote) is left out and reported as cut.
    /// </summary>
    /// <exception cref="RecordingException">A whole block fails its check or does not unpack.</exception>
    public static byte[] Unpack(byte[] file, int start, out bool cut)
    {
        var entries = new MemoryStream();
        int at = start;
        cut = false;
        while (at < file.Length)
        {
            if (file.Length - at < HeadLength)
            {
                cut = true;
                break;
            }
            ReadOnlySpan<byte> head = file.AsSpan(at, HeadLength);
            int packedLength = BinaryPrimitives.ReadInt32LittleEndian(head);
            int unpackedLength = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head[8..]) != Check(head[..8]) || packedLength < 0 || unpackedLength < 0)
                throw Damaged(at);
            if (file.Length - at - HeadLength < packedLength)
            {
                cut = true;
                break;
            }
            ReadOnlySpan<byte> body = file.AsSpan(at + HeadLength, packedLength);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head[12..]) != Check(body)) throw Damaged(at);
            long before = entries.Length;
            try
            {
                using var inflate = new DeflateStream(new MemoryStream(file, at + HeadLength, packedLength), CompressionMode.Decompress);
                inflate.CopyTo(entries);
            }
            catch (InvalidDataException)
            {
                throw Damaged(at);
            }
            if (entries.Length - before != unpackedLength) throw Damaged(at);
            at += HeadLength + packedLength;
        }
        return entries.ToArray();
    }

    static RecordingException Damaged(int at) =>
        new("The recording is damaged: its block at byte " + at + " fails its check.");
}
