using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A set-up that acts on its own text and must not come along into the text's shadow copy.</summary>
public interface INotOnShadow
{
}

/// <summary>
/// Gives a 3D text a dark offset copy behind it, rebuilt three frames after each "TextChanged"; can also
/// make a second text blink (half a second out, half a second gone, half a second in, half shown).
/// </summary>
public sealed class MUI_CreateTextShadow : Component, INotOnShadow
{
    public Color shadowColor = new(0f, 0f, 0f, 1f);
    public Vector3 shadowOffset = new(0.03f, -0.03f, 0.1f);
    public int createShadowDelay = -1;
    public GameObject? shadowObject;
    /// <summary>A text that blinks while this component is enabled.</summary>
    public TextMesh? myText;

    protected override void Start() => createShadowDelay = 3;

    protected override void OnEnable()
    {
        if (myText) StartRoutine(Blink(0f));
    }

    protected override void Update()
    {
        if (createShadowDelay < 0) return;
        if (createShadowDelay > 0)
        {
            createShadowDelay--;
            return;
        }
        Build();
        createShadowDelay = -1;
    }

    void TextChanged()
    {
        if (shadowObject) GameObject.Destroy(shadowObject);
        shadowObject = null;
        createShadowDelay = 3;
    }

    void Build()
    {
        var copy = GameObject.Instantiate(GameObject, Transform.Position, Transform.Rotation, Transform);
        copy.Name = "Shadow";
        foreach (var c in copy.GetComponents<INotOnShadow>()) GameObject.Destroy((Component)c);
        foreach (var c in copy.GetComponents<Core.Translate>()) GameObject.Destroy(c);
        shadowObject = copy;
        var text = copy.GetComponent<TextMesh>();
        if (!text) return;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = shadowOffset;
        text!.color = shadowColor;
        // A wrapped text hides itself until its first wrap; the copy is already wrapped.
        if (copy.GetComponent<Renderer>() is { } r) r.Enabled = true;
    }

    IEnumerator Blink(float target)
    {
        var text = myText!;
        Tweens.Fade(() => text.color, c => text.color = c, target, 0.5f, text.GameObject);
        yield return Wait.Seconds(1f);
        StartRoutine(Blink(target == 0f ? 1f : 0f));
    }
}
