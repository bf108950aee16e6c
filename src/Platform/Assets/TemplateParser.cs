/*
 * Turns a template's YAML mapping into a tree of TemplateNode, lays one tree over another and
 * checks the result, without creating scene objects. Templates.Build calls ParseNode, resolves
 * children that have a use key, calls Merge if there is a parent, then Validate, which comes last
 * because a path may name an inherited child. Component fields stay raw YAML nodes, so errors can
 * still give their line. Problems collect in the caller's list while work goes on, and Build drops
 * the tree if that list has grown.
 */
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

internal static class TemplateParser
{
    /// <summary>
    /// Must stay above the two arrays below: static initialisers run in textual order, and
    /// spreading a null array throws. A key added here also needs a case in ParseNode, or it is
    /// accepted and ignored.
    /// </summary>
    static readonly string[] nodeKeys = { "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children" };
    static readonly string[] rootKeys = [.. nodeKeys, "parent"];
    static readonly string[] childKeys = [.. nodeKeys, "use"];

    public static TemplateNode ParseNode(YamlMappingNode map, string file, List<string> errors, bool isRoot, string defaultName)
    {
        // A root's name defaults to its file's, which a base's name never replaces.
        var node = new TemplateNode { Name = defaultName, Named = isRoot, Line = (int)map.Start.Line };
        foreach (var (k, v) in map.Children)
        {
            var key = (k as YamlScalarNode)?.Value ?? "";
            var valid = isRoot ? rootKeys : childKeys;
            if (!valid.Contains(key))
            {
                errors.Add($"{file}:{k.Start.Line}: unknown key '{key}'. Valid keys: {string.Join(", ", valid)}.");
                continue;
            }
            switch (key)
            {
                // Templates.Build reads this key from the mapping itself, before it calls
                // ParseNode.
                case "parent": break;
                case "use":
                    node.Use = Scalar(v);
                    node.UseLine = (int)v.Start.Line;
                    if (string.IsNullOrWhiteSpace(node.Use)) errors.Add($"{file}:{v.Start.Line}: use names a fragment template.");
                    break;
                case "name":
                    node.Name = Scalar(v) ?? defaultName;
                    // Merge takes a derived name only when this is set. A child with just "use:
                    // Parts/Gun" stays unnamed and gets the name of the fragment's root, which is
                    // Gun unless its file sets another.
                    node.Named = true;
                    break;
                case "tag": node.Tag = Scalar(v); break;
                case "layer": node.Layer = v; break;
                case "active": node.Active = !string.Equals(Scalar(v), "false", StringComparison.OrdinalIgnoreCase); break;
                case "position": node.Position = v; break;
                case "rotation": node.Rotation = v; break;
                case "scale": node.Scale = v; break;
                case "components": ParseComponents(v, file, errors, node); break;
                case "children":
                    if (v is YamlSequenceNode seq)
                    {
                        foreach (var item in seq)
                        {
                            if (item is YamlMappingNode cm) node.Children.Add(ParseNode(cm, file, errors, false, "Child"));
                            else errors.Add($"{file}:{item.Start.Line}: a child is a mapping.");
                        }
                    }
                    else errors.Add($"{file}:{v.Start.Line}: children is a list.");
                    break;
            }
        }
        return node;
    }

    static void ParseComponents(YamlNode v, string file, List<string> errors, TemplateNode node)
    {
        if (v is not YamlMappingNode comps)
        {
            errors.Add($"{file}:{v.Start.Line}: components is a mapping of type name to fields.");
            return;
        }
        foreach (var (ck, cv) in comps.Children)
        {
            // A bare type name is valid: a null, empty or ~ value adds the component with no
            // fields. Validate looks the type up later.
            var comp = new TemplateComponent { TypeName = Scalar(ck) ?? "", Line = (int)ck.Start.Line };
            if (cv is YamlMappingNode fields)
                foreach (var (fk, fv) in fields.Children) comp.Fields[Scalar(fk) ?? ""] = fv;
            else if (cv is not YamlScalarNode { Value: null or "" or "~" })
                errors.Add($"{file}:{cv.Start.Line}: the fields of '{comp.TypeName}' are a mapping.");
            node.Components.Add(comp);
        }
    }

    static string? Scalar(YamlNode n) => (n as YamlScalarNode)?.Value;

