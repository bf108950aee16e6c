using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>For a scene with a fixed camera: sets the tree shader's camera axes once from this object's own axes.</summary>
public sealed class TreeCameraUpdate : Component
{
    protected override void Awake()
    {
        Shader.SetGlobalVector("_CameraRight", new Vector4(Transform.Right, 0f));
        Shader.SetGlobalVector("_CameraUp", new Vector4(Transform.Up, 0f));
    }
}
