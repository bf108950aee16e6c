using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>The hangar's upgrade buttons: the cannon buttons show only for planes with those guns, and every button follows a new stand plane.</summary>
public sealed class UpgradesList : Component
{
    public GameObject? plane;
    public GameObject? button20mm, buttonCannon;

    protected override void Update()
    {
        if (PlayerPlanes.currentPlane == plane) return;
        plane = PlayerPlanes.currentPlane;
        button20mm?.SetActive(plane != null && plane.GetComponent<IGun20mm>() != null);
        buttonCannon?.SetActive(plane?.GetComponent<PlaneBody>()?.cannon != null);
        foreach (var b in GameObject.GetComponentsInChildren<UpgradeButton>()) b.UpdatePlane();
    }
}
