using Skyrift.Engine;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Airbase;

public sealed partial class PlayerPlanes
{
    static readonly Logger log = Log.For("Hangar");

    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public PlayerPlanes? instance;
        public List<string>? plane;
        public GameObject? currentPlane;
        public PlayerPlane? playerPlane;
        public PlaneBody? planeBody;
    }

    static Store State => Runtime.Context<Store>();

    public static PlayerPlanes? instance { get => State.instance; private set => State.instance = value; }
    /// <summary>The shop list in use: template ids in shop order.</summary>
    public static List<string>? plane { get => State.plane; private set => State.plane = value; }
    /// <summary>The plane object on the stand.</summary>
    public static GameObject? currentPlane { get => State.currentPlane; private set => State.currentPlane = value; }
    /// <summary>The owned plane shown on the stand, or the one just bought.</summary>
    public static PlayerPlane? playerPlane { get => State.playerPlane; private set => State.playerPlane = value; }
    public static PlaneBody? planeBody { get => State.planeBody; private set => State.planeBody = value; }
}
