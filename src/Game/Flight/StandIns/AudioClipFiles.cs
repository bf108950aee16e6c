using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Reads packaged OGG and WAV clips far enough to know their name, rate, channels and length.
/// TODO: stands in for the engine's clip loader, which is being written; remove this folder when it lands.
/// </summary>
internal static class AudioClipFiles
{
    public static void Register() => Assets.RegisterLoader(Load);

    static AudioClip? Load(string path)
    {
        var bytes = Assets.Index.ReadBytes(path);
        if (bytes == null) return null;
        var clip = new AudioClip { name = Path.GetFileNameWithoutExtension(path) };
        bool ok = IsOgg(bytes) ? ReadOgg(bytes, clip) : ReadWav(bytes, clip);
        return ok ? clip : null;
    }

    static bool IsOgg(byte[] b) => b.Length > 4 && b[0] == 'O' && b[1] == 'g' && b[2] == 'g' && b[3] == 'S';

    // The first page carries the identification header; the last page's granule is the sample count.
    static bool ReadOgg(byte[] b, AudioClip clip)
    {
        int header = IndexOf(b, "vorbis"u8.ToArray(), 0);
        if (header < 1 || header + 15 > b.Length) return false;
        clip.channels = b[header + 10];
        clip.frequency = BitConverter.ToInt32(b, header + 11);
        for (int i = b.Length - 27; i >= 0; i--)
        {
            if (b[i] != 'O' || b[i + 1] != 'g' || b[i + 2] != 'g' || b[i + 3] != 'S') continue;
            clip.sampleCount = (int)BitConverter.ToInt64(b, i + 6);
            return clip.frequency > 0;
        }
        return false;
    }

    static bool ReadWav(byte[] b, AudioClip clip)
    {
        if (b.Length < 44 || b[0] != 'R' || b[8] != 'W') return false;
        clip.channels = BitConverter.ToInt16(b, 22);
        clip.frequency = BitConverter.ToInt32(b, 24);
        int bits = BitConverter.ToInt16(b, 34);
        int data = IndexOf(b, "data"u8.ToArray(), 12);
        if (data < 0 || clip.channels <= 0 || bits <= 0) return false;
        clip.sampleCount = BitConverter.ToInt32(b, data + 4) / (clip.channels * bits / 8);
        return clip.frequency > 0;
    }

    static int IndexOf(byte[] haystack, byte[] needle, int from)
    {
        for (int i = from; i <= haystack.Length - needle.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        return -1;
    }
}
