/*
 * Checks that Physics queries follow changes to colliders, their objects, their parents and their
 * meshes. TheNextQuerySeesTheChange takes single named changes from the Cases table and applies
 * each to a fresh Scene. RandomChangesMatchASphereBySphereSearch piles random changes onto forty
 * spheres and compares RaycastAll with Enter, which works out each sphere's entry distance from
 * its current transform. Objects are created inside a running TestGame, so a Scene may only be
 * made after one is open.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

/// <summary>
/// The world refreshes only the colliders that changed since the last query; every kind of change must still
/// reach the next one. Each case queries once (so the world is in step), changes the scene, then asks again
/// along +z from the origin: a sphere of radius 1 at z 10 under a holder at the origin, a wall at z 50 and a
/// panel at z 30 that hangs above the ray until its mesh moves it down.
/// </summary>
public class SyncTests
{
    sealed class Scene
    {
        public readonly GameObject Holder = Place("holder", Vector3.Zero);
        /// <summary>
        /// The field and the builder share a name, but a name being called is looked up among
        /// things that can be called, so this reaches Shapes.Sphere.
        /// </summary>
        public readonly SphereCollider Sphere = Sphere("sphere", new(0, 0, 10));
        public readonly MeshCollider Wall = Quad("wall", new(0, 0, 50), new(-90, 0, 0), new Vector3(3, 1, 3));
        /// <summary>
        /// Turned upright and stretched, the panel covers y 7 to 13, clear of the ray at y 0;
        /// lowering it by 10 puts it squarely across the ray.
        /// </summary>
        public readonly MeshCollider Panel = Quad("panel", new(0, 10, 30), new(-90, 0, 0), new Vector3(3, 1, 3));

        /// <summary>
        /// Passing true keeps the world position, so the sphere stays at z 10 under the holder.
        /// </summary>
        public Scene() => Sphere.Transform.SetParent(Holder.Transform, true);
    }

    /// <summary>
    /// Each entry holds the change, the name then hit (null for a miss) and its distance. Doubling
    /// the parent's scale moves the centre to 20 and the radius to 2, giving 18. Reparenting with
    /// false keeps the local z of 10 under a parent at 30, giving 40 - 1 = 39. Turning the parent
    /// by 90 degrees swings the sphere off the ray, which then reaches the wall at 50.
    /// </summary>
    static readonly Dictionary<string, (Action<Scene> Change, string? Hit, float Distance)> Cases = new()
    {
        ["nothing"] = (_ => { }, "sphere", 9),
        ["moved"] = (s => s.Sphere.Transform.Position = new(0, 0, 20), "sphere", 19),
        ["moved twice"] = (s => { s.Sphere.Transform.Position = new(0, 0, 20); s.Sphere.Transform.Position = new(0, 0, 30); }, "sphere", 29),
        ["parent moved"] = (s => s.Holder.Transform.Position = new(0, 0, 5), "sphere", 14),
        ["parent turned"] = (s => s.Holder.Transform.Rotation = EulerMath.FromEuler(new(0, 90, 0)), "wall", 50),
        ["scaled"] = (s => s.Sphere.Transform.LocalScale = new(3, 3, 3), "sphere", 7),
        ["parent scaled"] = (s => s.Holder.Transform.LocalScale = new(2, 2, 2), "sphere", 18),
        ["reparented"] = (s => s.Sphere.Transform.SetParent(Place("other", new(0, 0, 30)).Transform, false), "sphere", 39),
        ["shape value"] = (s => s.Sphere.radius = 4, "sphere", 6),
        ["disabled"] = (s => s.Sphere.Enabled = false, "wall", 50),
        ["deactivated"] = (s => s.Sphere.GameObject.SetActive(false), "wall", 50),
        ["parent deactivated"] = (s => s.Holder.SetActive(false), "wall", 50),
        ["destroyed"] = (s => GameObject.DestroyImmediate(s.Sphere.GameObject), "wall", 50),
        ["moved while disabled"] = (s => { s.Sphere.Enabled = false; s.Sphere.Transform.Position = new(0, 0, 20); s.Sphere.Enabled = true; }, "sphere", 19),
        ["off and on"] = (s => { s.Sphere.Enabled = false; s.Sphere.Enabled = true; }, "sphere", 9),
        ["added"] = (_ => Sphere("new", new(0, 0, 5)), "new", 4),
        ["added in a freed slot"] = (s => { s.Sphere.Enabled = false; Sphere("new", new(0, 0, 5)); }, "new", 4),
        ["mesh edited"] = (s => { s.Sphere.Enabled = false; s.Panel.mesh!.Vertices = Lowered(s.Panel.mesh.Vertices); }, "panel", 30),
        ["mesh swapped"] = (s =>
        {
            // The sphere stands in front of the panel and would take the hit, so it is turned off
            // first.
            s.Sphere.Enabled = false;
            s.Panel.mesh = new Mesh { Vertices = Lowered(s.Panel.mesh!.Vertices), Triangles = s.Panel.mesh.Triangles };
        }, "panel", 30),
        ["mesh removed"] = (s => { s.Sphere.Enabled = false; s.Wall.mesh = null; }, null, 0),
    };

    /// <summary>
    /// Only the keys go to xUnit; the delegates are looked up inside the test, so each case is
    /// listed under a readable name.
    /// </summary>
    public static TheoryData<string> Changes => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheNextQuerySeesTheChange(string change)
    {
        using var game = new TestGame(registerGame: false);
        var scene = new Scene();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        var (apply, name, distance) = Cases[change];
        apply(scene);
        // The length of 200 lies well beyond the wall at 50, so a miss means that nothing is on
        // the ray.
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 200f);
        Assert.Equal(name, hit ? h.gameObject.Name : null);
        if (hit) Assert.Equal(distance, h.distance, 3);
    }

    [Fact]
    public void RandomChangesMatchASphereBySphereSearch()
    {
        using var game = new TestGame(registerGame: false);
        // The fixed seed replays the same sequence of changes, so a failing step can be
        // reproduced.
        var random = new Random(11);
        var holders = Enumerable.Range(0, 4).Select(i => Place("holder " + i, new(i * 300, 0, 0))).ToArray();
        var spheres = Enumerable.Range(0, 40).Select(i => Sphere("s" + i, RandomPoint(random), 5f + i % 7)).ToArray();
        for (int step = 0; step < 400; step++)
        {
            var s = spheres[random.Next(spheres.Length)];
            switch (random.Next(7))
            {
                case 0: s.Transform.Position = RandomPoint(random); break;
                // About one pick in three detaches the sphere. The last argument is random too, so
                // both keeping the world pose and keeping the local one are exercised.
                case 1: s.Transform.SetParent(random.Next(3) == 0 ? null : holders[random.Next(holders.Length)].Transform, random.Next(2) == 0); break;
                case 2: s.Enabled = !s.Enabled; break;
                case 3: s.GameObject.SetActive(!s.GameObject.ActiveSelf); break;
                case 4: s.radius = 2f + random.NextSingle() * 30f; break;
                // Scales are equal on all three axes, here and for the holders.
                case 5: s.Transform.LocalScale = new Vector3(0.5f + random.NextSingle() * 2f); break;
                default:
                    var holder = holders[random.Next(holders.Length)].Transform;
                    holder.Position = RandomPoint(random) * 0.3f;
                    holder.LocalScale = new Vector3(0.5f + random.NextSingle());
                    break;
            }
            // Queries run on every third step only, so up to three changes gather between two of
            // them and must all be taken in together.
            if (step % 3 != 0) continue;
            var origin = RandomPoint(random);
            var direction = Vector3.Normalize(RandomPoint(random) - origin);
            var expected = spheres.Select(c => (c.GameObject.Name, Distance: Enter(c, origin, direction)))
                .Where(x => x.Distance.HasValue).OrderBy(x => x.Distance).Select(x => x.Name);
            // Enter has no length limit, so 5000 has to exceed every entry distance for the two
            // lists to match.
            var found = Physics.RaycastAll(origin, direction, 5000f).Select(h => h.gameObject.Name);
            Assert.Equal(expected, found);
        }
    }

    static Vector3 RandomPoint(Random random) =>
        new(random.NextSingle() * 2000 - 1000, random.NextSingle() * 200 - 100, random.NextSingle() * 2000 - 1000);

    // Where a ray from outside enters a live sphere; a ray starting inside does not hit it.
    static float? Enter(SphereCollider c, Vector3 origin, Vector3 direction)
    {
        if (!c.Enabled || !c.GameObject.ActiveInHierarchy) return null;
        var t = c.Transform;
        var s = t.LossyScale;
        // The radius grows with the largest absolute axis scale, so a negative scale still gives a
        // positive radius.
        float r = c.radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var to = t.TransformPoint(c.center) - origin;
        // A start inside the sphere or exactly on its surface counts as no hit.
        if (to.LengthSquared() <= r * r) return null;
        // This is how far along the ray the centre is passed, and miss is the squared distance
        // between centre and ray at that point. With the centre 10 ahead and 0.6 aside and a
        // radius of 1, miss is 0.36, half the chord is √0.64 = 0.8 and the entry is at 9.2.
        float along = Vector3.Dot(to, direction);
        float miss = to.LengthSquared() - along * along;
        if (along < 0 || miss > r * r) return null;
        return along - MathF.Sqrt(r * r - miss);
    }

    // 10 units down in the world: the panel's local z points up and is stretched 3 times.
    static Vector3[] Lowered(Vector3[] vertices) => vertices.Select(v => v - new Vector3(0, 0, 10f / 3f)).ToArray();
}
