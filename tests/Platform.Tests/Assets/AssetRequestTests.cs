/*
 * Checks loading of audio clips, at once and through a request that finishes in a later frame.
 * Each test gets a fresh temporary folder with a single generated clip and points the global
 * Engine.Assets.Index at it. The constructor writes the folder, and Dispose puts the earlier index
 * back before deleting it, so other tests do not look into a folder that is gone.
 */
using System.Text;

namespace Skyrift.Tests.Assets;

public sealed class AssetRequestTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances out of each other's folders.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "skyrift-async-" + Guid.NewGuid().ToString("N"));
    readonly AssetIndex saved = Engine.Assets.Index;

    public AssetRequestTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "RADIO"));
        File.WriteAllBytes(Path.Combine(folder, "RADIO", "roger_01.wav"), Wav(8000));
    }

    public void Dispose()
    {
        Engine.Assets.Index = saved;
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Builds a 16-bit mono clip at 8000 samples a second, so 8000 frames are one second of silence
    /// in 16000 bytes of data. The RIFF size stays 0; the data chunk carries the real length.
    /// </summary>
    static byte[] Wav(int frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(0); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(frames * 2); w.Write(new byte[frames * 2]);
        return ms.ToArray();
    }

    /// <summary>
    /// The first path differs from the file in case only and must still be found. The second has no
    /// file: its request also finishes, with a null asset and no log line about it.
    /// </summary>
    [Theory]
    [InlineData("radio/ROGER_01", true)]
    [InlineData("RADIO/roger_02", false)]
    public void ARequestIsDoneInTheNextFrameWithTheAssetOrNone(string path, bool found)
    {
        using var game = new TestGame(registerGame: false);
        Engine.Assets.Index = new AssetIndex(folder);
        var request = Engine.Assets.LoadAsync<AudioClip>(path);
        // Even for a file that exists, nothing is ready in the frame of the request.
        Assert.False(request.IsDone);
        Assert.Null(request.asset);
        game.Step();
        Assert.True(request.IsDone);
        Assert.Equal(found, request.asset != null);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("was not found"));
    }

    [Fact]
    public void AnUnloadedClipIsReadAgain()
    {
        using var game = new TestGame(registerGame: false);
        Engine.Assets.Index = new AssetIndex(folder);
        var first = Engine.Assets.Load<AudioClip>("RADIO/roger_01");
        Assert.Same(first, Engine.Assets.Load<AudioClip>("RADIO/roger_01"));
        Engine.Assets.Unload(first!);
        var second = Engine.Assets.Load<AudioClip>("RADIO/roger_01");
        Assert.NotSame(first, second);
        // Unloading works by object and by path, and the path may be written in another case than
        // the one used to load.
        Engine.Assets.Unload("radio/roger_01");
        Assert.NotSame(second, Engine.Assets.Load<AudioClip>("RADIO/roger_01"));
    }

    [Fact]
    public void ARoutineWaitsForItsRequest()
    {
        using var game = new TestGame(registerGame: false);
        Engine.Assets.Index = new AssetIndex(folder);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        game.Step(3);
        // Three frames were stepped but the routine waited for one. Had it never finished,
        // framesWaited would still be -1.
        Assert.Equal(1, waiter.framesWaited);
        Assert.NotNull(waiter.clip);
    }

    public sealed class Waiter : Component
    {
        public int framesWaited = -1;
        public AudioClip? clip;

        protected internal override void Start() => StartRoutine(Load());

        System.Collections.IEnumerator Load()
        {
            int start = Time.frameCount;
            var request = Engine.Assets.LoadAsync<AudioClip>("RADIO/roger_01");
            yield return request.UntilDone();
            framesWaited = Time.frameCount - start;
            // The asset is null until the request is done, so it is read only after the yield.
            clip = request.asset;
        }
    }
}
