/*
 * Runs a Radio in a bare game and checks what enters its queue, which clip plays and what the
 * subtitle shows. xUnit creates the class anew for each test, so every test has its own game and
 * radio and disposes them afterwards. A message enters the queue during the call, while loading
 * and playing happen as the game steps. Tests of the limits therefore read the queue without
 * stepping, and tests of clips and subtitles use StepUntil.
 */
using System.Text;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Flight;

/// <summary>The radio: rate limits, the queue, variants, the English voice as fallback and the subtitles.</summary>
public sealed class RadioTests : IDisposable
{
    readonly TestGame game = new();
    readonly Radio radio;
    readonly TextMesh subtitle;

    public RadioTests()
    {
        var go = new GameObject("radio");
        go.AddComponent<AudioSource>().playOnAwake = false;
        var shadow = new GameObject("shadow").AddComponent<TextMesh>();
        subtitle = new GameObject("subtitle").AddComponent<TextMesh>();
        radio = go.AddComponent<Radio>();
        radio.subtitles = new[] { shadow, subtitle };
    }

    public void Dispose() => game.Dispose();

    RadioList Queue => RadioState.Current!.radioList;

    /// <summary>
    /// Null until a clip is set; afterwards the name includes the variant, as in "orders_intro_01".
    /// </summary>
    string? PlayedClip => radio.audios!.clip?.Name;

    [Fact]
    public void AnIdPlaysOncePerThreeSecondsUntilItsDelayIsReset()
    {
        Radio.Message(eRadio.bombsAway);
        // Stop empties the queue but leaves the time limit running, so the same id is refused
        // straight afterwards.
        Radio.Stop();
        Radio.Message(eRadio.bombsAway);
        Assert.True(Queue.Empty);
        Radio.ResetDelay(eRadio.bombsAway);
        Radio.Message(eRadio.bombsAway);
        Assert.True(Queue.Has("Misc/bombsAway"));
        Radio.Stop();
        // At 60 frames a second 180 frames make three seconds, and one more passes the limit.
        game.Step(181);
        Radio.Message(eRadio.bombsAway);
        Assert.True(Queue.Has("Misc/bombsAway"));
    }

    /// <summary>
    /// The second MessageD is refused although its id differs. PlayFile gets a name without a
    /// folder, and "orders_intro" resolves to the line already waiting, so it is dropped while
    /// "orders_outro" is added.
    /// </summary>
    [Fact]
    public void DestructionLinesShareOneLimitAndAWaitingLineIsNotQueuedTwice()
    {
        Radio.MessageD(eRadio.tankDestroyed);
        Radio.MessageD(eRadio.bridgeDestroyed);
        Radio.MessageO(eRadio.orders_intro);
        Radio.PlayFile("orders_intro");
        Radio.PlayFile("orders_outro");
        var waiting = new List<string>();
        while (!Queue.Empty) waiting.Add(Queue.Get());
        Assert.Equal(new[] { "Destroyed/tankDestroyed", "OrdersIntro/orders_intro", "OrdersIntro/orders_outro" }, waiting);
    }

    [Fact]
    public void TheSameLineIsQueuedAgainOnceItPlays()
    {
        Radio.MessageO(eRadio.orders_intro);
        // Only waiting lines block a repeat, so the test first lets the line leave the queue and
        // start to play.
        game.StepUntil("the orders play", () => PlayedClip == "orders_intro_01" && radio.audios!.isPlaying, 30);
        Radio.MessageO(eRadio.orders_intro);
        Assert.True(Queue.Has("OrdersIntro/orders_intro"));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    public void EveryLanguageHearsTheEnglishVoiceWithItsOwnSubtitle(string language)
    {
        MUI_data.Set((int)eCheck.useNationalVoices, false);
        Trl.SetLanguage(language);
        Radio.Message(eRadio.flyingHome);
        game.StepUntil("the line plays", () => radio.audios!.isPlaying, 30);
        Assert.Equal("flyingHome_01", PlayedClip);
        Assert.Equal(Trl.Get("t_flyingHome_01"), subtitle.text);
        Assert.NotEqual("", subtitle.text);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("ClipNotFound"));
    }

