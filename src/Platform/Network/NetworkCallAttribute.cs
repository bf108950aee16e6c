namespace Skyrift.Engine;

/// <summary>
/// Marks a method that networked calls may reach, by its name and exact argument types. Nothing else on a
/// networked object can be called from the network.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkCallAttribute : Attribute;
