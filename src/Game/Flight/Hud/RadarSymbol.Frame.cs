/*
 * Keeps one marker up to date once a frame: whether it is drawn, its size, its icon and the health
 * in its alpha. LateUpdate is a chain of early exits, so sizing and health are reached only by a
 * marker in front of the camera and inside its limits. On the way it offers itself to RadarArrows
 * or hides the arrow, which RadarArrows then places in its own, later LateUpdate. The fields close
 * and far carry state between frames.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class RadarSymbol
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>Within this distance the health is shown, refreshed every third frame.</summary>
    public const float HealthRange = 650f;
    /// <summary>Beyond this distance a ground unit shows the small round far icon.</summary>
    public const float FarRange = 1100f;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            Radar.Note(nameof(RadarSymbol) + ": parent gone, destroyed");
            GameObject.Destroy(GameObject);
            return;
        }
        var camera = PlaneCamera.t;
        if (camera == null || r == null) return;
        bool friend = hull != null && hull.party == eParty.friend;
        bool objective = hull != null && hull.isObjective;
        // A modal window hides the markers: seen through its panel they would read as lying over it.
        if ((friend && !FriendsShown && !objective) || ModalShade.AnyOpen || Core.TestingHelper.instance is { objectsIconsHidden: true })
        {
            r.Enabled = false;
            return;
        }
        r.Enabled = true;

        var v = Transform.Position - camera.Position;
        float d = v.Length();
        var forward = camera.Forward;
        if (Vector3.Dot(forward, v) < 0f)
        {
            if (!friend && ArrowMayPoint()) RadarArrows.AddNearest(this);
            // Back in front, the first refresh lowers this to 1: beyond HealthRange that clears
            // the alpha, within it the health is written one refresh later.
            close = 2;
            return;
        }
        Transform.Rotation = camera.Rotation;
        var dir = d > 0f ? v / d : forward;
        if (!friend)
        {
            // 0.85 is the cosine of about 32 degrees off the view axis. This runs before the limit
            // check, so an enemy too far to be drawn still steers or hides the arrow.
            if (Vector3.Dot(forward, dir) < 0.85f) { if (ArrowMayPoint()) RadarArrows.AddNearest(this); }
            else RadarArrows.Hide();
        }
        if (d < limit.X || d > limit.Y)
        {
            r.Enabled = false;
            return;
        }
        Resize(d, parent);
        if (d < 590f && plane != null && Vector3.Dot(dir, forward) > 0.9f) plane.SlowTurn(0.6f);
        RefreshHealth(d);
        if (hull != null && !hull.IsAlive())
        {
            Radar.Note(nameof(RadarSymbol) + ": unit no longer alive, destroyed");
            GameObject.Destroy(GameObject);
        }
    }

    // In bomb mode the arrow points at ground targets only.
    bool ArrowMayPoint() =>
        !(PlaneSteering.IsBombMode() && hull != null && hull.type is eHull.plane or eHull.baloon);

    void Resize(float d, Transform parent)
    {
        // Growing with distance cancels perspective, and the division undoes the parent's scale.
        // At 600 units, a field of view of 60, iconScale 0.07 and parent scale 1, this gives 42.
        float size = iconScale * (d * PlaneCamera.currentFOV / 60f) / parent.LocalScale.X;
        if (d > FarRange && plane == null)
        {
            size *= 0.6f;
            // The offset is written only when far flips; 0.5 selects the third of the four icons.
            if (!far) r!.material.mainTextureOffset = new Vector2(0.5f, 0f);
            far = true;
        }
        else
        {
            if (far) r!.material.mainTextureOffset = new Vector2(type * 0.25f, 0f);
            far = false;
        }
        Transform.LocalScale = Vector3.One * size * MUI_data.scale;
    }

    /// <summary>
    /// Counts close down between health writes: after a write sets 3, the next calls give 2, 1 and
    /// 0, and the third writes again.
    /// </summary>
    void RefreshHealth(float d)
    {
        int c = close;
        if (c > 0)
        {
            close = --c;
            if (d > HealthRange && c >= 1)
            {
                color.a = 0f;
                Write();
                close = c = 0;
            }
        }
        if (d < HealthRange && c <= 0 && hull != null)
        {
            float damage = hull.GetDamage();
            // Damage 0.25 gives alpha 0.75; the floor of 0.1 keeps a nearly destroyed unit
            // distinct from 0, the value for no health shown.
            color.a = MathF.Max(0.1f, 1f - damage);
            Write();
            close = 3;
        }
    }
}
