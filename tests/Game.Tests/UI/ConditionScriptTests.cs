/*
 * Covers the scripts that show, hide or delete an object depending on a callback's answer, the
 * tutorial step, the language or the nation. `Part` builds an object with the renderer and
 * collider that these scripts switch, and `Condition` adds a callback condition that `Answer` can
 * reply to. Tests set the outside state, step the game long enough for the script to look at it,
 * then read the renderer, the collider or whether the object still exists. Hiding and deleting are
 * different outcomes: a hidden object stays active and can be shown again.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The show/hide condition scripts and the tutorial markers.</summary>
public class ConditionScriptTests
{
    /// <summary>A condition answerer whose answer a test sets.</summary>
    sealed class Answer : Component
    {
        /// <summary>
        /// False until a test sets it, so an untouched answerer means "hide".
        /// </summary>
        public bool value;

        /// <summary>
        /// A message returns nothing to its sender, so the answer travels back in the `ret` field
        /// of the object passed in.
        /// </summary>
        [MessageReceiver]
        public void Condition_Test(ShowWhenScriptConditionResult result) => result.ret = value;
    }

    /// <summary>
    /// Stands for the game's message box; only `open` has an effect, and the show methods do
    /// nothing.
    /// </summary>
    sealed class OpenBox : IMessageBox
    {
        public bool open;
        public bool IsOpen() => open;
        public void Show(string text) { }
        public void ShowGoldInApp(string text) { }
    }

    static GameObject Part(string name, Transform? parent = null, bool collider = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        go.AddComponent<MeshRenderer>();
        if (collider) go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// The object is inactive while the fields are filled in, so that the script first becomes
    /// active with its callback and delete flag already set.
    /// </summary>
    static ShowWhenScriptCondition Condition(GameObject go, GameObject? answerer, bool destroy = false)
    {
        go.SetActive(false);
        var c = go.AddComponent<ShowWhenScriptCondition>();
        (c.callbackObject, c.callbackFunction, c.destroyIfNotShow) = (answerer, "Condition_Test", destroy);
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// A missing callback object and one without a receiver count the same, as a "no". Only
    /// `destroy` decides between hiding and deleting.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void WithoutAReceiverTheObjectHidesOrIsDeleted(bool withObject, bool destroy, bool deleted)
    {
        using var game = new TestGame();
        var target = Part("Target");
        var stranger = withObject ? new GameObject("Stranger") : null;
        var c = Condition(target, stranger, destroy);
        game.Step();
        // A deleted object converts to false although the variable still holds a reference. The
        // components may not be read after that, hence the return below.
        Assert.Equal(deleted, !target);
        if (deleted) return;
        Assert.False(c.currEnabled);
        Assert.False(target.GetComponent<Renderer>()!.Enabled);
        Assert.False(target.GetComponent<Collider>()!.Enabled);
        // Hiding switches off the renderer and collider and not the object, so the script keeps
        // running and can show it later.
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void NestedScriptsAnchoredRenderersAndDisabledButtonsKeepTheirState()
    {
        using var game = new TestGame();
        var answer = new GameObject("Answer").AddComponent<Answer>();
        var outer = Part("Outer");
        var nested = Part("Nested", outer.Transform);
        var nestedAnswer = new GameObject("NestedAnswer").AddComponent<Answer>();
        // The nested answer is the opposite of the outer one, so the checks show that the outer
        // script leaves a nested script's renderer alone.
        nestedAnswer.value = true;
        Condition(nested, nestedAnswer.GameObject);
        var anchored = Part("Anchored", outer.Transform, collider: false);
        anchored.AddComponent<MUI_setup_Anchor>();
        var disabled = Part("Disabled", outer.Transform);
        // Switched off before the outer condition is added. Showing the outer object must bring
        // back the state it found, and not simply enable every collider.
        disabled.GetComponent<Collider>()!.Enabled = false;
        var c = Condition(outer, answer.GameObject);
        game.Step();
        Assert.False(outer.GetComponent<Renderer>()!.Enabled);
        Assert.True(nested.GetComponent<Renderer>()!.Enabled);

        answer.value = true;
        // Nothing calls the script here; the steps give it time to ask again by itself.
        game.Step(20);
        Assert.True(c.currEnabled);
        Assert.True(outer.GetComponent<Renderer>()!.Enabled);
        Assert.True(disabled.GetComponent<Renderer>()!.Enabled);
        Assert.False(disabled.GetComponent<Collider>()!.Enabled);
        Assert.False(anchored.GetComponent<Renderer>()!.Enabled);

        answer.value = false;
        // Called directly, so the hide takes effect without waiting. The nested script is then
        // asked as well and must still come out shown.
        c.UpdateShowCondition();
        nested.GetComponent<ShowWhenScriptCondition>()!.UpdateShowCondition();
        Assert.True(nested.GetComponent<Renderer>()!.Enabled);
        Assert.False(disabled.GetComponent<Renderer>()!.Enabled);
    }

    /// <summary>
    /// For a marker of step 2: hidden at 1, shown at 2 unless a message box is open, hidden from 3
    /// to 7, deleted at 8. Steps 3 and 7 are the two ends of the hidden range.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, false, false)]
    [InlineData(7, false, false, false)]
    [InlineData(8, false, false, true)]
    public void TheStepTwoMarkerShowsAtTwoHidesUntilSevenAndGoesFromEight(int current, bool boxOpen, bool shown, bool deleted)
    {
        using var game = new TestGame();
        MessageBoxLink.Current = new OpenBox { open = boxOpen };
        TutorialLink.Current.SetStep(current);
        var marker = Part("Marker");
        marker.AddComponent<ShowWhenTutorial>().step = 2;
        game.Step(12);
        Assert.Equal(deleted, !marker);
        if (deleted) return;
        Assert.Equal(shown, marker.GetComponent<Renderer>()!.Enabled);
        Assert.Equal(shown, marker.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void AMultiStepMarkerGoesAfterItsDeleteStep()
    {
        using var game = new TestGame();
        var marker = Part("Marker");
        var m = marker.AddComponent<ShowWhenTutorials>();
        (m.deleteStep, m.steps) = (20, new List<int> { 19, 20 });
        TutorialLink.Current.SetStep(20);
        game.Step(15);
        Assert.True(marker.GetComponent<Renderer>()!.Enabled);
        TutorialLink.Current.SetStep(21);
        game.Step(15);
        Assert.False(marker);
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("DE", true)]
    [InlineData("RU", true)]
    public void AReversedEnglishConditionHidesForEnglishOnly(string language, bool shown)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language);
        var target = Part("Target");
        target.SetActive(false);
        var c = target.AddComponent<ShowLanguageCondition>();
        (c.showForLanguage, c.reverseShowCondition) = (new List<string> { "en" }, true);
        target.SetActive(true);
        game.Step(2);
        Assert.Equal(shown, target.GetComponent<Renderer>()!.Enabled);
        Assert.Equal(shown, c.currEnabled);
    }

    /// <summary>
    /// An empty list names no nation, so the object goes; it does not mean "all nations".
    /// </summary>
    [Theory]
    [InlineData(new eNation[0], eNation.us, true)]
    [InlineData(new[] { eNation.us }, eNation.us, false)]
    [InlineData(new[] { eNation.ger }, eNation.us, true)]
    public void DeleteIfNotNationsKeepsOnlyListedNations(eNation[] nations, eNation playing, bool deleted)
    {
        using var game = new TestGame();
        Player.SetNation(playing);
        var go = new GameObject("Flag");
        go.AddComponent<DeleteIfNotNations>().nations = nations.ToList();
        game.Step(2);
        Assert.Equal(deleted, !go);
        // A kept object loses the script: the decision is made once, and a later change of nation
        // would not be noticed.
        if (!deleted) Assert.Null(go.GetComponent<DeleteIfNotNations>());
    }

    [Theory]
    [InlineData(31, "MenuHangar")]
    [InlineData(51, "MenuEconomy")]
    [InlineData(54, "MenuPilots")]
    [InlineData(62, "MenuMissionType")]
    public void TheAirbaseButtonOfATutorialStepCarriesItsMarker(int step, string button)
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(2);
        TutorialLink.Current.SetStep(step);
        // Before the airbase lessons take the tutorial up.
        game.Step(11);
        var markers = GameObject.FindObjectsOfType<ShowWhenTutorial>();
        // The marker hangs below its button, so the parent's name tells which button is marked.
        // Comparing with a one-entry list also proves that no other marker is showing.
        var shown = markers.Where(m => !m.hidden).Select(m => m.Transform.Parent!.GameObject.Name).ToList();
        Assert.Equal([button], shown);
    }
}
