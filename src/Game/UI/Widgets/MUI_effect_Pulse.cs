using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Makes its object pulse in size along an authored curve, and blink. Runs on unscaled time: while the game
/// is paused a pulse stands still unless <see cref="pulseWhenPaused"/>, and blinking holds its current state.
/// </summary>
public sealed class MUI_effect_Pulse : Component
{
    /// <summary>The period of one pulse, in seconds.</summary>
    public float time = 3f;
    /// <summary>The scale factor over one period, from time fraction 0 to 1.</summary>
    public AnimationCurve scale = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 1f));
    public bool startPulsing = true;
    public bool pulseWhenPaused;
    /// <summary>Seconds between two blink toggles.</summary>
    public float blinkFrequency = 0.5f;

    public float currentTime;
    public bool pulse;
    public System.Numerics.Vector3 localScale;
    public bool initialized;
    public bool blink;
    /// <summary>Seconds of blinking left; 0 blinks until stopped.</summary>
    public float blinkTime;
    public float blinkCurrTime;
    Renderer? r;

    protected override void Awake() => r = GetComponent<Renderer>();

    protected override void Start()
    {
        localScale = Transform.LocalScale;
        initialized = true;
        pulse = startPulsing;
    }

    protected override void Update()
    {
        float scaleNow = GameObject.Engine.Time.TimeScale;
        if (pulse)
        {
            Transform.LocalScale = localScale * scale.Evaluate(time > 0f ? currentTime / time : 0f);
            if (scaleNow > 0f || pulseWhenPaused) currentTime += GameObject.Engine.Time.UnscaledDeltaTime;
            if (currentTime > time) currentTime -= time;
        }
        if (blink) Blink(scaleNow);
    }

    void Blink(float scaleNow)
    {
        if (scaleNow > 0f) blinkCurrTime += GameObject.Engine.Time.DeltaTime / scaleNow;
        if (blinkCurrTime >= blinkFrequency)
        {
            blinkCurrTime -= blinkFrequency;
            if (r) r!.Enabled = !r.Enabled;
        }
        if (blinkTime <= 0f) return;
        blinkTime -= GameObject.Engine.Time.DeltaTime;
        if (blinkTime <= 0f) StopBlink();
    }

    [MessageReceiver] public void StartPulse() => pulse = true;

    [MessageReceiver]
    public void StopPulse()
    {
        pulse = false;
        currentTime = 0f;
        if (initialized) Transform.LocalScale = localScale;
    }

    [MessageReceiver] public void StartBlink() => StartBlinkTime(0f);

    [MessageReceiver]
    public void StartBlinkTime(float seconds)
    {
        blink = true;
        blinkTime = seconds;
        blinkCurrTime = 0f;
    }

    [MessageReceiver]
    public void StopBlink()
    {
        blink = false;
        blinkTime = 0f;
        blinkCurrTime = 0f;
        if (r) r!.Enabled = true;
    }
}
