using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A cast in world space: a ray (radius 0) or a sphere swept along a unit direction.</summary>
internal readonly record struct CastRay(Vector3 Origin, Vector3 Direction, float Radius);
