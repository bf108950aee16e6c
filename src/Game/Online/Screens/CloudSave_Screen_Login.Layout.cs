using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>Layout that follows the translated texts: the login switch beside its label, the newsletter info button.</summary>
public sealed partial class CloudSave_Screen_Login
{
    public bool loginSwitchAdjusted;

    /// <summary>Places what follows the texts once they carry their translations.</summary>
    void LayOutAfterTranslation()
    {
        bool fit = !loginSwitchAdjusted && switchLoginButtonText != null;
        loginSwitchAdjusted |= fit;
        StartRoutine(LayOutAfterFrames(fit));
    }

    // Texts shown this frame are translated when they start, in the next one; their sizes are final after it.
    IEnumerator LayOutAfterFrames(bool fit)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (fit) FitLoginSwitch();
        if (!isAutoLogin) PlaceNewsletterInfo(mode == Mode.Register);
    }

    // The switch sits left of its label whatever the label's length, and its touch area reaches over the label.
    void FitLoginSwitch()
    {
        var box = switchLoginButtonCheckbox;
        var label = switchLoginButtonText;
        if (box == null || label == null || box.GetComponent<Renderer>() is not { } boxLook || label.GetComponent<Renderer>() is not { } labelLook) return;
        var (labelBox, switchBox) = (labelLook.bounds, boxLook.bounds);
        float right = labelBox.Max.X, left = switchBox.Min.X, x0 = box.Transform.Position.X;
        float x1 = label.Transform.Position.X - labelBox.Size.X - 0.75f * switchBox.Size.X;
        box.Transform.Position = box.Transform.Position with { X = x1 };
        if (right - left <= 0f || box.GetComponent<BoxCollider>() is not { } touch) return;
        float width = touch.size.X * ((right - left) - (x1 - x0)) / (right - left);
        // The touch area keeps its left edge on the switch and grows or shrinks to the label's right edge.
        float leftEdge = touch.center.X - touch.size.X / 2f;
        touch.size = touch.size with { X = width };
        touch.center = touch.center with { X = leftEdge + width / 2f };
    }

    void PlaceNewsletterInfo(bool shown)
    {
        newsletterInfoButton?.SetActive(shown);
        if (!shown || newsletterInfoButton == null || newsletterText?.GetComponent<Renderer>() is not { } text
            || newsletterInfoButton.GetComponent<Renderer>() is not { } own) return;
        var at = newsletterInfoButton.Transform.Position;
        newsletterInfoButton.Transform.Position = at with { X = text.bounds.Max.X + 1.5f * own.bounds.Size.X };
    }

    [MessageReceiver]
    public void OnClickNewsletterInfo() => InfoMessage("tCloudNewsletterInfo");
}
