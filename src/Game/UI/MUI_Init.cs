using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Each interface scene's start: the interface sound player, then the settings: loads the stored record, or
/// creates the defaults and calls the first-launch hook.
/// </summary>
public sealed class MUI_Init : Component
{
    public GameObject? objectToCall;
    public string functionToCall = "";

    protected override void Awake()
    {
        MUI_Sound.Ensure();
        if (MUI_data.CanLoad())
        {
            MUI_data.Load();
            return;
        }
        MUI_data.Init();
        if (objectToCall && functionToCall != "") objectToCall!.SendMessage(functionToCall, null, requireReceiver: true);
    }
}
