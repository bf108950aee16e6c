using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Stacks the shown rows of a list from the top down, so that hidden weapons leave no gaps; the backing panel follows.</summary>
public sealed class RowStack : Component
{
    public float rowHeight = 0.2f;
    public float padding = 0.08f;
    public Transform? panel;
    /// <summary>The rows in their order; the hidden ones are skipped.</summary>
    public List<Transform> rows = new();

    protected override void LateUpdate()
    {
        int shown = 0;
        foreach (var row in rows)
        {
            if (!row.GameObject.ActiveSelf) continue;
            var p = row.LocalPosition;
            row.LocalPosition = new Vector3(p.X, -shown * rowHeight, p.Z);
            shown++;
        }
        if (panel == null) return;
        panel.GameObject.SetActive(shown > 0);
        float height = shown * rowHeight + padding;
        panel.LocalScale = new Vector3(1f, height, 1f);
        var q = panel.LocalPosition;
        panel.LocalPosition = new Vector3(q.X, rowHeight * (1 - shown) / 2f, q.Z);
    }
}
