using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Spreads an object authored for a 4:3 screen sideways in proportion to the screen's aspect.</summary>
public sealed class MUI_setup_Anchor : Component
{
    public bool hideOnStart = true;

    protected override void Awake()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X * MUI_Screen.width * 0.75f / Math.Max(1, MUI_Screen.height) };
        if (hideOnStart && GetComponent<Renderer>() is { } r) r.Enabled = false;
    }
}

/// <summary>Shows one list of objects and hides another when it starts, and again on "MUISetupHideAll".</summary>
public sealed class MUI_setup_ShowHide : Component
{
    public List<GameObject?> objectToShow = new();
    public List<GameObject?> objectToHide = new();
    public bool hideAllCall;

    protected override void Start() => Apply();

    [MessageReceiver]
    public void MUISetupHideAll(bool hide)
    {
        hideAllCall = hide;
        Apply();
    }

    void Apply()
    {
        foreach (var o in objectToShow)
            if (o) o!.SetActive(!hideAllCall);
        foreach (var o in objectToHide)
            if (o) o!.SetActive(false);
    }
}
