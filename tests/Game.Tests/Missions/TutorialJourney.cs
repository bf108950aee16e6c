using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Menus;

namespace Skyrift.Tests.Missions;

/// <summary>
/// A new player on a fresh data folder, played through the real scenes: the mission's steering and keys by
/// scripted input, the airbase by clicking its controls. It records every tutorial step it passes.
/// </summary>
internal sealed class TutorialJourney : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly string dir;
    public TestGame Game { get; }
    public MenuPointer Pointer { get; private set; } = null!;
    public List<int> Steps { get; } = new();

    public TutorialJourney(bool advanced)
    {
        dir = Path.Combine(Path.GetTempPath(), "skyrift-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.NewUs, "preferences.json"), Path.Combine(dir, "preferences.json"));
        Game = new TestGame(dataDir: dir);
        Player.SetNation(eNation.us);
        if (Player.advancedMode != advanced)
        {
            Player.SetAdvancedMode(advanced);
            Player.ResetValues();
        }
        Game.Engine.Scenes.LoadNow(SceneNames.Mission);
    }

    /// <summary>Steps frames, noting each new tutorial step.</summary>
    public void StepUntil(string what, Func<bool> condition, int maxFrames = 600) =>
        Game.StepUntil(what, () =>
        {
            if (Steps.Count == 0 || Steps[^1] != Tutorial.step) Steps.Add(Tutorial.step);
            return condition();
        }, maxFrames);

    public void UntilStep(eTutorial s, int maxFrames = 600) => StepUntil("step " + s, () => Tutorial.step == (int)s, maxFrames);

    // ---- missions ----

    /// <summary>Waits for the flight, then switches the steering on with the pointer at the screen's centre.</summary>
    public void TakeTheControls()
    {
        StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.GetPlane() != null, 300);
        PlaneSteering.GetHull()!.immune = true;
        Steer(0f);
        StepUntil("the steering is on", () => PlaneSteering.steeringEnabled, 900);
    }

    /// <summary>The pointer held at x (−1 left .. 1 right) of the screen's height from the centre.</summary>
    public void Steer(float x)
    {
        var at = new Vector2((x * Height + Width) / 2f, Height / 2f);
        Game.Script = (input, _) => input.MousePosition = at;
    }

    public void Tap(Key key)
    {
        var script = new InputScript().Press(key, Game.Frame + 1);
        var steering = Game.Script;
        Game.Script = (input, frame) =>
        {
            steering?.Invoke(input, frame);
            script.Apply(input, frame);
        };
        Game.Step(3);
        Game.Script = steering;
    }

    public static IEnumerable<Hull> Enemies() =>
        GameObject.FindObjectsOfType<Hull>().Where(h => h.party == eParty.enemy && h.GetComponent<PlaneBody>() != null);

    /// <summary>The test's guns: every enemy squadron emptied and every enemy gone; then the reward is claimed.</summary>
    public void WinTheMission()
    {
        int finished = Player.finishedMissions;
        StepUntil("the mission is won", () =>
        {
            foreach (var s in GameObject.FindObjectsOfType<Squadron>())
                if (s.party == eParty.enemy) s.waves = 0;
            foreach (var hull in GameObject.FindObjectsOfType<Hull>())
                if (hull.party == eParty.enemy) GameObject.Destroy(hull.GameObject);
            return Mission.instance!.Transform.Find("CompleteWindow")!.GameObject.ActiveSelf;
        }, 1500);
        int f = Game.Frame;
        Game.Script = new InputScript().Press(Key.Enter, f + 1).Press(Key.Enter, f + 3).Apply;
        Game.Step(4);
        Mission.instance!.ClaimMissionReward();
        StepUntil("back at the airbase", () => Game.Engine.Scenes.ActiveSceneName == SceneNames.Base && BaseMenu.instance != null, 600);
        Assert.Equal(finished + 1, Player.finishedMissions);
        Pointer = new MenuPointer(Game);
    }

    // ---- the airbase ----

    /// <summary>Waits for the tutorial's box, checks its text and closes it with its OK control.</summary>
    public void Answer(string key)
    {
        StepUntil("the box " + key, () => MessageBox.IsOpen(), 300);
        AssertBox(Trl.Get(key));
        Pointer.Click("OK");
        StepUntil("the box closes", () => !MessageBox.IsOpen(), 10);
    }

    /// <summary>The open box shows the text (wrapped to its width).</summary>
    public static void AssertBox(string text) => Assert.Equal(Words(text), Words(MessageBox.instance!.tm!.text));

    static string Words(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public void Fly()
    {
        Pointer.Click("MenuMissionType");
        Pointer.ClickWhenShown("tMissionDefence", 20);
        StepUntil("the commander's briefing or the mission panel", () => MessageBox.IsOpen() || Shown("Fly"), 20);
        if (MessageBox.IsOpen()) Pointer.Click("OK");
        Pointer.ClickWhenShown("Fly", 20);
        StepUntil("the mission scene", () => Game.Engine.Scenes.ActiveSceneName == SceneNames.Mission && Mission.instance != null, 300);
    }

    public static bool Shown(string name) =>
        GameObject.FindObjectsOfType<BoxCollider>().Any(c => c.GameObject.Name == name && c.GameObject.ActiveInHierarchy);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(dir, true);
    }
}
