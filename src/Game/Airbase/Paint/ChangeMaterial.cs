using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// The paint receiver of a plane: "SetColorID" paints its renderers with a preset paint, "SetColorSetup"
/// with the plane's own paint record. A plane that gets neither by its first frame takes its nation's
/// default paint for the mission area.
/// </summary>
public sealed partial class ChangeMaterial : Component
{
    public const int Areas = 5, Variants = 3;

    /// <summary>Nation of the default paint.</summary>
    public eNation nation = eNation.en;
    /// <summary>The renderers that take the paint (empty entries allowed); the built model fills it.</summary>
    public List<Renderer?> renderers = new();
    /// <summary>Preset paint id; -1 means the nation default.</summary>
    public int id = -1;
    /// <summary>A paint message has arrived.</summary>
    public bool initialized;

    /// <summary>The material made for this plane's own paint record, released when replaced or destroyed.</summary>
    Material? own;

    /// <summary>The material the renderers show now; none before any paint.</summary>
    public Material? Current { get; private set; }

    protected override void Start()
    {
        if (!initialized) CreateTexture(GetValidId());
    }

    protected override void OnDestroy() => ReleaseOwn();

    [MessageReceiver]
    public void SetColorID(int colorID)
    {
        initialized = true;
        id = colorID;
        CreateTexture(colorID);
    }

    [MessageReceiver]
    public void SetColorSetup(IPlaneColorSetup? setup)
    {
        initialized = true;
        if (setup is not PlaneColorSetup record)
        {
            CreateTexture(GetValidId());
            return;
        }
        var material = AirplaneMaterialManager.GenerateS(record);
        if (material == null) return;
        ReleaseOwn();
        own = material;
        Apply(material);
    }

    public void CreateTexture(int colorID)
    {
        var material = AirplaneMaterialManager.Generate(colorID);
        if (material == null) return;
        ReleaseOwn();
        Apply(material);
    }

    public int GetValidId() => id >= 0 ? id : GetNationColor(nation);

    /// <summary>Generates the default paint only to fill the cache before a flight.</summary>
    public void LoadDefaultTexture() => AirplaneMaterialManager.Generate(GetValidId());

    void Apply(Material material)
    {
        Current = material;
        foreach (var r in renderers)
        {
            if (r == null) continue;
            r.sharedMaterial = material;
            // A damage look made on the old material shows again on the new one.
            if (r.GetComponent<DamageMaterial>() is { } damage) damage.lastDamage = -1f;
        }
    }

    void ReleaseOwn()
    {
        if (own == null) return;
        AirplaneMaterialManager.Release(own);
        own = null;
    }
}
