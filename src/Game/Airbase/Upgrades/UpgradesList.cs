using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>The hangar's upgrade buttons: the cannon buttons show only for planes with those guns, and every button follows a new stand plane.</summary>
public sealed class UpgradesList : Component
{
    public GameObject? plane;
    public GameObject? button20mm, buttonCannon;
    /// <summary>The distance between the centres of neighbouring buttons; above 0 the shown buttons close up in a centred row.</summary>
    public float spacing;

    protected override void Update()
    {
        if (PlayerPlanes.currentPlane == plane) return;
        plane = PlayerPlanes.currentPlane;
        button20mm?.SetActive(plane != null && plane.GetComponent<IGun20mm>() != null);
        buttonCannon?.SetActive(plane?.GetComponent<PlaneBody>()?.cannon != null);
        var shown = GameObject.GetComponentsInChildren<UpgradeButton>();
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].UpdatePlane();
            if (spacing <= 0f) continue;
            var at = shown[i].Transform.LocalPosition;
            shown[i].Transform.LocalPosition = at with { X = (i - (shown.Count - 1) / 2f) * spacing };
        }
    }
}
