using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Showcase;

/// <summary>
/// The stand-in airbase's controls: a new stay at the airbase on arrival, keys 1 to 3 for defence, attack and
/// naval missions, 4 for the tutorial, 5 for the premium campaign, N for the next nation, B for the
/// commander's briefing, H for the hangar and F to fly the mission.
/// </summary>
public sealed class BaseStandIn : Component
{
    TextMesh? briefing;
    TextMesh? fuel;
    TextMesh? code;
    GameObject? hangar;

    public void Show(TextMesh briefingText, TextMesh fuelText, TextMesh codeText, GameObject hangarRoot)
    {
        hangar = hangarRoot;
        briefing = briefingText;
        fuel = fuelText;
        code = codeText;
    }

    protected override void Awake() => BriefingGenerator.Init();

    // The generator generates one frame after it comes into being; the labels read the result after that.
    protected override void Start() => StartRoutine(RefreshAfterArrival());

    System.Collections.IEnumerator RefreshAfterArrival()
    {
        yield return null;
        yield return null;
        Refresh();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Alpha1)) Choose(0);
        else if (Input.GetKeyDown(Key.Alpha2)) Choose(1);
        else if (Input.GetKeyDown(Key.Alpha3)) Choose(2);
        else if (Input.GetKeyDown(Key.Alpha4)) Choose(3);
        else if (Input.GetKeyDown(Key.Alpha5)) Premium();
        else if (Input.GetKeyDown(Key.B)) Brief();
        else if (Input.GetKeyDown(Key.N)) NextNation();
        else if (Input.GetKeyDown(Key.H)) hangar?.SetActive(!hangar.ActiveSelf);
        else if (Input.GetKeyDown(Key.F)) UI.MUI_click_LoadScene_Fade.LoadScane(SceneNames.Mission, 1f);
    }

    void Choose(int type)
    {
        MissionGenerator.SetMissionType(type);
        Refresh();
    }

    /// <summary>A fresh profile of a nation, as choosing it at the start would make.</summary>
    public static void NewProfile(eNation nation)
    {
        Player.SetNation(nation);
        Player.ResetValues();
    }

    void NextNation()
    {
        NewProfile((eNation)(((int)Player.nation + 1) % (int)eNation.num));
        MissionGenerator.instance?.InitCampaignID();
        MissionGenerator.instance?.InitCurrentMission();
        Refresh();
    }

    void Premium()
    {
        MissionGenerator.SetCampaign(5);
        Refresh();
    }

    void Brief()
    {
        string text = BriefingGenerator.GetBriefing();
        if (text.Length == 0) return;
        MessageBoxLink.Current.Show(text);
        if (briefing != null) briefing.text = Trl.Get("tCommanderBriefing") + "\n" + TextWrap(text);
    }

    /// <summary>The labels read their values when shown, so they are shown again after a new generation.</summary>
    void Refresh()
    {
        foreach (var label in new[] { fuel, code })
            if (label != null)
            {
                label.GameObject.SetActive(false);
                label.GameObject.SetActive(true);
            }
        if (briefing != null) briefing.text = "";
    }

    /// <summary>Breaks the briefing into lines of at most <paramref name="width"/> characters at blanks.</summary>
    static string TextWrap(string text, int width = 44)
    {
        var sb = new System.Text.StringBuilder();
        int line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + word.Length + 1 > width)
            {
                sb.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                sb.Append(' ');
                line++;
            }
            sb.Append(word);
            int lastBreak = word.LastIndexOf('\n');
            line = lastBreak >= 0 ? word.Length - lastBreak - 1 : line + word.Length;
        }
        return sb.ToString();
    }
}
