using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// An authored object tree: a YAML file under assets/templates/&lt;subsystem&gt;/ whose id is its path below
/// that folder without the extension ("Planes/Af__F4F_Wildcat"). Keys of a node: name, tag, layer, active,
/// position, rotation (Euler degrees), scale, components (type name to its fields) and children.
/// A root may name a parent template whose nodes it extends.
/// </summary>
public sealed class Template
{
    internal Template(string id, string file, TemplateNode root)
    {
        Id = id;
        File = file;
        Root = root;
    }

    public string Id { get; }
    public string File { get; }
    internal TemplateNode Root { get; }

    /// <summary>The authored value of a component field on the root, for data-only readers (prices, names).</summary>
    public string? RootField(string component, string field) =>
        Root.Components.FirstOrDefault(c => c.TypeName == component)?.Fields.TryGetValue(field, out var n) == true && n is YamlScalarNode s ? s.Value : null;

    /// <summary>Whether the root carries a component of that type name.</summary>
    public bool HasRootComponent(string component) => Root.Components.Any(c => c.TypeName == component);

    /// <summary>Builds the tree at a pose; every component comes into being before any is awoken.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplateBuilder.Build(this, position, rotation, parent);

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity);
}

internal sealed class TemplateNode
{
    public string Name = "";
    public string? Tag;
    public YamlNode? Layer;
    public bool Active = true;
    public YamlNode? Position, Rotation, Scale;
    public List<TemplateComponent> Components = new();
    public List<TemplateNode> Children = new();
    public int Line;
}

internal sealed class TemplateComponent
{
    public string TypeName = "";
    public Dictionary<string, YamlNode> Fields = new();
    public int Line;
}
