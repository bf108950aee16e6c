using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// What a fight draws on, made while a flight scene loads rather than at the first shot: the effects pool with
/// the copies its kinds ask for, the battle sound player with its sound packs and its listening point's state,
/// and the flak's and rockets' shared state, the runtime's type-check table at its full size (at the engine's
/// first flight); once the units stand, their hit messages' calls; the interface's hidden aim offer, woken and laid out.
/// </summary>
public static class FlightWarmup
{
    // What a hit sends every unit it strikes; a kind that never heard a message would look its receivers up then.
    static readonly string[] HitMessages = { "WasHit" };
    const int InputStartFrames = 30;

    public static void Prepare()
    {
        FX_Manager.Init();
        SoundManager.Init();
        SoundListener.Prepare();
        CannonAI.PrepareState();
        RocketBay.PrepareState();
        // The records a kill counts into.
        Airbase.Achievements.PrepareState();
        Core.UserDetails.PrepareState();
        // Last, so that the runtime's table of type checks is full before the flight's first frame.
        TypeCheckCache.FillOnce();
    }

    /// <summary>
    /// Wakes an interface piece that waits hidden until flight needs it (the aim offer) while the scene loads and
    /// lays its texts out, the label's translation and the key hint's key, with its renderers prepared like the
    /// objective symbols, then hides it again: its first show in flight adds no component and builds no text.
    /// </summary>
    public static void PrepareHidden(Component host, GameObject? piece)
    {
        if (piece != null) host.StartRoutine(WakeHidden(piece));
    }

    static IEnumerator WakeHidden(GameObject piece)
    {
        // A hint names its key once the input layer has started, a few frames into a scene started directly.
        for (int frame = 0; frame < InputStartFrames && !UI.ControllerInput.IsCreated(); frame++) yield return null;
        // Shown already, or under a hidden layout: nothing to do ahead.
        if (piece.ActiveSelf || !(piece.Transform.Parent?.GameObject.ActiveInHierarchy ?? true)) yield break;
        piece.SetActive(true);
        foreach (var label in piece.GetComponentsInChildren<Core.Translate>()) label.TranslateText();
        foreach (var hint in piece.GetComponentsInChildren<ControllerShortcut>()) hint.UpdateText();
        foreach (var part in piece.GetComponentsInChildren<MeshRenderer>(true)) piece.Engine.Drawing.Prepare(part);
        piece.SetActive(false);
    }

    /// <summary>Looks up the hit messages' receivers of every unit standing now (the scene's ground forces and targets), while the scene loads.</summary>
    public static void PrepareUnits()
    {
        var units = HullManager.data;
        if (units == null) return;
        foreach (var hull in units)
            if (hull != null) hull.GameObject.Engine.Messages.Prepare(hull.GameObject, HitMessages);
    }
}
