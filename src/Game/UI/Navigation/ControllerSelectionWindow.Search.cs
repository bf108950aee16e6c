using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class ControllerSelectionWindow
{
    /// <summary>Active, shown, enabled, and one of the kinds of control the pad can work.</summary>
    public static bool IsSelectableObject(GameObject go)
    {
        if (!go.ActiveSelf) return false;
        if (go.GetComponent<Renderer>() is { Enabled: false }) return false;
        if (go.GetComponent<Collider>() is { Enabled: false }) return false;
        var sel = go.GetComponent<ControllerSelectable>();
        if (sel != null && (sel.disableSelection || sel.IsDisabledIfColliderVisible())) return false;
        if (go.GetComponent<MUI_click_Effect>() is { } effect && !effect.IsEnabled()) return false;
        return sel != null || go.GetComponent<MUI_click_Effect>() != null || go.GetComponent<MUI_Checkbox>() != null
            || go.GetComponent<MUI_InputText>() != null || go.GetComponent<MUI_Slider>() != null
            || go.GetComponent<MUI_SliderVertical>() != null || go.GetComponent<MUI_click_OpenUrl>() != null;
    }

    /// <summary>The window's selectable controls, depth first in child order, skipping hidden branches.</summary>
    public List<GameObject> GetSelectableControls()
    {
        var list = new List<GameObject>();
        Walk(GameObject, list);
        return list;
    }

    static void Walk(GameObject node, List<GameObject> list)
    {
        if (!node.ActiveSelf) return;
        if (IsSelectableObject(node)) list.Add(node);
        foreach (var child in node.Transform.Children) Walk(child.GameObject, list);
    }

    /// <summary>The world box of a control's renderers (not those of controls inside it), texts grown a little, centred at z 0.</summary>
    public static Bounds GetBounds(GameObject go, bool forEnsureVisible)
    {
        var box = new Bounds(go.Transform.Position, go.Transform.Position);
        bool text = go.GetComponent<TextMesh>() != null;
        var grow = new Vector3(extendTextX * MUI_data.scale, extendTextY * MUI_data.scale, 0f);
        var sel = go.GetComponent<ControllerSelectable>();
        foreach (var r in go.GetComponentsInChildren<Renderer>())
        {
            if (sel != null && (sel.excludeSubobjectsFromBounds.Contains(r.GameObject) || IsIconPart(sel, r.GameObject))) continue;
            if (InNestedControl(go, r.GameObject)) continue;
            box = box.Encapsulate(Grown(r.bounds, text, grow));
        }
        if (forEnsureVisible && sel != null)
            foreach (var o in sel.includeObjectsInVisibilityBounds)
                if (o && o.GetComponent<Renderer>() is { } r) box = box.Encapsulate(Grown(r.bounds, text, grow));
        var c = box.Center;
        return new Bounds(box.Min - new Vector3(0f, 0f, c.Z), box.Max - new Vector3(0f, 0f, c.Z));
    }

    static Bounds Grown(Bounds b, bool text, Vector3 grow) => text ? new Bounds(b.Min - grow, b.Max + grow) : b;

    // A control laid inside another (a list under its window's button) is a box of its own, not part of the outer one.
    static bool InNestedControl(GameObject control, GameObject part)
    {
        for (var t = part.Transform; t != null && t != control.Transform; t = t.Parent)
            if (t.GameObject.GetComponent<ControllerSelectable>() != null || t.GameObject.GetComponent<MUI_click_Effect>() != null) return true;
        return false;
    }

    static bool IsIconPart(ControllerSelectable sel, GameObject go) =>
        sel.GetIconSubobject() is { } icon && (go == icon || go.Transform.IsChildOf(icon.Transform));

    /// <summary>The one-time pick, the default, or the topmost control (the leftmost of the top row).</summary>
    public GameObject? GetFirstSelectControl()
    {
        if (oneTimeFirstSelected && IsSelectableObject(oneTimeFirstSelected!))
        {
            var once = oneTimeFirstSelected;
            oneTimeFirstSelected = null;
            return once;
        }
        if (defaultFirstSelected && IsSelectableObject(defaultFirstSelected!)) return defaultFirstSelected;
        GameObject? top = null;
        foreach (var c in GetSelectableControls())
            if (top == null || ReadsBefore(c.Transform.Position, top.Transform.Position)) top = c;
        return top;
    }

    // Reading order: the higher first, and on one row the one further left (a row's way back stands at its right end).
    static bool ReadsBefore(Vector3 a, Vector3 b) => a.Y > b.Y + RowTolerance || (MathF.Abs(a.Y - b.Y) <= RowTolerance && a.X < b.X);

    const float RowTolerance = 0.01f;

    /// <summary>The control a move in the direction selects: small angle first, then nearness; none when none lies that way.</summary>
    public GameObject? GetNextControlFromDir(Vector2 selDir)
    {
        if (!selected) return null;
        if (selectDirOnlyRightAngles) selDir = MathF.Abs(selDir.X) > MathF.Abs(selDir.Y) ? new Vector2(selDir.X, 0f) : new Vector2(0f, selDir.Y);
        var s = GetBounds(selected!, false);
        var scroll = selected!.GetComponentInParent<MUI_Scroll>();
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in GetSelectableControls())
        {
            if (c == selected) continue;
            var k = GetBounds(c, false);
            var p1 = Closest(k, s.Center);
            float a1 = Angle(selDir, p1 - s.Center);
            var p2 = Closest(s, k.Center);
            float a2 = Angle(selDir, k.Center - p2);
            if (MathF.Min(a1, a2) > selectNextAngleMargin) continue;
            float score = a1 < a2 ? a1 + selectNextPriorDistanceMul * Distance(s, p1) : a2 + selectNextPriorDistanceMul * Distance(k, p2);
            if (scroll != null && c != scroll.GameObject && !c.Transform.IsChildOf(scroll.Transform)) score += 1_000_000f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Selects the control farthest from the selection in x and y, as a tab row wraps around.</summary>
    public void SelectFurthermostControl()
    {
        if (!selected) return;
        var from = GetBounds(selected!, false).Center;
        var far = GetSelectableControls()
            .OrderByDescending(c => { var d = GetBounds(c, false).Center - from; return d.X * d.X + d.Y * d.Y; })
            .FirstOrDefault();
        if (far != null && far != selected) SetSelection(far);
    }

    static Vector3 Closest(Bounds b, Vector3 p) => Vector3.Clamp(p, b.Min, b.Max);

    static float Distance(Bounds b, Vector3 p) => Vector3.Distance(Closest(b, p), p);

    static float Angle(Vector2 u, Vector3 w3)
    {
        var w = new Vector2(w3.X, w3.Y);
        if (u.Length() * w.Length() < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(u), Vector2.Normalize(w)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
