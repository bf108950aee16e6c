using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The base's upkeep on three lines: the silver per mission, the planes, and ground crew over pilots.</summary>
public sealed class BaseCostCounter : Component
{
    /// <summary>The upkeep last shown.</summary>
    public int cash;
    TextMesh? tm;

    protected override void Start()
    {
        tm = GetComponent<TextMesh>();
        Print();
    }

    protected override void Update()
    {
        if (Player.BaseCost() != cash) Print();
    }

    public void Print()
    {
        cash = Player.BaseCost();
        if (tm != null) tm.text = cash + "\n" + Player.GetPlanesCount() + "\n" + Player.GetCrewCount() + "/" + Player.GetPilotsCount();
    }
}
