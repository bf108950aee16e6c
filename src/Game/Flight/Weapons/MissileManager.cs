using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The projectile pool of a scene, on an object named "Missile Manager": one table of 128 slots shared by all
/// kinds, filled from slot 0 on as kinds are first asked for. A hidden projectile is free and goes to the next
/// shot of its kind. When the table is full and a kind has no free projectile, a hidden one of the kind with
/// the most free projectiles is taken over, so every kind can still fire. Split by concern: the slot search
/// in its own file.
/// </summary>
public sealed partial class MissileManager : Component
{
    public const string ObjectName = "Missile Manager";
    /// <summary>Kind k is built from this path + (k + 1).</summary>
    public const string TemplatePrefix = "MISSILES/Missile_";

    /// <summary>The template a projectile kind is built from.</summary>
    public static string TemplateId(eMissile kind) => TemplatePrefix + ((int)kind + 1);

    /// <summary>The kind a template id builds, or none for another template.</summary>
    public static eMissile? KindOf(string templateId) =>
        templateId.StartsWith(TemplatePrefix, StringComparison.Ordinal)
        && int.TryParse(templateId.AsSpan(TemplatePrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
        && n >= 1 && n <= (int)eMissile.num ? (eMissile)(n - 1) : null;
    /// <summary>Slots of the table.</summary>
    public const int arraySize = 128;

    static readonly Logger log = Log.For("Flight");

    /// <summary>The pool of this scene; none after a scene change destroyed it.</summary>
    public static MissileManager? instance { get => State.instance; set => State.instance = value; }

    /// <summary>Filled slots; slots from here on are empty.</summary>
    public int missilesNum;
    /// <summary>The slots, shared by all kinds.</summary>
    public Missile?[]? data;
    /// <summary>The inactive prototypes by kind, built once from the templates.</summary>
    public Missile?[]? templates;
    /// <summary>Hidden projectiles given over to another kind because the table was full.</summary>
    public int takenOver;

    /// <summary>Creates the pool object when there is none.</summary>
    public static void Init()
    {
        if (instance) return;
        instance = new GameObject(ObjectName).AddComponent<MissileManager>();
    }

    /// <summary>A free projectile of that kind handed to a unit (which may be none), or none.</summary>
    public static Missile? Get(eMissile kind, Hull? unit)
    {
        if (kind < 0 || kind >= eMissile.num)
        {
            log.Error("Missile not found: " + (int)kind);
            return null;
        }
        Init();
        return instance!.Take(kind, unit);
    }

    /// <summary>The visual part of a pooled projectile of that kind, for the bays to copy; none without one.</summary>
    public static GameObject? GetDummy(eMissile kind) => Get(kind, null)?.dummy;

    /// <summary>The authored speed of a kind, for the aim lead.</summary>
    public static float GetSpeed(eMissile kind) => TemplateOf(kind)?.speed ?? 0f;

    /// <summary>The inactive prototype of a kind, loading the templates when needed; none for a missing template.</summary>
    internal static Missile? TemplateOf(eMissile kind)
    {
        Init();
        return instance!.Template(kind);
    }

    Missile? Template(eMissile kind)
    {
        if (templates == null) LoadTemplates();
        return kind >= 0 && kind < eMissile.num ? templates![(int)kind] : null;
    }

    void LoadTemplates()
    {
        templates = new Missile?[(int)eMissile.num];
        for (var kind = (eMissile)0; kind < eMissile.num; kind++)
        {
            var go = Templates.Instantiate(TemplateId(kind), Vector3.Zero, Quaternion.Identity, Transform);
            if (go == null) continue;
            var missile = go.GetComponent<Missile>();
            if (missile == null)
            {
                log.Error($"The template \"{TemplateId(kind)}\" has no Missile.");
                GameObject.Destroy(go);
                continue;
            }
            missile.type = kind;
            missile.authoredDamage = missile.damage;
            go.SetActive(false);
            // Built on the prototype, every pooled copy and hanging bomb copies the meshes instead of building
            // its own when it first flies.
            foreach (var model in go.GetComponentsInChildren<WeaponModel>(true)) model.Build();
            templates[(int)kind] = missile;
        }
        PrepareAll();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

}
