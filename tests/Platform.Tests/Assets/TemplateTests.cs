/*
 * Writes small YAML templates into a temporary asset folder and checks what Templates makes of
 * them: object trees, inherited and reused parts, curves and error messages. Write stores a file
 * and replaces the global asset index, so a template has to be written before it is loaded. Gun is
 * the component the templates fill in, with one field for each kind of value under test. Dispose
 * restores the earlier index and removes the folder.
 */
using System.Numerics;

namespace Skyrift.Tests.Assets;

/// <summary>A component for template fixtures.</summary>
public sealed class Gun : Component
{
    public float damage;
    public int rounds;
    public string caliber = "";
    public Vector3 muzzle;
    /// <summary>
    /// Written in YAML as a path to an object below the template's root. The twin field takes such
    /// a path too, but receives the Gun found on that object.
    /// </summary>
    public GameObject? barrel;
    public Gun? twin;
    public int[] burst = Array.Empty<int>();
    public AnimationCurve recoil = new();
    /// <summary>
    /// Shared by all guns, so a test that counts has to set it to zero first.
    /// </summary>
    public static int awoken;
    protected internal override void Awake() => awoken++;
}

public sealed class TemplateTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "skyrift-assets-" + Guid.NewGuid().ToString("N"));
    readonly AssetIndex saved = Engine.Assets.Index;

    /// <summary>
    /// Creates the Guns folder up front, because writing a file does not create missing folders.
    /// </summary>
    public TemplateTests() => Directory.CreateDirectory(Path.Combine(root, "templates", "flight", "Guns"));

    public void Dispose()
    {
        Engine.Assets.Index = saved;
        Directory.Delete(root, true);
    }

    void Write(string id, string yaml)
    {
        File.WriteAllText(Path.Combine(root, "templates", "flight", id + ".yaml"), yaml);
        // A new index over the folder makes the file just written visible to the next load.
        Engine.Assets.Index = new AssetIndex(root);
    }

    /// <summary>
    /// Left is inactive and has a Gun of its own. It therefore serves both as the target of twin
    /// and as the gun that must not wake.
    /// </summary>
    const string Turret = """
        name: Turret
        layer: Hull
        components:
          Gun: { damage: 2.5, rounds: 30, caliber: "20mm", muzzle: [0, 1, 2], barrel: Barrel, twin: Left, burst: [1, 2, 3] }
        children:
          - name: Barrel
            position: [0, 0, 1]
          - name: Left
            active: false
            components:
              Gun: { damage: 1 }
        """;

    [Fact]
    public void ATemplateBuildsItsTreeWithFieldsAndReferences()
    {
        using var game = new TestGame(registerGame: false);
        Write("Guns/Turret", Turret);
        Gun.awoken = 0;
        // The path is written in another case than the file on purpose.
        var go = Templates.Instantiate("GUNS/turret", new Vector3(10, 0, 0), Quaternion.Identity)!;
        var gun = go.GetComponent<Gun>()!;
        Assert.Equal(Layers.Hull, go.Layer);
        Assert.Equal((2.5f, 30, "20mm"), (gun.damage, gun.rounds, gun.caliber));
        Assert.Equal(new Vector3(0, 1, 2), gun.muzzle);
        Assert.Same(go.Transform.Find("Barrel")!.GameObject, gun.barrel);
        // The root's (10, 0, 0) plus the barrel's local (0, 0, 1).
        Assert.Equal(new Vector3(10, 0, 1), gun.barrel!.Transform.Position);
        Assert.Same(go.Transform.Find("Left")!.GameObject.GetComponent<Gun>(), gun.twin);
        Assert.False(gun.twin!.GameObject.ActiveSelf);
        Assert.Equal(new[] { 1, 2, 3 }, gun.burst);
        // The tree has two guns, but the one on the inactive Left does not wake.
        Assert.Equal(1, Gun.awoken);
    }

    [Fact]
    public void ACloneRepointsReferencesIntoTheCopyAndSharesNoArrays()
    {
        using var game = new TestGame(registerGame: false);
        Write("Guns/Turret", Turret);
        var original = Templates.Instantiate("Guns/Turret", Vector3.Zero, Quaternion.Identity)!;
        // Switched off so that the copy can show that it takes over the enabled state.
        original.GetComponent<Gun>()!.Enabled = false;
        var copy = GameObject.Instantiate(original, new Vector3(0, 5, 0), Quaternion.Identity);
        var gun = copy.GetComponent<Gun>()!;
        // The references must lead into the copy's own tree; pointing at the original's barrel
        // would let one turret move another's.
        Assert.Same(copy.Transform.Find("Barrel")!.GameObject, gun.barrel);
        Assert.Same(copy.Transform.Find("Left")!.GameObject.GetComponent<Gun>(), gun.twin);
        Assert.NotSame(original.GetComponent<Gun>()!.burst, gun.burst);
        Assert.Equal(new Vector3(0, 5, 1), gun.barrel!.Transform.Position);
        Assert.False(copy.Transform.Find("Left")!.GameObject.ActiveSelf);
        Assert.False(gun.Enabled);
    }

    [Fact]
    public void ACopyPlacedUnderItsOriginalCopiesOnlyTheOriginalsChildren()
    {
        using var game = new TestGame(registerGame: false);
        var original = new GameObject("Label");
        var child = new GameObject("Glyphs");
        child.Transform.SetParent(original.Transform, false);
        child.SetActive(false);
        // The copy becomes a child of the object being copied. If the children were read after
        // that, the copy would contain itself; instead the original ends with Glyphs and the copy,
        // and the copy with Glyphs alone.
        var copy = GameObject.Instantiate(original, Vector3.Zero, Quaternion.Identity, original.Transform);
        Assert.Equal(2, original.Transform.ChildCount);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryProblemIsReportedWithFileAndLine()
    {
        using var game = new TestGame(registerGame: false);
        // Holds five separate mistakes, and the loader must report them all in one pass instead of
        // stopping at the first.
        Write("Guns/Bad", """
            name: Bad
            colour: red
            components:
              Gun: { damage: lots, nozzle: 1, barrel: Nowhere }
              Laser: {}
            """);
        var t = Templates.TryLoad("Guns/Bad", out var errors);
        Assert.Null(t);
        Assert.Contains(errors, e => e.Contains("Bad.yaml:2") && e.Contains("unknown key 'colour'"));
        Assert.Contains(errors, e => e.Contains("Gun.damage"));
        Assert.Contains(errors, e => e.Contains("no settable field 'nozzle'"));
        Assert.Contains(errors, e => e.Contains("no object at path 'Nowhere'"));
        Assert.Contains(errors, e => e.Contains("unknown component type 'Laser'"));
    }

    [Fact]
    public void ABaseIsExtendedAndOverriddenAFragmentIsUsedAndNeitherIsSpawned()
    {
        using var game = new TestGame(registerGame: false);
        Write("Guns/_Turret", Turret);
        Write("Guns/_Flash", "name: Flash\nposition: [0, 0, 3]\ncomponents:\n  Gun: { damage: 4, rounds: 2 }\n");
        // Heavy changes only what it names. Its gun takes damage 9 from here and keeps 30 rounds
        // from _Turret, while RightFlash keeps damage 4 and position from _Flash but has 7 rounds.
        Write("Guns/Heavy", """
            parent: Guns/_Turret
            name: Heavy
            components:
              Gun: { damage: 9 }
            children:
              - use: Guns/_Flash
              - name: RightFlash
                use: Guns/_Flash
                components:
                  Gun: { rounds: 7 }
            """);
        var heavy = Templates.Instantiate("Guns/Heavy", Vector3.Zero, Quaternion.Identity)!;
        Assert.Equal((9f, 30), (heavy.GetComponent<Gun>()!.damage, heavy.GetComponent<Gun>()!.rounds));
        Assert.NotNull(heavy.Transform.Find("Barrel"));
        var flash = heavy.Transform.Find("Flash")!;
        var right = heavy.Transform.Find("RightFlash")!;
        Assert.Equal((4f, 2), (flash.GameObject.GetComponent<Gun>()!.damage, flash.GameObject.GetComponent<Gun>()!.rounds));
        Assert.Equal((4f, 7), (right.GameObject.GetComponent<Gun>()!.damage, right.GameObject.GetComponent<Gun>()!.rounds));
        Assert.Equal(new Vector3(0, 0, 3), right.LocalPosition);

        // The error is announced before the call that logs it.
        game.ExpectError("is a base and is never spawned");
        Assert.True(Templates.Get("Guns/_Turret")!.IsBase);
        Assert.Null(Templates.Instantiate("Guns/_Turret", Vector3.Zero, Quaternion.Identity));
        // Calling Instantiate on the template itself throws, whereas the static
        // Templates.Instantiate above logs an error and returns null.
        Assert.Throws<InvalidOperationException>(() => Templates.Get("Guns/_Flash")!.Instantiate());
    }

    [Fact]
    public void ACurveIsAListOfKeysWithOrWithoutTangents()
    {
        using var game = new TestGame(registerGame: false);
        // The keys are given out of order and come back sorted by time. The key with two numbers
        // equals a Keyframe made without tangents.
        Write("Guns/Curved", "name: Curved\ncomponents:\n  Gun: { recoil: [[1, 2, 0.5, -0.5], [0, 1]] }\n");
        var gun = Templates.Instantiate("Guns/Curved", Vector3.Zero, Quaternion.Identity)!.GetComponent<Gun>()!;
        Assert.Equal(new[] { new Keyframe(0f, 1f), new Keyframe(1f, 2f, 0.5f, -0.5f) }, gun.recoil.keys);
        // Three numbers are neither a plain key nor one with both tangents, so the whole template
        // is refused.
        Write("Guns/Bent", "name: Bent\ncomponents:\n  Gun: { recoil: [[1, 2, 3]] }\n");
        Assert.Null(Templates.TryLoad("Guns/Bent", out var errors));
        Assert.Contains(errors, e => e.Contains("[time, value]"));
    }

    [Theory]
    [InlineData("parent: Guns/Missing\n", "Guns/Lone.yaml:1: parent: template 'Guns/Missing' does not exist")]
    [InlineData("name: Lone\nchildren:\n  - name: Flash\n    use: Guns/Missing\n", "Guns/Lone.yaml:4: fragment: template 'Guns/Missing' does not exist")]
    [InlineData("parent: Guns/A\n", "Guns/B.yaml:1: parent: cycle through 'Guns/A' (Guns/Lone -> Guns/A -> Guns/B -> Guns/A)")]
    [InlineData("children:\n  - use: Guns/Lone\n", "Guns/Lone.yaml:2: fragment: cycle through 'Guns/Lone'")]
    public void AMissingParentOrFragmentAndACycleAreRefusedWithFileAndLine(string lone, string expected)
    {
        using var game = new TestGame(registerGame: false);
        // A and B form a cycle by themselves; it matters only to the case whose Lone refers to A.
        Write("Guns/A", "parent: Guns/B\n");
        Write("Guns/B", "parent: Guns/A\n");
        Write("Guns/Lone", lone);
        Assert.Null(Templates.TryLoad("Guns/Lone", out var errors));
        Assert.Contains(errors, e => e.Contains(expected));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("templates/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public void PathsFromOutsideCannotLeaveTheAssets(string path)
    {
        // Puts a real file right beside the asset folder, so a null for the first path means the
        // path was refused and not that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "secret.txt"), "no");
        var index = new AssetIndex(root);
        Assert.Null(index.Find(path));
    }
}
