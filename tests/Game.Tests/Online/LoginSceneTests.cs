using System.Numerics;
using System.Text.RegularExpressions;
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class LoginSceneTests
{
    /// <summary>Presses and releases the mouse over the middle of a canvas control.</summary>
    static void Press(TestGame game, GameObject control)
    {
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        bool held = true;
        game.Script = (input, _) =>
        {
            input.MousePosition = at;
            input.SetMouseButton(0, held);
        };
        game.Step();
        held = false;
        game.Step();
    }

    static LoginScreenScript Screen() => GameObject.FindObjectOfType<LoginScreenScript>()!;

    static bool Shown(LoginScreenScript s, int button) =>
        s.loginBtns[button]!.ActiveSelf && Math.Abs(s.loginBtns[button]!.GetComponent<RectTransform>()!.anchoredPosition.X) < 1f;

    /// <summary>A run with the account client on that host and the scripted service, then the login scene.</summary>
    static TestGame Launch(string host, ScriptedSocialLogin? social, string? dataDir = null, Action? prefs = null)
    {
        var game = new TestGame(dataDir: dataDir);
        prefs?.Invoke();
        social?.Install(game.Engine);
        new GameObject(nameof(APIManager)).AddComponent<APIManager>().UseHost(host);
        game.Engine.Scenes.LoadNow(SceneNames.Login);
        return game;
    }

    public enum Expect { Buttons, SocialSignIn, Guest }

    [Theory]
    // "AutoLogin", "Social", stored guest, frames until the service is ready (-1 never), a host, what happens, social button offered
    [InlineData(0, 0, false, 0, true, Expect.Buttons, true)]
    [InlineData(0, 0, false, -1, true, Expect.Buttons, false)]
    [InlineData(0, 0, false, 0, false, Expect.Buttons, false)]
    [InlineData(1, 0, false, 20, true, Expect.SocialSignIn, true)]
    [InlineData(1, 0, false, -1, true, Expect.Buttons, false)]
    [InlineData(1, 0, false, 0, false, Expect.Buttons, false)]
    [InlineData(1, 1, true, 0, true, Expect.Guest, true)]
    [InlineData(1, 1, false, 0, true, Expect.Buttons, true)]
    [InlineData(0, 1, true, -1, true, Expect.Guest, false)]
    [InlineData(0, 1, false, 0, true, Expect.Buttons, true)]
    public void The_stored_choice_signs_in_by_itself_or_slides_the_buttons_in(int auto, int social, bool guest, int ready, bool host, Expect expect, bool offered)
    {
        using var server = new LoopbackServer();
        var service = new ScriptedSocialLogin { ReadyAfterFrames = ready, Outcome = ScriptedSocialLogin.SignIn.Cancelled };
        using var game = Launch(host ? server.BaseUrl : "", service, prefs: () =>
        {
            Prefs.SetInt(FacebookScript.AutoLoginKey, auto);
            Prefs.SetInt(FacebookScript.SocialKey, social);
            if (guest) Prefs.SetString(LoginScreenScript.GuestUserKey, "Guest_2468");
        });
        var screen = Screen();
        game.StepUntil("a decision", () => game.Engine.Scenes.ActiveSceneName != SceneNames.Login || Shown(screen, 0)
            || service.Calls.Any(c => c.StartsWith("login", StringComparison.Ordinal)), 700);
        Assert.Equal(expect == Expect.Guest, game.Engine.Scenes.ActiveSceneName == SceneNames.Menu || UserDetails.Instance!.UserName == "Guest_2468");
        Assert.Equal(expect == Expect.SocialSignIn, service.Calls.Contains("login public_profile,email"));
        if (expect == Expect.Buttons)
        {
            game.Step(150);
            Assert.True(Shown(screen, 0));
            Assert.Equal(offered, Shown(screen, 1));
        }
    }

    [Fact]
    public void A_first_guest_gets_a_name_plays_and_the_next_launch_signs_in_as_that_guest_by_itself()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-guest-" + Guid.NewGuid().ToString("N"));
        try
        {
            string name;
            using (var first = new TestGame(SceneNames.Launcher, dataDir: dir))
            {
                first.StepUntil("the guest button", () => GameObject.FindObjectOfType<LoginScreenScript>() is { } s && Shown(s, 0), 400);
                Assert.False(Shown(Screen(), 1));
                Press(first, Screen().loginBtns[0]!);
                first.StepUntil("the menu", () => first.Engine.Scenes.ActiveSceneName == SceneNames.Menu, 200);
                name = UserDetails.Instance!.UserName;
                Assert.Matches(new Regex("^Guest_[1-9][0-9]{3}$"), name);
                Assert.Equal(1, Prefs.GetInt(FacebookScript.SocialKey));
                Player.AddGold(30);
                first.Engine.NotifyApplicationFocus(false);
                Assert.Contains("\"coins\":" + Player.GetGold(), File.ReadAllText(Path.Combine(dir, "SaveData", "GuestData.json")));
            }
            using var second = new TestGame(SceneNames.Launcher, dataDir: dir);
            second.StepUntil("the menu by itself", () => second.Engine.Scenes.ActiveSceneName == SceneNames.Menu, 400);
            Assert.Equal(name, UserDetails.Instance!.UserName);
            Assert.True(APIManager.Instance!.guestLoginDataObj.update_fuel_and_coin.coins > 0);
            Assert.Equal(APIManager.Instance.guestLoginDataObj.update_fuel_and_coin.coins, APIManager.Instance.getUserProfileObj.user.coins);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_unreadable_guest_file_is_moved_aside_and_an_empty_record_used()
    {
        using var game = new TestGame();
        DataFiles.Current.WriteText(SaveManager.FilePath, "{\"update_fuel_and_coin\":{\"coins\":\"many\"}}");
        var record = SaveManager.Load();
        Assert.Equal(0, record.update_fuel_and_coin.coins);
        Assert.False(DataFiles.Current.Exists(SaveManager.FilePath));
        Assert.True(DataFiles.Current.Exists(SaveManager.UnreadablePath));
        Assert.True(game.Logged("Guest file is unreadable"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("oversized")]
    public void Each_damaged_guest_file_is_kept_aside_under_its_own_name_with_one_short_line(string damage)
    {
        using var game = new TestGame();
        var good = System.Text.Encoding.UTF8.GetBytes(AccountWire.Write(new GuestLoginData()));
        byte[] Damaged(int run) => damage switch
        {
            "empty" => Array.Empty<byte>(),
            "truncated" => good[..(good.Length / 2 + run)],
            "garbage" => new Random(run).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4000),
            _ => Enumerable.Repeat((byte)' ', (int)SaveManager.MaxFileBytes + run).Concat(good).ToArray(),
        };
        var kept = new List<byte[]>();
        for (int run = 1; run <= 2; run++)
        {
            var bytes = Damaged(run);
            kept.Add(bytes);
            DataFiles.Current.WriteBytes(SaveManager.FilePath, bytes);
            Assert.Equal(0, SaveManager.Load().update_fuel_and_coin.coins);
            Assert.False(DataFiles.Current.Exists(SaveManager.FilePath));
        }
        Assert.Equal(kept[0], DataFiles.Current.ReadBytes(SaveManager.UnreadablePath));
        Assert.Equal(kept[1], DataFiles.Current.ReadBytes(SaveManager.UnreadablePath + "-2"));
        var lines = game.LogLines.Where(l => l.Contains("Guest file is unreadable")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.True(l.Length < 300, l));
        Assert.Contains(SaveManager.UnreadablePath + "-2", lines[1]);
        if (damage == "oversized") Assert.Contains("bytes, over the", lines[0]);
    }

    [Fact]
    public void A_guest_at_the_last_rank_has_no_next_rank()
    {
        using var game = new TestGame();
        var run = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        run.rankIndex = run.Ranks.Count - 1;
        var user = new GetUserData();
        LoginScreenScript.FillProfile(user, new GuestLoginData(), run);
        Assert.Equal(run.Ranks[^1], user.current_rank);
        Assert.Equal("", user.next_rank);
    }

    [Fact]
    public void The_older_social_panel_shows_only_with_the_service_and_its_buttons_sign_in_and_out()
    {
        using (var without = Launch("", social: null))
        {
            without.Step(5);
            Assert.Null(GameObject.Find("SocialPanel"));
        }
        using var server = new LoopbackServer();
        var service = new ScriptedSocialLogin { ReadyAfterFrames = 0, Outcome = ScriptedSocialLogin.SignIn.Cancelled };
        using var game = Launch(server.BaseUrl, service, prefs: () => Prefs.SetInt(FacebookScript.AutoLoginKey, 0));
        game.Step(150);
        var panel = GameObject.Find("SocialPanel");
        Assert.NotNull(panel);
        Press(game, panel!.Transform.Find("Login")!.GameObject);
        Assert.Contains("login public_profile,user_friends", service.Calls);
        Press(game, panel.Transform.Find("Logout")!.GameObject);
        Assert.Contains("logout", service.Calls);
    }
    /// <summary>Without touching the mouse, Enter or the pad's A takes the guest sign-in a new player is offered.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterOrThePadsATakesTheGuestSignIn(bool pad)
    {
        using var game = Launch("", null);
        var screen = Screen();
        game.StepUntil("the buttons", () => Shown(screen, 0), 400);
        int at = game.Frame + 2;
        game.Script = pad
            ? new InputScript().HoldPadButton(0, PadButton.South, at, at).Apply
            : new InputScript().Press(Key.Enter, at).Apply;
        game.StepUntil("the start menu", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Menu, 200);
        Assert.StartsWith("Guest_", Prefs.GetString(LoginScreenScript.GuestUserKey, ""));
    }
}
