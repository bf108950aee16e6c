/*
 * Attaches click actions to an object, sends that object the message "Click" and checks what came
 * of it. The call actions are judged by what `CallTarget` wrote into its list and by the log; the
 * others by the addresses the headless device was asked to open and by the state of the objects
 * they switch or move. `Pair` supplies the two objects of a call and `Set` fills in an action's
 * target and method name. A `TestGame` has to be running before any object is made, so the theory
 * rows hold functions that build the action later, inside the test.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Receivers for the call actions: marked ones answer data calls, the unmarked one never does.</summary>
public sealed class CallTarget : Component
{
    /// <summary>
    /// Holds the calls in the order they arrive. Tests compare the whole list, so a call delivered
    /// twice fails just as a missing one does.
    /// </summary>
    public readonly List<string> Got = new();

    [MessageReceiver] public void Ping() => Got.Add("Ping");
    /// <summary>
    /// The word in front of the value differs per receiver, so an expected text such as "int 7"
    /// proves both which method ran and which argument reached it.
    /// </summary>
    [MessageReceiver] public void Take(int n) => Got.Add("int " + n);
    [MessageReceiver] public void Named(string s) => Got.Add("text " + s);
    [MessageReceiver] public void Place(Vector3 v) => Got.Add("v3 " + v.X);
    public void Secret() => Got.Add("Secret");
}

public class ClickActionsTests
{
    /// <summary>
    /// Both names matter to the expectations: "Button" is the text the self-name action must send,
    /// and "Target" appears in the logged missing-receiver line.
    /// </summary>
    static (GameObject Button, CallTarget Target) Pair()
    {
        var target = new GameObject("Target").AddComponent<CallTarget>();
        return (new GameObject("Button"), target);
    }

    /// <summary>
    /// The two rows with an empty method name expect no call from the int and vector actions, even
    /// though their target is set. The text action behaves differently with an empty name and has
    /// its own test below.
    /// </summary>
    public static TheoryData<Func<GameObject, GameObject, ClickCall>, string[]> Calls => new()
    {
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction>(), t, "Ping"), new[] { "Ping" } },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_Int>(), t, "Take", c => c.param = 7), new[] { "int 7" } },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_Int>(), t, ""), Array.Empty<string>() },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_V3>(), t, ""), Array.Empty<string>() },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_V3>(), t, "Place", c => c.param = new Vector3(2, 0, 0)), new[] { "v3 2" } },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_String>(), t, "Named", c => c.param = "x"), new[] { "text x" } },
        { (b, t) => Set(b.AddComponent<MUI_click_CallFunction_SelfName>(), t, "Named"), new[] { "text Button" } },
    };

    /// <summary>
    /// Keeps the concrete type `T` so that `more` can reach the action's own `param`, which
    /// `ClickCall` does not offer to these rows. `more` runs last, after target and method are set.
    /// </summary>
    static T Set<T>(T call, GameObject target, string method, Action<T>? more = null) where T : ClickCall
    {
        call.objectToCall = target;
        call.functionToCall = method;
        more?.Invoke(call);
        return call;
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void CallActionsSendTheirArgumentWhenTheirConditionHolds(Func<GameObject, GameObject, ClickCall> make, string[] expected)
    {
        using var game = new TestGame();
        var (button, target) = Pair();
        make(button, target.GameObject);
        button.SendMessage("Click");
        Assert.Equal(expected, target.Got);
    }

    [Fact]
    public void AnUnmarkedMethodIsNeverReachedAndTheMissingReceiverIsLogged()
    {
        using var game = new TestGame();
        game.ExpectError("has no receiver");
        var (button, target) = Pair();
        Set(button.AddComponent<MUI_click_CallFunction>(), target.GameObject, "Secret");
        button.SendMessage("Click");
        Assert.Empty(target.Got);
        Assert.True(game.Logged("'Secret' has no receiver on 'Target'"));
    }

    [Fact]
    public void ATextCallWithAnEmptyNameIsStillSentAndAMissingTargetIsReportedOnlyByThePlainCalls()
    {
        using var game = new TestGame();
        game.ExpectError("has no receiver");
        game.ExpectError("no object to call");
        var (button, target) = Pair();
        Set(button.AddComponent<MUI_click_CallFunction_String>(), target.GameObject, "");
        button.SendMessage("Click");
        Assert.True(game.Logged("SendMessage '' has no receiver"));
        var lone = new GameObject("Lone");
        lone.AddComponent<MUI_click_CallFunction_Int>();
        lone.AddComponent<MUI_click_CallFunction>();
        lone.SendMessage("Click");
        // Both actions on "Lone" lack a target, yet a single line is expected: the int action
        // stays silent and only the plain one reports it.
        Assert.Single(game.LogLines, l => l.Contains("no object to call"));
        Assert.Contains(game.LogLines, l => l.Contains("Lone - MUI:  no object to call"));
    }

    /// <summary>
    /// The file and javascript rows are absolute addresses too, so they show that the scheme is
    /// checked and not just the form. The last two rows have no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("relative/page", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string url, bool opened)
    {
        using var game = new TestGame();
        var button = new GameObject("Link");
        var link = button.AddComponent<MUI_click_OpenUrl>();
        Assert.Equal("", link.url);
        // The address goes in by message and not through the field, so the `SetUrl` receiver is
        // covered along with the click.
        button.SendMessage("SetUrl", url);
        button.SendMessage("Click");
        var device = (HeadlessDevice)Device.Current;
        Assert.Equal(opened ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public void ShowHideEndsWithAnObjectInBothListsActiveAndSelectMovesTheMarker()
    {
        using var game = new TestGame();
        var both = new GameObject("Both");
        var hidden = new GameObject("Hidden");
        var tabs = new GameObject("Tabs").AddComponent<MUI_click_ShowHideObjects>();
        tabs.objectToHide.AddRange(new[] { both, hidden });
        tabs.objectToShow.Add(both);
        tabs.SendMessage("Click");
        // `both` is in the hide list and the show list. It ends active only if hiding comes first
        // and showing second; the reverse order would leave it off.
        Assert.True(both.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        var empty = new GameObject("Empty").AddComponent<MUI_click_ShowHideObjects>();
        empty.SetObjectToShow(hidden);
        // With nothing in the list, `SetObjectToShow` must not add an entry.
        Assert.Empty(empty.objectToShow);

        var marker = new GameObject("Marker");
        marker.SetActive(false);
        var control = GameObject.Create("Control", new Vector3(1, 2, 3), Quaternion.Identity);
        var select = control.AddComponent<MUI_click_Select>();
        select.target = marker.Transform;
        select.hideTarget = both;
        control.SendMessage("Click");
        // The marker takes the control's position but sits 0.5 lower in Z: 3 becomes 2.5. It began
        // inactive, and `both` was still active from the first half, so the next two checks see
        // real changes.
        Assert.Equal(new Vector3(1, 2, 2.5f), marker.Transform.Position);
        Assert.True(marker.ActiveSelf);
        Assert.False(both.ActiveSelf);
    }
}
