/*
 * Evaluate tests the current language, and Refresh acts on the answer by destroying the object or
 * switching its parts through SwitchedParts, whose two lists carry what was hidden over to the
 * next Refresh.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Shows its object only for some languages (or, reversed, for all others); checked when enabled and once a frame later.</summary>
public sealed class ShowLanguageCondition : Component
{
    public List<string> showForLanguage = new();
    public bool reverseShowCondition;
    public bool destroyIfNotShow;
    public bool currEnabled = true;
    public readonly List<Collider> disabledColliders = new();
    public readonly List<Renderer> disabledRenderers = new();
    /// <summary>
    /// Set to 1 on enabling, so the next Update counts it to 0 and refreshes once more.
    /// </summary>
    public int delayedUpdate;

    protected override void Awake()
    {
        if (destroyIfNotShow && !Evaluate()) GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        Refresh();
        delayedUpdate = 1;
    }

    protected override void Update()
    {
        if (delayedUpdate <= 0) return;
        delayedUpdate--;
        if (delayedUpdate == 0) Refresh();
    }

    void Refresh()
    {
        bool show = Evaluate();
        if (!show && destroyIfNotShow)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Must precede Hide, which clears the lists and records only enabled parts; otherwise a
        // second hide would forget the parts already off.
        SwitchedParts.Show(disabledColliders, disabledRenderers, null);
        currEnabled = show;
        if (!show) SwitchedParts.Hide(GameObject, disabledColliders, disabledRenderers, null, true);
    }

    bool Evaluate()
    {
        var code = Trl.GetCurrentLanguageCode();
        // With reversal a listed language gives true != true, so hidden; an empty list shows only
        // when reversed.
        return showForLanguage.Any(l => string.Equals(l, code, StringComparison.OrdinalIgnoreCase)) != reverseShowCondition;
    }
}
