namespace Skyrift.Engine;

/// <summary>
/// The ears of the scene, usually on the camera: 3D sources fade and pan by where they are seen from here.
/// One listener is used, the first one enabled; without one every source is silent.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => GameObject.Engine.Audio.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Audio.Remove(this);
}
