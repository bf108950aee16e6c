/*
 * Measures the memory allocated while a nine-slice panel is fitted, once for a first fit after
 * Prepare and once for fits to changing sizes. Panel builds the object, and Prepare does the
 * allocating work ahead of time so that Calculate can run without any. The first test also
 * compares the mesh with that of an unprepared panel, so that saving memory cannot change the
 * shape.
 */
using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>A nine-slice panel prepared while its scene loads (the mission banner's) is fitted without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class PanelAllocationTests
{
    static (MUI_setup_SliceCorners slices, MeshFilter filter) Panel(Vector3 scale, bool prepared)
    {
        var go = new GameObject("Panel");
        go.Transform.LocalScale = scale;
        var filter = go.AddComponent<MeshFilter>();
        var slices = go.AddComponent<MUI_setup_SliceCorners>();
        slices.calculated = true;
        if (prepared) slices.Prepare();
        return (slices, filter);
    }

    [Fact]
    public void APreparedPanelsFirstFitAllocatesNothingAndMatchesAnUnpreparedOne()
    {
        using var game = new TestGame();
        var scale = new Vector3(3f, 0.4f, 1f);
        var (plain, plainFilter) = Panel(scale, prepared: false);
        plain.Calculate();
        // A first fit can happen only once per panel, so each measured run takes a fresh one
        // through next. Three are ready; if Allocations.Fewest ran the action more often, the
        // index would run past the list.
        var panels = Enumerable.Range(0, 3).Select(_ => Panel(scale, prepared: true)).ToList();
        int next = 0;

        long allocated = Allocations.Fewest(() => panels[next++].slices.Calculate());

        Assert.Equal(0, allocated);
        Mesh fitted = panels[0].filter.mesh!, expected = plainFilter.mesh!;
        Assert.Equal(expected.Vertices, fitted.Vertices);
        Assert.Equal(expected.Normals, fitted.Normals);
        Assert.Equal(expected.Uv, fitted.Uv);
        Assert.Equal(expected.Uv2, fitted.Uv2);
        Assert.Equal(expected.Triangles, fitted.Triangles);
        Assert.Equal(expected.Bounds, fitted.Bounds);
    }

    [Fact]
    public void AFitAgainToANewSizeAllocatesNothing()
    {
        using var game = new TestGame();
        var (slices, filter) = Panel(Vector3.One, prepared: true);
        // The first fit is done before measuring, so that only refits are counted.
        slices.Calculate();
        float width = 2f;

        long allocated = Allocations.Fewest(() =>
        {
            // The width grows with each run (2, 3, 4 and so on), so Calculate meets a new size
            // each time and cannot pass by finding nothing to do.
            slices.Transform.LocalScale = new Vector3(width++, 0.5f, 1f);
            slices.Calculate();
        });

        Assert.Equal(0, allocated);
        Assert.All(filter.mesh!.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
