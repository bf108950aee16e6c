using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Hides its object in its first frame when the preferences hold <see cref="keyID"/>, whatever its value.</summary>
public sealed class MUI_HideWhenKeyPresent : Component
{
    public string keyID = "Offer3";

    protected override void Start()
    {
        if (Prefs.HasKey(keyID)) GameObject.SetActive(false);
    }
}
