/*
 * Paints the menus' shared backdrop from flat coloured panels and one disc under the given root.
 * Sky works from back to front, from z 20 for the sky to 17 for the planes, and a smaller z is
 * nearer the camera, so depth decides what covers what. Sun, sea and coast are placed relative to
 * Horizon and move with it.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Scenes;

/// <summary>The menus' backdrop: a dusk sky over the sea, a setting sun, a far coast and a flight of planes in silhouette.</summary>
public static class MenuLook
{
    public static readonly Color Night = new(0.05f, 0.07f, 0.12f);
    static readonly Color Top = new(0.05f, 0.08f, 0.15f), Low = new(0.42f, 0.3f, 0.32f), Dusk = new(0.86f, 0.55f, 0.34f);
    static readonly Color Sun = new(0.99f, 0.78f, 0.5f), Land = new(0.05f, 0.06f, 0.08f), Sea = new(0.1f, 0.11f, 0.16f);
    const float Horizon = -2.6f;
    const int Bands = 12;

    public static void Sky(Transform root)
    {
        // The 5 is the top of the view, the same figure as MenuKit.HalfHeight, so the two must
        // change together. The sky fills 7.6 units in bands of about 0.63.
        float band = (5f - Horizon) / Bands;
        for (int i = 0; i < Bands; i++)
        {
            // Runs from 0 to exactly 1, so Bands must be at least 2. Band 7 (t about 0.64) still
            // blends Top to Low; band 8 (about 0.73) is the first to blend towards Dusk.
            float t = i / (Bands - 1f);
            var color = t < 0.7f ? Color.Lerp(Top, Low, t / 0.7f) : Color.Lerp(Low, Dusk, (t - 0.7f) / 0.3f);
            // The extra 2 percent of height makes neighbouring bands overlap, so that no gap shows
            // between them.
            MenuWidgets.Panel("Sky", root, new Vector3(0f, 5f - band * (i + 0.5f), 20f), new Vector2(40f, band * 1.02f), color);
        }
        var sun = MenuWidgets.Node("Sun", root, new Vector3(5.6f, Horizon + 0.35f, 19f));
        sun.AddComponent<MeshFilter>().mesh = UI.BadgeMeshes.Disc(0.75f);
        sun.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = Sun };
        // Its top edge lies on Horizon and it stands nearer than the sun, so it covers the part of
        // the disc below the horizon.
        MenuWidgets.Panel("Sea", root, new Vector3(0f, Horizon - 2f, 18f), new Vector2(40f, 4f), Sea);
        MenuWidgets.Panel("Glint", root, new Vector3(5.6f, Horizon - 0.25f, 17.8f), new Vector2(2.6f, 0.05f), Dusk);
        MenuWidgets.Panel("Glint", root, new Vector3(5.6f, Horizon - 0.55f, 17.8f), new Vector2(1.6f, 0.04f), Dusk);
        MenuWidgets.Panel("Coast", root, new Vector3(-6.5f, Horizon + 0.06f, 17.5f), new Vector2(8f, 0.18f), Land);
        MenuWidgets.Panel("Cape", root, new Vector3(-9.6f, Horizon + 0.2f, 17.4f), new Vector2(3.5f, 0.45f), Land);
        for (int i = 0; i < 3; i++) Plane(root, new Vector3(-6.2f + i * 0.9f, 4.1f - i * 0.32f, 17f), 0.5f - i * 0.08f);
    }

    // A fighter seen from below: wing, body and tail.
    static void Plane(Transform root, Vector3 at, float span)
    {
        // All sizes scale with span: at 0.5 the wing is 0.5 by 0.06 and the body 0.06 by 0.35.
        var go = MenuWidgets.Node("Plane", root, at);
        MenuWidgets.Panel("Wing", go.Transform, Vector3.Zero, new Vector2(span, span * 0.12f), Land, round: true);
        MenuWidgets.Panel("Body", go.Transform, new Vector3(0f, 0f, -0.01f), new Vector2(span * 0.12f, span * 0.7f), Land);
        MenuWidgets.Panel("Tail", go.Transform, new Vector3(0f, -span * 0.3f, -0.01f), new Vector2(span * 0.36f, span * 0.07f), Land, round: true);
    }
}
