using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Shows, hides or deletes its object by a named condition that a component of <see cref="callbackObject"/>
/// answers (a method marked as a receiver, by convention "Condition_..."); no receiver means false. Hiding
/// switches off the renderers and colliders, not the object, so it keeps running; a nested script keeps
/// its own parts. Checked every 0.2 s of game time after <see cref="checkDelaySec"/>.
/// </summary>
public sealed class ShowWhenScriptCondition : Component
{
    const float CheckEvery = 0.2f;

    public GameObject? callbackObject;
    public string callbackFunction = "";
    public string callbackParam = "";
    public bool destroyIfNotShow;
    public float checkDelaySec;
    public float lastCheckTime;
    public bool currEnabled = true;
    public readonly List<Collider> disabledColliders = new();
    public readonly List<Renderer> disabledRenderers = new();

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
        SwitchedParts.Show(disabledColliders, disabledRenderers, HiddenByAnchor);
        Apply(show);
    }

    protected override void Start()
    {
        lastCheckTime = Time.time + checkDelaySec;
        // Parts below that came into being after this script (in the same activation) are hidden with the rest.
        if (currEnabled) return;
        SwitchedParts.Show(disabledColliders, disabledRenderers, null);
        Apply(false);
    }

    protected override void Update()
    {
        if (Time.time - lastCheckTime > CheckEvery) UpdateShowCondition();
    }

    /// <summary>Evaluates at once, as the periodic check does.</summary>
    [MessageReceiver]
    public void UpdateShowCondition()
    {
        lastCheckTime = Time.time;
        bool show = Evaluate();
        if (!show && destroyIfNotShow) GameObject.Destroy(GameObject);
        else if (show != currEnabled) Apply(show);
    }

    bool Evaluate()
    {
        if (!callbackObject || callbackFunction.Length == 0) return false;
        var result = new ShowWhenScriptConditionResult { param = callbackParam };
        callbackObject!.TrySendCall(callbackFunction, result);
        return result.ret;
    }

    void Apply(bool show)
    {
        currEnabled = show;
        if (show) SwitchedParts.Show(disabledColliders, disabledRenderers, HiddenByAnchor);
        else SwitchedParts.Hide(GameObject, disabledColliders, disabledRenderers, NestedScript, false);
    }

    bool NestedScript(GameObject go) => go != GameObject && SwitchedParts.Below<ShowWhenScriptCondition>(go, GameObject);

    static bool HiddenByAnchor(Renderer r) => r.GameObject.GetComponent<MUI_setup_Anchor>() is { hideOnStart: true };
}
