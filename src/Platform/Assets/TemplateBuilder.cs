/*
 * Turns a template's node tree into live objects in passes that share one list of node, object and
 * path resolver. CreateTree makes the objects and components parent first, Build then converts the
 * authored values into component fields, and inactive nodes are switched off at the end. The build
 * scope stays open until Build returns, and a running engine is required.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

internal static class TemplateBuilder
{
    static readonly Logger log = Log.For("Assets");

    public static GameObject Build(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var engine = Runtime.Current ?? throw new InvalidOperationException("No engine is running.");
        using var build = engine.BeginBuild();
        var built = new List<(TemplateNode Node, GameObject Go, Func<string, GameObject?> Resolve)>(template.Root.TreeSize);
        var root = CreateTree(engine, template.Root, null, null, built);
        // Parent first, pose second: the caller's position and rotation replace those authored on
        // the root, whose authored scale remains.
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;

        // Fields wait until the whole tree exists, so a reference on the root can name an object
        // deep below it.
        foreach (var (node, go, resolve) in built)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                var authored = node.Components[i];
                // Relies on CreateTree adding exactly one component per authored entry, in the
                // same order.
                var component = go.Components[i];
                foreach (var (field, value) in authored.Fields)
                {
                    var member = ComponentTypes.Member(component.GetType(), field);
                    // A name with no writable public member is passed over without a log line.
                    if (member == null) continue;
                    // A value that fails to convert costs only its own field: the error is logged
                    // with the template's line and the remaining fields are still set.
                    try { ComponentTypes.SetMember(member, component, TemplateValues.Convert(value, ComponentTypes.MemberType(member), resolve)); }
                    catch (Exception ex) when (ex is FormatException or OverflowException or InvalidCastException or ArgumentException)
                    {
                        log.Error($"{template.File}:{value.Start.Line}: {authored.TypeName}.{field}: {ex.Message}; default kept.");
                    }
                }
            }
        }
        foreach (var (node, go, _) in built)
            if (!node.Active) go.SetActive(false);
        return root;
    }

    /// <summary>
    /// The resolver passes down from parent to child, so paths are relative to the template root
    /// until a node with ReferenceRoot starts a new scope for itself and its descendants.
    /// </summary>
    static GameObject CreateTree(Runtime engine, TemplateNode node, Transform? parent, Func<string, GameObject?>? resolve,
        List<(TemplateNode, GameObject, Func<string, GameObject?>)> built)
    {
        var go = new GameObject(engine, node.Name);
        // A child built on a fragment names its objects from itself, as the fragment does.
        if (resolve == null || node.ReferenceRoot) resolve = PathsFrom(go);
        if (node.Tag != null) go.Tag = node.Tag;
        // A negative result from ParseLayer becomes layer 0.
        if (node.Layer is YamlScalarNode ls) go.Layer = Math.Max(0, TemplateValues.ParseLayer(ls.Value));
        if (parent != null) go.Transform.SetParent(parent, false);
        // Poses hold no scene references, hence the resolver that finds nothing.
        if (node.Position != null) go.Transform.LocalPosition = (Vector3)TemplateValues.Convert(node.Position, typeof(Vector3), _ => null)!;
        if (node.Rotation != null) go.Transform.LocalRotation = (Quaternion)TemplateValues.Convert(node.Rotation, typeof(Quaternion), _ => null)!;
        if (node.Scale != null) go.Transform.LocalScale = (Vector3)TemplateValues.Convert(node.Scale, typeof(Vector3), _ => null)!;
        foreach (var authored in node.Components)
        {
            var type = ComponentTypes.Find(authored.TypeName);
            // Validation rejects unknown types, so this only guards hand-built nodes.
            go.AddComponent(type != null ? (Component)Activator.CreateInstance(type)! : new MissingComponent { TypeName = authored.TypeName });
        }
        built.Add((node, go, resolve));
        foreach (var child in node.Children) CreateTree(engine, child, go.Transform, resolve, built);
        return go;
    }

    /// <summary>
    /// The path is looked up when the resolver is called, not when it is made, so it can be created
    /// before the children are. An empty path or "." gives the scope's own object, and a path that
    /// matches nothing gives null.
    /// </summary>
    static Func<string, GameObject?> PathsFrom(GameObject root) => path => path is "" or "." ? root : root.Transform.Find(path)?.GameObject;
}

/// <summary>Stands in for a component type that no longer exists, so field indexes stay aligned.</summary>
public sealed class MissingComponent : Component
{
    public string TypeName { get; set; } = "";
}
