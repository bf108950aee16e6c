using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>A slot button of the paint editor (a colour slot, a mask or a decal slot); colour slots show their colour.</summary>
public sealed class ColorTypePick : Component
{
    /// <summary>The slot: 0..5 colours, 6 and 7 masks A and B, 8..13 decal slots.</summary>
    public int type;
    public Renderer? color;
    /// <summary>Optional: shown instead of the swatch while the slot's colour is see-through, a slot the paint does not use.</summary>
    public GameObject? unused;

    sealed class Store
    {
        public ColorTypePick? instance;
    }

    /// <summary>The slot button clicked last.</summary>
    public static ColorTypePick? instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    protected override void OnEnable() => ShowPlaneColor();

    /// <summary>The swatch shows this slot's colour in the stand plane's own paint, or in the preset it wears.</summary>
    public void ShowPlaneColor()
    {
        if (type < 0 || type >= PlaneColorSetup.ColorSlots || PlayerPlanes.playerPlane is not { } plane) return;
        var record = plane.colorSetup as PlaneColorSetup ?? PaintDecalList.Preset(plane);
        if (record.colors == null) return;
        Show(type < record.colors.Count ? record.colors[type] : Color.White);
    }

    /// <summary>Every slot button of the editor shows the stand plane's paint again, after a whole scheme changed it.</summary>
    public static void ShowPlaneColors()
    {
        foreach (var pick in GameObject.FindObjectsOfType<ColorTypePick>()) pick.ShowPlaneColor();
    }

    [MessageReceiver]
    public void Click()
    {
        instance = this;
        ColorsList.instance?.OnPickButtonSelection(GameObject);
        PaintDecalList.SetID(type);
    }

    /// <summary>The swatch of the slot button clicked last takes the colour.</summary>
    public static void SetColor(Color c) => instance?.Show(c);

    void Show(Color c)
    {
        bool used = c.a > UnusedAlpha;
        unused?.SetActive(!used);
        if (color == null) return;
        color.Enabled = used || unused == null;
        if (color.sharedMaterial is { } m) color.sharedMaterial = new Material(m) { color = c };
    }

    // A preset leaves the slots it does not paint fully see-through.
    const float UnusedAlpha = 0.5f / 255f;
}
