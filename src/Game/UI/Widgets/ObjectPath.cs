using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The names of an object's ancestors from the root down to the object, as log lines name it.</summary>
internal static class ObjectPath
{
    public static string Of(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
