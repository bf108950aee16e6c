using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>
/// Makes painted plane materials: a render texture filled by blending the paint colours through two mask
/// textures and stamping the decals at their places of the texture layout. Preset paints are cached by paint
/// id for the whole run; a plane's own paint record gets a fresh material each time. One manager lives across
/// scene loads; a second copy destroys itself.
/// </summary>
public sealed partial class AirplaneMaterialManager : Component
{
    public const int PaintIds = 512, MaskIds = 32, DecalIds = 128, FallbackPaint = 100;
    public const string TemplateId = "_PARAMETERS/AirplaneMaterialManager";
    static readonly Logger log = Log.For("Paint");

    /// <summary>Copied for every generated paint; its "_ColorTex" takes the paint texture.</summary>
    public Material? baseMaterial;
    /// <summary>Writes the paint: "_LowerMask" is mask A, "_Colors" the colour list, the blit source mask B.</summary>
    public Material? masksMaterial;
    /// <summary>Draws one decal texture.</summary>
    public Material? decalMaterial;

    Material? ownMasks;
    /// <summary>This manager's copy of <see cref="masksMaterial"/>: every paint sets its masks and colours on it,
    /// and a loaded material is shared with other engines.</summary>
    internal Material? Masks => ownMasks ??= masksMaterial != null ? new Material(masksMaterial) : null;

    public readonly Material?[] cacheMaterials = new Material?[PaintIds];
    readonly TextureSlots maskA = new("PLANE_TEXTURES/PlaneMapA_", MaskIds);
    readonly TextureSlots maskB = new("PLANE_TEXTURES/PlaneMapB_", MaskIds);
    readonly TextureSlots maskD = new("PLANE_TEXTURES/PlaneDecal_", DecalIds);

    public static AirplaneMaterialManager? instance { get => State.instance; private set => State.instance = value; }

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The kept manager, made from its template when no scene has one yet.</summary>
    public static AirplaneMaterialManager? Ensure()
    {
        if (instance) return instance;
        var go = Templates.Exists(TemplateId) ? Templates.Instantiate(TemplateId, default, System.Numerics.Quaternion.Identity) : null;
        // Objects made while a scene is built come into being after it, so the new one is the instance at once.
        var made = go?.GetComponent<AirplaneMaterialManager>();
        if (made) instance = made;
        return made;
    }

    /// <summary>The material of a preset paint id, cached; none for an id below 0 or without a manager.</summary>
    public static Material? Generate(int id)
    {
        if (!instance)
        {
            log.Error("No instance of AirplaneMaterialManager");
            return null;
        }
        return instance!.GenerateInt(id);
    }

    /// <summary>A fresh material of a paint record (not cached: the caller releases it).</summary>
    public static Material? GenerateS(PlaneColorSetup? record)
    {
        if (!instance)
        {
            log.Error("No instance of AirplaneMaterialManager");
            return null;
        }
        return instance!.GenerateIntS(record, -1);
    }

    public Material? GenerateInt(int id)
    {
        if (id < 0) return null;
        if (id >= PaintIds) id = FallbackPaint;
        return cacheMaterials[id] ?? GenerateIntS(GetSetupByID(id), id);
    }

    /// <summary>The preset record of a paint id; preset 100 when that preset does not exist; none when neither does.</summary>
    public static PlaneColorSetup? GetSetupByID(int id) => Preset(id) ?? Preset(FallbackPaint);

    static PlaneColorSetup? Preset(int id) =>
        TemplateShelf.Get("COLOR_PLANE/PColor_" + id)?.GetComponent<PlaneColorSetupGO>()?.cSetup;

    /// <summary>Releases a material this manager made for a paint record, with its paint texture.</summary>
    public static void Release(Material? own)
    {
        if (own?.GetTexture(PaintTexture.ColorTex) is RenderTexture rt) rt.Release();
    }

    public Material? GenerateIntS(PlaneColorSetup? record, int id)
    {
        if (record == null || baseMaterial == null || masksMaterial == null || decalMaterial == null) return null;
        var material = new Material(baseMaterial) { name = baseMaterial.name + "_" + id };
        var texture = PaintTexture.Fill(record, ColorsList.res, this);
        material.SetTexture(PaintTexture.ColorTex, texture);
        if (id >= 0) cacheMaterials[id] = material;
        return material;
    }

    internal Texture2D? MaskA(int id) => maskA.Get(id);
    internal Texture2D? MaskB(int id) => id > 0 ? maskB.Get(id) : null;

    /// <summary>The decal of an id; decal 0 stands in for a missing one and for ids outside the table.</summary>
    internal Texture2D? Decal(int id)
    {
        if (id >= DecalIds) id = 0;
        return maskD.Get(id) ?? maskD.Substitute(id, maskD.Get(0));
    }
}
