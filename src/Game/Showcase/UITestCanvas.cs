/*
 * Builds the canvas panel transparent and beyond the right edge, then brings it in once the
 * component starts. Build lays out the rectangles through Rect, ties the button to the readout's
 * count and the slider to the battle volume, and leaves on one component the references that Start
 * needs. Start takes the slider's value from the settings and hands the panel to the game
 * manager's animations.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The showcase's canvas panel (image, text, button, slider on the battle volume) that slides and fades in by
/// the run state's animations, over a 3D button that a click on the canvas button must not reach.
/// </summary>
public sealed class UITestCanvas : Component
{
    public RectTransform? panel, target;
    public CanvasGroup? group;
    public Engine.Slider? slider;

    public static void Build(Camera cam, UITestReadout readout, MUI_click_Effect under)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Anchor and pivot sit at the canvas's lower right corner, so x = 360 with a width of 330
        // leaves even the panel's left edge 30 units outside.
        var panel = Rect("Panel", canvas.Transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(360f, 20f), new Vector2(330f, 190f));
        panel.GameObject.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.17f, 0.94f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var title = Rect("Title", panel.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(0f, 40f)).GameObject.AddComponent<Text>();
        title.text = "Canvas panel";
        title.fontSize = 24;
        title.color = new Color(1f, 0.86f, 0.5f);
        title.raycastTarget = false;

        var buttonRect = Rect("CanvasButton", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(220f, 52f));
        buttonRect.GameObject.AddComponent<Image>().color = new Color(0.86f, 0.62f, 0.32f);
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.onClick.AddListener(() => readout.canvasClicks++);
        // The label fills the button and takes no raycasts, so the button's own image is what the
        // pointer hits.
        var label = Rect("Label", buttonRect.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
        label.text = "Canvas button";
        label.fontSize = 22;
        label.raycastTarget = false;

        var track = Rect("CanvasSlider", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(260f, 14f));
        track.GameObject.AddComponent<Image>().color = new Color(0.35f, 0.38f, 0.45f);
        var slider = track.GameObject.AddComponent<Engine.Slider>();
        slider.fillRect = Rect("Fill", track.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        slider.fillRect.GameObject.AddComponent<Image>().color = new Color(0.42f, 0.6f, 0.82f);
        slider.handleRect = Rect("Handle", track.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 28f));
        slider.handleRect.GameObject.AddComponent<Image>().color = new Color(0.95f, 0.86f, 0.6f);
        // A change goes straight to the settings, which the readout polls in its Update, so the
        // number follows the drag.
        slider.onValueChanged += v => MUI_data.SetFloat(eSlider.volumeBattle, v);

        // Same anchors and pivot as the panel, so the offsets compare directly: from 360 to -30 is
        // 390 units to the left, at an unchanged height of 20.
        var target = Rect("SlideTarget", canvas.Transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 20f), Vector2.Zero);
        var show = canvas.GameObject.AddComponent<UITestCanvas>();
        (show.panel, show.target, show.group, show.slider) = (panel, target, group, slider);
        var follow = under.GameObject.AddComponent<UnderCanvasButton>();
        (follow.over, follow.cam) = (buttonRect, cam);
    }

    /// <summary>
    /// The slider is set before the checks, so it shows the stored volume even without a game
    /// manager; the panel then keeps its alpha of 0 and its place off the canvas.
    /// </summary>
    protected override void Start()
    {
        // The settings are loaded by now.
        if (slider) slider!.value = MUI_data.GetFloat(eSlider.volumeBattle);
        var run = GameManager.instance;
        if (!run || panel == null || target == null || group == null) return;
        run!.SlideAnimationX(panel, target, 0.8f, Ease.OutBack);
        run.AlphaAnimation(group, 1f, 0.8f);
    }

    /// <summary>
    /// Where the two anchors are equal, size is the absolute size; where they differ it is added to
    /// the span between them, so the title's 0 x 40 comes out 330 wide in the panel.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Layer = Layers.UI;
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (anchorMin, anchorMax, pivot, position, size);
        return rt;
    }
}
