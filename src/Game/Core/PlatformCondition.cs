/*
 * Decides once, when the component wakes, whether its game object stays active on the current
 * platform. Awake asks Evaluate, which ORs together pairs of a flag and a Platform test, so one
 * match shows the object and no match hides it. A hidden object is only deactivated, unless
 * destroyIfNotShow has it destroyed as well.
 */
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Shows its object only on the stores whose flags are set.</summary>
public sealed class PlatformCondition : Component
{
    public bool showIfGoogle = true;
    public bool showIfAmazonUnderground = true;
    public bool showIfAmazonAppstore = true;
    public bool showIfAndroidOtherNoCommerce = true;
    public bool showIfAndroidOtherWithCommerce = true;
    public bool showIfWindowsPhone = true;
    public bool showIfWindowsStore = true;
    public bool showIfWindowsSteam = true;
    public bool showIfWindowsOther = true;
    public bool showIfIOS = true;
    public bool showIfMacOsAppStore = true;
    public bool showIfMacOsSteam = true;
    public bool showIfLinuxSteam = true;
    public bool showIfNintendoSwitch = true;
    public bool destroyIfNotShow;

    protected override void Awake()
    {
        bool show = Evaluate();
        GameObject.SetActive(show);
        if (!show && destroyIfNotShow) GameObject.Destroy(GameObject);
    }

    internal bool Evaluate()
    {
        bool show = false;
        show |= showIfGoogle && Platform.google;
        show |= showIfAmazonUnderground && Platform.amazonUnderground;
        show |= showIfAmazonAppstore && Platform.amazonAppstore;
        show |= showIfWindowsPhone && Platform.winPhone;
        show |= showIfWindowsStore && Platform.winStore;
        // Platform.steam picks the flag that counts: with Steam showIfWindowsSteam decides,
        // without it showIfWindowsOther does.
        if (Platform.winStandalone)
        {
            show |= showIfWindowsSteam && Platform.steam;
            show |= showIfWindowsOther && !Platform.steam;
        }
        show |= showIfIOS && Platform.iOS;
        if (Platform.macOsStandalone)
        {
            show |= showIfMacOsAppStore && !Platform.steam;
            show |= showIfMacOsSteam && Platform.steam;
        }
        // There is no flag for Linux without Steam, so such a build adds nothing here and the
        // object stays hidden unless another test matched.
        if (Platform.linuxStandalone) show |= showIfLinuxSteam && Platform.steam;
        show |= showIfNintendoSwitch && Platform.nintendoSwitch;
        return show;
    }
}
