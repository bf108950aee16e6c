using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The pool of visual effects of a scene: up to <see cref="arraySize"/> effects per kind, made on demand from
/// the templates "FX/FX_" + kind and reused once hidden. Callers may move, turn or hide what they get, never destroy it.
/// </summary>
public sealed partial class FX_Manager : Component
{
    public const string ObjectName = "FX Manager";
    public const string TemplatePrefix = "FX/FX_";
    static readonly Logger log = Log.For("Flight");

    /// <summary>The pool of this scene; none after a scene change destroyed it.</summary>
    public static FX_Manager? instance { get => State.instance; set => State.instance = value; }

    /// <summary>Slots per kind.</summary>
    public int arraySize = 128;
    /// <summary>Kind k (1..42) owns slots arraySize × (k - 1) .. arraySize × k - 1.</summary>
    public FX_Effect?[]? data;
    /// <summary>Entry n is the template "FX/FX_" + n; entry 0 and numbers without a kind are empty.</summary>
    public Template?[]? templates;

    /// <summary>Creates the pool when there is none and loads the templates.</summary>
    public static void Init()
    {
        if (instance) return;
        instance = new GameObject(ObjectName).AddComponent<FX_Manager>();
        instance.LoadTemplates();
        instance.Prepare();
    }

    void LoadTemplates()
    {
        templates = new Template?[(int)eFX.num];
        for (int n = 1; n < templates.Length; n++)
        {
            string id = TemplatePrefix + n;
            templates[n] = Templates.Exists(id) ? Templates.Get(id) : null;
        }
    }

    /// <summary>An effect of a kind shown at a position, or none (kind 0, or all of the kind in use).</summary>
    public static FX_Effect? Get(eFX type, Vector3 position) => Get(type, position, Vector3.Zero);

    /// <summary>The same, drifting with a velocity that dies away.</summary>
    public static FX_Effect? Get(eFX type, Vector3 position, Vector3 velocity)
    {
        int k = (int)type;
        if (k <= 0) return null;
        if (k >= (int)eFX.num)
        {
            log.Error($"There is no effect kind {k}.");
            return null;
        }
        Init();
        var effect = instance!.Take(k);
        effect?.Show(position, velocity);
        return effect;
    }

    FX_Effect? Take(int kind)
    {
        data ??= new FX_Effect?[arraySize * ((int)eFX.num - 1)];
        if (templates == null) LoadTemplates();
        int first = arraySize * (kind - 1);
        for (int i = 0; i < arraySize; i++)
        {
            var effect = data[first + i];
            if (effect == null) return data[first + i] = Create(kind);
            if (effect.Hidden()) return effect;
        }
        return null;
    }

    FX_Effect? Create(int kind)
    {
        var template = templates![kind];
        if (template == null)
        {
            log.Error($"The effect template \"{TemplatePrefix}{kind}\" is missing; no {(eFX)kind} is shown.");
            return null;
        }
        var go = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var effect = go.GetComponent<FX_Effect>();
        if (effect == null)
        {
            log.Error($"The effect template \"{TemplatePrefix}{kind}\" has no FX_Effect.");
            GameObject.Destroy(go);
        }
        return effect;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

}
