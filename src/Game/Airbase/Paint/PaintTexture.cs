/*
 * Builds a plane's paint texture on the GPU from a paint record. Fill resolves the masks and
 * decals through the manager, blits the six colours through the masks, then draws the rectangles
 * that Stamps collects from DecalLayout. The order matters: the blit covers the whole target, so
 * decals must come after it.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>Fills one paint texture: the colours through the two masks, then the decal stamps.</summary>
internal static class PaintTexture
{
    public const string ColorTex = "_ColorTex", LowerMask = "_LowerMask", Colors = "_Colors";
    public const int ColorSlots = 6;

    sealed class Store
    {
        public Texture2D? blank;
    }

    /// <summary>A black texel for an absent mask: it lays no colour over the first.</summary>
    static Texture2D Blank
    {
        get
        {
            var s = Runtime.Context<Store>();
            if (s.blank == null)
            {
                s.blank = new Texture2D(1, 1) { name = "no mask" };
                s.blank.Fill(Color.Clear);
                s.blank.Apply();
            }
            return s.blank;
        }
    }

    /// <summary>
    /// Needs manager.Masks to be set. The returned render texture is new on each call and is not
    /// kept here, so releasing it falls to the caller.
    /// </summary>
    public static RenderTexture Fill(PlaneColorSetup record, int size, AirplaneMaterialManager manager)
    {
        var texture = new RenderTexture(size, size, 0, autoGenerateMips: true)
        {
            name = "plane paint", FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Repeat,
        };
        // The active target is global state, so it is remembered here and put back after the last
        // stamp.
        var previous = RenderTexture.active;
        RenderTexture.active = texture;
        var masks = manager.Masks!;
        masks.SetTexture(LowerMask, manager.MaskA(record.texAid) ?? Blank);
        masks.SetColorArray(Colors, ColorList(record));
        Graphics.Blit(manager.MaskB(record.texBid) ?? Blank, masks);
        // Pixel space with y upward, hence ToBottomUp. At size 512 the first stamp of slot 2 is 64
        // high and mirrored: top-down y 429, height -64 becomes y 147, height -64, covering 83 to
        // 147.
        Graphics.LoadPixelMatrix(0, size, 0, size);
        foreach (var (decal, rect) in Stamps(record, size, manager.Decal))
            Graphics.DrawTexture(DecalLayout.ToBottomUp(rect, size), decal, manager.decalMaterial);
        RenderTexture.active = previous;
        return texture;
    }

    /// <summary>Every decal stamp of a record: the decal texture and its top-down rectangle, in slot order.</summary>
    public static List<(Texture2D Decal, Vector4 Rect)> Stamps(PlaneColorSetup record, int size, Func<int, Texture2D?> decals)
    {
        var result = new List<(Texture2D, Vector4)>();
        if (record.decals == null) return result;
        for (int slot = 0; slot < Math.Min(record.decals.Count, DecalLayout.SlotCount); slot++)
        {
            var d = record.decals[slot];
            // Empty slots and ids without a texture are skipped; one filled slot can add several
            // stamps, three for slot 0.
            if (d == null || d.id <= 0 || decals(d.id) is not { } texture) continue;
            foreach (var rect in DecalLayout.Stamps(slot, size)) result.Add((texture, rect));
        }
        return result;
    }

    static Color[] ColorList(PlaneColorSetup record)
    {
        var list = new Color[ColorSlots];
        // The array has six entries whatever the record holds: with four colours, entries 4 and 5
        // are clear, and colours past the sixth are ignored.
        for (int i = 0; i < ColorSlots; i++) list[i] = record.colors != null && i < record.colors.Count ? record.colors[i] : Color.Clear;
        return list;
    }
}
