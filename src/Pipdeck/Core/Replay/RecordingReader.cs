using System.Buffers.Binary;
using System.Text;
using Pipdeck.Foundation;

namespace Pipdeck.Core.Replay;

/// <summary>
/// Reads a recording written by <see cref="RecordingWriter"/>. A recording whose end was cut (a
/// game killed while it wrote) reads up to its last whole entry of its last whole block:
/// <see cref="Next"/> reports the cut as the end, and <see cref="CutShort"/> says so.
/// </summary>
public sealed class RecordingReader
{
    readonly byte[] data;
    int at;
    int entryStart;
    readonly List<string> names = new();
    long nowTicks;

    public RecordingHeader Header { get; }

    /// <summary>True once the reader met the cut end: a block or an entry that the file ends inside.</summary>
    public bool CutShort { get; private set; }

    /// <summary>The clock's now of the last frame read (at first, the header's).</summary>
    public DateTime Now => new(nowTicks, DateTimeKind.Local);

    /// <exception cref="RecordingException">The bytes are not a recording of this format, a block is damaged, or the header is cut.</exception>
    public RecordingReader(byte[] file)
    {
        int start = RecordingHeader.Magic.Length;
        if (file.Length < start || !file.AsSpan(0, start).SequenceEqual(RecordingHeader.Magic))
            throw new RecordingException("This is not a Pipdeck recording.");
        if (file.Length == start) throw new RecordingException("The recording ends inside its header.");
        byte version = file[start];
        if (version is < RecordingHeader.FirstReadVersion or > RecordingHeader.FormatVersion)
            throw new RecordingException("The recording has format version " + version + "; this build reads versions "
                + RecordingHeader.FirstReadVersion + " to " + RecordingHeader.FormatVersion + ".");
        data = RecordingBlocks.Unpack(file, start + 1, out bool cut);
        CutShort = cut;
        try
        {
            Header = new RecordingHeader(String(), new DateTime(Long(), DateTimeKind.Local), String(), String(), String(), String(),
                version > RecordingHeader.FirstReadVersion ? String() : "");
        }
        catch (EndOfRecording)
        {
            throw new RecordingException("The recording ends inside its header.");
        }
        nowTicks = Header.StartNow.Ticks;
    }

    /// <summary>
    /// Reads the next entry's kind and hands it to <paramref name="read"/>, which reads its
    /// arguments. False at the end, or when the entry is cut short (nothing of it is applied then,
    /// since <paramref name="read"/> must read every argument before acting).
    /// </summary>
    public bool Next(Action<EntryKind, RecordingReader> read)
    {
        if (at >= data.Length) return false;
        entryStart = at;
        try
        {
            read((EntryKind)Byte(), this);
            return true;
        }
        catch (EndOfRecording)
        {
            at = entryStart;
            CutShort = true;
            return false;
        }
    }

    /// <summary>The arguments of a frame: its elapsed time, and the clock's now it ran at.</summary>
    public (float Seconds, DateTime Now) Frame()
    {
        float seconds = Float();
        nowTicks += Long();
        return (seconds, Now);
    }

    public byte Byte()
    {
        Need(1);
        return data[at++];
    }

    public bool Bool() => Byte() != 0;

    public float Float()
    {
        Need(4);
        float value = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at));
        at += 4;
        return value;
    }

    public double Double()
    {
        Need(8);
        double value = BinaryPrimitives.ReadDoubleLittleEndian(data.AsSpan(at));
        at += 8;
        return value;
    }

    public long Long()
    {
        ulong raw = Unsigned();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    public ulong Unsigned()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new RecordingException("A number at byte " + at + " runs on too long: the recording is damaged.");
    }

    public LargeNumber Number() => new(Double(), Long());

    public string Name()
    {
        ulong index = Unsigned();
        if (index == 0)
        {
            string name = String();
            names.Add(name);
            return name;
        }
        if (index > (ulong)names.Count) throw new RecordingException("Name number " + index + " at byte " + at + " was never given: the recording is damaged.");
        return names[(int)index - 1];
    }

    public string String()
    {
        ulong bytes = Unsigned();
        if (bytes > (ulong)(data.Length - at)) throw new EndOfRecording();
        string text = Encoding.UTF8.GetString(data, at, (int)bytes);
        at += (int)bytes;
        return text;
    }

    void Need(int bytes)
    {
        if (at + bytes > data.Length) throw new EndOfRecording();
    }

    /// <summary>The file ends inside an entry.</summary>
    sealed class EndOfRecording : Exception;
}

/// <summary>A file that is not a recording this build can read.</summary>
public sealed class RecordingException(string message) : Exception(message);
