using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Multiplayer;

/// <summary>Three games fly real planes in one room; one player's trigger shoots another down.</summary>
public class RealMatchTests
{
    // Actor 1 flies ahead; actor 2, of the other team, sits behind it on the same heading; actor 3 flies beside.
    static readonly Vector3 Victim = new(0, 500, 0), Shooter = new(0, 500, -150), Beside = new(400, 500, 0);

    /// <summary>The shooter's trigger, 20 mm cannon and a rocket a second held from the next frame for that many frames.</summary>
    static void Burst(RealMatch m, int shooter, int frames)
    {
        int from = m[shooter].Frame + 1;
        m.Input[shooter].Hold(Key.Space, from, from + frames).Hold(Key.F, from, from + frames);
        for (int f = from; f < from + frames; f += 60) m.Input[shooter].Press(Key.R, f);
    }

    [Fact]
    public void A_scripted_burst_lowers_the_victims_hit_points_once_everywhere_until_its_one_death_removes_it_on_all_three()
    {
        using var m = new RealMatch(3, Victim, Shooter, Beside);
        Assert.Equal([2, 1, 2], Enumerable.Range(0, 3).Select(g => RealMatch.Run(m[g]).teamIndex));
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal([2], RealMatch.Run(m[g]).teamA.Select(p => p.ActorNumber)));
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal([1, 3], RealMatch.Run(m[g]).teamB.Select(p => p.ActorNumber).Order()));
        int full = m.HullOf(0, 1)!.HP;

        Burst(m, 1, 60);
        m.Step(120);
        var hp = m.HpOf(1);
        Assert.True(hp[0] < full, "the burst hit");
        Assert.Equal([hp[0], hp[0], hp[0]], hp);
        int sent = m.SentHits(0);
        Assert.Equal([sent, sent, sent], Enumerable.Range(0, 3).Select(g => m.AppliedHits(g, 1)));
        Assert.Equal([0, 0], new[] { m.SentHits(1), m.SentHits(2) });

        Burst(m, 1, 3600);
        m.Harness.StepUntil("the victim is gone everywhere", () => m.HpOf(1).All(h => h == null), 3600);
        // Every device saw the guns', the 20 mm shells' and a rocket's bursts, the bystander's too.
        Assert.All(Enumerable.Range(0, 3), g => Assert.True(m.Bursts(g, eFX.bulletExplosion) > 0 && m.Bursts(g, eFX.bulletExplosion_double) > 0));
        Assert.All(Enumerable.Range(0, 3), g => Assert.True(m.Bursts(g, eFX.rocketExpl) + m.Bursts(g, eFX.rocketGroundExplosion) > 0));
        Assert.Equal(1, m.Lines(0, "Sending the death of actor 1"));
        Assert.Equal([0, 0], new[] { m.Lines(1, "Sending the death"), m.Lines(2, "Sending the death") });
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal(1, m.Lines(g, "Player 1 is dead")));
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal(m.SentHits(0), m.AppliedHits(g, 1)));
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal([3], RealMatch.Run(m[g]).teamB.Select(p => p.ActorNumber)));
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal(0, m.Lines(g, "Refused")));
    }

    [Fact]
    public void Another_players_projectile_copies_wait_hidden_until_their_shot_is_announced()
    {
        using var m = new RealMatch(3, Victim, Shooter, Beside);
        m.Step(120);
        foreach (int g in new[] { 0, 2 })
        {
            var copies = m.Harness.On(g, () => m.Harness.Session(g).Views.All.Where(v => v.OwnerActor == 2 && v.GetComponent<Missile>() != null).ToList());
            Assert.NotEmpty(copies);
            Assert.All(copies, v => Assert.False(v.GameObject.ActiveSelf));
            Assert.Empty(m.Effects(g));
        }
        // One shell of the 20 mm cannon: its copy flies on the others' devices.
        int from = m[1].Frame + 1;
        m.Input[1].Press(Key.F, from);
        m.Step(10);
        foreach (int g in new[] { 0, 2 })
            Assert.Single(m.Harness.On(g, () => m.Harness.Session(g).Views.All.Where(v => v.OwnerActor == 2 && v.GetComponent<Missile>() != null && v.GameObject.ActiveSelf).ToList()));
    }
}
