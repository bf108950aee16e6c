using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The pilot roster: the nation's pilots as cards in two columns, ready ones first, then those in a plane,
/// then the wounded. Assign mode lists who may take the crew seat chosen in the hangar and seats him; train
/// mode opens the training window for a pilot and lists recruits below; recruit mode shows the candidates.
/// </summary>
public sealed partial class MenuPilots : Component
{
    public const int assignMode = 0, trainMode = 1, recruitMode = 2;

    /// <summary>The card template, hidden.</summary>
    public GameObject? icon;
    public GameObject? trainWindow, hangarWindow, baseWindow;
    /// <summary>Scrolls to the candidates.</summary>
    public GameObject? buttonShowRecruit;
    /// <summary>Texts holding the keys of the skill descriptions; each shows the first line of its translation.</summary>
    public List<TextMesh> infoSkillsDescr = new();
    /// <summary>Closes the skill-description panel (its parent).</summary>
    public MUI_click_ShowHideObjects? infoSkillsBackButton;
    public Transform? recruitTutorialHand;
    public List<GameObject> hideInAssignMode = new();
    /// <summary>Shown in assign mode only: the line naming the plane whose seat is being filled.</summary>
    public List<GameObject> showInAssignMode = new();
    /// <summary>Shown in assign mode when no pilot can take the seat: says why the list is empty.</summary>
    public GameObject? noPilotForSeat;
    /// <summary>The visible height of the card list in its scroll parent's units; 0 measures the range against the view.</summary>
    public float listHeight;

    public int mode = trainMode;
    public List<GameObject?> buttons = new();
    public int firstButtonIdex = -1;
    public List<Pilot?>? pilotsToRecruit;
    public bool fillPilots;
    public PilotInfoTag? buttonOpenedTraining;
    public float showRecruitOffsetY;
    public Vector3 recruitTutorialHandDefaultLocation;

    protected override void Awake()
    {
        instance = this;
        icon?.SetActive(false);
        buttonShowRecruit?.SetActive(false);
        foreach (var t in infoSkillsDescr) t.text = Trl.Get(t.text).Split('\n')[0];
        if (recruitTutorialHand != null) recruitTutorialHandDefaultLocation = recruitTutorialHand.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (buttonOpenedTraining != null)
        {
            buttonOpenedTraining.UpdateSkills();
            buttonOpenedTraining = null;
        }
        else fillPilots = true;
        if (Tutorial.GetStep() == (int)eTutorial.recruitPilots) InitPilotsToRecruit();
        ShowHideInAssignMode();
    }

    protected override void OnDisable()
    {
        if (infoSkillsBackButton != null && infoSkillsBackButton.Transform.Parent is { } panel && panel.GameObject.ActiveSelf)
            infoSkillsBackButton.SendMessage("Click");
    }

    protected override void Update()
    {
        if (!fillPilots) return;
        fillPilots = false;
        UpdatePilotsList(false);
    }

    [MessageReceiver]
    public void Assign() => Open(assignMode);

    [MessageReceiver]
    public void Train() => Open(trainMode);

    [MessageReceiver]
    public void Recruit() => Open(recruitMode);

    void Open(int m)
    {
        mode = m;
        buttonOpenedTraining = null;
        fillPilots = true;
        ShowHideInAssignMode();
    }

    void ShowHideInAssignMode()
    {
        foreach (var go in hideInAssignMode) go.SetActive(mode != assignMode);
        foreach (var go in showInAssignMode) go.SetActive(mode == assignMode);
    }

    /// <summary>Assign and train mode close the roster onto the window they came from; recruit mode turns back to training.</summary>
    [MessageReceiver]
    public void GoBack()
    {
        switch (mode)
        {
            case assignMode:
                hangarWindow?.SetActive(true);
                GameObject.SetActive(false);
                break;
            case trainMode:
                baseWindow?.SetActive(true);
                GameObject.SetActive(false);
                break;
            default:
                mode = trainMode;
                ShowHideInAssignMode();
                UpdatePilotsList(true);
                break;
        }
    }

    /// <summary>Opens the training window for a card's pilot (train mode only).</summary>
    public void StartTraining(PilotInfoTag card, Pilot p)
    {
        if (mode != trainMode) return;
        if (GetComponent<ControllerSelectionWindow>() is { } selection) selection.OneTimeChangeDefaultFirstSelected(card.tmB?.Transform.Parent?.GameObject);
        buttonOpenedTraining = card;
        TrainButton.pilot = p;
        trainWindow?.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Empties the candidate entry of a recruited pilot and rebuilds.</summary>
    public void RemovePilot(Pilot p)
    {
        if (pilotsToRecruit != null)
            for (int i = 0; i < pilotsToRecruit.Count; i++)
                if (pilotsToRecruit[i] == p) pilotsToRecruit[i] = null;
        UpdatePilotsList(true);
    }
}
