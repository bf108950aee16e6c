using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>
/// The flight test scene flown headless with scripted input: the pointer starts at the screen centre, so that
/// mouse steering takes over as it would for a player who follows the banner.
/// </summary>
internal sealed class FlightRig : IDisposable
{
    public const int Width = 1280, Height = 720;
    public static readonly Vector2 Centre = new(Width / 2f, Height / 2f);

    public TestGame Game { get; }
    public InputScript Input { get; } = new();
    public FlightTestMission Mission { get; }
    /// <summary>Input decided while the flight runs, applied after the script in every frame.</summary>
    public Action<InputState>? Live { get; set; }

    public FlightRig(string profile = "desktop", string? dataDir = null)
    {
        Game = new TestGame(SceneNames.FlightTest, profile: profile, dataDir: dataDir);
        Input.MoveMouse(Centre, 1);
        Game.Script = (input, frame) =>
        {
            Input.Apply(input, frame);
            Live?.Invoke(input);
        };
        Mission = GameObject.FindObjectOfType<FlightTestMission>()!;
        PlayerFlightLinks.Radio = new RecordedRadio(Mission.calls);
    }

    public PlaneSteering Steering => PlaneSteering.instance!;
    public PlaneBody? Flown => PlaneSteering.GetPlane();
    public int Frame => Game.Frame;
    public int Next => Game.Frame + 1;

    /// <summary>Steps until the lead is flown and the player steers it.</summary>
    public FlightRig Flying()
    {
        Game.StepUntil("the player steers the lead", () => PlaneSteering.steeringEnabled && Flown?.Name == FlightTestScene.Lead, 200);
        return this;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f));

    public static PlaneBody Plane(string name) => GameObject.Find(name)!.GetComponent<PlaneBody>()!;

    /// <summary>The mouse pointer where the fly vector reads (x, y).</summary>
    public static Vector2 PointerFor(float x, float y) => new((x * Height + Width) / 2f, (y + 1f) * Height / 2f);

    public int Count(string call) => Mission.calls.Count(c => c == call);

    public void Dispose() => Game.Dispose();

    /// <summary>The radio queue as the flight controller uses it, recorded beside the mission's calls.</summary>
    sealed class RecordedRadio(List<string> calls) : IRadioQueue
    {
        public void MessageIfFree(eRadio id) => calls.Add("Radio.MessageIfFree " + id);
        public void Stop() => calls.Add("Radio.Stop");
    }
}
