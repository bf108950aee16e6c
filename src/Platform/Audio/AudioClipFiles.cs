using System.Buffers.Binary;
using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// Reads packaged WAV and OGG Vorbis clips far enough to know their channels, rate and length; the samples
/// themselves are decoded by the backend. A damaged file is logged and gives no clip.
/// </summary>
internal static class AudioClipFiles
{
    static readonly Logger log = Log.For("Audio");

    public static AudioClip? Load(string assetPath)
    {
        var full = Assets.Index.Find(assetPath);
        return full == null ? null : ReadOrLog(full, assetPath);
    }

    /// <summary>The clip of a file, or null with an error line naming <paramref name="label"/>.</summary>
    internal static AudioClip? ReadOrLog(string fullPath, string label)
    {
        try
        {
            return Read(fullPath);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"Audio clip '{label}' could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>The clip of a WAV or OGG file; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Read(string fullPath)
    {
        var name = Path.GetFileNameWithoutExtension(fullPath);
        using var file = File.OpenRead(fullPath);
        var magic = new byte[4];
        file.ReadExactly(magic);
        file.Position = 0;
        return Encoding.ASCII.GetString(magic) switch
        {
            "RIFF" => ReadWav(file, name, fullPath),
            "OggS" => ReadOgg(file, name, fullPath),
            _ => throw new InvalidDataException("it is neither a WAV nor an OGG file"),
        };
    }

    static AudioClip ReadWav(FileStream file, string name, string path)
    {
        var header = new byte[12];
        file.ReadExactly(header);
        if (Encoding.ASCII.GetString(header, 8, 4) != "WAVE") throw new InvalidDataException("a RIFF file that is not WAVE");
        int channels = 0, rate = 0, blockAlign = 0;
        var chunk = new byte[8];
        while (file.Position + 8 <= file.Length)
        {
            file.ReadExactly(chunk);
            string id = Encoding.ASCII.GetString(chunk, 0, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            if (id == "fmt ")
            {
                var fmt = new byte[16];
                file.ReadExactly(fmt);
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                if (tag is not (1 or 3 or 0xFFFE)) throw new InvalidDataException($"WAV sample format {tag} is not PCM or float");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(12));
                file.Position += size - 16 + (size & 1);
            }
            else if (id == "data")
            {
                if (blockAlign == 0) throw new InvalidDataException("WAV data comes before its format");
                // Streamed files leave the size open; the data then runs to the end of the file.
                long bytes = Math.Min(size, file.Length - file.Position);
                return Clip(name, channels, rate, bytes / blockAlign, path);
            }
            else file.Position += size + (size & 1);
        }
        throw new InvalidDataException("WAV file without a data chunk");
    }

    static AudioClip ReadOgg(FileStream file, string name, string path)
    {
        // The first page holds the identification header after a segment table of up to 255 entries.
        var first = new byte[Math.Min(file.Length, 27 + 255 + 30)];
        file.ReadExactly(first);
        if (first.Length < 28) throw new InvalidDataException("OGG file too short");
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(14));
        int body = 27 + first[26];
        if (first.Length < body + 16 || first[body] != 1 || Encoding.ASCII.GetString(first, body + 1, 6) != "vorbis")
            throw new InvalidDataException("OGG file without a Vorbis stream");
        int channels = first[body + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(body + 12));
        return Clip(name, channels, rate, LastGranule(file, serial), path);
    }

    // The granule position of the stream's last page is its length in sample frames.
    static long LastGranule(FileStream file, uint serial)
    {
        int tail = (int)Math.Min(file.Length, 65536 + 27);
        var buffer = new byte[tail];
        file.Position = file.Length - tail;
        file.ReadExactly(buffer);
        for (int i = tail - 27; i >= 0; i--)
        {
            if (buffer[i] != 'O' || buffer[i + 1] != 'g' || buffer[i + 2] != 'g' || buffer[i + 3] != 'S') continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(buffer.AsSpan(i + 6));
            if (granule >= 0 && BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(i + 14)) == serial) return granule;
        }
        throw new InvalidDataException("OGG file without a final page");
    }

    static AudioClip Clip(string name, int channels, int rate, long frames, string path)
    {
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels; clips are mono or stereo");
        if (rate <= 0) throw new InvalidDataException($"sample rate {rate}");
        return new AudioClip(name, channels, rate, frames, path, null);
    }
}