    [Fact]
    public void AMissingClipIsLoggedAndItsSubtitleShowsWithSubtitlesOff()
    {
        MUI_data.Set((int)eCheck.showSubtitles, false);
        Trl.Get("tGameName");
        // Adds a subtitle for which no recording exists, so the radio has only the text to
        // present.
        Trl.SetLanguageFromText("EN", "t_subtitleOnly_01 = Only written", false);
        Radio.PlayFile("subtitleOnly");
        Radio.Message(eRadio.letsDoIt);
        game.StepUntil("the written line shows", () => subtitle.text == "Only written", 30);
        Assert.True(game.Logged("ClipNotFound  RADIO/EN/Misc/subtitleOnly_01"));
        // Two seconds later the text is still up and nothing plays: the written line holds its
        // turn, and the next one waits behind it.
        game.Step(120);
        Assert.Equal("Only written", subtitle.text);
        Assert.False(radio.audios!.isPlaying);
        game.StepUntil("the next line plays", () => radio.audios!.isPlaying, 60);
        // With subtitles off, a line that has a voice clears the text.
        Assert.Equal("", subtitle.text);
    }

    [Fact]
    public void ADestructionLineShowsNoSubtitleAndLaterLinesShowTheirs()
    {
        Radio.MessageD(eRadio.planeDestroyed);
        Radio.Message(eRadio.roger);
        game.StepUntil("the kill is called", () => PlayedClip?.StartsWith("planeDestroyed") == true, 30);
        Assert.Equal("", subtitle.text);
        game.StepUntil("roger plays", () => PlayedClip?.StartsWith("roger") == true && radio.audios!.isPlaying, 300);
        // The key is built from the clip that played, because the variant is not known beforehand.
        Assert.Equal(Trl.Get("t_" + PlayedClip), subtitle.text);
    }

    [Fact]
    public void TwelveRecordingsAreDrawnOneToTwelveAndTheTenthIsWrittenPlainly()
    {
        Trl.Get("tGameName");
        var folder = Path.Combine(Path.GetTempPath(), "skyrift-radio-" + Guid.NewGuid().ToString("N"));
        var saved = Engine.Assets.Index;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "RADIO", "EN", "Misc"));
            // Twelve silent clips of 400 samples at 8000 a second last 0.05 seconds each, so many
            // draws fit into the frames allowed below.
            for (int v = 1; v <= 12; v++)
                File.WriteAllBytes(Path.Combine(folder, "RADIO", "EN", "Misc", $"chatter_{Radio.VariantSuffix(v)}.wav"), Wav(400));
            Engine.Assets.Index = new AssetIndex(folder);
            var heard = new HashSet<string>();
            Radio.MessageIfFree(eRadio.none);
            // Variants are drawn by chance, so the loop runs until all twelve were heard, with
            // 6000 frames as the limit.
            for (int frame = 0; frame < 6000 && heard.Count < 12; frame++)
            {
                // A new line is requested only when none is waiting, loading or playing, so each
                // request leads to one draw.
                if (Queue.Empty && !radio.loadingClip && !radio.audios!.isPlaying) Radio.PlayFile("chatter");
                game.Step();
                if (PlayedClip != null) heard.Add(PlayedClip);
            }
            Assert.Equal(Enumerable.Range(1, 12).Select(v => "chatter_" + Radio.VariantSuffix(v)).ToHashSet(), heard);
            Assert.Contains("chatter_10", heard);
            // The radio keeps the number of variants found under the line's folder and name.
            Assert.Equal(12, RadioState.Current!.data["Misc/chatter"]);
        }
        finally
        {
            // The index is shared by the whole process, so it is put back before the folder it
            // points to is deleted.
            Engine.Assets.Index = saved;
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Builds a silent PCM file with one channel, 8000 samples a second and 16 bits a sample. That
    /// makes 2 bytes per frame and 16000 bytes per second, so 400 frames need 800 bytes of data.
    /// BinaryWriter writes the little-endian numbers that the format requires.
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
}
