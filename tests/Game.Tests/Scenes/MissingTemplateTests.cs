/*
 * Checks how a missing asset is reported: the caller gets null, one log line names the asset, and
 * the game goes on. Each test announces the error text with ExpectError before provoking it, then
 * counts the matching log lines.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.Scenes;

/// <summary>A deleted template leaves its spawn out with one line; the scene plays on.</summary>
public class MissingTemplateTests
{
    [Fact]
    public void AFlightWithAMissingPlaneKeepsRunningAndSaysItOnce()
    {
        using var game = new TestGame();
        game.ExpectError("does not exist");
        game.Engine.Scenes.Register("MissingPlane", engine =>
        {
            FlightTestScene.Build(engine);
            // Both calls ask for the same absent template, so the single log line asserted below
            // also shows that a repeated request stays silent.
            Assert.Null(TestRangeFlight.Enemy("Ghost", "Zz__Deleted", new Vector3(0f, 400f, 0f), 0f, [StickStep.Turn(60f, 0f)], 80f));
            Assert.Null(TestRangeFlight.Member("Ghost_Wing", "Zz__Deleted", new Vector3(0f, 400f, -100f)));
        });
        game.Engine.Scenes.LoadNow("MissingPlane");
        game.Step(30);

        Assert.Single(game.LogLines, l => l.Contains("Template 'Planes/Zz__Deleted' does not exist"));
        Assert.NotNull(GameObject.Find(FlightTestScene.Lead));
        Assert.Null(GameObject.Find("Ghost"));
        // The frame counter equals the 30 steps, so the failed spawns cost no frame.
        Assert.Equal(30, game.Frame);
    }

    [Fact]
    public void AMissingShaderIsReportedOnce()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("There is no shader");
        // Fifty lookups of one name must leave one line, or a lookup made each frame would flood
        // the log.
        for (int i = 0; i < 50; i++) Assert.Null(Shader.Find("Deleted/Shader"));
        Assert.Single(game.LogLines, l => l.Contains("There is no shader 'Deleted/Shader'"));
    }
}
