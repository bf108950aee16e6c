using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Keeps the interface buttons' global transparency ("_buttonAlpha") at the player's setting, refreshed about once a second.</summary>
public sealed class ButtonsAlpha : Component
{
    public const string AlphaName = "_buttonAlpha";
    const float Every = 1.213f;

    protected override void Start() => StartRoutine(Refresh());

    System.Collections.IEnumerator Refresh()
    {
        var every = Wait.Seconds(Every);
        while (true)
        {
            yield return every;
            Shader.SetGlobalFloat(AlphaName, MUI_data.GetFloat(eSlider.UItransparency));
        }
    }
}

/// <summary>Sets the buttons' global transparency to 0.8 each time its object is shown (the flight's own windows).</summary>
public sealed class UI_Transparency : Component
{
    protected override void OnEnable() => Shader.SetGlobalFloat(ButtonsAlpha.AlphaName, 0.8f);
}
