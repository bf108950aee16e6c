using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// An authored object tree: a YAML file under assets/templates/&lt;subsystem&gt;/ whose id is its path below
/// that folder without the extension ("Planes/Af__F4F_Wildcat"). Keys of a node: name, tag, layer, active,
/// position, rotation (Euler degrees), scale, components (type name to its fields) and children.
/// A root may name a parent template whose nodes it extends, a child may name a shared fragment with
/// <c>use:</c> (its own keys override the fragment's). A template whose name starts with "_" is a base or a
/// fragment: it is loaded and checked like any other but never spawned.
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
    /// <summary>A base or fragment ("_" name): only other templates build on it.</summary>
    public bool IsBase => IsBaseId(Id);

    internal static bool IsBaseId(string id) => id[(id.LastIndexOf('/') + 1)..].StartsWith('_');
    internal TemplateNode Root { get; }

    /// <summary>The authored value of a component field on the root, for data-only readers (prices, names).</summary>
    public string? RootField(string component, string field) =>
        Root.Components.FirstOrDefault(c => c.TypeName == component)?.Fields.TryGetValue(field, out var n) == true && n is YamlScalarNode s ? s.Value : null;

    /// <summary>Whether the root carries a component of that type name.</summary>
    public bool HasRootComponent(string component) => Root.Components.Any(c => c.TypeName == component);

    /// <summary>Builds the tree at a pose; every component comes into being before any is awoken.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        IsBase ? throw new InvalidOperationException($"Template '{Id}' is a base and is never spawned.") : TemplateBuilder.Build(this, position, rotation, parent);

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity);
}

internal sealed class TemplateNode
{
    public string Name = "";
    /// <summary>False while the name is the default one, so a fragment's name shows through.</summary>
    public bool Named;
    /// <summary>The fragment this child is built on, and the line that names it.</summary>
    public string? Use;
    public int UseLine;
    public string? Tag;
    public YamlNode? Layer;
    public bool Active = true;
    public YamlNode? Position, Rotation, Scale;
    public List<TemplateComponent> Components = new();
    public List<TemplateNode> Children = new();
    public int Line;
    /// <summary>Built on a fragment: the scene references below it are paths from this node, as in the fragment.</summary>
    public bool ReferenceRoot;

    int treeSize;
    /// <summary>This node and all below it, counted once: a finished template never changes (a capacity hint for builds).</summary>
    public int TreeSize
    {
        get
        {
            if (treeSize > 0) return treeSize;
            int n = 1;
            foreach (var child in Children) n += child.TreeSize;
            return treeSize = n;
        }
    }
}

internal sealed class TemplateComponent
{
    public string TypeName = "";
    public Dictionary<string, YamlNode> Fields = new();
    public int Line;
}
