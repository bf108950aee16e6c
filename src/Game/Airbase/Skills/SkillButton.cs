using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>One commander skill's button: its name and level bar; a click opens the skill window on it.</summary>
public sealed class SkillButton : Component
{
    public eSkills skill;
    public TextMesh? tm;
    public SkillBuyWindow? skillBuyWindow;
    public Renderer? icon;
    /// <summary>The level bar; the object's own renderer when none is set.</summary>
    public Renderer? bar;

    protected override void OnEnable()
    {
        Print();
        skillBuyWindow?.GameObject.SetActive(false);
    }

    public void Print()
    {
        UpgradeBuyWindow.SetLevelBar(bar ?? GetComponent<Renderer>(), Player.GetSkill(skill));
        if (tm == null) return;
        tm.text = Trl.Get("tSkillB_" + (int)skill);
        tm.SendMessage("TextChanged");
    }

    [MessageReceiver]
    public void Click() => skillBuyWindow?.SetSkill(skill, icon?.sharedMaterial);
}
