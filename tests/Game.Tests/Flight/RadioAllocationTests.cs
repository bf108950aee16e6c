/*
 * Checks that the radio allocates nothing when it repeats a line, when it plays a line for the
 * first time and when it queues lines. Each test does its setting up outside the measured
 * delegate, so only the radio's own work is counted. The delegate has to leave things ready for
 * another run, either by playing its line to the end or by using fresh data each time.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A line the radio has spoken before speaks again without garbage: its clip and subtitle are kept.</summary>
[Collection(MeasuresAllocations.Name)]
public sealed class RadioAllocationTests
{
    [Fact]
    public void ALineHeardBeforeLoadsAndAllocatesNothing()
    {
        using var game = new TestGame();
        var go = new GameObject("radio");
        go.AddComponent<AudioSource>().playOnAwake = false;
        var radio = go.AddComponent<Radio>();
        radio.subtitles = new[] { new GameObject("shadow").AddComponent<TextMesh>(), new GameObject("subtitle").AddComponent<TextMesh>() };
        Radio.MessageO(eRadio.orders_intro);
        game.StepUntil("the orders play", () => radio.audios!.isPlaying, 30);
        var clip = radio.audios!.clip!;
        // The clip's length in frames at 60 a second plus half a second to spare: a clip of 2
        // seconds gives 150 frames. Each run thus ends with the radio silent.
        int frames = (int)(clip.Length * 60f) + 30;
        game.Step(frames);

        long allocated = Allocations.Fewest(() =>
        {
            Radio.MessageO(eRadio.orders_intro);
            game.Step(frames);
        });
        Assert.Equal(0, allocated);
        // The very same clip object must still be in place, which shows that the line was not
        // loaded anew.
        Assert.Same(clip, radio.audios.clip);
    }

    [Fact]
    public void ALinesFirstHearingLoadsAndAllocatesNothing()
    {
        using var game = new TestGame();
        var radio = NewRadio();
        // Two steps let the radio start up before anything is measured.
        game.Step(2);
        // A line can be heard for the first time only once, so each run takes another. Dequeue
        // throws on an empty queue, so the three lines allow three runs at most.
        var firstHeard = new Queue<eRadio>(new[] { eRadio.bombsAway, eRadio.torpedoDropped, eRadio.bombDropped });

        long allocated = Allocations.Fewest(() =>
        {
            Radio.Message(firstHeard.Dequeue());
            game.StepUntil("the line plays", () => radio.audios!.isPlaying, 30);
            // Stopped so that the next run waits for its own line and does not find this one still
            // playing.
            radio.StopNow();
            game.Step();
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheQueueTakesItsFirstLinesIntoRoomMadeWithItAndGivesThemBackInOrder()
    {
        var lines = Enumerable.Range(0, 8).Select(i => "Misc/line" + i).ToArray();
        // The queues are built ahead with room for all eight lines, one queue per run, because a
        // line already waiting would not be added again.
        var queues = Enumerable.Range(0, 3).Select(_ => new RadioList(room: lines.Length)).ToList();
        int next = 0;

        long allocated = Allocations.Fewest(() =>
        {
            var queue = queues[next++];
            foreach (var line in lines) queue.AddDifferent(line);
        });

        Assert.Equal(0, allocated);
        var first = queues[0];
        // Each Get removes a line, so eight of them empty the queue and the check for Empty has to
        // come last.
        Assert.Equal(lines, Enumerable.Range(0, lines.Length).Select(_ => first.Get()));
        Assert.True(first.Empty);
    }

    // Made as its template makes it: the subtitles are there when it wakes.
    static Radio NewRadio()
    {
        var go = new GameObject("radio");
        go.SetActive(false);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var radio = go.AddComponent<Radio>();
        radio.subtitles = new[] { new GameObject("shadow").AddComponent<TextMesh>(), new GameObject("subtitle").AddComponent<TextMesh>() };
        go.SetActive(true);
        return radio;
    }
}
