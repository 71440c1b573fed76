using System.Buffers.Binary;
using System.Text;
using Pipdeck.Foundation;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Encodes entries into a buffer made once, so recording a frame allocates nothing; the owner
/// drains the buffer to its file now and then (<see cref="Drain"/>). Numbers are little-endian or
/// variable-length; a name is written in full the first time and as its number after that.
/// </summary>
public sealed class RecordingWriter
{
    byte[] buffer;
    int length;
    readonly Dictionary<string, int> names = new(StringComparer.Ordinal);
    long lastNowTicks;

    /// <param name="capacity">Bytes held before a drain; more grows the buffer once.</param>
    public RecordingWriter(int capacity = 64 * 1024) => buffer = new byte[capacity];

    /// <summary>Bytes written since the last drain.</summary>
    public int Pending => length;

    /// <summary>Bytes written in all, drained or not: where the next entry starts in the file.</summary>
    public long Position => drained + length;

    long drained;

    /// <summary>Entries written so far, not counting the header.</summary>
    public long Entries { get; private set; }

    /// <summary>Frames written so far and the seconds they covered.</summary>
    public long Frames { get; private set; }
    public double Seconds { get; private set; }

    /// <summary>The header: the format's mark and version, then what the game started from.</summary>
    public void Header(RecordingHeader header)
    {
        Bytes(RecordingHeader.Magic);
        Byte(RecordingHeader.FormatVersion);
        String(header.GameVersion);
        Long(header.StartNow.Ticks);
        String(header.TimeZone);
        String(header.RandomState);
        String(header.AdsSwitch);
        String(header.SaveDigest);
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

    void Bytes(ReadOnlySpan<byte> bytes)
    {
        Room(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    void Room(int bytes)
    {
        if (length + bytes <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes));
    }

    /// <summary>Hands the bytes written since the last drain to <paramref name="output"/> and empties the buffer.</summary>
    public void Drain(Stream output)
    {
        output.Write(buffer, 0, length);
        drained += length;
        length = 0;
    }
}