    /// <summary>A derived template extends its parent: root values override, component fields merge, children add.</summary>
    public static TemplateNode Merge(TemplateNode parent, TemplateNode derived)
    {
        // Null means the key was not written, so ?? falls back to the parent. Use is not carried
        // over, so children must have theirs resolved before a merge.
        var result = new TemplateNode
        {
            Name = derived.Named ? derived.Name : parent.Name,
            Named = derived.Named || parent.Named,
            Tag = derived.Tag ?? parent.Tag,
            Layer = derived.Layer ?? parent.Layer,
            Active = derived.Active && parent.Active,
            Position = derived.Position ?? parent.Position,
            Rotation = derived.Rotation ?? parent.Rotation,
            Scale = derived.Scale ?? parent.Scale,
            Line = derived.Line,
            ReferenceRoot = derived.ReferenceRoot || parent.ReferenceRoot,
        };
        // Copied with their own field dictionaries, because the overrides below write into them
        // and must not change the parent's tree.
        foreach (var pc in parent.Components)
            result.Components.Add(new TemplateComponent { TypeName = pc.TypeName, Fields = new(pc.Fields), Line = pc.Line });
        foreach (var dc in derived.Components)
        {
            // Type names are compared as written. Parent Health {max: 100, armor: 5} with derived
            // Health {max: 50} gives max 50 and armor 5; a list value is replaced whole, not
            // joined.
            var existing = result.Components.FirstOrDefault(c => c.TypeName == dc.TypeName);
            if (existing == null) result.Components.Add(dc);
            else foreach (var (k, v) in dc.Fields) existing.Fields[k] = v;
        }
        result.Children.AddRange(parent.Children);
        foreach (var dchild in derived.Children)
        {
            // A match is swapped for a newly merged node at the same index, which leaves the
            // parent's child untouched. Parent [Body, Gun] with derived [Gun, Flag] gives Body,
            // merged Gun, Flag.
            int same = result.Children.FindIndex(c => c.Name == dchild.Name);
            if (same >= 0) result.Children[same] = Merge(result.Children[same], dchild);
            else result.Children.Add(dchild);
        }
        return result;
    }

    public static void Validate(TemplateNode root, string file, List<string> errors) => ValidateNode(root, root, file, errors);

    static void ValidateNode(TemplateNode root, TemplateNode node, string file, List<string> errors)
    {
        if (node.Layer is YamlScalarNode ls && TemplateValues.ParseLayer(ls.Value) < 0)
            errors.Add($"{file}:{ls.Start.Line}: unknown layer '{ls.Value}'.");
        foreach (var comp in node.Components)
        {
            // Null covers ambiguous names too, so IsAmbiguous picks the message. Without a type
            // the fields cannot be checked.
            var type = ComponentTypes.Find(comp.TypeName);
            if (type == null)
            {
                errors.Add(ComponentTypes.IsAmbiguous(comp.TypeName)
                    ? $"{file}:{comp.Line}: component type '{comp.TypeName}' is ambiguous; use its full name."
                    : $"{file}:{comp.Line}: unknown component type '{comp.TypeName}'.");
                continue;
            }
            foreach (var (field, value) in comp.Fields)
            {
                var member = ComponentTypes.Member(type, field);
                if (member == null)
                {
                    errors.Add($"{file}:{value.Start.Line}: {comp.TypeName} has no settable field '{field}'.");
                    continue;
                }
                var error = TemplateValues.Check(value, ComponentTypes.MemberType(member), path => FindNode(root, path) != null);
                if (error != null) errors.Add($"{file}:{value.Start.Line}: {comp.TypeName}.{field}: {error}");
            }
        }
        // A fragment's paths start at its own root. If Ship uses one as child Gun, a reference to
        // Barrel inside it means Gun/Barrel; fields that Ship sets on that child follow the same
        // rule.
        foreach (var child in node.Children) ValidateNode(child.ReferenceRoot ? child : root, child, file, errors);
    }

    /// <summary>
    /// The root is not matched by its own name: Body/Prop looks for Body among its children. Names
    /// are case-sensitive, the first match wins, and empty parts are dropped, so /Body//Prop finds
    /// the same node.
    /// </summary>
    public static TemplateNode? FindNode(TemplateNode root, string path)
    {
        if (path is "" or ".") return root;
        var current = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.Children.FirstOrDefault(c => c.Name == part);
            if (next == null) return null;
            current = next;
        }
        return current;
    }
}
