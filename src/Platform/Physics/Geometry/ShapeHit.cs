using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Where a cast met a shape: the distance along the cast, the contact point and the surface normal.</summary>
internal readonly record struct ShapeHit(float Distance, Vector3 Point, Vector3 Normal);
