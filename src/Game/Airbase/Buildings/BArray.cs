using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The building pieces of one kind at the airbase, in the order they registered.</summary>
public sealed class BArray
{
    public readonly eBuilding type;
    public readonly List<GameObject> data = new();

    public BArray(eBuilding type) => this.type = type;

    public int num => data.Count;

    public void Add(GameObject p) => data.Add(p);

    /// <summary>Shows the first pieces up to the owned level and hides the rest; removed pieces are skipped.</summary>
    public void Apply()
    {
        int n = Player.GetBuildingsCount(type);
        for (int i = 0; i < data.Count; i++)
            if (data[i]) data[i].SetActive(i < n);
    }
}
