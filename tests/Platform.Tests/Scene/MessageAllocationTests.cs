namespace Skyrift.Tests.Scene;

/// <summary>Messages sent in flight make no garbage once their receivers are known, even a message sent from a receiver.</summary>
[Collection(MeasuresAllocations.Name)]
public class MessageAllocationTests
{
    sealed class Relay : Component
    {
        public GameObject? next;
        public int heard;
        public void Pass(object value)
        {
            heard++;
            next?.SendMessage("Pass", value);
        }
    }

    static (GameObject First, Relay Last) Chain()
    {
        var last = new GameObject("last").AddComponent<Relay>();
        var first = new GameObject("first").AddComponent<Relay>();
        first.next = last.GameObject;
        return (first.GameObject, last);
    }

    [Fact]
    public void AMessageWithAnArgumentToAKnownReceiverAllocatesNothing()
    {
        using var game = new TestGame(registerGame: false);
        var (first, last) = Chain();
        object value = 7;
        first.SendMessage("Pass", value);
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) first.SendMessage("Pass", value);
        });
        Assert.Equal(0, allocated);
        Assert.True(last.heard > 100);
    }

    [Fact]
    public void ReceiversPreparedOnASwitchedOffObjectAreFoundWithoutGarbageWhenItWakes()
    {
        using var game = new TestGame(registerGame: false);
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var unit = new GameObject("unit");
        unit.Transform.SetParent(holder.Transform);
        var relay = unit.AddComponent<Relay>();
        game.Engine.Messages.Prepare(unit, "Pass");
        object value = 7;
        // A warm-up send of another name, so the first one measured pays for nothing but its own lookup.
        unit.SendMessage("Other", value);
        unit.Transform.SetParent(null);

        long before = GC.GetAllocatedBytesForCurrentThread();
        unit.SendMessage("Pass", value);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, relay.heard);
    }

    [Fact]
    public void ANameATypeHasNeverHeardIsAnsweredWithoutGarbage()
    {
        using var game = new TestGame(registerGame: false);
        var (first, last) = Chain();
        object value = 7;
        // Any message looks the type's receivers up, every name at once: a hit or a kill in flight, a name the
        // unit has not heard before, finds its receivers or that it has none without looking again.
        first.SendMessage("Pass", value);

        var names = new Queue<string>(Enumerable.Range(0, 30).Select(i => "NeverSentBefore" + i));
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 10; i++) first.SendMessage(names.Dequeue(), value);
        });
        Assert.Equal(0, allocated);
        Assert.Equal(1, last.heard);
    }

    sealed class Recruit : Component
    {
        public int party, hits;
        public string? objective;
        public void SetParty(int value) => party = value;
        public void WasHit() => hits++;
        public bool SetObjective(string name) { objective = name; return true; }
    }

    [Fact]
    public void TheFirstCallsOfAPreparedReceiverAllocateNothing()
    {
        using var game = new TestGame(registerGame: false);
        var unit = new GameObject("unit");
        var recruit = unit.AddComponent<Recruit>();
        game.Engine.Messages.Prepare(unit, "SetParty", "WasHit", "SetObjective");
        object party = 2, objective = "bridge";
        unit.SendMessage("Other", party);

        // A receiver's first calls are where a reflection invoker would build its call stub.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            unit.SendMessage("SetParty", party);
            unit.SendMessage("WasHit");
            unit.SendMessage("SetObjective", objective);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((2, 3, "bridge"), (recruit.party, recruit.hits, recruit.objective));
    }
}
