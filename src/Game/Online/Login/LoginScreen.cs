using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The older sign-in panel: its two buttons drive the small social wrapper directly, which shows the
/// signed-in user's first name and picture on the panel.
/// </summary>
public sealed class LoginScreen : Component
{
    public Button? Login, Logout;

    protected override void Start()
    {
        if (GameObject.FindObjectOfType<FacebookManager>() is not { } manager) return;
        Login?.onClick.AddListener(manager.FBLogin);
        Logout?.onClick.AddListener(manager.CallLogout);
    }
}
