using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Shows its object while a named condition holds: the method <see cref="callbackFunction"/> on the components
/// of <see cref="callbackObject"/> answers a <see cref="ShowWhenScriptConditionResult"/>. Hiding switches the
/// object's renderers and colliders off (or deletes it), so it is neither drawn nor touchable; nested
/// conditions keep their own parts. Checked when enabled and every 0.2 s of game time.
/// </summary>
public sealed class ShowWhenScriptCondition : Component
{
    public const float CheckSeconds = 0.2f;

    public GameObject? callbackObject;
    public string callbackFunction = "";
    public string callbackParam = "";
    public bool destroyIfNotShow;
    public float checkDelaySec;
    public float lastCheckTime;
    public bool currEnabled = true;
    readonly List<Collider> disabledColliders = new();
    readonly List<Renderer> disabledRenderers = new();

    protected override void Awake()
    {
        if (destroyIfNotShow && !Evaluate()) GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        bool show = Evaluate();
        if (!show && destroyIfNotShow)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        SwitchRemembered(true);
        Apply(show);
    }

    protected override void Start() => lastCheckTime = Time.time + checkDelaySec;

    protected override void Update()
    {
        if (Time.time - lastCheckTime <= CheckSeconds) return;
        UpdateShowCondition();
    }

    /// <summary>Evaluates now, as the periodic check does.</summary>
    public void UpdateShowCondition()
    {
        lastCheckTime = Time.time;
        bool show = Evaluate();
        if (!show && destroyIfNotShow) GameObject.Destroy(GameObject);
        else if (show != currEnabled) Apply(show);
    }

    bool Evaluate()
    {
        if (!callbackObject) return false;
        var result = new ShowWhenScriptConditionResult { param = callbackParam };
        callbackObject!.SendMessage(callbackFunction, result);
        return result.ret;
    }

    void Apply(bool show)
    {
        currEnabled = show;
        if (show)
        {
            SwitchRemembered(true);
            return;
        }
        disabledColliders.Clear();
        disabledRenderers.Clear();
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(true))
            if (c.Enabled && Owns(c)) { c.Enabled = false; disabledColliders.Add(c); }
        foreach (var r in GameObject.GetComponentsInChildren<Renderer>(true))
            if (r.Enabled && Owns(r)) { r.Enabled = false; disabledRenderers.Add(r); }
    }

    void SwitchRemembered(bool on)
    {
        foreach (var c in disabledColliders)
            if (c) c.Enabled = on;
        foreach (var r in disabledRenderers)
            if (r) r.Enabled = on;
        disabledColliders.Clear();
        disabledRenderers.Clear();
    }

    // A part below a nested condition belongs to that condition.
    bool Owns(Component part)
    {
        for (var t = part.Transform; t != null && t != Transform; t = t.Parent)
            if (t.GameObject.GetComponent<ShowWhenScriptCondition>() != null) return false;
        return true;
    }
}
