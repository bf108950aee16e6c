using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Wiggles an icon now and then: rests <see cref="stopTime"/> s, swings ±<see cref="shakeAngle"/>° for
/// <see cref="shakeTime"/> s, and rests again. The swing's phase carries on from one burst to the next.
/// </summary>
public sealed class ShakeIcon : Component
{
    public float shakeTime = 2f;
    public float stopTime = 3f;
    public float shakeSpeed = 30f;
    public float shakeAngle = 6f;
    public float shakingTime;
    public float stopedTime;
    public float rotate;

    protected override void Awake() => stopedTime = stopTime;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (stopedTime > 0f)
        {
            stopedTime -= dt;
            if (stopedTime <= 0f)
            {
                shakingTime = shakeTime;
                stopedTime = 0f;
            }
        }
        if (shakingTime <= 0f) return;
        shakingTime -= dt;
        float a = MathF.Sin(rotate * shakeSpeed);
        rotate += dt;
        float angle;
        if (shakingTime <= 0f)
        {
            shakingTime = 0f;
            stopedTime = stopTime;
            angle = 0f;
        }
        else angle = shakeAngle * a;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = angle };
    }
}

/// <summary>Removes its object as soon as it comes into being.</summary>
public sealed class MapIcon : Component
{
    protected override void Awake() => GameObject.Destroy(GameObject);
}

/// <summary>Logs each time its object is enabled or disabled.</summary>
public sealed class OnEnableDisableHandler : Component
{
    static readonly Logger log = Log.For("UI");

    protected override void OnEnable() => log.Info($"{Name} enabled");

    protected override void OnDisable() => log.Info($"{Name} disabled");
}

/// <summary>An authoring marker; does nothing in the game.</summary>
public sealed class EditorWindowSimple : Component
{
}
