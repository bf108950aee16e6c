using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The clips and settings of one sound kind, on a child of the sound-effect player's template
/// (by convention named "SP_" + kind name).
/// </summary>
public sealed class SoundPack : Component
{
    /// <summary>The kind this pack serves.</summary>
    public eSoundFX type;
    /// <summary>Factor on the battle volume.</summary>
    public float volumeMul = 1f;
    /// <summary>Farthest listener distance at which the sound starts; also the voice's maximum distance.</summary>
    public float maxDist = 700f;
    /// <summary>Width of the random pitch band in percent; 0 plays at pitch 1.</summary>
    public int pitchVariationInPercent;
    /// <summary>The clips; one is drawn at random per play.</summary>
    public AudioClip?[] clip = Array.Empty<AudioClip?>();

    /// <summary>A uniformly drawn clip of the pack, or none when it has none.</summary>
    public AudioClip? GetClip() => clip.Length == 0 ? null : clip[Rng.Range(0, clip.Length)];

    /// <summary>Names the object after its kind, as the player's template lists them.</summary>
    public void UpdateName() => GameObject.Name = "SP_" + type;

    /// <summary>The pitch of one play: 1 without a band, else a draw within ± half the band.</summary>
    public float DrawPitch()
    {
        if (pitchVariationInPercent <= 0) return 1f;
        int half = pitchVariationInPercent / 2;
        return Rng.Range(100f - half, 100f + half) / 100f;
    }
}
