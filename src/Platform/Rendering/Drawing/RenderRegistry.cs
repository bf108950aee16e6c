namespace Skyrift.Engine;

/// <summary>
/// The live sets the frame draws from: renderers, cameras and lights join when they are enabled on an active
/// object and leave when switched off or destroyed, so drawing never walks the scene. Cameras stay in drawing
/// order (rising depth, then creation order) and re-sort only when one joins, leaves or changes its depth.
/// </summary>
public sealed class RenderRegistry
{
    readonly List<Renderer> renderers = new();
    readonly List<Renderer> joined = new();
    readonly List<Camera> cameras = new();
    readonly List<Light> lights = new();
    bool camerasDirty;

    /// <summary>The enabled renderers on active objects, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>
    /// The renderers that joined this frame: the frame uploads their meshes ahead of their first draw, so a
    /// forest chunk or a wreck coming into view later neither stalls nor allocates then.
    /// </summary>
    public IReadOnlyList<Renderer> Joined => joined;

    /// <summary>The enabled cameras on active objects in drawing order.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (camerasDirty) SortCameras();
            return cameras;
        }
    }

    /// <summary>The enabled lights on active objects, in the order they were switched on.</summary>
    public IReadOnlyList<Light> Lights => lights;

    internal void Join(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = renderers.Count;
        renderers.Add(r);
        // Pooled effects switch on and off many times between frames; each is listed once.
        if (r.JoinedThisFrame) return;
        r.JoinedThisFrame = true;
        joined.Add(r);
    }

    /// <summary>
    /// Before the frame draws: a renderer switched on this frame with a sub-mesh left without a material gets its
    /// default one now, at the end of the late update, rather than in the middle of drawing (a pooled smoke trail's
    /// first puff, long after it was switched on).
    /// </summary>
    internal void SettleJoined()
    {
        for (int i = 0; i < joined.Count; i++)
        {
            var r = joined[i];
            if (!r.IsActiveAndEnabled) continue;
            // An effect with nothing to show yet has no mesh; its first sub-mesh is all it will draw.
            int subMeshes = Math.Max(1, r.RenderMesh?.SubMeshCount ?? 1);
            for (int s = 0; s < subMeshes; s++) r.DrawMaterial(s);
        }
    }

    /// <summary>Called when the frame's render phase is over, also when nothing renders (headless runs).</summary>
    internal void FrameDone()
    {
        foreach (var r in joined) r.JoinedThisFrame = false;
        joined.Clear();
    }

    // Swap with the last one: pooled effects switch on and off all the time.
    internal void Leave(Renderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0) return;
        int last = renderers.Count - 1;
        var moved = renderers[last];
        renderers[i] = moved;
        moved.RegistryIndex = i;
        renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Join(Camera c)
    {
        if (cameras.Contains(c)) return;
        cameras.Add(c);
        camerasDirty = true;
    }

    internal void Leave(Camera c)
    {
        if (cameras.Remove(c)) camerasDirty = true;
    }

    internal void DepthChanged() => camerasDirty = true;

    internal void Join(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Leave(Light l) => lights.Remove(l);

    // Insertion sort: a handful of cameras, already nearly in order, and no garbage.
    void SortCameras()
    {
        camerasDirty = false;
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && Before(c, cameras[j]))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    static bool Before(Camera a, Camera b) => a.depth != b.depth ? a.depth < b.depth : a.CreationOrder < b.CreationOrder;
}
