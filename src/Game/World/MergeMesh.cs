using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Gathers the meshes below its object into one mesh on its own object, one sub-mesh per material name, and
/// switches the gathered renderers off; the gathered objects keep their colliders and other parts. An object
/// named "x" is left out with everything below it, and one named "-" is merged with its winding reversed.
/// </summary>
public sealed partial class MergeMesh : Component
{
    static readonly Logger log = Log.For("World");
    public const int MaxObjects = 1024, MaxMaterials = 256;
    public const string SkipName = "x", FlipName = "-";

    public bool mergeOnStart;
    public bool useUV2;
    public bool vertexColors = true;

    /// <summary>The gathered objects in gathering order (depth first, a parent before its children).</summary>
    [NotCopied] public Transform[] tr = Array.Empty<Transform>();
    [NotCopied] public Mesh[] meshes = Array.Empty<Mesh>();
    [NotCopied] public Material[] materials = Array.Empty<Material>();
    [NotCopied] public int indexO, indexM;
    [NotCopied] bool overflowLogged;
    [NotCopied] readonly HashSet<string> freshNames = new();

    // The templates' town merges once its blocks and houses have their meshes, so the children go first.
    protected override void Start()
    {
        if (mergeOnStart) MergeMeshNow();
    }

    public void MergeMeshNow()
    {
        tr = new Transform[MaxObjects];
        meshes = new Mesh[MaxObjects];
        materials = new Material[MaxMaterials];
        indexO = indexM = 0;
        overflowLogged = false;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) AddTR(children[i]);
        Build();
    }

    public void AddTR(Transform t)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.Name == SkipName) return;
        var filter = t.GameObject.GetComponent<MeshFilter>();
        var renderer = t.GameObject.GetComponent<MeshRenderer>();
        if (filter != null && filter.sharedMesh != null && renderer != null && Fits(renderer))
        {
            tr[indexO] = t;
            meshes[indexO++] = filter.sharedMesh;
            foreach (var material in renderer.sharedMaterials)
                if (material != null) AddMaterial(material);
            renderer.Enabled = false;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) AddTR(children[i]);
    }

    /// <summary>Appends the material unless one of that name is listed already.</summary>
    public void AddMaterial(Material material)
    {
        if (Find(material.name) < 0 && indexM < MaxMaterials) materials[indexM++] = material;
    }

    /// <summary>The first listed material of that name; an unlisted one is an error and answers 0.</summary>
    public int GetMaterialIndex(Material? material)
    {
        int index = material == null ? -1 : Find(material.name);
        if (index >= 0) return index;
        log.Error("Material index not found");
        return 0;
    }

    int Find(string name)
    {
        for (int i = 0; i < indexM; i++)
            if (materials[i].name == name) return i;
        return -1;
    }

    /// <summary>Whether the object still fits in the merger's lists; the rest stays unmerged with renderers on.</summary>
    bool Fits(MeshRenderer renderer)
    {
        freshNames.Clear();
        foreach (var material in renderer.sharedMaterials)
            if (material != null && Find(material.name) < 0) freshNames.Add(material.name);
        if (indexO < MaxObjects && indexM + freshNames.Count <= MaxMaterials) return true;
        if (!overflowLogged)
            log.Error($"Mesh merge of '{Name}' is past {MaxObjects} objects or {MaxMaterials} materials; the rest stays unmerged");
        overflowLogged = true;
        return false;
    }
}
