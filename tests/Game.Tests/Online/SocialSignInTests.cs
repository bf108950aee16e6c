/*
 * Plays the social sign-in from the button on the login scene to the menu, with a scripted login
 * in place of the real one and a test server answering the API calls. Launch prepares game, login,
 * APIManager and login scene in that order; SignIn then clicks the button and waits for the
 * server's profile. The tests read the server's request list, the saved Prefs and the log lines to
 * see which token was sent where and what a logout leaves behind. Two further tests check
 * FacebookScript alone: the pause while the game is hidden, and the picture address.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class SocialSignInTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it. The e-mail goes both into the
    /// account the server knows and into the scripted login, so the two agree.
    /// </summary>
    static (TestGame Game, ScriptedSocialLogin Social, List<string> Scenes) Launch(TestServer server, bool hasPicture = true, string? email = "pilot@example.com")
    {
        var game = new TestGame();
        // The server issues the token that the scripted login will hand out, which is why the
        // server accepts it at /login.
        var social = new ScriptedSocialLogin { Token = server.Social.Issue("fb-100", "Pilot", email), HasPicture = hasPicture, Email = email }.Install(game.Engine);
        // The API is pointed at the test server before the login scene loads, so no request can go
        // to another host.
        new GameObject(nameof(APIManager)).AddComponent<APIManager>().UseHost(server.BaseUrl);
        var scenes = new List<string>();
        // Subscribed before the first load, so a scene that was only passed through is recorded as
        // well.
        game.Engine.Scenes.SceneLoaded += scenes.Add;
        game.Engine.Scenes.LoadNow(SceneNames.Login);
        game.StepUntil("the social button", () => GameObject.FindObjectOfType<LoginScreenScript>()!.SocialOffered, 200);
        return (game, social, scenes);
    }

    static void SignIn(TestGame game, TestServer server)
    {
        GameObject.FindObjectOfType<LoginScreenScript>()!.SignInByFaceBookBtnClicked();
        // Both halves are needed: the server lists the request before the game has read the reply,
        // and a user id other than 0 shows that the reply has arrived in the profile object.
        game.StepUntilAnswered("the server profile", () => server.Requests.Any(r => r.Path.EndsWith("/profile")) && APIManager.Instance!.getUserProfileObj.user.id != 0);
    }

    [Fact]
    public void A_social_sign_in_reaches_the_menu_signs_in_to_the_server_and_a_logout_forgets_every_token()
    {
        using var server = new TestServer();
        var (game, social, scenes) = Launch(server);
        // Declared after the server and therefore disposed before it, so the game never runs on
        // without its server.
        using var _ = game;
        SignIn(game, server);
        var api = APIManager.Instance!;
        // Kept now because logout empties AccessToken, while the checks below still need the old
        // value.
        string token = api.AccessToken;
        Assert.Contains(SceneNames.Menu, scenes);
        Assert.Equal(LoginApi.FaceBook, GameManager.instance!.loginApi);
        Assert.Equal("Pilot", UserDetails.Instance!.UserName);
        Assert.Equal(1, Prefs.GetInt(FacebookScript.AutoLoginKey));
        Assert.Equal(0, Prefs.GetInt(FacebookScript.SocialKey));

        Player.AddGold(5);
        game.StepUntilAnswered("the gold update", () => server.Requests.Any(r => r.Path.EndsWith("/update-fuel-and-coin")));
        Assert.Equal(new[] { "/skyrift/api/login", "/skyrift/api/profile", "/skyrift/api/update-fuel-and-coin" }, server.Requests.Select(r => r.Path));
        // Only the first request carries the social token; from the profile on, the server's own
        // token is used.
        Assert.Equal("Bearer " + social.Token, server.Requests[0].Authorization);
        Assert.All(server.Requests.Skip(1), r => Assert.Equal("Bearer " + token, r.Authorization));

        new GameObject("Logout").AddComponent<LogoutScreenScript>().YesButtonClicked();
        game.StepUntilAnswered("the login scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Login && server.Requests.Any(r => r.Path.EndsWith("/logout")));
        // The logout request still carries the token although AccessToken is empty afterwards, so
        // the request must be built before the token is forgotten.
        Assert.Equal("Bearer " + token, server.Requests[^1].Authorization);
        Assert.Equal(0, Prefs.GetInt(FacebookScript.AutoLoginKey));
        Assert.Contains("logout", social.Calls);
        Assert.Equal("", api.AccessToken);
        Assert.Equal("", FacebookScript.instance!.Token);
        Assert.Equal("", api.facebookDataObj.id);

        // Marks where the requests after logout begin. At least one must arrive, because
        // Assert.All passes on an empty list; the three extra steps leave room for the second
        // call.
        int before = server.Requests.Count;
        api.LeaderBoardGetRequestMethod(_ => { });
        Player.AddGold(5);
        game.StepUntilAnswered("one more request", () => server.Requests.Count > before);
        game.Step(3);
        Assert.All(server.Requests.Skip(before), r => Assert.DoesNotContain(token, r.Authorization ?? ""));
        // Asks the server directly with the old token: it must be void there too, not merely
        // forgotten by the game.
        Assert.Equal(401, server.Get("/profile", token).Status);
        // Searches the logs of both sides, so a token or the e-mail address printed at any point
        // of the sign-in or logout fails the test.
        foreach (string line in game.LogLines.Concat(server.LogLines))
        {
            Assert.DoesNotContain(token, line);
            Assert.DoesNotContain(social.Token, line);
            Assert.DoesNotContain("pilot@example.com", line);
        }
    }

    [Fact]
    public void A_guest_linking_an_account_posts_the_guest_record_then_signs_in()
    {
        using var server = new TestServer();
        var (game, _, _) = Launch(server);
        using var __ = game;
        GameManager.instance!.loginApi = LoginApi.Guest;
        // As a guest this sends no request of its own: the list below starts with guest-login,
        // whose body carries the 40 fuel and 900 coins.
        APIManager.Instance!.UpdateFuelCoinRequest(40, 900);
        GameManager.instance.linkAccountYet = true;
        SignIn(game, server);
        Assert.Equal(new[] { "/skyrift/api/guest-login", "/skyrift/api/login", "/skyrift/api/profile" }, server.Requests.Select(r => r.Path));
        Assert.Contains("\"update_fuel_and_coin\":{\"fuel\":40,\"coins\":900}", server.Requests[0].Body);
        Assert.False(GameManager.instance.linkAccountYet);
        // The profile fetched after the sign-in shows the guest's 900 coins, so the record has
        // reached the account.
        Assert.Equal(900, APIManager.Instance.getUserProfileObj.user.coins);
    }

    [Fact]
    public void Without_picture_or_e_mail_the_sign_in_goes_on_with_the_default_portrait()
    {
        using var server = new TestServer();
        var (game, _, _) = Launch(server, hasPicture: false, email: null);
        using var _ = game;
        // Taken before the sign-in and compared by reference afterwards, so even an equal copy
        // would count as a change.
        var portrait = UserDetails.Instance!.UserImage;
        SignIn(game, server);
        Assert.Same(portrait, UserDetails.Instance!.UserImage);
        Assert.Equal("", UserDetails.Instance.UserEmail);
        // A missing e-mail is sent as an empty JSON string, not as null and not left out.
        Assert.Contains("\"email\":\"\"", server.Requests[0].Body);
    }

    [Theory]
    [InlineData(ScriptedSocialLogin.SignIn.Cancelled, "[Facebook Login] User cancelled login")]
    [InlineData(ScriptedSocialLogin.SignIn.Fails, "Sign-in error")]
    public void A_refused_sign_in_stays_on_the_login_scene_and_sends_nothing(ScriptedSocialLogin.SignIn outcome, string line)
    {
        using var server = new TestServer();
        var (game, social, _) = Launch(server);
        using var _ = game;
        social.Outcome = outcome;
        GameObject.FindObjectOfType<LoginScreenScript>()!.SignInByFaceBookBtnClicked();
        // There is no event to wait for, so ten steps give a wrong scene change or request time to
        // show up.
        game.Step(10);
        Assert.True(game.Logged(line));
        Assert.Equal(SceneNames.Login, game.Engine.Scenes.ActiveSceneName);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_hidden_game_stops_its_clock_and_gets_back_the_speed_it_had()
    {
        using var game = new TestGame();
        var flow = new GameObject(nameof(FacebookScript)).AddComponent<FacebookScript>();
        // Half speed, because a script that simply went back to the normal speed of 1 would pass
        // if the test started there.
        PauseManager.SetTimeScale(0.5f);
        // The argument tells whether the game is shown: false hides it and stops the clock, true
        // brings it back.
        flow.onHideGame(false);
        Assert.Equal(0f, Time.timeScale);
        flow.onHideGame(true);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Theory]
    [InlineData("graph.example.com", "42", "https://graph.example.com/42/picture?type=square&width=300&height=300")]
    [InlineData("", "42", "")]
    [InlineData("http://graph.example.com", "42", "")]
    [InlineData("graph.example.com", "a/../b", "https://graph.example.com/a%2F..%2Fb/picture?type=square&width=300&height=300")]
    public void The_public_picture_address_is_https_on_the_graph_host(string host, string id, string expected) =>
        Assert.Equal(expected, FacebookScript.PictureAddress(host, id));
}
