using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A second arrangement of a window's pieces for screens narrower than <see cref="narrowBelowAspect"/>: each piece
/// it knows has its authored place and size and a narrow one, taken whenever the screen's shape crosses the line.
/// The window's <see cref="MUI_setup_FitScreen"/> then fits the arrangement in use, and its object hears "LayoutChanged".
/// </summary>
public sealed class NarrowPlaces : Component
{
    /// <summary>Width over height below which the narrow places hold; a 16:10 screen still takes the authored ones.</summary>
    public float narrowBelowAspect = 1.5f;
    readonly List<Place> places = new();
    bool? narrow;

    sealed record Place(Transform Piece, Vector3 WideAt, Vector3 NarrowAt, Vector3 WideScale, Vector3 NarrowScale);

    public bool IsNarrow => narrow ?? false;

    /// <summary>The piece moves to <paramref name="at"/> and grows by <paramref name="scale"/> on a narrow screen.</summary>
    public void Add(GameObject? piece, Vector3 at, float scale = 1f) => Add(piece, at, new Vector3(scale, scale, 1f));

    public void Add(GameObject? piece, Vector3 at, Vector3 scale)
    {
        if (piece == null) return;
        var t = piece.Transform;
        places.Add(new Place(t, t.LocalPosition, at, t.LocalScale, t.LocalScale * scale));
    }

    /// <summary>The pieces move together by <paramref name="offset"/> on a narrow screen.</summary>
    public void Shift(Vector3 offset, params GameObject?[] pieces)
    {
        foreach (var p in pieces)
            if (p != null) Add(p, p.Transform.LocalPosition + offset);
    }

    protected override void OnEnable() => Arrange();

    protected override void Update() => Arrange();

    void Arrange()
    {
        bool now = MUI_Screen.width < narrowBelowAspect * MUI_Screen.height;
        if (now == narrow) return;
        narrow = now;
        foreach (var p in places)
        {
            p.Piece.LocalPosition = now ? p.NarrowAt : p.WideAt;
            p.Piece.LocalScale = now ? p.NarrowScale : p.WideScale;
        }
        GameObject.SendMessage("LayoutChanged");
        GetComponent<MUI_setup_FitScreen>()?.Fit();
    }
}
