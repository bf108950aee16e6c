/*
 * Checks in three languages that the text shown while a flight waits for its pilot follows the key
 * bindings. Three flights start one after another on the same data folder, and each reads its
 * banner before it changes and saves the bindings, so a change shows only in the flight after it.
 * The order of the three calls therefore matters: default keys, then A replaced by the left arrow,
 * then no turn keys at all.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The banner of a mouse-flight start names the turn keys the player has bound.</summary>
public class SteeringBannerTests
{
    const string Turn = "FlyHorizontal";

    [Theory]
    [InlineData("EN", "Move the mouse to the centre of the screen or steer with A or D to take the controls",
        "Move the mouse to the centre of the screen or steer with Left or D to take the controls",
        "Move the mouse to the centre of the screen to take the controls")]
    [InlineData("DE", "Bewege die Maus in die Bildschirmmitte oder lenke mit A oder D, um die Steuerung zu übernehmen",
        "Bewege die Maus in die Bildschirmmitte oder lenke mit Pfeil links oder D, um die Steuerung zu übernehmen",
        "Bewege die Maus in die Bildschirmmitte, um die Steuerung zu übernehmen")]
    [InlineData("RU", "Переместите мышь в центр экрана или нажмите клавишу A или D, чтобы взять управление",
        "Переместите мышь в центр экрана или нажмите клавишу Стрелка влево или D, чтобы взять управление",
        "Переместите мышь в центр экрана, чтобы взять управление")]
    public void TheBannerNamesTheBoundTurnKeysAfterARebindTheNewOneAndWithoutAnyNone(string language, string defaults, string rebound, string unbound)
    {
        // A new folder for each language keeps the bindings saved by one case from spoiling the
        // defaults expected by the next.
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-steerkeys-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(defaults, BannerAtStart(dataDir, language, player =>
            {
                // The turn-left key A becomes the left arrow, as the remapping screen assigns it, and is kept.
                var a = player.Maps.First(m => m.controller == ControllerKind.Keyboard).mappings.First(m => m.action == Turn && m.element == "A");
                // Only the negative half of the axis, the left turn, is reassigned; D keeps the
                // other half, which is why the next banner reads "Left or D".
                Assert.True(player.Assign(ControllerKind.Keyboard, Turn, AxisRange.Negative, a,
                    new CapturedElement(ControllerKind.Keyboard, (int)Key.Left, false, 1), ConflictAnswer.Replace));
            }));
            // This flight still shows the rebound keys; its unbinding takes effect in the call
            // below.
            Assert.Equal(rebound, BannerAtStart(dataDir, language, player => player.Unbind(ControllerKind.Keyboard, Turn)));
            Assert.Equal(unbound, BannerAtStart(dataDir, language, null));
        }
        finally
        {
            // Deleting a folder that was never made would throw and hide the failure that led
            // here.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    // Starts the flight with the pointer away from the centre, reads the waiting banner, then changes and keeps the bindings.
    static string BannerAtStart(string dataDir, string language, Action<InputPlayer>? rebind)
    {
        // The rig is disposed on return, before the next call starts a game on the same folder.
        using var rig = new FlightRig(dataDir: dataDir);
        Trl.SetLanguage(language, false, true);
        rig.Input.MoveMouse(new Vector2(40f, 700f), 1);
        rig.Step(140);
        Assert.False(PlaneSteering.steeringEnabled);
        Assert.True(PlayerFlightLinks.Banner.IsVisible());
        // Taken before the rebind runs, so the returned text belongs to the bindings the flight
        // started with.
        string line = Message.inst!.Line;
        if (rebind != null)
        {
            var player = InputMapper.Current!.GetPlayer(0)!;
            rebind(player);
            player.SaveBindings();
        }
        return line;
    }
}
