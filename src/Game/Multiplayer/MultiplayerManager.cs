using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// Each player's own networked object in the battle scene: it creates the player's plane over the network
/// (with its own view id as the creation data, which the copies check) and switches the voice transmission.
/// The copy this client owns is the run state's <c>muliplayerManager</c>.
/// </summary>
public sealed class MultiplayerManager : NetworkCallbacksComponent
{
    static readonly Logger log = Log.For("Multiplayer");

    /// <summary>Plane template id used when the plane is created again after a death.</summary>
    public string playerPrefab = "";
    public GameObject? controller;
    public bool birthOnce;
    public int deaths;
    public RoomPlayer[] allPlayers = [];

    public NetworkView? PV { get; private set; }

    protected override void Awake() => PV = View;

    protected override void Start()
    {
        allPlayers = Network.PlayerList.ToArray();
        if (PV is { IsMine: true } && GameManager.instance is { } run) run.muliplayerManager = GameObject;
    }

    /// <summary>Creates the owned plane at the spawn point, its depth drawn between z and −z.</summary>
    public GameObject? CreatedController(PlayerPlane pp, Vector3 position)
    {
        log.Info("Before Instantiate: " + pp.prefabID);
        var at = new Vector3(position.X, position.Y, Rng.Range(-MathF.Abs(position.Z), MathF.Abs(position.Z)));
        controller = Network.Instantiate("Planes/" + pp.prefabID, at, Quaternion.Identity, PV?.ViewId ?? 0);
        if (controller != null) controller.Name = Network.NickName;
        log.Info("After Instantiate: " + pp.prefabID);
        return controller;
    }

    /// <summary>Available for a control binding; nothing in the game calls it (a shot-down player watches to the end).</summary>
    public void Die()
    {
        birthOnce = true;
        if (controller != null) Network.Destroy(controller);
        StartRoutine(CreateController());
        deaths++;
        Network.SetPlayerProperty("deaths", deaths);
    }

    IEnumerator CreateController()
    {
        if (PV is not { IsMine: true }) yield break;
        if (birthOnce)
        {
            yield return Wait.Seconds(5f);
            if (Camera.main is { } cam) GameObject.Destroy(cam.GameObject);
        }
        foreach (var player in allPlayers)
            if (player.IsLocal)
            {
                controller = Network.Instantiate("Planes/" + playerPrefab, new Vector3(0, 500, 0), Quaternion.Identity, PV.ViewId);
                log.Info("CreatewController");
            }
    }

    /// <summary>The template of every player's own network object.</summary>
    public const string TemplateId = "MultiplayerManager";

    /// <summary>
    /// Creates this client's own network object when the battle scene has come up, once: a second request in
    /// the same scene finds the first and keeps it.
    /// </summary>
    public static GameObject? CreateOwn(string template = TemplateId)
    {
        if (!Network.InRoom || GameManager.instance is not { } run) return null;
        if (Network.LocalPlayer is { } me && Find(me) is { } mine) return run.muliplayerManager = mine.GameObject;
        log.Info("RoomManager");
        run.muliplayerManager = Network.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        return run.muliplayerManager;
    }

    /// <summary>The manager in the scene that the member owns, or none.</summary>
    public static MultiplayerManager? Find(RoomPlayer member) =>
        Runtime.Current?.FindObjectsOfType<MultiplayerManager>().FirstOrDefault(m => m.PV?.Owner?.ActorNumber == member.ActorNumber && !m.PV.IsSceneView);

    public void ClickTotalk()
    {
        if (GameManager.instance is not { } run) return;
        run.isTalking = !run.isTalking;
        PlayerIsTalking(run.isTalking);
    }

    public void PlayerIsTalking(bool talk)
    {
        log.Info(talk ? "Can talk" : "Cannot talk");
        if (GameManager.instance?.voiceManager?.GetComponent<IVoiceChat>() is { } voice) voice.TransmitEnabled = talk;
    }

    /// <summary>
    /// A plane copy is accepted only when its creation data names a manager that the plane's own creator owns;
    /// anything else is taken off this client.
    /// </summary>
    public static bool AcceptsPlane(NetworkView plane)
    {
        if (plane.IsMine) return true;
        if (plane.InstantiationData is [int managerId] && Network.Session?.Views.Find(managerId) is { } manager
            && manager.GetComponent<MultiplayerManager>() != null && manager.OwnerActor == plane.OwnerActor && plane.OwnerActor != 0) return true;
        log.Warn($"Refused the plane '{plane.Name}' of actor {plane.OwnerActor}: its creation data names no manager of that player.");
        return false;
    }
}
