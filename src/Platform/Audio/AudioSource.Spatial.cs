using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class AudioSource
{
    /// <summary>
    /// The gain the listener hears now: volume × the distance fade of the 3D part; 0 when muted or when no
    /// listener is enabled.
    /// </summary>
    public float HeardVolume => Heard().Volume;

    /// <summary>Where the listener hears it now, from left (-1) to right (1).</summary>
    public float HeardPan => Heard().Pan;

    internal (float Volume, float Pan) Heard()
    {
        var listener = GameObject.Engine.Audio.Listener;
        if (mute || listener == null) return (0f, 0f);
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        float fade = 1f, pan3D = 0f;
        if (blend > 0f)
        {
            var offset = Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            fade = DistanceFade(distance, minDistance, maxDistance);
            if (distance > 1e-4f) pan3D = Vector3.Dot(offset / distance, listener.Transform.Right);
        }
        float gain = (1f - blend) + blend * fade;
        float pan = Math.Clamp((1f - blend) * panStereo + blend * pan3D, -1f, 1f);
        return (volumeValue * gain, pan);
    }

    /// <summary>Full volume up to <paramref name="min"/>, silence from <paramref name="max"/> on, linear in between.</summary>
    public static float DistanceFade(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        return 1f - (distance - min) / (max - min);
    }
}
