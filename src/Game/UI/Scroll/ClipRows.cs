using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Hides the rows of a scrolled list outside its window (in the list parent's units), so the list never
/// spills over the frame; a hidden row's controls take no clicks.
/// </summary>
public sealed class ClipRows : Component
{
    public float top, bottom;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        foreach (var row in Transform.Children)
        {
            float y = parent != null ? parent.InverseTransformPoint(row.Position).Y : row.Position.Y;
            Show(row, y <= top && y >= bottom);
        }
    }

    /// <summary>Every row shown again, as a list measuring its content before it scrolls needs.</summary>
    public void Unclip()
    {
        foreach (var row in Transform.Children) Show(row, true);
    }

    static void Show(Transform row, bool inside)
    {
        foreach (var r in row.GameObject.GetComponentsInChildren<Renderer>(true)) r.Enabled = inside;
        foreach (var c in row.GameObject.GetComponentsInChildren<Collider>(true)) c.Enabled = inside;
    }
}
