using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The touch stick of the flight display: a finger that touches down away from the screen's bottom fifth and
/// side strips places the stick's base under it, and dragging gives a deflection of at most 1, full at a tenth
/// of the screen height × <see cref="scale"/>. The finger holds the stick until it is lifted. Its parent frame
/// is 10 units high. It answers the flight's on-screen stick and passes the other overlays on.
/// </summary>
public sealed partial class VirtualJoystick : Component
{
    /// <summary>The stick's root, placed under the finger; the base ring and the knob are its children.</summary>
    public Transform? pivot, bkg, stick;
    /// <summary>The finger that holds the stick, -1 when free.</summary>
    public int fingerID = -1;
    /// <summary>1 + the stick size setting, recomputed every frame.</summary>
    public float scale = 1f;
    public Vector2 startPos = new(-1f, 0f);

    /// <summary>The deflection (x, y in the unit circle; z 0.1 while held), zero when untouched.</summary>
    public static Vector3 axis { get => State.axis; set => State.axis = value; }

    protected override void Update()
    {
        Reset();
        if (Input.touchCount == 0)
        {
            Hide();
            return;
        }
        if (fingerID >= 0)
        {
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.FingerId != fingerID || t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                axis = Delta(t.Position);
                if (stick != null) stick.LocalPosition = scale * axis;
                if (bkg != null) bkg.LocalScale = Vector3.One * (2f * scale);
                return;
            }
            Hide();
            return;
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase != TouchPhase.Began || !IsGoodPosition(t.Position)) continue;
            fingerID = t.FingerId;
            startPos = t.Position;
            if (pivot != null) pivot.LocalPosition = Screen2MUI(t.Position);
            Show();
            return;
        }
        Hide();
    }

    void Reset()
    {
        axis = Vector3.Zero;
        scale = 1f + MUI_data.GetFloat(eSlider.virtualJoystickSize);
    }

    public void Show()
    {
        if (pivot != null && !pivot.GameObject.ActiveSelf) pivot.GameObject.SetActive(true);
    }

    public void Hide()
    {
        fingerID = -1;
        if (pivot != null && pivot.GameObject.ActiveSelf) pivot.GameObject.SetActive(false);
    }

    /// <summary>Outside the bottom fifth of the screen and the strips of that width at the sides.</summary>
    public static bool IsGoodPosition(Vector2 p)
    {
        int a = MUI_Screen.height / 5;
        return p.Y >= a && p.X >= a && p.X <= MUI_Screen.width - a;
    }

    /// <summary>A screen point in the stick's frame: 10 units high, centred, at depth 5.</summary>
    public static Vector3 Screen2MUI(Vector2 p)
    {
        float w = MUI_Screen.width, h = MUI_Screen.height, aspect = w / h;
        return new Vector3(p.X * 10f * aspect / w - aspect * 5f, p.Y * 10f / h - 5f, 5f);
    }

    /// <summary>The drag from the touch-down point, a tenth of the screen height × scale for full deflection.</summary>
    public Vector3 Delta(Vector2 p)
    {
        var v = (p - startPos) * 10f / MUI_Screen.height / scale;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        return new Vector3(v.X, v.Y, 0.1f);
    }
}
