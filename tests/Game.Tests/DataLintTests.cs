/*
 * Runs each packaged template through load, spawn, two frames and destruction, one test case per
 * template id. TemplateIds supplies the ids, and UnansweredClickCalls inspects the spawned tree
 * for click actions that nobody would receive. A last test keeps the game assembly free of a
 * reference to the rendering backend.
 */
using System.Numerics;

namespace Skyrift.Tests;

/// <summary>Every packaged template loads strictly; every one but the bases spawns, runs two frames and is destroyed cleanly.</summary>
public class DataLintTests
{
    public static IEnumerable<object[]> TemplateIds()
    {
        var ids = Templates.Ids.Order(StringComparer.OrdinalIgnoreCase).ToList();
        // xUnit fails a theory that has no data, so an empty id stands in when there are no
        // templates, and the test returns at once on it.
        if (ids.Count == 0) yield return new object[] { "" };
        foreach (var id in ids) yield return new object[] { id };
    }

    [Theory]
    [MemberData(nameof(TemplateIds))]
    public void TemplateLoadsSpawnsAndDies(string id)
    {
        if (id == "") return;
        using var game = new TestGame();
        var template = Templates.TryLoad(id, out var errors);
        Assert.True(template != null, string.Join("\n", errors));
        if (template!.IsBase) return;
        var go = template.Instantiate(new Vector3(0, 100, 0), Quaternion.Identity);
        Assert.Empty(UnansweredClickCalls(game, go));
        game.Step(2);
        GameObject.Destroy(go);
        // Destruction is complete only after a step; from then on the object compares equal to
        // null.
        game.Step();
        Assert.True(go == null);
    }

    /// <summary>Click actions whose target has no marked receiver of their method.</summary>
    internal static List<string> UnansweredClickCalls(TestGame game, GameObject root) =>
        root.GetComponentsInChildren<Skyrift.UI.ClickCall>(true)
            .Where(c => c.objectToCall && !c.objectToCall!.GetComponents<Component>()
                .Any(k => game.Engine.Messages.HasReceiver(k.GetType(), c.functionToCall, markedOnly: true)))
            .Select(c => $"{c} calls '{c.functionToCall}' on '{c.objectToCall!.Name}', which has no receiver")
            .ToList();

    [Fact]
    public void TheGameDoesNotReferenceTheBackend()
    {
        var refs = typeof(GameSetup).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(refs, n => n != null && n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
