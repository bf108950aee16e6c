using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>One choice of the paint editor: a colour swatch, a mask on a plane outline or a decal, with a padlock.</summary>
public sealed class ColorButton : Component
{
    /// <summary>The decal value of a colour choice.</summary>
    public const int ColourChoice = -10;

    public Renderer? colorR, decalR, planeR;
    public GameObject? planeBkg, padlock;

    public Renderer? color;
    public Color currColor;
    public int decal = ColourChoice;
    public string textureName = "";

    [MessageReceiver]
    public void SetPaintColor(Color c)
    {
        color = colorR;
        if (color == null) return;
        color.Enabled = true;
        // Every choice is a copy of the template: each takes a material of its own.
        color.sharedMaterial = new Material(color.sharedMaterial!) { color = c };
        currColor = c;
    }

    [MessageReceiver]
    public void SetTextureName(string name) => textureName = name;

    [MessageReceiver]
    public void SetDecal(int d)
    {
        // A mask arrives negated; mask 0 cannot be, so the mask names mark masks too.
        bool mask = d < 0 || textureName.StartsWith("PlaneMap", StringComparison.OrdinalIgnoreCase);
        if (mask)
        {
            color = planeR;
            if (planeBkg?.GetComponent<Renderer>() is { } bkg) bkg.Enabled = true;
            d = Math.Abs(d);
        }
        else color = decalR;
        decal = d;
        if (color == null) return;
        color.Enabled = true;
        color.sharedMaterial = new Material(color.sharedMaterial!) { mainTexture = Picture(textureName, d) };
    }

    /// <summary>The packaged picture of a choice; the empty decal and the empty mask B show the "none" sign.</summary>
    public static Texture2D? Picture(string name, int id)
    {
        string path = name + id;
        if (path.Equals("PlaneDecal_0", StringComparison.OrdinalIgnoreCase) || path.Equals("PlaneMapB_0", StringComparison.OrdinalIgnoreCase))
            path = "PlaneDecalNone";
        return Assets.Load<Texture2D>("PLANE_TEXTURES/" + path);
    }

    [MessageReceiver]
    public void Locked(bool locked) => padlock?.SetActive(locked);

    [MessageReceiver]
    public void Click()
    {
        if (padlock != null && padlock.ActiveSelf) return;
        var parent = Transform.Parent?.GameObject;
        if (decal < -9)
        {
            parent?.SendMessage("PaintColor", currColor);
            ColorTypePick.SetColor(currColor);
        }
        else parent?.SendMessage("SetDecal", decal);
    }
}
