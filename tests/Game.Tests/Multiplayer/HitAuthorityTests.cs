using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Multiplayer;

/// <summary>
/// Who decides a hit, across devices: game A (actor 1), game B (actor 2) and H, a bare protocol client, in
/// one room of three. A plane's owner alone reports its hits and its death; everything else is refused.
/// </summary>
public class HitAuthorityTests
{
    const int A = 0, B = 1, ActorA = 1;
    static readonly Vector3 Ahead = new(0, 500, 0), Behind = new(0, 500, -150);

    static RealMatch Room() => new(3, Ahead, Behind);

    static string Teams(RealMatch m, int g)
    {
        var run = RealMatch.Run(m[g]);
        return string.Join(",", run.teamA.Select(p => p.ActorNumber)) + " | " + string.Join(",", run.teamB.Select(p => p.ActorNumber));
    }

    [Fact]
    public void Bs_projectile_hitting_A_on_As_device_is_sent_once_by_A_and_its_copy_on_Bs_device_only_bursts()
    {
        using var m = Room();
        int full = m.HullOf(A, ActorA)!.HP;
        int from = m[B].Frame + 1;
        m.Input[B].Hold(Key.Space, from, from + 60);
        m.Step(120);
        var hp = m.HpOf(ActorA);
        Assert.True(hp[A] < full, "the burst hit");
        Assert.Equal(hp[A], hp[B]);
        // The spectator panel reads the hit points left, on either device.
        Assert.Equal(hp, new[] { A, B }.Select(g => (int?)m.Harness.On(g, () => m.HullOf(g, ActorA)!.GetComponent<PlaneBody>()!.MultiplayerHP)).ToArray());
        int sent = m.SentHits(A);
        Assert.True(sent > 0);
        Assert.Equal(0, m.SentHits(B));
        Assert.Equal([sent, sent], new[] { m.AppliedHits(A, ActorA), m.AppliedHits(B, ActorA) });
        Assert.True(m.Bursts(B, eFX.bulletExplosion) > 0, "B's device shows its shots striking A's copy");
    }

    /// <summary>Who sends (A, B or H), the message and its arguments, and whether the rooms server drops it first.</summary>
    public static TheoryData<string, string, object[], bool> Refused => new()
    {
        { "H", "RPC_Take_Damage", [30f, ActorA], false },
        { "B", "RPC_Take_Damage", [30f, ActorA], false },
        { "A", "RPC_Take_Damage", [float.NaN, ActorA], true },
        { "A", "RPC_Take_Damage", [float.PositiveInfinity, ActorA], true },
        { "A", "RPC_Take_Damage", [0f, ActorA], false },
        { "A", "RPC_Take_Damage", [-30f, ActorA], false },
        { "A", "RPC_Take_Damage", [1e6f, ActorA], false },
        { "H", "RPC_ChangePlayerStatusToDead", [ActorA], false },
        { "H", "RPC_ChangePlayerStatusToDead", [3], false },
        { "H", "RPC_SyncTeamsOnKilled", [ActorA, 2], false },
        { "H", "RPC_SyncWinStatus", [1, 1, 0], false },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Forged_and_out_of_range_messages_change_nothing_anywhere_with_one_refusal_per_receiver(string sender, string message, object[] args, bool droppedByServer)
    {
        using var m = Room();
        int full = m.HullOf(A, ActorA)!.HP;
        int actor = sender switch { "A" => 1, "B" => 2, _ => 3 };
        if (sender == "H") m.PeerCall(message, args);
        else m.Call(actor - 1, message, args);
        m.Step(20);
        Assert.Equal([full, full], m.HpOf(ActorA));
        Assert.Equal([0, 0], new[] { m.AppliedHits(A, ActorA), m.AppliedHits(B, ActorA) });
        Assert.All(Enumerable.Range(0, 2), g => Assert.Equal("2 | 1", Teams(m, g)));
        Assert.All(Enumerable.Range(0, 2), g => Assert.Empty(((RecordingMultiplayerServices)m[g].Engine.Services.Get<Skyrift.Core.IMultiplayerServices>()!).Results));
        string refusal = $"Refused {message} from actor {actor}";
        if (droppedByServer)
        {
            Assert.Equal(1, m.Harness.ServerLog.Count(l => l.Contains($"Refused Call from actor {actor}")));
            Assert.Equal([0, 0], new[] { m.Lines(A, "Refused RPC_"), m.Lines(B, "Refused RPC_") });
        }
        else Assert.Equal([1, 1], new[] { m.Lines(A, refusal), m.Lines(B, refusal) });
    }

    [Fact]
    public void As_real_death_is_sent_only_by_A_and_removes_its_plane_on_every_device()
    {
        using var m = Room();
        // A flies into the sea: its own device decides the death.
        m.Harness.On(A, () => m.HullOf(A, ActorA)!.GetComponent<PlaneBody>()!.Bum(null));
        m.Step(20);
        Assert.Equal([null, null], m.HpOf(ActorA));
        Assert.Equal([1, 0], new[] { m.Lines(A, "Sending the death"), m.Lines(B, "Sending the death") });
        Assert.Equal([1, 1], new[] { m.Lines(A, "Player 1 is dead"), m.Lines(B, "Player 1 is dead") });
        Assert.Equal([0, 0], new[] { m.Lines(A, "Refused"), m.Lines(B, "Refused") });
        Assert.All(Enumerable.Range(0, 2), g => Assert.Empty(RealMatch.Run(m[g]).teamB));
    }
}
