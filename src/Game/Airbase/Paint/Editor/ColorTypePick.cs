using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>A slot button of the paint editor (a colour slot, a mask or a decal slot); colour slots show their colour.</summary>
public sealed class ColorTypePick : Component
{
    /// <summary>The slot: 0..5 colours, 6 and 7 masks A and B, 8..13 decal slots.</summary>
    public int type;
    public Renderer? color;

    sealed class Store
    {
        public ColorTypePick? instance;
    }

    /// <summary>The slot button clicked last.</summary>
    public static ColorTypePick? instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    protected override void OnEnable()
    {
        if (type < 0 || type >= PlaneColorSetup.ColorSlots || PlayerPlanes.playerPlane is not { } plane) return;
        var record = plane.colorSetup as PlaneColorSetup ?? PaintDecalList.Preset(plane);
        if (record.colors == null) return;
        Show(type < record.colors.Count ? record.colors[type] : Color.White);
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
        if (color?.sharedMaterial is not { } m) return;
        color.sharedMaterial = new Material(m) { color = c };
    }
}
