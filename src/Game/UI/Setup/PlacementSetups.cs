using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Spreads an object authored for a 4:3 screen sideways in proportion to the screen's aspect, and again when
/// the screen's size changes (a window resized from the settings), so that it keeps its place at the side.
/// </summary>
public sealed class MUI_setup_Anchor : Component
{
    public bool hideOnStart = true;
    /// <summary>Below 4:3 the object also shrinks by the spread, so a line that fills a 4:3 screen's side keeps clear of its neighbours.</summary>
    public bool shrinksWhenNarrow;
    /// <summary>The spread applied now; 1 is the authored place.</summary>
    float applied = 1f;
    Vector3 authoredScale;

    protected override void Awake()
    {
        authoredScale = Transform.LocalScale;
        Spread();
        if (hideOnStart && GetComponent<Renderer>() is { } r) r.Enabled = false;
    }

    protected override void OnEnable() => Spread();

    protected override void Update() => Spread();

    /// <summary>The factor for the present screen: 1 on 4:3, 4/3 on 16:9.</summary>
    public static float Factor => MUI_Screen.width * 0.75f / Math.Max(1, MUI_Screen.height);

    // Relative to the spread already applied, so that a move made by others since is kept.
    void Spread()
    {
        float factor = Factor;
        if (factor == applied) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X * factor / applied };
        applied = factor;
        if (shrinksWhenNarrow) Transform.LocalScale = authoredScale * MathF.Min(1f, factor);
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
