using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The plane-list window's grid: one tag for every plane of the nation's shop list, owned or not, three to
/// a row; before the tutorial opens the shop only the first two. Builds ten frames after it comes into being
/// and again whenever it is shown.
/// </summary>
public sealed class PlanesListBase : Component
{
    const float ColumnStep = 4.44f, ColumnWrap = 9f, RowStep = 2.8f;
    const int FramesBeforeReady = 10;

    /// <summary>The tag template; its position is the grid origin. Hidden outside building.</summary>
    public GameObject? planeTag;
    public bool ready;
    public int stepsToBeReady;
    public List<GameObject?> buttons = new();

    protected override void Awake()
    {
        planeTag?.SetActive(false);
        ready = false;
        stepsToBeReady = FramesBeforeReady;
    }

    protected override void OnEnable() => BuildButtons();

    protected override void Update()
    {
        if (stepsToBeReady <= 0) return;
        if (--stepsToBeReady > 0) return;
        ready = true;
        BuildButtons();
        GetComponent<ControllerSelectionWindow>()?.OnChangedContents();
    }

    public void BuildButtons()
    {
        if (!ready || planeTag == null) return;
        foreach (var old in buttons)
            if (old)
            {
                old!.SetActive(false);
                GameObject.Destroy(old);
            }
        int count = PlayerPlanes.GetShopPlanesCount();
        buttons = new List<GameObject?>(new GameObject?[count]);
        planeTag.SetActive(true);
        // Steps are in the template's parent's units, times the interface scale.
        var unit = (planeTag.Transform.Parent?.LossyScale ?? Vector3.One) * MUI_data.scale;
        float a = 0f, b = 0f;
        var origin = planeTag.Transform.Position;
        bool first = true;
        for (int i = 0; i < count; i++)
        {
            string? id = PlayerPlanes.GetShopPlane(i);
            if (id == null) continue;
            if (i >= 2 && !Tutorial.ShowPlanesShop()) break;
            if (PlaneCatalog.Current.Find(id) is not { } info) continue;
            var tag = GameObject.Instantiate(planeTag, origin + new Vector3(a * unit.X, -b * unit.Y, 0f), planeTag.Transform.Rotation, planeTag.Transform.Parent);
            tag.GetComponent<PlaneTagBase>()?.SetPlane(Player.GetPlayerPlane(id), info);
            if (first && tag.GetComponent<ControllerSelectable>() is { } selectable) selectable.disableSelectionIfColliderVisible.Clear();
            first = false;
            buttons[i] = tag;
            a += ColumnStep;
            if (a > ColumnWrap)
            {
                a = 0f;
                b += RowStep;
            }
        }
        (GetComponent<MUI_Scroll>() ?? GetComponentInChildren<MUI_Scroll>())?.AutoCalculateSize();
        planeTag.SetActive(false);
    }
}
