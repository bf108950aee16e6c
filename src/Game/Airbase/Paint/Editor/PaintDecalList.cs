using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The paint editor's choice list for the picked slot: colours for a colour slot, masks or decals for the
/// others, in two rows. A clicked choice changes the stand plane's own paint record, repaints the plane and
/// is saved at once.
/// </summary>
public sealed partial class PaintDecalList : Component
{
    public GameObject? helpText;
    /// <summary>The choice-button template, a child of this list.</summary>
    public GameObject? template;
    public float distY = 1f;
    /// <summary>Comma-separated ids: mask A, mask B, then the decals offered for decal slots 0..5.</summary>
    public List<string> decals = new();

    public int currentId = -1;
    public int colorID = -1;
    /// <summary>-1 mask A, -2 mask B, 0..5 a decal slot.</summary>
    public int decalID;
    public List<Color> colors = new();
    public readonly List<GameObject> buttons = new();

    sealed class Store
    {
        public PaintDecalList? instance;
    }

    public static PaintDecalList? instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        currentId = -1;
        helpText?.SetActive(true);
    }

    protected override void OnDisable()
    {
        ClearButtons();
        currentId = -1;
    }

    public static void SetID(int slot)
    {
        if (instance is not { } list || slot == list.currentId) return;
        list.currentId = slot;
        list.Setup(slot);
    }

    public static int GetCurrentID() => instance?.currentId ?? -1;

    public void Reset()
    {
        ClearButtons();
        currentId = -1;
        helpText?.SetActive(true);
    }

    void Setup(int slot)
    {
        helpText?.SetActive(false);
        GetComponentInParent<MUI_Scroll>()?.ResetScroll();
        bool colour = slot < PlaneColorSetup.ColorSlots;
        if (colour) colorID = slot;
        else decalID = slot == 6 ? -1 : slot == 7 ? -2 : slot - 8;
        ClearButtons();
        if (template == null) return;
        template.SetActive(true);
        if (colour)
        {
            colors = slot <= 1 ? ColorsList.GetListA() : ColorsList.GetListB();
            for (int i = 0; i < colors.Count; i++)
            {
                var b = Make(i, colors.Count);
                b.SendMessage("SetPaintColor", colors[i]);
                b.SendMessage("Locked", false);
            }
        }
        else
        {
            var ids = Ids(decalID + 2);
            string prefix = decalID == -1 ? "PlaneMapA_" : decalID == -2 ? "PlaneMapB_" : "PlaneDecal_";
            for (int i = 0; i < ids.Count; i++)
            {
                var b = Make(i, ids.Count);
                b.SendMessage("SetTextureName", prefix);
                b.SendMessage("SetDecal", decalID < 0 ? -ids[i] : ids[i]);
                b.SendMessage("Locked", false);
            }
        }
        template.SetActive(false);
        if (GetComponentInParent<ControllerSelectionWindow>() is { } window)
        {
            if (buttons.Count > 0)
            {
                window.Enabled = true;
                window.SelectObject(buttons[buttons.Count / 2]);
            }
            else window.OnChangedContents();
        }
    }

    // Two rows, a column per pair, roughly centred on the template.
    GameObject Make(int i, int n)
    {
        var b = GameObject.Instantiate(template!, Transform);
        b.Transform.LocalPosition = template!.Transform.LocalPosition + new Vector3(distY * (i / 2) - distY * n * 0.25f, distY * (i % 2), 0f);
        buttons.Add(b);
        return b;
    }

    /// <summary>The ids of one list entry; a missing entry or an unreadable id gives none.</summary>
    List<int> Ids(int entry)
    {
        var ids = new List<int>();
        if (entry < 0 || entry >= decals.Count) return ids;
        foreach (var part in decals[entry].Split(','))
            if (int.TryParse(part.Trim(), out int id)) ids.Add(id);
        return ids;
    }

    void ClearButtons()
    {
        foreach (var b in buttons)
        {
            b.SetActive(false);
            GameObject.Destroy(b);
        }
        buttons.Clear();
    }
}
