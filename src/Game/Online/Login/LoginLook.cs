using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The login screen's canvas: the black panel that fades out, the two sign-in buttons and their four places.</summary>
public static class LoginLook
{
    /// <summary>Where the shown buttons stand, below the title, in reference pixels from the centre.</summary>
    public const float GuestY = -150f, SocialY = -230f, HiddenX = -1100f;
    static readonly Color guestColor = new(0.62f, 0.48f, 0.22f), socialColor = new(0.23f, 0.35f, 0.6f);

    public static LoginScreenScript Build()
    {
        var canvas = new GameObject("LoginCanvas").AddComponent<Canvas>();
        canvas.GameObject.Layer = Layers.UI;
        var screen = canvas.GameObject.AddComponent<LoginScreenScript>();
        screen.DummyImage = DefaultPortrait.Create();
        var guest = Button(canvas.Transform, "GuestButton", "tLoginGuestButton", GuestY, guestColor);
        var social = Button(canvas.Transform, "SocialButton", "tLoginSocialButton", SocialY, socialColor);
        guest.GetComponent<Button>()!.onClick.AddListener(() => screen.SignInByGuestBtnClicked(false));
        social.GetComponent<Button>()!.onClick.AddListener(screen.SignInByFaceBookBtnClicked);
        social.SetActive(false);
        screen.loginBtns = new GameObject?[] { guest, social };
        screen.loginBtnsRef = new RectTransform?[]
        {
            Marker(canvas.Transform, "GuestHidden", HiddenX, GuestY), Marker(canvas.Transform, "GuestShown", 0f, GuestY),
            Marker(canvas.Transform, "SocialHidden", HiddenX, SocialY), Marker(canvas.Transform, "SocialShown", 0f, SocialY),
        };
        var black = Rect(canvas.Transform, "BlackScreen", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        black.GameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 1f);
        var fade = black.GameObject.AddComponent<CanvasGroup>();
        fade.blocksRaycasts = false;
        screen.blackScreen = fade;
        return screen;
    }

    static GameObject Button(Transform parent, string name, string key, float y, Color color)
    {
        var rect = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(HiddenX, y), new Vector2(360f, 60f));
        rect.GameObject.AddComponent<Image>().color = color;
        rect.GameObject.AddComponent<Button>();
        var label = Rect(rect.Transform, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
        label.text = Trl.Get(key);
        label.fontSize = 26;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return rect.GameObject;
    }

    static RectTransform Marker(Transform parent, string name, float x, float y) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), Vector2.Zero);

    static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.anchoredPosition, rt.sizeDelta) = (anchorMin, anchorMax, position, size);
        return rt;
    }
}
