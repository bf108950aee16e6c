namespace Skyrift.Engine;

/// <summary>Numbered layers 0 to 31 with names; masks are bit sets of layer numbers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    /// <summary>The interface layer ("MUI").</summary>
    public const int UI = 5;
    /// <summary>Terrain and town ground.</summary>
    public const int Ground = 6;
    /// <summary>Damageable units.</summary>
    public const int Hull = 8;
    /// <summary>Ignored by planes and wrecks.</summary>
    public const int IgnoredByPlanes = 9;
    /// <summary>The mission sky: dome, sun, moon and cirrus.</summary>
    public const int Sky = 10;
    /// <summary>The hangar's own scene objects.</summary>
    public const int Hangar = 11;

    static readonly string[] names = new string[32];

    static Layers()
    {
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "MUI";
        names[Ground] = "Ground";
        names[Hull] = "Hull";
        names[IgnoredByPlanes] = "NoPlaneContact";
        names[Sky] = "Sky";
        names[Hangar] = "Hangar";
    }

    public const int AllMask = ~0;

    public static string NameOf(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The layer of a name (case-insensitive), or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (names[i] != null && string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
