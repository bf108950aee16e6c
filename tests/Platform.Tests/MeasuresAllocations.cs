namespace Skyrift.Tests;

/// <summary>
/// Classes that count the bytes a frame allocates run alone, after the rest: other tests running beside them
/// share the process's allocator and caches.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuresAllocations
{
    public const string Name = "Measures allocations";
}
