/*
 * Builds the login canvas in code and wires it to LoginScreenScript, which later animates it.
 * Build makes the buttons at their hidden places, the markers they slide between, the older social
 * panel and last the black cover. The helpers all end in Rect, which makes one UI object under a
 * parent. LoginScreenScript finds buttons and markers by array index, so their order here is a
 * contract with it.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The login screen's canvas: the black panel that fades out, the two sign-in buttons and their four places.</summary>
public static class LoginLook
{
    /// <summary>Where the shown buttons stand, below the title, in reference pixels from the centre.</summary>
    public const float GuestY = -150f, SocialY = -230f, HiddenX = -1100f;
    static readonly Color guestColor = new(0.62f, 0.48f, 0.22f), socialColor = new(0.23f, 0.35f, 0.6f), steelColor = new(0.25f, 0.32f, 0.42f);

    public static LoginScreenScript Build()
    {
        var canvas = new GameObject("LoginCanvas").AddComponent<Canvas>();
        canvas.GameObject.Layer = Layers.UI;
        var screen = canvas.GameObject.AddComponent<LoginScreenScript>();
        screen.DummyImage = DefaultPortrait.Create();
        var guest = Button(canvas.Transform, "GuestButton", "tLoginGuestButton", GuestY, guestColor);
        var social = Button(canvas.Transform, "SocialButton", "tLoginSocialButton", SocialY, socialColor);
        // False makes the guest sign-in slide the buttons out before the menu loads; true, used
        // for automatic sign-in, loads it at once.
        guest.GetComponent<Button>()!.onClick.AddListener(() => screen.SignInByGuestBtnClicked(false));
        social.GetComponent<Button>()!.onClick.AddListener(screen.SignInByFaceBookBtnClicked);
        // Stays hidden until LoginScreenScript.Opening knows whether the social service is usable,
        // and then sets it accordingly.
        social.SetActive(false);
        // Index 0 must be the guest button and 1 the social one: the screen selects 0 for keyboard
        // and pad, and switches 1 on or off with the service.
        screen.loginBtns = new GameObject?[] { guest, social };
        // Order matters: SlideIn takes 1 and 3 as the shown places, OnButtonClick takes 0 and 2 as
        // the hidden ones.
        screen.loginBtnsRef = new RectTransform?[]
        {
            Marker(canvas.Transform, "GuestHidden", HiddenX, GuestY), Marker(canvas.Transform, "GuestShown", 0f, GuestY),
            Marker(canvas.Transform, "SocialHidden", HiddenX, SocialY), Marker(canvas.Transform, "SocialShown", 0f, SocialY),
        };
        OlderPanel(canvas.Transform);
        // Anchors from zero to one with no size of its own stretch the cover over the whole
        // canvas.
        var black = Rect(canvas.Transform, "BlackScreen", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        black.GameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 1f);
        var fade = black.GameObject.AddComponent<CanvasGroup>();
        // The cover stays in place after fading to alpha 0, so it must let clicks through to the
        // buttons.
        fade.blocksRaycasts = false;
        screen.blackScreen = fade;
        return screen;
    }

    // The small social panel in the top-right corner, only where the social service can sign anyone in:
    // the wrapper's own buttons and the signed-in user's first name and picture.
    static void OlderPanel(Transform parent)
    {
        // Placed from the top-right corner: with a centred pivot, a width of 300 at x -170 leaves
        // a margin of 20 to the right edge, and a height of 180 at y -110 leaves 20 to the top.
        var panel = Rect(parent, "SocialPanel", Vector2.One, Vector2.One, new Vector2(-170f, -110f), new Vector2(300f, 180f));
        panel.GameObject.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.14f, 0.85f);
        var screen = panel.GameObject.AddComponent<LoginScreen>();
        screen.Login = Button(panel.Transform, "Login", "tLoginPanelLogin", 35f, socialColor, 0f, new Vector2(130f, 44f)).GetComponent<Button>();
        screen.Logout = Button(panel.Transform, "Logout", "tLoginPanelLogout", -35f, steelColor, 0f, new Vector2(130f, 44f)).GetComponent<Button>();
        // The picture and name belong to FacebookManager, which fills them; without one in the
        // scene the panel has only its two buttons.
        var manager = GameObject.FindObjectOfType<FacebookManager>();
        if (manager != null)
        {
            var picture = Rect(panel.Transform, "UserPicture", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-80f, 0f), new Vector2(96f, 96f));
            manager.FB_userDp = picture.GameObject.AddComponent<Image>();
            manager.FB_userDp.sprite = DefaultPortrait.Create();
            var name = Rect(panel.Transform, "UserName", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 18f), new Vector2(0f, 30f)).GameObject.AddComponent<Text>();
            (name.fontSize, name.alignment, name.raycastTarget) = (20, TextAnchor.MiddleCenter, false);
            manager.FB_userName = name;
        }
        // Availability is read once, when the canvas is built.
        panel.GameObject.SetActive(ISocialLogin.Current.IsAvailable);
    }

    /// <summary>
    /// The main sign-in buttons start at HiddenX, left of the centre by 1100, and wait there for
    /// SlideIn.
    /// </summary>
    static GameObject Button(Transform parent, string name, string key, float y, Color color) =>
        Button(parent, name, key, y, color, HiddenX, new Vector2(360f, 60f));

    static GameObject Button(Transform parent, string name, string key, float y, Color color, float x, Vector2 size)
    {
        var rect = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), size);
        rect.GameObject.AddComponent<Image>().color = color;
        rect.GameObject.AddComponent<Button>();
        var label = Rect(rect.Transform, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
        label.text = Trl.Get(key);
        label.fontSize = 26;
        label.alignment = TextAnchor.MiddleCenter;
        // The label covers the whole button, so it must not take the pointer from the image
        // beneath.
        label.raycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// A marker has no size and the same centre anchors as the buttons, so its x can serve directly
    /// as a slide target.
    /// </summary>
    static RectTransform Marker(Transform parent, string name, float x, float y) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), Vector2.Zero);

    /// <summary>
    /// With equal anchors, size is the real size; with anchors apart, it is added to the stretched
    /// span, so zero fills the parent exactly.
    /// </summary>
    static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.anchoredPosition, rt.sizeDelta) = (anchorMin, anchorMax, position, size);
        return rt;
    }
}
