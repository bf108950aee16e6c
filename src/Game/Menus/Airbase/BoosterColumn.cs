using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// Lays the shown booster tags out at the left edge: packed from below the canvas menu's home panel down to above
/// the free reward button, and on in a further column to the right once one is full. Spread sideways with the
/// screen's aspect as the other edge pieces are.
/// </summary>
public sealed class BoosterColumn : Component
{
    /// <summary>The first column's place on a 4:3 screen, the tags' spacing and their half height, in the column's units.</summary>
    public const float Left = -5.8f, AuthoredTop = 3.1f, Step = 0.9f, ColumnStep = 1.6f, HalfTag = 0.4f, Gap = 0.1f;

    public readonly List<BoosterTag> tags = new();
    /// <summary>The button the tags stay above.</summary>
    public Renderer? floor;
    HomePanelScript? home;
    bool lookedForHome;

    protected override void LateUpdate()
    {
        float top = Top(), bottom = Bottom();
        int perColumn = Math.Max(1, 1 + (int)MathF.Floor((top - bottom) / Step));
        int shown = 0;
        foreach (var tag in tags)
        {
            if (!tag.visible) continue;
            int column = shown / perColumn, row = shown % perColumn;
            tag.Transform.LocalPosition = new Vector3((Left + column * ColumnStep) * MUI_setup_Anchor.Factor, top - row * Step, 0f);
            shown++;
        }
    }

    // The highest tag centre: below the home panel where it rests once slid in.
    float Top()
    {
        if (!lookedForHome)
        {
            home = GameObject.FindObjectOfType<HomePanelScript>();
            lookedForHome = true;
        }
        if (MUI_Input.pCamera is not { } cam || home is not { homePnlMyTransform: { } panel, homePnlTargetTransform: { } target }) return AuthoredTop;
        float bottom = target.ScreenRect.Y - panel.ScreenRect.W;
        float y = Transform.InverseTransformPoint(cam.ScreenToWorldPoint(new Vector3(0f, bottom, 0f))).Y;
        return MathF.Min(AuthoredTop, y - Gap - HalfTag);
    }

    // The lowest tag centre: above the floor button's top.
    float Bottom()
    {
        if (floor == null) return AuthoredTop - 6f * Step;
        float top = floor.bounds.Max.Y;
        return Transform.InverseTransformPoint(new Vector3(0f, top, 0f)).Y + Gap + HalfTag;
    }
}
