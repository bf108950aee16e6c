using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A few frames after the test range starts, a temporary camera renders the scene into a small cube map,
/// which becomes the "_SkyCube" global that the water reflects.
/// </summary>
public sealed class RangeSkyCube : Component
{
    public int skipFrames = 3;
    public int size = 64;

    protected override void Start() => StartRoutine(Render());

    System.Collections.IEnumerator Render()
    {
        yield return Wait.Frames(skipFrames);
        var go = GameObject.Create("CubemapCamera", Transform.Position, Quaternion.Identity);
        var camera = go.AddComponent<Camera>();
        camera.Enabled = false;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 12000f;
        camera.backgroundColor = new Color(0.6f, 0.7f, 0.8f);
        camera.cullingMask = Layers.AllMask & ~(1 << Layers.UI) & ~(1 << Layers.Water);
        var cube = new Cubemap(size) { name = "range sky" };
        camera.RenderToCubemap(cube);
        cube.Apply();
        Shader.SetGlobalTexture("_SkyCube", cube);
        GameObject.Destroy(go);
    }
}
