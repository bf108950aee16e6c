using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The back key (Escape, the phone's back button) clicks the back button of the front-most window:
/// the active one nearest the interface camera, which looks along +z, so the smallest z. While a message
/// box is open the key does nothing.
/// </summary>
public sealed partial class MUI_backButton : Component
{
    /// <summary>Beyond this z a back button is never chosen.</summary>
    const float FarthestZ = 10000f;

    /// <summary>Interface sound played with the click; negative for none.</summary>
    public int soundNum = -1;

    /// <summary>Unscaled time of the last handled back key, so that one press clicks once.</summary>
    public static float handledBackTime { get => State.handledBackTime; set => State.handledBackTime = value; }

    protected override void Update()
    {
        var key = MUI_Input.backKeyCode;
        if (key == Key.None || !GameObject.Engine.Input.GetKeyDown(key)) return;
        // An open message box waits for its own answer; the window behind it stays.
        if (Core.MessageBoxLink.Current.IsOpen()) return;
        float now = Time.unscaledTime;
        if (handledBackTime == now) return;
        handledBackTime = now;
        MUI_backButton? chosen = null;
        float bestZ = FarthestZ;
        foreach (var candidate in GameObject.FindObjectsOfType<MUI_backButton>())
        {
            float z = candidate.Transform.Position.Z;
            if (z >= bestZ) continue;
            bestZ = z;
            chosen = candidate;
        }
        if (chosen == null) return;
        if (soundNum >= 0) MUI_Sound.Play(soundNum);
        chosen.GameObject.SendMessage("Click", null, requireReceiver: true);
    }

}
