/*
 * Checks that clip headers yield the right channels, rate and length, that clips load by asset
 * path, and that unusable input is logged rather than thrown. Wav and Ogg build minimal files in
 * memory; the tests write them to a temporary folder and read them back through AudioClipFiles or
 * the asset index. The sample data is all zeros, so only the header fields decide the results.
 */
using System.Buffers.Binary;
using System.Text;

namespace Skyrift.Tests.Audio;

public class AudioClipFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case its own
    /// folder, which Dispose deletes with its contents.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "skyrift-clips-" + Guid.NewGuid().ToString("N"));

    public AudioClipFilesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Leaves the RIFF size at 0, so the length has to come from the data chunk: 4000 mono 16-bit
    /// frames make 4000 * 2 = 8000 bytes. With oddChunkFirst, a reader that forgets the pad byte
    /// loses its place before it reaches "fmt ".
    /// </summary>
    static byte[] Wav(int channels, int rate, int bitsPerSample, int frames, bool oddChunkFirst)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int blockAlign = channels * bitsPerSample / 8;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (oddChunkFirst)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[4]); // three bytes and the pad byte
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bitsPerSample);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(frames * blockAlign);
        w.Write(new byte[frames * blockAlign]);
        return ms.ToArray();
    }

    /// <summary>
    /// The segment table has a single entry, so a packet must stay below 255 bytes: 255 would mean
    /// that it goes on in a further segment. The checksum is left at zero.
    /// </summary>
    static byte[] OggPage(uint serial, long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    static byte[] Ogg(int channels, int rate, long frames)
    {
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // The last page belongs to another stream, 9 instead of 7. Taking its granule for the
        // length would make voice.ogg 198450 / 44100 = 4.5 seconds long, not 1.5.
        return OggPage(7, 0, id).Concat(OggPage(7, frames, new byte[40])).Concat(OggPage(9, frames * 3, new byte[1])).ToArray();
    }

    [Theory]
    [InlineData("mono16.wav", 1, 8000, 4000, 0.5f)]
    [InlineData("stereo8.wav", 2, 22050, 44100, 2f)]
    [InlineData("voice.ogg", 1, 44100, 66150, 1.5f)]
    [InlineData("music.ogg", 2, 48000, 96000, 2f)]
    public void HeadersGiveChannelsRateAndLength(string file, int channels, int rate, int frames, float seconds)
    {
        var path = Path.Combine(folder, file);
        File.WriteAllBytes(path, file.EndsWith(".ogg") ? Ogg(channels, rate, frames) : Wav(channels, rate, channels == 1 ? 16 : 8, frames, channels == 2));

        var clip = AudioClipFiles.Read(path);

        Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(frames, clip.Frames);
        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(path, clip.FilePath);
    }

    [Fact]
    public void ClipsLoadByAssetPathAndADamagedFileIsLogged()
    {
        // The index is static and outlives the test, so it is put back even when an assertion
        // fails. The game is disposed at the end of the try block, before that happens.
        var previous = Skyrift.Engine.Assets.Index;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "RADIO", "EN"));
            File.WriteAllBytes(Path.Combine(folder, "RADIO", "EN", "roger_01.wav"), Wav(1, 8000, 16, 8000, false));
            File.WriteAllText(Path.Combine(folder, "RADIO", "EN", "broken_01.wav"), "RIFF....WAVX");
            using var game = new TestGame(registerGame: false);
            Skyrift.Engine.Assets.Index = new AssetIndex(folder);
            game.ExpectError("could not be read");

            // The lower-case path must still find the upper-case folders.
            Assert.Equal(1f, Skyrift.Engine.Assets.Load<AudioClip>("radio/en/roger_01")!.Length);
            Assert.Null(Skyrift.Engine.Assets.Load<AudioClip>("RADIO/EN/broken_01"));
            Assert.True(game.Logged("Audio clip 'RADIO/EN/broken_01' could not be read"));
        }
        finally
        {
            Skyrift.Engine.Assets.Index = previous;
        }
    }

    [Fact]
    public void AGeneratedClipWithABadShapeIsLoggedAndSilent()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("stays silent");
        // Three samples do not divide into two-channel frames, so the clip gets length 0. Below,
        // 2000 samples make 1000 frames, one second at 1 kHz.
        var clip = AudioClip.Create("odd", new float[3], 2, 1000);
        Assert.Equal(0f, clip.Length);
        Assert.Equal(1f, AudioClip.Create("tone", new float[2000], 2, 1000).Length);
    }
}
