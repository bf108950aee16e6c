using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Hides the rows of a scrolled list outside its window (in the list parent's units), so the list never spills over the frame.</summary>
public sealed class ClipRows : Component
{
    public float top, bottom;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        foreach (var row in Transform.Children)
        {
            float y = parent != null ? parent.InverseTransformPoint(row.Position).Y : row.Position.Y;
            bool inside = y <= top && y >= bottom;
            foreach (var r in row.GameObject.GetComponentsInChildren<Renderer>(true)) r.Enabled = inside;
            foreach (var c in row.GameObject.GetComponents<Collider>()) c.Enabled = inside;
        }
    }
}
