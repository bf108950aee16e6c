namespace Skyrift.Engine;

/// <summary>The two forms a convex shape takes: a capsule (a sphere when its ends meet) or an oriented box.</summary>
internal enum ConvexKind : byte { Capsule, Box }
