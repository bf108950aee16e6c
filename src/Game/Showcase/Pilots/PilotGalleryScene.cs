using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Showcase;

/// <summary>
/// Pilot portraits side by side: a row per nation (us, en, rus, ger, jap) with two fighter pilots, two bomber
/// pilots, a gunner, a bombardier and two wounded pilots, each with his rank and name; the American row also
/// shows the "_BL" face set.
/// </summary>
public static class PilotGalleryScene
{
    const float Column = 2.3f, Row = 2f, Picture = 1.4f;

    // Role levels (fighter, bomber, gunner, bombardier) and wounded state of each column.
    static readonly (int F, int B, int G, int D, bool Wounded)[] columns =
    {
        (1, 0, 0, 0, false), (4, 0, 0, 0, false), (0, 2, 0, 0, false), (0, 5, 1, 0, false),
        (0, 0, 3, 0, false), (0, 0, 0, 2, false), (2, 0, 0, 0, true), (0, 3, 0, 0, true),
    };

    public static void Build(Runtime engine)
    {
        var root = UIKit.ScaledRoot(5.6f, out _).Transform;
        Text("tPilots", root, new Vector3(0f, 5.25f, 0f), 0.3f, Gold);
        for (int n = 0; n < (int)eNation.num; n++)
            for (int c = 0; c < columns.Length; c++)
                Portrait(root, (eNation)n, c, new Vector3((c - (columns.Length - 1) / 2f) * Column, 4f - n * Row, 0f));
    }

    static void Portrait(Transform root, eNation nation, int column, Vector3 at)
    {
        var (f, b, g, d, wounded) = columns[column];
        int seed = (nation == eNation.jap ? 7 : (int)nation + 1) * 104729 + column * 21013 + 3271;
        // Every second American column draws from the "_BL" face set (seed mod 1000 below 150).
        seed %= Pilot.SeedCount;
        if (nation == eNation.us) seed = seed / 1000 * 1000 + (column % 2 == 1 ? column * 17 : 150 + seed % 850);
        var pilot = new Pilot();
        pilot.LoadFromString($"{seed}|{(wounded ? 2 : 0)}|{f}|{b}|{g}|{d}|-1|-1|");
        var material = PilotPortrait.Create();
        PilotPortrait.Apply(material, PilotPortrait.Layers(pilot, Player.GetNationID(nation)));
        var quad = Node("Pilot" + nation + column, root, at);
        quad.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(Picture, Picture);
        quad.AddComponent<MeshRenderer>().sharedMaterial = material;
        int rank = Math.Max(Math.Max(f, b), Math.Max(g, d));
        string name = Trl.Get("tRank_" + rank) + "\n" + PilotNames.GetName(seed, nation);
        Text(name, root, at + new Vector3(0f, -Picture / 2f - 0.25f, 0f), 0.16f, wounded ? new Color(1f, 0.8f, 0.8f) : Ink);
    }
}
