/*
 * Checks two actions of MultiplayerManager: the talk button, which needs only a local game, and
 * plane creation, which needs a connected game in a room.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

public class MultiplayerManagerTests
{
    [Fact]
    public void Pressing_talk_twice_leaves_transmission_as_it_was()
    {
        using var game = new TestGame(registerGame: false);
        var run = new GameObject("Run").AddComponent<GameManager>();
        var voiceObject = new GameObject("Voice");
        var voice = voiceObject.AddComponent<VoiceChatStandIn>();
        run.voiceManager = voiceObject;
        var manager = new GameObject("Manager").AddComponent<MultiplayerManager>();
        game.Step();
        manager.ClickTotalk();
        Assert.True(voice.TransmitEnabled);
        manager.ClickTotalk();
        Assert.False(voice.TransmitEnabled);
        Assert.False(run.isTalking);
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(0f)]
    public void A_spawn_depth_is_drawn_between_z_and_minus_z(float z)
    {
        using var h = new MatchHarness(["Planes/MMTest"]);
        h.AddGame("solo");
        h.StepUntil("connected", () => h.Session(0).Client.State == Skyrift.Engine.RoomsClientState.ConnectedToMaster);
        h.On(0, () => Network.CreateRoom("r"));
        h.StepUntil("in room", () => h.Session(0).Client.InRoom);
        // CreatedController is given only the id MMTest, and the plane it makes comes from the
        // template registered here under Planes/.
        TemplateText.Register("Planes/MMTest", "name: Plane\ncomponents:\n  NetworkView: {}\n");
        var manager = h.On(0, () => new GameObject("Manager").AddComponent<MultiplayerManager>());
        // The depth is random, so twenty planes are drawn. With z = 300 each must lie from -300 to
        // 300; with z = 0 the range shrinks to exactly 0.
        for (int i = 0; i < 20; i++)
        {
            var plane = h.On(0, () => manager.CreatedController(new PlayerPlane { prefabID = "MMTest" }, new Vector3(10, 500, z)))!;
            Assert.InRange(plane.Transform.Position.Z, -z, z);
            // The plane carries the pilot's name, not the name Plane from its template.
            Assert.Equal("solo", plane.Name);
        }
    }
}
