using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Switches its own renderer and collider on, each time it is enabled, only for some nations.</summary>
public sealed class ShowWhenNation : Component
{
    public List<eNation> nations = new();

    protected override void OnEnable()
    {
        bool show = nations.Contains(Player.nation);
        if (GetComponent<Renderer>() is { } r) r.Enabled = show;
        if (GetComponent<Collider>() is { } c) c.Enabled = show;
    }
}

/// <summary>Deletes its object for any other nation; in every case the script itself goes.</summary>
public sealed class DeleteIfNotNation : Component
{
    public eNation nation;

    protected override void Awake()
    {
        if (Player.nation != nation) GameObject.Destroy(GameObject);
        GameObject.Destroy(this);
    }
}

/// <summary>At start: only the script goes when the player's nation is listed, else the whole object.</summary>
public sealed class DeleteIfNotNations : Component
{
    public List<eNation> nations = new();

    protected override void Start()
    {
        if (nations.Contains(Player.nation)) GameObject.Destroy(this);
        else GameObject.Destroy(GameObject);
    }
}
