/*
 * Runs two games in one room and checks what becomes of objects created over the network. The
 * creator gets its copy at once, before the room has answered, so a refusal must take that copy
 * away again, while an accepted creation must appear on the other member. RoomOfTwo registers the
 * templates and brings both games into the room before either test creates anything.
 */
using System.Numerics;

namespace Skyrift.Tests.Rooms;

/// <summary>Networked creations the room refuses, and copies that wait hidden for their game code.</summary>
public class NetworkCreationTests
{
    const string Probe = "NetCreate/Probe", Unlisted = "NetCreate/Unlisted", Hidden = "NetCreate/Hidden";

    static MatchHarness RoomOfTwo()
    {
        TemplateText.Register(Probe, "name: Probe\ncomponents:\n  NetworkView: {}\n  NetProbe: {}\n");
        TemplateText.Register(Unlisted, "name: Unlisted\ncomponents:\n  NetworkView: {}\n");
        TemplateText.Register(Hidden, "name: Hidden\ncomponents:\n  NetworkView: { startsHidden: true }\n");
        // Unlisted is registered as a template, so a game can build it locally, but it is left out
        // of the list given to the harness, which makes the room refuse it.
        var h = new MatchHarness([Probe, Hidden]);
        for (int i = 0; i < 2; i++) h.AddGame("pilot" + i);
        h.StepUntil("connected", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.ConnectedToMaster));
        h.On(0, () => Network.CreateRoom("match", maxPlayers: 2));
        h.StepUntil("room made", () => h.Session(0).Client.InRoom);
        // Game 1 joins only once the room exists, so game 0 is actor 1 and game 1 is actor 2.
        h.On(1, () => Network.JoinRoom("match"));
        h.StepUntil("both in", () => h.Session(0).Client.Room!.PlayerCount == 2 && h.Session(1).Client.InRoom);
        h.Step(60);
        return h;
    }

    static int Removed(TestGame g) => g.LogLines.Count(l => l.Contains("its copy here is removed"));

    public static TheoryData<string, int> Refused => new()
    {
        // A template the room does not let members create.
        { Unlisted, 1 },
        // More creations in one second than the room takes from a member: the dropped ones are refused too.
        { Probe, RoomsLimits.RoomMessagesPerSecond + 30 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_creation_removes_the_creators_copy_with_one_log_line_each(string template, int count)
    {
        using var h = RoomOfTwo();
        // ToList runs the creations inside On, while game 1 is the current one, and only once. The
        // ids are read here too, before a refusal can destroy the objects.
        var made = h.On(1, () => Enumerable.Range(0, count).Select(_ => Network.Instantiate(template, Vector3.Zero, Quaternion.Identity)!)
            .Select(go => (go, id: go.GetComponent<NetworkView>()!.ViewId)).ToList());
        h.Step(10);
        var kept = made.Where(m => !m.go.IsDestroyed).Select(m => m.id).ToList();
        Assert.True(kept.Count < count, "some creations were refused");
        // One log line for each removed copy: a single Unlisted creation keeps 0, so exactly 1
        // line is expected.
        Assert.Equal(count - kept.Count, Removed(h[1]));
        Assert.All(made.Where(m => m.go.IsDestroyed), m => Assert.Null(h.Session(1).Views.Find(m.id)));
        // What the creator kept is exactly what the other member has.
        Assert.Equal(kept.Order(), h.Session(0).Views.All.Where(v => v.OwnerActor == 2).Select(v => v.ViewId).Order());
        Assert.Equal(0, Removed(h[0]));
    }

    [Fact]
    public void A_copy_that_starts_hidden_waits_inactive_on_every_member_and_is_still_found()
    {
        using var h = RoomOfTwo();
        var made = h.On(0, () => Network.Instantiate(Hidden, new Vector3(1, 2, 3), Quaternion.Identity))!;
        int viewId = made.GetComponent<NetworkView>()!.ViewId;
        h.Step(10);
        // Views.Find must return the object although it is inactive, on the creator as well as on
        // the other member.
        Assert.All(h.Games, g => Assert.False(MatchHarness.SessionOf(g).Views.Find(viewId)!.GameObject.ActiveSelf));
    }
}
