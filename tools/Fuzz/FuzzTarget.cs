namespace Skyrift.Fuzz;

/// <summary>One reader under test: the files its inputs are grown from and the call the game makes with them.</summary>
/// <param name="Name">short name used on the command line and in the report</param>
/// <param name="Seeds">well-formed inputs (packaged files or what the game itself writes)</param>
/// <param name="Read">feeds one input (and the index of the seed it grew from) to the reader; anything it throws is an escape</param>
public sealed record FuzzTarget(string Name, IReadOnlyList<byte[]> Seeds, Action<byte[], int> Read);
