/*
 * Measures what a changing text allocates, for a scene TextMesh and for a Text on a canvas, and
 * then checks that the mesh draws only the current glyphs. Each test first gives the text its
 * room, by showing the forms once or by ReserveGlyphs, and only then measures with
 * Allocations.Fewest. The order matters: growth inside the measured part would count as an
 * allocation.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>A text that changes every frame (a counter, a clock) reuses its mesh once its longest form was seen.</summary>
[Collection(MeasuresAllocations.Name)]
public class ChangingTextAllocationTests
{
    static readonly string[] Forms = { "7", "12 / 40", "1,234 m" };

    [Fact]
    public void ASceneTextChangingLengthAllocatesNothingAfterTheFirstRoundAndDrawsOnlyItsGlyphs()
    {
        using var game = new TestGame(registerGame: false);
        var text = new GameObject("counter").AddComponent<TextMesh>();
        foreach (var form in Forms) text.text = form;
        long allocated = Allocations.Fewest(() =>
        {
            // Neighbouring forms differ, also from the last form of one run to the first of the
            // next, so no assignment repeats the text already shown.
            for (int i = 0; i < 30; i++) text.text = Forms[i % Forms.Length];
        });
        Assert.Equal(0, allocated);

        text.text = "7";
        var mesh = ((IMeshSource)text).SourceMesh!;
        // One glyph is a quad of 4 vertices and 6 indices, although the mesh has just held the
        // seven characters of "1,234 m".
        Assert.Equal(4, mesh.DrawnVertexCount);
        Assert.Equal(6, mesh.DrawnIndexCount(0));
        Assert.Equal(text.Measure("7"), text.localBounds);
    }

    [Fact]
    public void ATextWithRoomReservedShowsItsFirstLongLineWithoutAllocatingAndKeepsItsText()
    {
        using var game = new TestGame(registerGame: false);
        var text = new GameObject("banner").AddComponent<TextMesh>();
        text.text = "Go";
        // The lines below have 37 and 36 characters, so both fit in 64 glyphs.
        text.ReserveGlyphs(64);
        Assert.Equal(text.Measure("Go"), text.localBounds);
        var lines = new[] { "Move the mouse to the centre to steer", "Destroy the convoy on the coast road" };
        int next = 0;

        // The first try has to allocate nothing: a second would show lines[1], while the bounds
        // below are those of lines[0], and a third would run past the array.
        long allocated = Allocations.Fewest(() => text.text = lines[next++]);

        Assert.Equal(0, allocated);
        var mesh = ((IMeshSource)text).SourceMesh!;
        Assert.Equal(text.Measure(lines[0]), text.localBounds);
        Assert.Equal(mesh.DrawnVertexCount / 4 * 6, mesh.DrawnIndexCount(0));
    }

    [Fact]
    public void ACanvasTextChangingLengthAllocatesNothingAfterTheFirstRoundAndDrawsOnlyItsGlyphs()
    {
        using var game = new TestGame(registerGame: false);
        var canvas = new GameObject("Canvas").AddComponent<Engine.Canvas>();
        var go = new GameObject("Label");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(200, 30);
        var text = go.AddComponent<Text>();
        var layer = CanvasLayer.Of(game.Engine);
        foreach (var form in Forms)
        {
            text.text = form;
            layer.Build(1280, 720);
        }
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                text.text = Forms[i % Forms.Length];
                // The build belongs in the measured part, since the canvas text's mesh is taken
                // from what Build returns.
                layer.Build(1280, 720);
            }
        });
        Assert.Equal(0, allocated);

        text.text = "7";
        var mesh = layer.Build(1280, 720).Single().Mesh;
        Assert.Equal(4, mesh.DrawnVertexCount);
        Assert.Equal(6, mesh.DrawnIndexCount(0));
        // The bounds are this glyph's, not the longer text's left in the arrays.
        Assert.True(mesh.Bounds.Size.X < text.PreferredSize("1,234 m").X / 3f);
    }
}
