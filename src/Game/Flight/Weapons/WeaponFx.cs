using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The one place where weapons show pooled effects and play battle sounds.</summary>
internal static class WeaponFx
{
    /// <summary>An effect of a kind at a place; none for <see cref="eFX.none"/> or a full pool.</summary>
    public static Transform? Show(eFX kind, Vector3 position) =>
        kind == eFX.none ? null : FlightServices.Effects.Get(kind, position, Vector3.Zero);

    /// <summary>The effect keeps its present offset to the target from now on.</summary>
    public static void Follow(Transform effect, Transform target) => effect.GameObject.GetComponent<FX_Effect>()?.Follow(target);

    /// <summary>A battle sound at an object.</summary>
    public static void Play(eSoundFX kind, GameObject at) => FlightServices.Sounds.Play(kind, at);
}
