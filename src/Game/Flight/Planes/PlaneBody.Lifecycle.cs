using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    static IMultiplayer Net => FlightServices.Multiplayer;
    static bool Online => FlightServices.RunState.isMultiplayer;
    static bool InMission => FlightServices.Mission.on;

    /// <summary>A copy of another player's plane in an online match: it neither flies nor fires here.</summary>
    bool IsRemote => Online && !Net.IsMine(GameObject);

    protected override void Awake()
    {
        GetComponent<PlaneModel>()?.Build();
        aiPilot = GetComponent<AIPilot>();
        steer = Emptied(steer, 2);
        steerV = Emptied(steerV, 2);
        rotor = Emptied(rotor, 4);
        climbAngleAI = MathF.Min(climbAngle, 35f);
        // A plane placed turned (by a squadron, say) flies off the way it faces; "SetHeading" may still change it.
        heading = Transform.EulerAngles.Y;
        FindBones();
        for (int i = 0; i < Math.Min(4, rotorFast.Length); i++)
        {
            var disc = rotorFast[i];
            var prop = rotor[i];
            if (disc == null || prop == null) continue;
            disc.SetParent(prop, true);
            disc.LocalPosition = System.Numerics.Vector3.Zero;
            disc.GameObject.SetActive(false);
        }
        cannon ??= GetComponent<IGun>();
        if (cannon != null) cannon.shootDelay = GunShotDelay;
    }

    void FindBones()
    {
        if (mainBone == null) return;
        // An index loop: the children's list as a read-only list would box its enumerator at every wake.
        var children = mainBone.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            switch (child.GameObject.Name)
            {
                case "l_aileron": steerL = child; break;
                case "r_aileron": steerR = child; break;
                case "l_flap": flapL = child; break;
                case "r_flap": flapR = child; break;
                case "l_elevator": steerV[0] = child; break;
                case "r_elevator": steerV[1] = child; break;
                case "rudder_1": steer[0] = child; break;
                case "rudder_2": steer[1] = child; break;
                case "rotor_1": rotor[0] = child; break;
                case "rotor_2": rotor[1] = child; break;
                case "rotor_3": rotor[2] = child; break;
                case "rotor_4": rotor[3] = child; break;
            }
        }
    }

    [NotCopied] IEnumerator? startUp, audioIdle;

    public void PrepareRoutines()
    {
        startUp ??= StartUp();
        audioIdle ??= AudioIdle();
    }

    protected override void Start() => RunRoutine(PreparedRoutine.Take(ref startUp) ?? StartUp());

    IEnumerator StartUp()
    {
        if (IsRemote) yield return null;
        if (InMission) maxSpeed = (int)(Math.Min(150, maxSpeed) * 0.9f);
        CreateRollNode();
        speed = maxSpeed;
        audios ??= EngineSource();
        RunRoutine(PreparedRoutine.Take(ref audioIdle) ?? AudioIdle());
        FlightServices.PlaneLife.AddToRegistry(this);
        yield return null;
        rollSpeed = Math.Max(turnSpeed, 9);
        if (InMission)
        {
            foreach (var w in wheels) w?.SetActive(false);
            foreach (var disc in rotorFast) disc?.GameObject.SetActive(true);
        }
        else
        {
            foreach (var prop in rotor) prop?.GameObject.SetActive(false);
            foreach (var part in flyWare) part?.SetActive(false);
        }
    }

    // Without a source named in the template, the first one below the plane that no gun of it plays through.
    AudioSource? EngineSource() =>
        GameObject.GetComponentsInChildren<AudioSource>(true).FirstOrDefault(s => s.GameObject.GetComponent<Cannon>() == null);

    // The bones' slots start empty at the wake; a copy's own arrays are emptied rather than made again.
    static Transform?[] Emptied(Transform?[] slots, int length)
    {
        if (slots.Length != length) return new Transform?[length];
        Array.Clear(slots);
        return slots;
    }

    // From here on the plane's own transform carries heading and pitch, the roll node the bank.
    void CreateRollNode()
    {
        var node = preparedRollNode ?? NewRollNode();
        preparedRollNode = null;
        node.GameObject.Layer = GameObject.Layer;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalRotation = System.Numerics.Quaternion.Identity;
        rollNode = node;
        // Every other child moves under it, the last first; a move takes only children above the one read.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            if (Transform.GetChild(i) is var child && child != node) child.SetParent(node, true);
    }

    Transform NewRollNode()
    {
        var node = new GameObject("rollNode");
        node.Transform.SetParent(Transform, false);
        return node.Transform;
    }

    /// <summary>
    /// Makes the roll node, empty, with room for the plane's parts, while the mission loads: the plane's start in
    /// flight then only moves its parts under it.
    /// </summary>
    internal void PrepareRollNode()
    {
        if (preparedRollNode != null || rollNode != null) return;
        preparedRollNode = NewRollNode();
        preparedRollNode.ReserveChildren(Transform.ChildCount + SpareRollChildren);
    }

    protected override void LateUpdate()
    {
        if (!IsRemote) cannonShootsThisStep = 0;
    }
}
