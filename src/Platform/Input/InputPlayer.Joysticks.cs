/*
 * Keeps the player's joystick list in step with the snapshot's gamepad slots, dropping stale
 * entries before adding new ones, so a slot whose pad changed name is identified afresh in the
 * same pass.
 */
namespace Skyrift.Engine;

public sealed partial class InputPlayer
{
    // Loops rather than lambdas: this runs every frame and must not make garbage.
    void SyncJoysticks()
    {
        var pads = mapper.State.Gamepads;
        // Runs backwards so that RemoveAt shifts no entry still to be checked.
        for (int k = joysticks.Count - 1; k >= 0; k--)
        {
            var j = joysticks[k];
            if (j.Index >= pads.Count || !pads[j.Index].Connected || pads[j.Index].Name != j.Name) joysticks.RemoveAt(k);
        }
        for (int i = 0; i < pads.Count; i++)
        {
            if (!pads[i].Connected || HasJoystick(i)) continue;
            var kind = mapper.IdentifyGamepad(pads[i].Name, pads[i].VendorId, pads[i].ProductId);
            int at = 0;
            while (at < joysticks.Count && joysticks[at].Index < i) at++;
            // Keeps the list ascending by slot: with pads 0 and 2 listed, pad 1 goes in between.
            joysticks.Insert(at, new InputJoystick(mapper.Engine, i, pads[i].Name, kind));
            string ids = pads[i].VendorId != 0 ? $" ({pads[i].VendorId:x4}:{pads[i].ProductId:x4})" : "";
            log.Info($"Gamepad {i} {LogText.Quote(pads[i].Name)}{ids} connected as {kind.Name}.");
        }
    }

    bool HasJoystick(int index)
    {
        foreach (var j in joysticks)
            if (j.Index == index) return true;
        return false;
    }
}
