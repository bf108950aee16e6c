using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Scrolls its renderer's own material's main texture (clouds, water) by a speed per second.</summary>
public sealed class ScrollUV : Component
{
    public Vector2 speed;
    [NotCopied] public Vector2 offset;
    Material? mat;

    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer == null) return;
        mat = renderer.material;
        offset = mat.mainTextureOffset;
    }

    protected override void Update()
    {
        if (mat == null) return;
        offset += speed * Time.deltaTime;
        mat.mainTextureOffset = offset;
    }
}
