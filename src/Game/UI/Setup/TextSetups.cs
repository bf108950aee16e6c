using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Shrinks its 3D text uniformly until it fits a box (<see cref="W"/> × <see cref="H"/> in the parent's units); never enlarges.</summary>
public sealed class MUI_setup_TextArea : Component, INotOnShadow
{
    public float W = 0.9f;
    public float H = 1f;
    public Vector3 scaleOrg;
    public int delay = 2;

    Renderer? r;

    protected override void Awake() => Take();

    void Take()
    {
        r = GetComponent<Renderer>();
        scaleOrg = Transform.LocalScale;
    }

    protected override void Start() => delay = 2;

    void TextChanged() => delay = 2;

    protected override void Update()
    {
        if (delay < 0) return;
        if (delay != 0)
        {
            delay--;
            return;
        }
        Calculate();
        delay = -1;
    }

    /// <summary>The products of the parents' local x and y scales.</summary>
    public Vector2 Scale()
    {
        var s = Vector2.One;
        for (var p = Transform.Parent; p != null; p = p.Parent) s *= new Vector2(p.LocalScale.X, p.LocalScale.Y);
        return s;
    }

    [MessageReceiver]
    public void Calculate()
    {
        if (!r) Take();
        Transform.LocalScale = scaleOrg;
        if (!r) return;
        var (sx, sy) = (Scale().X, Scale().Y);
        var size = r!.bounds.Size;
        float c = size.X > W * sx ? W * sx / size.X : 1f;
        if (size.Y > H * sy) c = MathF.Min(c, H * sy / size.Y);
        Transform.LocalScale = c * scaleOrg;
    }
}

/// <summary>Gives a 3D text equal world scale along x and y under unevenly scaled parents.</summary>
public sealed class MUI_setup_TextScale : Component, INotOnShadow
{
    protected override void Start() => Calculate();

    [MessageReceiver]
    public void Calculate()
    {
        float y = Transform.LocalScale.Y, px = 1f, py = 1f;
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            px *= p.LocalScale.X;
            py *= p.LocalScale.Y;
        }
        Transform.LocalScale = new Vector3(px != 0f ? y * py / px : y, y, 1f);
    }

    /// <summary>An authoring aid: the standard character size and font size, then the even scale.</summary>
    public void CalculateAuto()
    {
        if (GetComponent<TextMesh>() is { } text)
        {
            text.characterSize = 1f;
            text.fontSize = 30;
        }
        Transform.LocalScale = new Vector3(Transform.LocalScale.Y, 0.2f, 1f);
        Calculate();
    }
}

/// <summary>Copies its 3D text's colour into its material's "_Color".</summary>
public sealed class MUI_setup_FontColor : Component
{
    protected override void Start()
    {
        if (GetComponent<TextMesh>() is { } text && GetComponent<Renderer>() is { } r) r.material.color = text.color;
    }
}
