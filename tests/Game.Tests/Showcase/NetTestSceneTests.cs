/*
 * Attaches a network session that hosts its own rooms, loads the net scene and checks that the
 * plane owned by actor 2 flies beside the player's. The session has to be attached before the
 * scene loads.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Showcase;

namespace Skyrift.Tests.Showcase;

public class NetTestSceneTests
{
    [Fact]
    public void The_peers_plane_glides_beside_the_players()
    {
        using var game = new TestGame();
        using var session = NetworkLaunch.Attach(game.Engine, hostRooms: true, roomsPort: 0, portFile: null, address: null)!;
        game.Engine.Scenes.LoadNow(SceneNames.NetTest);
        // Actor 2 can also own a view that carries a MultiplayerManager; leaving that out singles
        // out the plane.
        game.StepUntil("the peer's plane arrives", () => session.Views.All.Any(v => v.OwnerActor == 2 && v.GetComponent<Skyrift.Multiplayer.MultiplayerManager>() == null), 600);
        game.Step(240);
        var copy = session.Views.All.Single(v => v.OwnerActor == 2 && v.GetComponent<Skyrift.Multiplayer.MultiplayerManager>() == null).Transform;
        var player = GameObject.Find(NetTestScene.Player)!.Transform;
        // Measured along the player's own axes below, so the heading does not matter, and Abs
        // allows either side.
        var offset = copy.Position - player.Position;
        // Beside: off to the side by about the peer's distance, not far ahead or behind.
        Assert.InRange(MathF.Abs(Vector3.Dot(offset, player.Right)), 25f, 65f);
        Assert.InRange(Vector3.Dot(offset, player.Forward), -30f, 30f);
    }
}
