using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Hands a dying plane's built model to its wreck: the drawn shell stays together as one body, every control
/// surface and propeller becomes a piece of its own that may break off. The detailed model's parts are taken
/// out of their level node; the plain far hull stays behind with the plane.
/// </summary>
internal static class WreckLook
{
    /// <summary>The wreck's body, the child of the wreck that takes the drawn shell.</summary>
    public static Transform NewBody(Transform wreck)
    {
        var body = new GameObject("Body") { Layer = Layers.Hull };
        body.Transform.SetParent(wreck, false);
        return body.Transform;
    }

    /// <summary><paramref name="parts"/> is the caller's list to gather the parts in (emptied first).</summary>
    public static void Take(PlaneBody plane, Transform wreck, Transform body, List<Transform> parts)
    {
        var model = plane.rollNode ?? plane.Transform;
        parts.Clear();
        // An index loop: a foreach over the child list's interface makes an enumerator.
        for (int i = 0; i < model.ChildCount; i++)
        {
            var child = model.GetChild(i);
            if (child.GameObject.Name == PlaneModel.HighDetail) parts.AddRange(child.Children);
            else if (child.GameObject.Name != PlaneModel.LowDetail) parts.Add(child);
        }
        foreach (var part in parts)
        {
            if (part == wreck || part.GameObject.GetComponent<PlaneSmoke>() != null) continue;
            if (part == plane.mainBone)
                for (int i = 0; i < part.ChildCount;)
                {
                    var bone = part.GetChild(i);
                    bone.SetParent(wreck, true);
                    if (bone.Parent == part) i++;
                }
            else if (part.GameObject.GetComponent<MeshRenderer>() != null) part.SetParent(body, true);
        }
    }
}
