/*
 * Awake builds the vessel once from shape, length, paint and burnt, so these must be set before it
 * runs; a later change of paint goes through SetNation. Geometry is gathered in three kits,
 * because hull, decks and dark fittings each become a child with its own material. Beam and
 * Freeboard turn the length into the proportions that the hull, Superstructure and the collision
 * box share.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>The kinds of vessel <see cref="ShipModel"/> builds.</summary>
public enum ShipShape { Boat, Cutter, Destroyer, Cruiser, Carrier, Merchant }

/// <summary>
/// Builds a vessel's low-poly model in code, sized by <see cref="length"/>: a lofted hull with the decks,
/// bridge, funnels and turrets of its kind; <see cref="burnt"/> gives the blackened, low-lying wreck. It faces +z.
/// </summary>
public sealed class ShipModel : Component
{
    static readonly Color Deck = new(0.42f, 0.38f, 0.32f), Dark = new(0.14f, 0.14f, 0.15f), Burnt = new(0.09f, 0.08f, 0.07f);

    public ShipShape shape = ShipShape.Destroyer;
    public float length = 90f;
    public Color paint = new(0.45f, 0.48f, 0.52f);
    public bool burnt;

    Renderer? hullPaint, deckPaint;

    protected override void Awake()
    {
        var hull = new MeshKit();
        var top = new MeshKit();
        var dark = new MeshKit();
        // For the default destroyer of 90, h is 45, beam 5.4 and Freeboard 4.05; a wreck of that
        // size sinks by 1.62.
        float h = length / 2f, beam = Beam, sink = burnt ? 0.4f * Freeboard : 0f;
        // Stations run from bow (+h) to stern (-h). The last two numbers of each add up to
        // Freeboard, the height Superstructure builds from, so change them as a pair.
        var rings = Loft.AlongZ((h, 0.05f * beam, Freeboard * 0.5f, Freeboard * 0.5f), (0.75f * h, 0.8f * beam, Freeboard, 0f),
            (0f, beam, Freeboard, 0f), (-0.8f * h, 0.9f * beam, Freeboard, 0f), (-h, 0.6f * beam, Freeboard * 0.8f, 0.2f * Freeboard));
        Loft.Build(hull, rings.Select(r => r with { centre = r.centre - Vector3.UnitY * sink }).ToList(), 8, LoftPart.All);
        // A wreck skips this, which leaves top and dark empty.
        if (!burnt) Superstructure(top, dark, h, beam);
        var body = burnt ? Burnt : paint;
        hullPaint = hull.ToChild(Transform, "Hull", UnitPaints.Painted("ShipHull", body))?.GetComponent<MeshRenderer>();
        deckPaint = top.ToChild(Transform, "Decks", UnitPaints.Painted("ShipDeck", DeckColor))?.GetComponent<MeshRenderer>();
        dark.ToChild(Transform, "Fittings", UnitPaints.Painted("ShipDark", Dark));
        // An existing collider is kept, and a wreck gets none here. The default destroyer's box
        // measures 10.8 by 12.15 by 90.
        if (!burnt && GetComponent<Collider>() == null)
            FlightColliders.AddBox(GameObject, new Vector3(0f, Freeboard, 0f), new Vector3(2f * beam, 3f * Freeboard, length));
    }

    /// <summary>
    /// A carrier's deck keeps its fixed colour whatever the nation's paint.
    /// </summary>
    Color DeckColor => burnt ? Burnt : shape == ShipShape.Carrier ? Deck : Lighter(paint);

    /// <summary>Repaints hull and superstructure in the nation's sea paint.</summary>
    public void SetNation(eNation nation)
    {
        if (burnt || hullPaint == null || NationPaint.For(nation, PaintKind.ship) is not { } c) return;
        // Must be set before the decks are repainted, because DeckColor derives from paint.
        paint = c;
        UnitPaints.Repaint(hullPaint, "ShipHull", c);
        UnitPaints.Repaint(deckPaint, "ShipDeck", DeckColor);
    }

    float Beam => shape switch { ShipShape.Boat => 0.18f, ShipShape.Carrier => 0.09f, ShipShape.Merchant => 0.08f, _ => 0.06f } * length;

    /// <summary>
    /// The floor of 1 matters for small craft: a boat of 10 would otherwise get 0.6.
    /// </summary>
    float Freeboard => MathF.Max(1f, length * (shape == ShipShape.Boat ? 0.06f : 0.045f));

    /// <summary>
    /// Each channel is capped at 1, so 0.45 becomes 0.54 but 0.9 stops at 1 instead of 1.08.
    /// </summary>
    static Color Lighter(Color c) => new(MathF.Min(1f, c.r * 1.2f), MathF.Min(1f, c.g * 1.2f), MathF.Min(1f, c.b * 1.2f));

    void Superstructure(MeshKit top, MeshKit dark, float h, float beam)
    {
        // Most heights are fixed offsets above the deck, while widths and fore-and-aft positions
        // scale with beam and h.
        float deck = Freeboard;
        switch (shape)
        {
            case ShipShape.Boat:
                top.Box(new Vector3(0f, deck + 0.6f, -0.1f * h), new Vector3(0.6f * beam, 0.6f, 0.25f * h));
                break;
            case ShipShape.Carrier:
                top.Box(new Vector3(0f, deck + 1.5f, 0f), new Vector3(1.5f * beam, 0.5f, 0.98f * h));
                dark.Box(new Vector3(1.2f * beam, deck + 6f, 0.1f * h), new Vector3(0.15f * beam, 4f, 0.12f * h));
                break;
            case ShipShape.Merchant:
                top.Box(new Vector3(0f, deck + 3f, -0.55f * h), new Vector3(0.7f * beam, 3f, 0.12f * h));
                dark.Cylinder(new Vector3(0f, deck + 4f, -0.7f * h), new Vector3(0f, deck + 10f, -0.72f * h), 0.2f * beam, 8);
                // Four boxes at -0.25h, 0, 0.25h and 0.5h, all forward of the bridge at -0.55h.
                for (int k = -1; k <= 2; k++) top.Box(new Vector3(0f, deck + 1f, k * 0.25f * h), new Vector3(0.75f * beam, 1f, 0.08f * h));
                break;
            // Cutter, destroyer and cruiser share this layout and differ in their funnel and
            // turret counts.
            default:
                int funnels = shape == ShipShape.Cruiser ? 2 : 1;
                top.Box(new Vector3(0f, deck + 2f, 0.2f * h), new Vector3(0.6f * beam, 2f, 0.12f * h));
                top.Box(new Vector3(0f, deck + 5f, 0.22f * h), new Vector3(0.4f * beam, 1.2f, 0.06f * h));
                for (int k = 0; k < funnels; k++)
                    dark.Cylinder(new Vector3(0f, deck + 1f, -0.1f * h * k), new Vector3(0f, deck + 4f + 0.08f * length, -0.1f * h * k - 1f), 0.22f * beam, 8);
                dark.Box(new Vector3(0f, deck + 0.12f * length, 0.18f * h), new Vector3(0.15f, 0.06f * length, 0.15f));
                int turrets = shape == ShipShape.Cutter ? 1 : shape == ShipShape.Cruiser ? 3 : 2;
                for (int k = 0; k < turrets; k++)
                {
                    // The first turret stands forward and the rest aft: a cruiser's three sit at
                    // 0.55h, -0.5h and -0.65h.
                    float z = k == 0 ? 0.55f * h : -0.5f * h - 0.15f * h * (k - 1);
                    top.Box(new Vector3(0f, deck + 0.8f, z), new Vector3(0.35f * beam, 0.8f, 0.06f * h));
                    // The sign of z points the barrel away from amidships, forward on the first
                    // turret and astern on the others.
                    dark.Box(new Vector3(0f, deck + 1f, z + MathF.Sign(z) * 0.12f * h), new Vector3(0.06f * beam, 0.12f, 0.08f * h));
                }
                break;
        }
    }
}
