using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Missions;

/// <summary>
/// The intro before a new player's first mission: the nation's story on screen and its intro radio line, then
/// the generator beside it prepares the first mission and "mission" loads. A player who has flown goes to the
/// airbase; a multiplayer run only has the generator prepare the multiplayer mission.
/// </summary>
public sealed class BaseLoaderFromMenu : Component
{
    /// <summary>The intro names by nation: "t_" + name is the story, the name is the intro clip.</summary>
    public static readonly string[] intro = { "IntroUS", "IntroEN", "IntroRUS", "IntroGER", "IntroJAP" };
    static readonly string[] introVoices = { "EN", "RU", "DE", "US", "JP" };
    public const float StoryWait = 1.5f;
    static readonly Logger log = Log.For("Missions");

    public TextMesh?[] tm = Array.Empty<TextMesh?>();
    public Text? storyText;
    public GameObject? startButton;
    public GameObject? hint;

    protected override void Awake()
    {
        if (startButton && tm.Length > 0 && tm[0] != null)
        {
            startButton!.SetActive(false);
            tm[0]!.GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (GameManager.instance && GameManager.instance!.isMultiplayer)
        {
            log.Info("BaseLoaderFromMenu.Startmultiplayer");
            StartRoutine(StartMultiplayer());
            return;
        }
        foreach (var t in tm)
            if (t != null) t.text = "";
        if (Player.finishedMissions != 0)
        {
            GameObject.Engine.Scenes.Load(SceneNames.Base);
            return;
        }
        StartRoutine(StartFirstMission());
    }

    IEnumerator StartMultiplayer()
    {
        SendMessage("InitMultiplayer");
        yield break;
    }

    IEnumerator StartFirstMission()
    {
        MUI_data.Set((int)eCheck.fogOff, false);
        MUI_data.Set((int)eCheck.hardcoreMode, false);
        MUI_data.Set((int)eCheck.friendsOnRadar, true);
        int nation = Math.Clamp((int)Player.nation, 0, intro.Length - 1);
        string story = Trl.Get("t_" + intro[nation]);
        if (tm.Length > 0 && tm[0] != null) tm[0]!.GameObject.SetActive(true);
        if (storyText != null) storyText.text = story;
        foreach (var t in tm)
            if (t != null)
            {
                t.text = story;
                t.SendMessage("TextChanged");
            }
        yield return Wait.Seconds(StoryWait);
        if (Array.IndexOf(introVoices, Radio.GetRadioDir()) >= 0)
        {
            Radio.MessageI(intro[nation]);
            yield return Wait.Seconds(StoryWait);
        }
        SendMessage("InitFirstMission");
        MUI_data.Save();
        StartNow();
    }

    /// <summary>Loads the mission at once, without a fade.</summary>
    [MessageReceiver]
    public void StartNow() => GameObject.Engine.Scenes.Load(SceneNames.Mission);
}
