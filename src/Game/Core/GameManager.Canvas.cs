using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The canvas menus' slide, fade and scale animations; nothing happens when they end.</summary>
public sealed partial class GameManager
{
    /// <summary>Moves the widget's anchored x to the target widget's.</summary>
    public void SlideAnimationX(RectTransform widget, RectTransform target, float seconds, Ease ease) => CanvasMotion.SlideX(widget, target, seconds, ease);

    /// <summary>Moves the widget's anchored y to the target widget's.</summary>
    public void SlideAnimationY(RectTransform widget, RectTransform target, float seconds, Ease ease) => CanvasMotion.SlideY(widget, target, seconds, ease);

    public void AlphaAnimation(CanvasGroup widget, float alpha, float seconds) => CanvasMotion.Fade(widget, alpha, seconds);

    public void ScaleAnimation(RectTransform widget, float x, float y, float z, float seconds, Ease ease) =>
        CanvasTweens.Scale(widget, new Vector3(x, y, z), seconds).SetEase(ease);

    /// <summary>The image's part of its texture as a JPEG in Base64 text.</summary>
    public static string ConvertImageToString(Sprite image)
    {
        var r = image.rect;
        int x0 = (int)r.X, y0 = (int)r.Y, w = Math.Max(1, (int)r.Z), h = Math.Max(1, (int)r.W);
        var copy = new Texture2D(w, h, TextureFormat.RGBA32, false);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) copy.SetPixel(x, y, image.texture.GetPixel(x0 + x, y0 + y));
        copy.Apply();
        return Base64Codec.Encode(copy.EncodeToJpg(75));
    }
}
