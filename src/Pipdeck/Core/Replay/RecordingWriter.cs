using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Pipdeck.Foundation;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Encodes entries into a buffer made once, so recording a frame allocates nothing; the owner
/// drains the buffer to its file now and then (<see cref="Drain"/>), each drain one compressed,
/// checked block. Numbers are little-endian or variable-length; a name is written in full the
/// first time and as its number after that.
/// </summary>
public sealed class RecordingWriter
{
    byte[] buffer;
    int length;
    readonly Dictionary<string, int> names = new(StringComparer.Ordinal);
    long lastNowTicks;

    /// <param name="capacity">Bytes held before a drain; more grows the buffer once.</param>
    public RecordingWriter(int capacity = 64 * 1024) => buffer = new byte[capacity];

    /// <summary>True once the file's mark went out with the first drain.</summary>
    bool started;
    readonly MemoryStream packed = new();

    /// <summary>Entries written so far, not counting the header.</summary>
    public long Entries { get; private set; }

    /// <summary>Frames written so far and the seconds they covered.</summary>
    public long Frames { get; private set; }
    public double Seconds { get; private set; }

    /// <summary>The header: what the game started from (the file's mark and version go out with the first drain).</summary>
    public void Header(RecordingHeader header)
    {
        String(header.GameVersion);
        Long(header.StartNow.Ticks);
        String(header.TimeZone);
        String(header.RandomState);
        String(header.AdsSwitch);
        String(header.SaveDigest);
        String(header.RestartState);
        lastNowTicks = header.StartNow.Ticks;
    }

    /// <summary>Starts an entry of <paramref name="kind"/>; its arguments follow.</summary>
    public RecordingWriter Begin(EntryKind kind)
    {
        Entries++;
        return Byte((byte)kind);
    }

    /// <summary>A frame: its elapsed time exactly and the clock's now as the change since the last frame.</summary>
    public void Frame(float seconds, DateTime now)
    {
        Begin(EntryKind.Frame);
        Float(seconds);
        Long(now.Ticks - lastNowTicks);
        lastNowTicks = now.Ticks;
        Frames++;
        Seconds += seconds;
    }

    /// <summary>The digest of the save just written (<see cref="SaveDigest.Of"/>).</summary>
    public void Checkpoint(ulong digest) => Begin(EntryKind.Checkpoint).Unsigned(digest);

    public RecordingWriter Byte(byte value)
    {
        Room(1);
        buffer[length++] = value;
        return this;
    }

    public RecordingWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public RecordingWriter Float(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(length), value);
        length += 4;
        return this;
    }

    public RecordingWriter Double(double value)
    {
        Room(8);
        BinaryPrimitives.WriteDoubleLittleEndian(buffer.AsSpan(length), value);
        length += 8;
        return this;
    }

    /// <summary>A signed whole number, zigzag-coded so that small negatives stay short.</summary>
    public RecordingWriter Long(long value) => Unsigned((ulong)((value << 1) ^ (value >> 63)));

    public RecordingWriter Unsigned(ulong value)
    {
        Room(10);
        while (value >= 0x80)
        {
            buffer[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[length++] = (byte)value;
        return this;
    }

    public RecordingWriter Number(LargeNumber value) => Double(value.Mantissa).Long(value.Exponent);

    /// <summary>A name of the game (an upgrade's, a card type's …): in full once, then by its number.</summary>
    public RecordingWriter Name(string name)
    {
        if (names.TryGetValue(name, out int known)) return Unsigned((ulong)known + 1);
        names[name] = names.Count;
        Unsigned(0);
        return String(name);
    }

    public RecordingWriter String(string text)
    {
        int bytes = Encoding.UTF8.GetByteCount(text);
        Unsigned((ulong)bytes);
        Room(bytes);
        length += Encoding.UTF8.GetBytes(text, buffer.AsSpan(length));
        return this;
    }

    void Room(int bytes)
    {
        if (length + bytes <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes));
    }

    /// <summary>
    /// Hands the bytes written since the last drain to <paramref name="output"/> as one block and
    /// empties the buffer. A block is its compressed length, its length unpacked, a check of those
    /// two and a check of the compressed bytes, then the bytes (see <see cref="RecordingBlocks"/>).
    /// </summary>
    public void Drain(Stream output)
    {
        if (!started)
        {
            output.Write(RecordingHeader.Magic);
            output.WriteByte(RecordingHeader.FormatVersion);
            started = true;
        }
        if (length == 0) return;
        packed.SetLength(0);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(buffer, 0, length);
        ReadOnlySpan<byte> body = packed.GetBuffer().AsSpan(0, (int)packed.Length);
        Span<byte> head = stackalloc byte[RecordingBlocks.HeadLength];
        BinaryPrimitives.WriteInt32LittleEndian(head, body.Length);
        BinaryPrimitives.WriteInt32LittleEndian(head[4..], length);
        BinaryPrimitives.WriteUInt32LittleEndian(head[8..], RecordingBlocks.Check(head[..8]));
        BinaryPrimitives.WriteUInt32LittleEndian(head[12..], RecordingBlocks.Check(body));
        output.Write(head);
        output.Write(body);
        length = 0;
    }
}
