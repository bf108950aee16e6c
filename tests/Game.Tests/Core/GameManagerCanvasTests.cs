/*
 * Runs canvas animations, the sprite to Base64 conversion and the generated user portrait inside a
 * headless game. Each test opens its own TestGame first, because game objects, components and
 * frames depend on it, and disposes it at the end. Animations only start when called; game.Step
 * then advances the frames that carry them to their targets.
 */
using System.Numerics;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>The run state's canvas animations, the image to text conversion and the default portrait.</summary>
public class GameManagerCanvasTests
{
    static RectTransform Rect(Transform parent, Vector2 position)
    {
        var go = new GameObject("Widget");
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        return rt;
    }

    [Fact]
    public void EachAnimationEndsOnItsTarget()
    {
        using var game = new TestGame();
        var run = new GameObject("Run").AddComponent<GameManager>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = Rect(canvas.Transform, new Vector2(-600, -300));
        var target = Rect(canvas.Transform, new Vector2(120, 80));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // Both slides and the scale run on the same panel at once, so each may write only its own
        // part. If the X slide also wrote Y, the final position would miss (120, 80).
        run.SlideAnimationX(panel, target, 0.3f, Ease.OutBack);
        run.SlideAnimationY(panel, target, 0.3f, Ease.OutQuad);
        run.AlphaAnimation(group, 1f, 0.3f);
        run.ScaleAnimation(panel, 1.2f, 1.2f, 1f, 0.3f, Ease.InOutSine);
        game.Step(30);
        Assert.Equal(new Vector2(120, 80), panel.anchoredPosition);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), panel.Transform.LocalScale);
    }

    [Fact]
    public void AnImageBecomesTheBase64OfAJpegOfItsOwnSize()
    {
        using var game = new TestGame();
        var texture = new Texture2D(32, 32);
        texture.Fill(new Color(0.8f, 0.2f, 0.1f, 1f));
        // The sprite covers a 16 by 8 part of the 32 by 32 texture, so a conversion that took the
        // whole texture would report 32 for both sizes.
        var sprite = new Sprite(texture, new Vector4(8, 4, 16, 8));
        var bytes = Convert.FromBase64String(GameManager.ConvertImageToString(sprite));
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        // The first 0xC0 byte is taken as the baseline frame marker. Two length bytes and one
        // precision byte follow it, so the height is at +4 and +5 and the width at +6 and +7, high
        // byte first.
        int sof = Array.FindIndex(bytes, 0, b => b == 0xC0);
        Assert.Equal(8, bytes[sof + 4] << 8 | bytes[sof + 5]);
        Assert.Equal(16, bytes[sof + 6] << 8 | bytes[sof + 7]);
    }

    [Fact]
    public void AUserWithoutSignInHasAGeneratedPortrait()
    {
        using var game = new TestGame();
        var user = new GameObject("User").AddComponent<UserDetails>();
        Assert.NotNull(user.UserImage);
        Assert.Equal(64, user.UserImage!.texture.Width);
        // The corner must be transparent and the middle opaque, so a plain filled square fails.
        Assert.Equal(0f, user.UserImage.texture.GetPixel(0, 0).a);
        Assert.Equal(1f, user.UserImage.texture.GetPixel(32, 32).a);
    }
}
