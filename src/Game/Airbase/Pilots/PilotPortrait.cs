using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// A pilot's portrait: a copy of the template "PILOTS/Generator/Pilot" whose seven slots lie over each other.
/// The seed's five lower digits pick the face layers (units: eyes, tens: nose, hundreds: mouth, thousands:
/// beard, ten-thousands: head cover and jacket) within the nation's face set; wounded pilots wear bandage and
/// hospital clothes, bomber pilots caps, fighter pilots flying helmets, the others their hair.
/// </summary>
public static class PilotPortrait
{
    public const string Folder = "PILOTS/Generator/";
    public const string Template = Folder + "Pilot";
    public const string Background = "_MainTex";

    /// <summary>Variants per layer of one nation's face set.</summary>
    public sealed record FaceSet(string Suffix, int Eyes, int Nose, int Mouth, int Beard, int Hair, int Helmet, int Hat, int Jacket);

    static readonly FaceSet Common = new("", 8, 6, 5, 7, 10, 6, 4, 8);
    static readonly FaceSet American = Common with { Helmet = 3, Jacket = 7 };
    static readonly FaceSet AfricanAmerican = new("_BL", 3, 3, 3, 2, 3, 3, 4, 7);
    static readonly FaceSet Japanese = new("_JP", 4, 3, 3, 1, 6, 4, 3, 7);

    /// <summary>The face set for a seed in a nation ("US", "EN", "RUS", "GER", "JP").</summary>
    public static FaceSet SetFor(int seed, string nation) => nation switch
    {
        "US" => seed % 1000 < 150 ? AfricanAmerican : American,
        "JP" => Japanese,
        _ => Common,
    };

    /// <summary>The slots and the layer image each takes; the backdrop only when the face set has its own.</summary>
    public static List<(string Slot, string Path)> Layers(Pilot pilot, string nation)
    {
        int seed = pilot.textureID;
        int Digit(int k) => seed / (int)Math.Pow(10, k) % 10;
        var set = SetFor(seed, nation);
        string x = set.Suffix;
        var layers = new List<(string, string)>();
        if (x.Length > 0) layers.Add((Background, Folder + "Head_background" + x));
        int beard = Digit(3);
        if (nation == "US" && beard == 3) beard = seed % 2 == 0 ? 4 : 2;
        layers.Add(("_MainTex2", $"{Folder}Eyes{x}_0{Digit(0) % set.Eyes}"));
        layers.Add(("_MainTex3", $"{Folder}Nose{x}_0{Digit(1) % set.Nose}"));
        layers.Add(("_MainTex4", $"{Folder}Mouth{x}_0{Digit(2) % set.Mouth}"));
        layers.Add(("_MainTex5", $"{Folder}Beard{x}_0{beard % set.Beard}"));
        int d4 = Digit(4);
        string head = pilot.IsWounded() ? $"Bandage_0{d4 % 3}"
            : pilot.GetSkill((int)ePilotSkill.bomberPilot) > 0 ? $"Hat_{nation}_0{d4 % set.Hat}"
            : pilot.GetSkill((int)ePilotSkill.fighterPilot) > 0 ? $"Helmet_{nation}_0{d4 % set.Helmet}"
            : $"Hair{x}_0{d4 % set.Hair}";
        layers.Add(("_MainTex6", Folder + head));
        string body = !pilot.IsWounded() ? $"Jacket_{nation}_0{d4 % set.Jacket}"
            : nation == "JP" ? $"Hospital_pyjamas_{nation}_00" : "Hospital_pyjamas_00";
        layers.Add(("_MainTex7", Folder + body));
        return layers;
    }

    /// <summary>A new portrait material: a copy of the template, or the bare shader when it is missing.</summary>
    public static Material Create()
    {
        var template = Assets.Load<Material>(Template);
        return template != null ? new Material(template) { name = "Pilot portrait" } : new Material("PilotPortrait");
    }

    /// <summary>
    /// Lays the layers into the material in place. The backdrop goes back to the template's when the face set
    /// has none of its own; a missing image leaves its slot clear. Each image is loaded once for the run.
    /// </summary>
    public static void Apply(Material material, List<(string Slot, string Path)> layers)
    {
        if (!layers.Exists(l => l.Slot == Background)) material.SetTexture(Background, Assets.Load<Material>(Template)?.mainTexture);
        foreach (var (slot, path) in layers) material.SetTexture(slot, Assets.Load<Texture2D>(path));
    }
}
