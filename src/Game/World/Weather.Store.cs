using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

partial class Weather
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Weather? instance;
        public Transform? sun;
        public Color sunColor = Color.White;
        public int clouds;
        public Vector2 lightmapSunDir = new(1f, 0f);
        public bool changeQuality;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The current weather.</summary>
    public static Weather? instance { get => State.instance is { } w && w ? w : null; set => State.instance = value; }
    /// <summary>The sun sprite's transform; its forward axis is the direction sunlight travels.</summary>
    public static Transform? sun { get => State.sun; set => State.sun = value; }
    /// <summary>The current weather's light colour.</summary>
    public static Color sunColor { get => State.sunColor; set => State.sunColor = value; }
    /// <summary>Close-cloud count of the mission (the flak bursts nearer above 30).</summary>
    public static int clouds { get => State.clouds; set => State.clouds = value; }
    /// <summary>One texel step of tree shadows on the ground shadow texture.</summary>
    public static Vector2 lightmapSunDir { get => State.lightmapSunDir; set => State.lightmapSunDir = value; }
    /// <summary>Set by the quality switch: the weather reapplies its fog colours next frame.</summary>
    public static bool changeQuality { get => State.changeQuality; set => State.changeQuality = value; }
}
