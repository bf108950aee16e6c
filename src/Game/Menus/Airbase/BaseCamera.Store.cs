using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Menus;

partial class BaseCamera
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public BaseCamera? instance;
        public Vector3 newPos;
        public Quaternion newRot = Quaternion.Identity;
        public float newZoom = 100f, zoom = 100f, viewV = 12f, viewMin = 6f;
        public int zoomMin = 70, zoomMax = 200, zoomHMin = 10, zoomHMax = 15, zoomHMaxBig = 18, zoomHMaxCurr = 15;
        public int changeView;
    }

    static Store State => Runtime.Context<Store>();

    public static BaseCamera? instance { get => State.instance is { } c && c ? c : null; private set => State.instance = value; }
    public static Vector3 newPos { get => State.newPos; set => State.newPos = value; }
    public static Quaternion newRot { get => State.newRot; set => State.newRot = value; }
    /// <summary>The distance a zoom transition heads for; at or below 0 none runs.</summary>
    public static float newZoom { get => State.newZoom; set => State.newZoom = value; }
    public static float zoom { get => State.zoom; set => State.zoom = value; }
    public static float viewV { get => State.viewV; set => State.viewV = value; }
    public static float viewMin { get => State.viewMin; set => State.viewMin = value; }
    public static int zoomMin { get => State.zoomMin; set => State.zoomMin = value; }
    public static int zoomMax { get => State.zoomMax; set => State.zoomMax = value; }
    public static int zoomHMin { get => State.zoomHMin; set => State.zoomHMin = value; }
    public static int zoomHMax { get => State.zoomHMax; set => State.zoomHMax = value; }
    public static int zoomHMaxBig { get => State.zoomHMaxBig; set => State.zoomHMaxBig = value; }
    public static int zoomHMaxCurr { get => State.zoomHMaxCurr; set => State.zoomHMaxCurr = value; }
    /// <summary>Frames left in which the turn and zoom limits are applied without input.</summary>
    public static int changeView { get => State.changeView; set => State.changeView = value; }
}
