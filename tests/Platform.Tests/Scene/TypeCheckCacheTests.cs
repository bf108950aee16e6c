namespace Skyrift.Tests.Scene;

/// <summary>Once filled, the runtime's table of type checks is at its full size: checks never asked before replace old answers and allocate nothing. An engine fills it once.</summary>
[Collection(MeasuresAllocations.Name)]
public class TypeCheckCacheTests
{
    [Fact]
    public void AfterTheFillNewTypeChecksAllocateNothing()
    {
        Assert.Equal(4 * 4096, TypeCheckCache.Fill());
        // The engine's and the tests' own types against their interfaces: pairs the fill, drawn from the core library, never asked.
        var types = typeof(Runtime).Assembly.GetTypes().Concat(typeof(TypeCheckCacheTests).Assembly.GetTypes())
            .Where(t => !t.ContainsGenericParameters).ToArray();
        var interfaces = types.Where(t => t.IsInterface).ToArray();
        Assert.True(types.Length * interfaces.Length > 4096, $"{types.Length} types, {interfaces.Length} interfaces");
        long before = GC.GetAllocatedBytesForCurrentThread();
        int yes = 0;
        foreach (var target in interfaces)
            foreach (var type in types)
                if (target.IsAssignableFrom(type)) yes++;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in {types.Length * interfaces.Length} checks");
        Assert.True(yes > 0);
    }

    [Fact]
    public void EachEngineFillsOnceAtItsFirstAsk()
    {
        using (new TestGame(registerGame: false))
        {
            Assert.Equal(4 * 4096, TypeCheckCache.FillOnce());
            Assert.Equal(0, TypeCheckCache.FillOnce());
        }
        using var next = new TestGame(registerGame: false);
        Assert.Equal(4 * 4096, TypeCheckCache.FillOnce());
    }
}
