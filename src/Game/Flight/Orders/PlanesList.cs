using System.Collections;
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The flight-orders panel: one row per plane of the flight list and, below them, the bomber-call token.
/// Rows are built ten frames after the panel starts and again on every opening; nothing refreshes them per
/// frame, so a row shows the moment it was built or last pressed.
/// </summary>
public sealed class PlanesList : Component
{
    /// <summary>Rows sit this many interface units apart, times the interface scale.</summary>
    public const float RowStep = 2.2f;

    public GameObject? planeTag, bomberToken, bomberTokenUseButton;
    public TextMesh? bomberTokenName;
    /// <summary>The token's icon, the packaged picture of the bomber call.</summary>
    public Renderer? bomberTokenIcon;
    public bool ready;
    public int stepsToBeReady = 10;
    public GameObject?[] buttons = Array.Empty<GameObject?>();
    public bool haveBomberToken;

    bool started;

    static IMissionGenerator Generator => MissionGeneratorLink.Current;

    protected override void Start()
    {
        started = true;
        planeTag?.SetActive(false);
        bomberToken?.SetActive(false);
        haveBomberToken = Premium.GetTokenCount(eToken.callBombers) > 0;
        ready = false;
        stepsToBeReady = 10;
    }

    protected override void OnEnable()
    {
        Radio.Message(eRadio.readyForOrders);
        if (started) BuildButtons();
    }

    protected override void Update()
    {
        if (stepsToBeReady <= 0) return;
        if (--stepsToBeReady > 0) return;
        ready = true;
        BuildButtons();
    }

    public void BuildButtons()
    {
        if (!ready || planeTag == null) return;
        foreach (var old in buttons)
        {
            if (old == null) continue;
            old.SetActive(false);
            GameObject.Destroy(old);
        }
        var planes = PlaneSteering.planes ?? Array.Empty<PlaneBody?>();
        buttons = new GameObject?[planes.Length];
        planeTag.SetActive(true);
        int n = 0;
        for (int i = 0; i < planes.Length; i++)
        {
            var pb = planes[i];
            if (pb == null) continue;
            var row = GameObject.Instantiate(planeTag);
            row.Transform.SetParent(planeTag.Transform.Parent, false);
            row.Transform.LocalPosition = RowAt(n++);
            row.Transform.LocalRotation = planeTag.Transform.LocalRotation;
            row.Transform.LocalScale = planeTag.Transform.LocalScale;
            buttons[i] = row;
            row.SendMessage("SetPlane", pb, requireReceiver: true);
        }
        planeTag.SetActive(false);
        ShowToken(n);
        GetComponentInChildren<ClipRows>(true)?.Unclip();
        GetComponentInChildren<MUI_Scroll>(true)?.AutoCalculateSize();
        GetComponent<ControllerSelectionWindow>()?.OnChangedContents();
    }

    Vector3 RowAt(int n) => planeTag!.Transform.LocalPosition + new Vector3(0f, -RowStep * n * MUI_data.scale, 0f);

    void ShowToken(int rows)
    {
        if (bomberToken == null) return;
        bomberToken.SetActive(haveBomberToken);
        if (!haveBomberToken) return;
        bomberToken.Transform.LocalPosition = RowAt(rows);
        if (bomberTokenIcon != null && Premium.GetTokenMaterial(eToken.callBombers) is { } icon) bomberTokenIcon.sharedMaterial = icon;
        WriteTokenName();
        bomberTokenUseButton?.SetActive(!Generator.bombersAssist);
    }

    void WriteTokenName()
    {
        if (bomberTokenName != null)
            bomberTokenName.text = Premium.GetTokenCount(eToken.callBombers) + "x " + Premium.GetTokenName(eToken.callBombers);
    }

    /// <summary>Calls the late bomber assist, once a mission; the token itself is spent when the mission ends.</summary>
    [MessageReceiver]
    public void OnUseBomberToken()
    {
        if (!haveBomberToken || Generator.bombersAssist) return;
        Generator.bombersAssist = true;
        bomberTokenUseButton?.SetActive(false);
        WriteTokenName();
        Generator.SpawnLateBomberAssist();
        // On the flight interface, which outlives the panel's closing.
        (PlaneSteering.instance ? PlaneSteering.instance! : (Component)this).StartRoutine(UseBomberMsgYielded());
    }

    // The panel stops the clock, so the wait is in real time.
    static IEnumerator UseBomberMsgYielded()
    {
        yield return Wait.UnscaledSeconds(1f);
        Radio.Message(eRadio.startBombingRun);
    }
}
