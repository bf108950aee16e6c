/*
 * Places the blocks of a grid town and leaves turning and merging to Generation, which reads parts
 * and rotation some frames later. A cell's distance from the edge selects its template list, and a
 * countdown over the border cells selects the one for the structure. That block stays outside the
 * town's hierarchy, while the others become its children.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.World;

public sealed partial class TownGenerator
{
    /// <summary>The structure block of the last grid build, standing apart from the merged town; none yet.</summary>
    [NotCopied] public Transform? structureBlock;

    /// <summary>The block grid: corners skipped, border, ring and core lists, one border slot for the structure.</summary>
    public void GenerateTown()
    {
        int kind = MissionGenerator.GetTownType();
        bool friendly = kind != 0 && (eParty)MissionGenerator.GetTownParty() == eParty.friend;
        int b = Rng.Range(0, 10);
        var p = Transform.Position;
        float bs = blockSize;
        var adjusted = AdjustedSize(size);
        int sx = (int)adjusted.X, sz = (int)adjusted.Y;
        size = adjusted;
        parts = new Transform?[sx * sz];
        rotation = new int[sx * sz];
        int d = 1;
        if (factory && sx > 2 && sz > 2)
        {
            // Border cells without the corners: 4 for a 3 by 3 grid, 10 for 5 by 4. The draw gives
            // 1 to n, and Min catches a draw at the upper end.
            int n = sx * sz - 4 - (sx - 2) * (sz - 2);
            d = Math.Min((int)(Rng.Range(0f, n) + 1f), n);
        }
        // Centred on the adjusted size, so every block stands on the flattened, tree-free area.
        float x0 = p.X - (sx - 1) * 0.5f * bs, z0 = p.Z - (sz - 1) * 0.5f * bs;
        int slot = 0;
        var roads = new TownRoads();
        for (int x = 0; x < sx; x++)
            for (int z = 0; z < sz; z++)
            {
                bool corner = (x == 0 || x == sx - 1) && (z == 0 || z == sz - 1);
                if (sx > 1 && sz > 1 && corner) continue;
                bool border = x == 0 || z == 0 || x == sx - 1 || z == sz - 1;
                // Core blocks need at least five cells each way; in a 3 by 3 grid the centre is
                // already ring.
                bool ring = !border && (x == 1 || z == 1 || x == sx - 2 || z == sz - 2);
                var list = border ? prefabSide : ring ? prefabLo : prefabHi;
                bool structure = false;
                // The countdown goes on below zero after its hit, so no second border cell can
                // match.
                if (border && --d == 0)
                {
                    structure = true;
                    if (factory) list = StructureList(kind);
                    log.Debug("TownGenerator: structure block from " + ListName(kind));
                }
                var template = Pick(list, b, structure ? "structure" : border ? "border" : ring ? "ring" : "core");
                int step = Rng.Range(1, 3);
                var block = template?.Instantiate(new Vector3(x0 + x * bs, p.Y, z0 + z * bs), Quaternion.Identity);
                // The first match wins, so x sides go before z sides, and only inner blocks draw a
                // turn. It is stored here, not applied.
                int turn = x == 0 ? 180 : x == sx - 1 ? 0 : border && z == 0 ? 90 : z == sz - 1 ? 270 : Rng.Range(0, 4) * 90;
                b += step;
                // A missing block still uses up its slot, which stays null and is skipped when
                // turning. Corners use none, so a 3 by 3 grid fills slots 0 to 4.
                if (block == null) { slot++; continue; }
                parts[slot] = block.Transform;
                rotation[slot++] = turn;
                roads.Clear(block.Transform);
                if (structure) structureBlock = block.Transform;
                else block.Transform.SetParent(Transform, true);
                block.SetActive(true);
                if (friendly)
                    foreach (var child in block.Transform.Children.ToArray()) child.GameObject.SendMessage("ResetPartyIfEnemy");
            }
        if (roads.RoadCount > 0) log.Info($"TownGenerator: {roads.Cleared} pieces cleared off {roads.RoadCount} roads");
    }

    Template?[] StructureList(int kind) => kind switch
    {
        102 => prefabRefinery,
        103 => prefabStorage,
        104 => prefabFuelTank,
        105 => prefabFactory,
        107 => prefabTownAA,
        _ => prefabSide,
    };

    /// <summary>
    /// Used for the log only; its cases must match those of StructureList.
    /// </summary>
    static string ListName(int kind) => kind switch
    {
        102 => "prefabRefinery", 103 => "prefabStorage", 104 => "prefabFuelTank", 105 => "prefabFactory", 107 => "prefabTownAA",
        _ => "prefabSide",
    };
}
