using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// Stands where the login screen will be: it signs in the device's guest by itself (the name made once,
/// "Guest_" and four digits, and kept in "GuestUser"), shows who signed in and loads the start menu.
/// </summary>
public sealed class GuestLoginStandIn : Component
{
    public const string GuestUserKey = "GuestUser", SocialKey = "Social";
    public const float ShowFor = 1f;
    public TextMesh? status;
    static readonly Logger log = Log.For("Online");

    protected override void Start() => StartRoutine(SignIn());

    IEnumerator SignIn()
    {
        string name = GuestName();
        if (GameManager.instance) GameManager.instance!.loginApi = LoginApi.Guest;
        if (UserDetails.Instance) UserDetails.Instance!.UserName = name;
        log.Info("Signed in as guest " + name);
        if (status != null) status.text = Trl.GetFormat("tLoginGuest", name);
        yield return Wait.Seconds(ShowFor);
        GameObject.Engine.Scenes.Load(SceneNames.Menu);
    }

    /// <summary>The guest's name: made once per device, then read back.</summary>
    public static string GuestName()
    {
        string name = Prefs.GetString(GuestUserKey, "");
        if (name.Length > 0) return name;
        Prefs.SetInt(SocialKey, 1);
        name = "Guest_" + Rng.Range(1000, 10000);
        Prefs.SetString(GuestUserKey, name);
        return name;
    }
}
