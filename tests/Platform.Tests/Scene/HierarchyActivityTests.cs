/*
 * Builds a chain of grandparent, parent and child, applies one change somewhere in it and then
 * asks the child whether it is active. The changes come from a table of delegates that pairs each
 * with the expected answer. They run inside the test, after its engine exists, so they may create
 * objects of their own.
 */
namespace Skyrift.Tests.Scene;

/// <summary>An object's state in the hierarchy, kept between changes, follows every change made above it.</summary>
public class HierarchyActivityTests
{
    public static IEnumerable<object[]> Changes()
    {
        yield return new object[] { "grandparent off", (Action<GameObject, GameObject, GameObject>)((g, p, c) => g.SetActive(false)), false };
        yield return new object[] { "parent off and on", (Action<GameObject, GameObject, GameObject>)((g, p, c) => { p.SetActive(false); p.SetActive(true); }), true };
        yield return new object[] { "parent moved under an inactive object", (Action<GameObject, GameObject, GameObject>)((g, p, c) =>
        {
            // The new parent is already inactive when the move happens, so the move itself must
            // change the child's answer.
            var off = new GameObject("off");
            off.SetActive(false);
            p.Transform.SetParent(off.Transform);
        }), false };
        yield return new object[] { "child moved out of an inactive parent", (Action<GameObject, GameObject, GameObject>)((g, p, c) =>
        {
            p.SetActive(false);
            // The child's own switch was never turned off, so leaving the inactive parent makes it
            // active again.
            c.Transform.SetParent(null);
        }), true };
        yield return new object[] { "parent destroyed", (Action<GameObject, GameObject, GameObject>)((g, p, c) => GameObject.DestroyImmediate(p)), false };
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheChildAnswersAfterTheChange(string what, Action<GameObject, GameObject, GameObject> change, bool active)
    {
        using var game = new TestGame(registerGame: false);
        var grand = new GameObject("grand");
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        parent.Transform.SetParent(grand.Transform);
        child.Transform.SetParent(parent.Transform);
        // Reads the state once before the change, so an answer kept from this read would show up
        // as stale below.
        Assert.True(child.ActiveInHierarchy);
        change(grand, parent, child);
        Assert.True(active == child.ActiveInHierarchy, what);
    }
}
