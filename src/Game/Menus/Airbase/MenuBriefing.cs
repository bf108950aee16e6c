using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Menus;

/// <summary>
/// The briefing window: in advanced mode it first checks that planes are ready and the fuel suffices (else it
/// says why and closes), gives the commander's briefing once per campaign in the message box, and then shows
/// its mission panel with the start control.
/// </summary>
public sealed class MenuBriefing : Component
{
    public GameObject? windowShow;
    public TextMesh? textTokens;
    public BaseMenu? baseMenu;
    bool flying;

    protected override void OnEnable()
    {
        flying = false;
        windowShow?.SetActive(false);
        if (Refusal() is { } text)
        {
            MessageBox.Show(text);
            GameObject.SetActive(false);
            baseMenu?.OnMenuTabForceClosed();
            return;
        }
        StartRoutine(Brief());
    }

    protected override void Update()
    {
        if (UI.MUI_click_LoadScene_Fade.IsLoading()) flying = true;
    }

    // A training mission chosen but not flown gives the owned planes back as the window closes.
    protected override void OnDisable()
    {
        if (!flying) Player.RestoreKeptAside();
    }

    /// <summary>Why the mission cannot be flown, or null: advanced mode needs planes set to fly and their fuel.</summary>
    public static string? Refusal()
    {
        if (Player.basicMode) return null;
        int need = Player.GetFuelAmountForPlanes();
        if (need <= 0) return Trl.Get("t_NoPlanesForFly");
        int missing = need - Player.GetFuel();
        return missing <= 0 ? null : Trl.GetFormat("t_NoFuelForPlanes", missing.ToString());
    }

    IEnumerator Brief()
    {
        string b = BriefingGenerator.GetBriefing();
        if (b.Length > 0)
        {
            MessageBox.Show(b);
            while (MessageBox.IsOpen()) yield return null;
        }
        windowShow?.SetActive(true);
        // The pad's first pick went while the panel was hidden behind the commander's words: it takes the start now.
        GetComponent<UI.ControllerSelectionWindow>()?.OnChangedContents();
        if (textTokens != null)
        {
            textTokens.text = Trl.Get("tMissionTokens_paid");
            textTokens.SendMessage("TextChanged");
        }
    }
}
