using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A horizontal slider bound to one saved value in 0..1: a knob on a track (see <see cref="SliderTrack"/>),
/// or a canvas slider of the same object when there is no knob. The dispatcher moves it while it is held.
/// </summary>
public sealed class MUI_Slider : Component, IHorizontalSlider
{
    static readonly Logger log = Log.For("UI");

    public Transform? square;
    public eSlider val;
    public float margin = 0.2f;
    public Slider? slider;

    protected override void OnEnable()
    {
        if (slider)
        {
            slider = GetComponent<Slider>();
            if (slider) slider!.value = GetVal();
        }
        if (square != null)
        {
            square.SetParent(Transform, false);
            UpdateSquarePos();
        }
    }

    public float GetVal() => MUI_data.GetFloat(val);

    public void SetVal(float v)
    {
        if (square == null) return;
        MUI_data.SetFloat(val, Math.Clamp(v, 0f, 1f));
        UpdateSquarePos();
    }

    public void UpdateSquarePos()
    {
        if (square != null) square.LocalPosition = new(SliderTrack.Position(GetVal(), margin), 0f, SliderTrack.KnobDepth);
    }

    void Down() => Follow();

    void Click() => Follow();

    void MoveSlider()
    {
        log.Debug("hello");
        Follow();
    }

    void Follow()
    {
        if (square == null)
        {
            if (slider) MUI_data.SetFloat(val, slider!.value);
            return;
        }
        square.Position = MUI_Input.hitPointMUI;
        float x = SliderTrack.ClampPosition(square.LocalPosition.X, margin);
        MUI_data.SetFloat(val, Math.Clamp(SliderTrack.Value(x, margin), 0f, 1f));
        UpdateSquarePos();
    }
}

/// <summary>
/// A vertical slider: on a saved value, or on its own custom value once <see cref="SetCustomVal"/> is called;
/// it can report every change to a callback and to a named receiver.
/// </summary>
public sealed class MUI_SliderVertical : Component
{
    public Transform? square;
    public eSlider val;
    public float margin = 0.2f;
    public GameObject? objectToCall;
    public string functionToCall = "";
    /// <summary>Follow changes of the stored value made elsewhere.</summary>
    public bool update;
    public bool isCustom;
    public float customVal;
    public Action<MUI_SliderVertical, float, float>? valChangedCallback;
    public float newVal;

    float Current => isCustom ? customVal : MUI_data.GetFloat(val);

    protected override void OnEnable()
    {
        if (square == null) return;
        square.SetParent(Transform, false);
        UpdateSquarePos();
    }

    protected override void Update()
    {
        if (update && MUI_data.GetFloat(val) != newVal) Follow();
    }

    public void SetCustomVal(float v)
    {
        isCustom = true;
        customVal = v;
        UpdateSquarePos();
    }

    public float GetCustomVal() => customVal;

    public void SetValChangedCallback(Action<MUI_SliderVertical, float, float>? callback) => valChangedCallback = callback;

    public void UpdateSquarePos()
    {
        if (square == null) return;
        var p = square.LocalPosition;
        square.LocalPosition = p with { Y = SliderTrack.Position(Current, margin) };
    }

    void Down() => Follow();

    void Click() => Follow();

    void MoveSlider() => Follow();

    void Follow()
    {
        if (square == null) return;
        float old = Current;
        var world = square.Position;
        square.Position = world with { Y = MUI_Input.hitPointMUI.Y };
        float y = SliderTrack.ClampPosition(square.LocalPosition.Y, margin);
        newVal = SliderTrack.Value(y, margin);
        if (isCustom) customVal = newVal;
        else MUI_data.SetFloat(val, newVal);
        UpdateSquarePos();
        valChangedCallback?.Invoke(this, old, newVal);
        if (objectToCall) objectToCall!.SendCall(functionToCall, newVal);
    }
}
