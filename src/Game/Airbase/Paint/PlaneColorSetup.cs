using System.Globalization;
using System.Text;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>One decal slot of a paint: the decal texture "PLANE_TEXTURES/PlaneDecal_" + id; 0 is an empty slot.</summary>
public sealed class Decal
{
    public int id;

    public void CopyFrom(Decal d) => id = d.id;
}

/// <summary>
/// The custom paint of one plane: mask texture A ("PLANE_TEXTURES/PlaneMapA_" + id), mask texture B
/// ("PLANE_TEXTURES/PlaneMapB_" + id, 0 none), up to six decals and the paint colours. Its text form is
/// "texA,texB,n,decal ids...,m,RRGGBBAA...," with every field followed by ','.
/// </summary>
public sealed partial class PlaneColorSetup : IPlaneColorSetup
{
    public const int DecalSlots = 6, ColorSlots = 6;
    static readonly Logger log = Log.For("Paint");

    public int texAid;
    public int texBid;
    public List<Decal>? decals;
    public List<Color>? colors;

    /// <summary>Copies another record: six fresh decal slots (those the source lacks stay 0) and a new colour list.</summary>
    public void CopyFrom(PlaneColorSetup s)
    {
        texAid = s.texAid;
        texBid = s.texBid;
        decals = new List<Decal>(DecalSlots);
        for (int i = 0; i < DecalSlots; i++)
        {
            var d = new Decal();
            if (s.decals != null && i < s.decals.Count) d.CopyFrom(s.decals[i]);
            decals.Add(d);
        }
        colors = s.colors == null ? new List<Color>() : new List<Color>(s.colors);
    }

    /// <summary>Fills the colours up to six with white and the decals up to six empty slots, so every slot can be read and set.</summary>
    public void PadSlots()
    {
        colors ??= new List<Color>(ColorSlots);
        while (colors.Count < ColorSlots) colors.Add(Color.White);
        decals ??= new List<Decal>(DecalSlots);
        while (decals.Count < DecalSlots) decals.Add(new Decal());
    }

    /// <summary>Six white colours and no masks or decals: the paint of a plane whose preset is missing.</summary>
    public static PlaneColorSetup White()
    {
        var white = new PlaneColorSetup();
        white.PadSlots();
        return white;
    }

    public string GetSaveString()
    {
        var sb = new StringBuilder();
        void Field(string v) => sb.Append(v).Append(',');
        void Number(int v) => Field(v.ToString(CultureInfo.InvariantCulture));
        Number(texAid);
        Number(texBid);
        Number(decals?.Count ?? 0);
        foreach (var d in decals ?? []) Number(d.id);
        Number(colors?.Count ?? 0);
        foreach (var c in colors ?? []) Field(RGBA2Hex(c.r, c.g, c.b, c.a));
        return sb.ToString();
    }

    /// <summary>
    /// Reads the text form. A text that does not follow it (a count or id that is no number, a colour of the
    /// wrong length, too few fields) changes nothing and gives false with a warning.
    /// </summary>
    public bool LoadFromString(string text)
    {
        var f = text.Split(',');
        if (!TryInt(f, 0, out int a) || !TryInt(f, 1, out int b) || !TryInt(f, 2, out int n)) return Refuse(text);
        List<Decal>? newDecals = null;
        int at = 3;
        if (n > 0)
        {
            if (n > f.Length) return Refuse(text);
            newDecals = new List<Decal>(n);
            for (int i = 0; i < n; i++)
            {
                if (!TryInt(f, at++, out int id)) return Refuse(text);
                newDecals.Add(new Decal { id = id });
            }
        }
        if (!TryInt(f, at++, out int m)) return Refuse(text);
        List<Color>? newColors = null;
        if (m > 0)
        {
            if (m > f.Length) return Refuse(text);
            newColors = new List<Color>(m);
            for (int i = 0; i < m; i++)
            {
                if (at >= f.Length || f[at].Length != 8) return Refuse(text);
                newColors.Add(Hex2RGBA(f[at++]));
            }
        }
        texAid = a;
        texBid = b;
        if (newDecals != null) decals = newDecals;
        if (newColors != null) colors = newColors;
        // A negative count writes back as 0, and fields after the colours are never read.
        ReadInPart = n < 0 || m < 0 || f.Length > at + 1 || (f.Length == at + 1 && f[at].Length > 0)
            || (newColors != null && f.Skip(at - m).Take(m).Any(hex => !hex.All(Digits.Contains)));
        if (ReadInPart) log.Warn($"Paint record {LogText.Quote(text, 80)} was read in part: a colour that is not upper-case hex reads as 0, a negative count as none, fields past the colours are dropped.");
        return true;
    }

    /// <summary>The last record read had a value changed or dropped to be used.</summary>
    public bool ReadInPart { get; private set; }

    static bool TryInt(string[] f, int i, out int v)
    {
        v = 0;
        return i < f.Length && int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
    }

    static bool Refuse(string text)
    {
        log.Warn($"Unreadable paint record {LogText.Quote(text, 80)}; the paint is left as it was.");
        return false;
    }
}
