/*
 * Measures what the first read of a renderer's material allocates when its copy was prepared under
 * one shared material and a different one was set afterwards. The filled copies are then compared
 * with a copy made on demand from the same paint, value by value, and the shared paint itself must
 * stay unchanged.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>A renderer's own copy made ahead is filled at its first read, like a copy made then, without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class OwnCopyAllocationTests
{
    [Fact]
    public void AnOwnCopyPreparedAtLoadTakesTheLaterSharedMaterialAtItsFirstReadWithoutGarbage()
    {
        using var game = new TestGame(registerGame: false);
        var plain = new Material("Lit") { name = "plain" };
        plain.SetFloat("_Glossiness", 0.2f);
        // The paint put on as the unit wakes holds more values than the material the copy was prepared from.
        var paint = new Material("Lit") { name = "paint", color = new Color(0.5f, 0.4f, 0.3f, 1f) };
        paint.SetFloat("_Glossiness", 0.7f);
        paint.SetFloat("_Metallic", 0.1f);
        paint.SetVector("_Tint", new System.Numerics.Vector4(1, 2, 3, 4));
        // A first read happens once per renderer, so there are several, one for each run of the
        // measured action.
        var renderers = Enumerable.Range(0, 4).Select(i =>
        {
            var r = new GameObject("part" + i).AddComponent<MeshRenderer>();
            r.sharedMaterial = plain;
            // The order matters: the copy is prepared while plain is shared, so the later switch
            // to paint leaves it out of date until it is read.
            r.PrepareOwnCopy();
            r.sharedMaterial = paint;
            return r;
        }).ToList();
        // Read ahead so that any work the name needs at first use falls outside the measurement.
        _ = paint.CopyName;
        int next = 0;

        // Each run moves on to the next renderer; more than four runs would go past the end of the
        // list.
        long allocated = Allocations.Fewest(() => renderers[next++].material.SetFloat("_Damage", 0.5f));

        Assert.Equal(0, allocated);
        var fresh = new GameObject("fresh").AddComponent<MeshRenderer>();
        fresh.sharedMaterial = paint;
        var expected = fresh.material;
        expected.SetFloat("_Damage", 0.5f);
        // Only the renderers that a measured run used have been given the damage value, so the
        // rest are left out.
        foreach (var own in renderers.Take(next).Select(r => r.material))
        {
            Assert.NotSame(paint, own);
            Assert.Equal(expected.name, own.name);
            Assert.Same(paint, own.Origin);
            Assert.Same(expected.shader, own.shader);
            foreach (var value in new[] { "_Glossiness", "_Metallic", "_Damage" }) Assert.Equal(expected.GetFloat(value), own.GetFloat(value));
            Assert.Equal(expected.color, own.color);
            Assert.Equal(expected.GetVector("_Tint"), own.GetVector("_Tint"));
        }
        Assert.Equal(0.7f, paint.GetFloat("_Glossiness"));
        Assert.NotEqual(0.5f, paint.GetFloat("_Damage"));
    }
}
