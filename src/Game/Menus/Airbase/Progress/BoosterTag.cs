using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A booster's tag on the airbase screen: icon and time left while the kind is active, hidden otherwise.</summary>
public sealed class BoosterTag : Component
{
    public eBooster booster;
    public Renderer? icon;
    public TextMesh? tm;
    public bool visible;

    protected override void Start()
    {
        if (icon != null) icon.sharedMaterial = Premium.GetBoosterMaterial(booster);
        Show(false);
    }

    protected override void OnEnable()
    {
        if (visible) WriteTime();
    }

    // The time is written when the tag appears and when it is enabled again, not every frame.
    protected override void Update()
    {
        bool active = Premium.HasBooster(booster);
        if (active && !visible)
        {
            Show(true);
            WriteTime();
        }
        else if (!active && visible) Show(false);
    }

    void Show(bool on)
    {
        visible = on;
        if (icon != null) icon.Enabled = on;
        if (tm != null) tm.GameObject.SetActive(on);
        if (GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    void WriteTime()
    {
        if (tm == null) return;
        tm.text = Premium.GetBoosterTimeText(booster, false);
        tm.SendMessage("TextChanged");
    }

    // Before the scene's action opens the booster window.
    void Click() => Tokens.booster = booster;
}
