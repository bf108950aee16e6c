/*
 * Scripts a key tap and a mouse click that begin and end within one frame, and logs through
 * InputProbe what Input reports in each.
 */
namespace Skyrift.Tests.Input;

/// <summary>A key or button pressed and released between two frames still counts, for exactly one frame.</summary>
public class QuickPressTests
{
    [Fact]
    public void ATapReadsAsDownAndUpInOneFrameAndNeverAsHeld()
    {
        using var game = new TestGame(registerGame: false);
        game.Script = new InputScript().Tap(Key.Space, 2).QuickClick(new System.Numerics.Vector2(10, 10), 3, 1).Apply;
        static string Flags(bool down, bool up, bool held) => (down ? "d" : "") + (up ? "u" : "") + (held ? "h" : "");
        var probe = InputProbe.Watch(() =>
            Flags(Skyrift.Engine.Input.GetKeyDown(Key.Space), Skyrift.Engine.Input.GetKeyUp(Key.Space), Skyrift.Engine.Input.GetKey(Key.Space))
            + "/" + Flags(Skyrift.Engine.Input.GetMouseButtonDown(1), Skyrift.Engine.Input.GetMouseButtonUp(1), Skyrift.Engine.Input.GetMouseButton(1))
            + (Skyrift.Engine.Input.anyKeyDown ? " any" : ""));

        game.Step(4);

        // Space is tapped in frame 2 and mouse button 1 in frame 3. Neither shows "h", and the
        // click also sets anyKeyDown.
        Assert.Equal(new[] { "1:/", "2:du/ any", "3:/du any", "4:/" }, probe.Seen);
    }
}
