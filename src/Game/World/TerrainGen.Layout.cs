/*
 * Lays out copies of the template around the point (0, 100, 0), as a spiral or as rings. Both
 * layouts first call Anchor, which makes the parent object and moves the template to that centre,
 * then call Place for each copy. Without a template Anchor logs an error and returns null, and
 * nothing is placed.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen
{
    /// <summary>A spiral of 2000 copies of the layout template round an anchor, each turn tighter than the last.</summary>
    public void GenCircle()
    {
        var anchor = Anchor();
        if (anchor == null) return;
        float heading = 0f;
        for (int t = 0; t < 2000; t++)
        {
            // The step shrinks from 90 degrees at t = 0 to 45 at t = 10, so one subtraction is
            // enough to wrap the heading.
            heading += 900f / (t + 10);
            if (heading > 360f) heading -= 360f;
            var dir = Vector3.Transform(layoutTemplate!.Transform.Forward, EulerMath.FromEuler(0f, heading, 0f));
            Place(anchor, layoutTemplate.Transform.Position + dir * (55f + 5f * t));
        }
        log.Info("GenCircle: 2000");
    }

    /// <summary>Thirty rings of copies, ring i holding 4i (one in the middle) at the radius <see cref="spreadCircle"/> gives.</summary>
    public void GenCircleOld()
    {
        var anchor = Anchor();
        if (anchor == null) return;
        int total = 0;
        for (int i = 0; i < 30; i++)
        {
            // Truncated to whole units: a curve value of 0.5 gives 4250.
            int radius = (int)(spreadCircle.Evaluate(i / 30f) * 8500f);
            int count = i == 0 ? 1 : 4 * i;
            for (int j = 0; j < count; j++)
            {
                var dir = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0f, j * 360f / count, 0f));
                Place(anchor, layoutTemplate!.Transform.Position + dir * radius);
                total++;
            }
        }
        log.Info("GenCircleOld: " + total);
    }

    GameObject? Anchor()
    {
        if (layoutTemplate == null) { log.Error($"{Name}: no layout template to copy"); return null; }
        var anchor = GameObject.Instantiate(layoutTemplate);
        anchor.Transform.LocalScale = Vector3.One;
        anchor.Name = "Layout";
        // The anchor was copied before this move, so the template's new position does not carry
        // over to it; the callers measure their offsets from here.
        layoutTemplate.Transform.Position = new Vector3(0f, 100f, 0f);
        return anchor;
    }

    void Place(GameObject anchor, Vector3 at)
    {
        var copy = GameObject.Instantiate(layoutTemplate!, at, Quaternion.Identity);
        copy.Transform.SetParent(anchor.Transform, true);
    }
}
