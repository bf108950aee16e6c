using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    public float lastOutOfAmmoCheckTime, lastOutOfAmmoMsgTime;
    /// <summary>The message was shown and no plane has been sent to reload since.</summary>
    public bool displayedOutOfAmmoMsg;

    /// <summary>
    /// Once a second: when a wingman the player could fly needs a reload while another playable plane does not,
    /// tells the player once (and not again within 30 s, nor before a plane was sent to reload).
    /// </summary>
    public void CheckOutOfBombsMsg()
    {
        float now = Time.time;
        if (now - lastOutOfAmmoCheckTime < 1f) return;
        lastOutOfAmmoCheckTime = now;
        if (displayedOutOfAmmoMsg || now - lastOutOfAmmoMsgTime < 30f || planes == null) return;
        bool wingmanNeeds = false, someoneArmed = false;
        foreach (var p in planes)
        {
            if (p == null || p.dead || !Playable(p, true)) continue;
            bool needs = p.GetComponent<AIPilot>() is { } pilot && pilot.CanReload();
            if (needs && p != plane) wingmanNeeds = true;
            if (!needs) someoneArmed = true;
        }
        if (!wingmanNeeds || !someoneArmed || Banner.IsVisible()) return;
        if (Trl.Has("tMsgPlaneOutOfAmmo")) Banner.Show(Trl.Get("tMsgPlaneOutOfAmmo"), 5f);
        lastOutOfAmmoMsgTime = now;
        displayedOutOfAmmoMsg = true;
    }

    /// <summary>An AI pilot of any side was sent to reload: the out-of-ammo message may come again.</summary>
    public static void OnFlyReload(AIPilot pilot)
    {
        if (instance) instance!.displayedOutOfAmmoMsg = false;
    }
}
