/*
 * Drives the account client through sign-in, updates, logout and a lost connection against a test
 * server that records its requests. SignInAs issues a social token, posts it and steps until the
 * profile is stored, so each test continues from a signed-in client. Transfers run side by side;
 * the tests therefore wait until a path shows up in the server's list and sort the requests whose
 * order is not fixed. Updates that cannot be delivered yet stay in Pending until a later exchange
 * lets them go.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class APIManagerServerTests
{
    [Fact]
    public void A_sign_in_takes_the_token_maps_the_profile_and_every_update_carries_the_bearer()
    {
        using var server = new TestServer();
        using var client = new AccountClient(server.BaseUrl);
        string token = "";
        // Asked before there is a token, so the update has to wait; the empty request list below
        // shows that it did not go out without one.
        client.Api.UpdateFuelCoinRequest(5, 50);
        Assert.Empty(server.Requests);

        client.SignInAs(server, "fb-1");
        token = client.Api.AccessToken;
        Assert.NotEqual("", token);
        client.Game.StepUntilAnswered("waiting update sent", () => server.Requests.Any(r => r.Path.EndsWith("/update-fuel-and-coin")));
        // Sent after the login, the profile fetch and the waiting update have reached the server,
        // which is what fixes its place at index 3 below.
        client.Api.UpdateCampaignModePostRequest(1, "Defensive", 1, 3);
        client.Game.StepUntilAnswered("campaign sent", () => server.Requests.Any(r => r.Path.EndsWith("/compaign-mode")));

        // The profile and the waiting update both go out once the token is there, so either may arrive first.
        var paths = server.Requests.Select(r => r.Path).ToList();
        Assert.Equal("/skyrift/api/login", paths[0]);
        Assert.Equal(new[] { "/skyrift/api/profile", "/skyrift/api/update-fuel-and-coin" }, paths.Skip(1).Take(2).Order());
        Assert.Equal("/skyrift/api/compaign-mode", paths[3]);
        // Four requests in total: a fifth would mean that the waiting update or the profile fetch
        // was sent twice.
        Assert.Equal(4, paths.Count);
        // The login carries the social token as its bearer; the requests after it carry the
        // account token that the login returned.
        Assert.StartsWith("Bearer social-", server.Requests[0].Authorization);
        Assert.All(server.Requests.Skip(1), r => Assert.Equal("Bearer " + token, r.Authorization));
        Assert.Equal("{\"fuel\":5,\"coins\":50}", server.Requests.Single(r => r.Path.EndsWith("/update-fuel-and-coin")).Body);
        Assert.Equal("Pilot", client.Api.getUserProfileObj.user.name);
        Assert.Equal("", client.Api.getUserProfileObj.token);
        Assert.Equal(client.Api.getUserProfileObj.user.current_rank, UserDetails.Instance!.currentRank);
        // Cutting the "Bearer " prefix leaves the bare social token, so the log is searched for
        // the secret itself and not just for the whole header.
        client.AssertLogHoldsNone(token, server.Requests[0].Authorization!["Bearer ".Length..], "pilot@example.com");
        Assert.True(client.Game.Logged("p***@example.com"));
    }

    [Fact]
    public void A_logout_sends_the_token_once_then_forgets_it_and_returns_to_the_login_scene()
    {
        using var server = new TestServer();
        using var client = new AccountClient(server.BaseUrl);
        client.SignInAs(server, "fb-2");
        // Kept aside because the logout clears the client's copy, and the checks below still need
        // the value.
        string token = client.Api.AccessToken;
        client.Api.UpdateRankPostRequest(2);
        // Requests run side by side: let the update land first, so the count below holds only what came after.
        client.Game.StepUntilAnswered("rank sent", () => server.Requests.Any(r => r.Path.EndsWith("/update-rank")));
        client.Api.SendLogoutGetRequest();
        client.Game.StepUntilAnswered("logout sent", () => server.Requests.Any(r => r.Path.EndsWith("/profile/logout")));
        Assert.Equal("", client.Api.AccessToken);
        Assert.Equal(0, client.Api.getUserProfileObj.user.id);
        Assert.Equal("Bearer " + token, server.Requests.Last(r => r.Path.EndsWith("/profile/logout")).Authorization);
        int before = server.Requests.Count;
        client.Api.UpdateFuelCoinRequest(1, 2);
        // Still sent without a token, which gives the wait below something to end on; the fuel
        // update asked just before it must not appear.
        client.Api.LeaderBoardGetRequestMethod(_ => { });
        client.Game.StepUntilAnswered("leaderboard asked", () => server.Requests.Count > before);
        // Two more frames give a wrongly sent update the chance to show up before the list is
        // checked.
        client.Game.Step(2);
        Assert.All(server.Requests.Skip(before), r => Assert.DoesNotContain(token, r.Authorization ?? ""));
        Assert.DoesNotContain(server.Requests.Skip(before), r => r.Path.EndsWith("/update-fuel-and-coin"));
        Assert.Equal(SceneNames.Login, client.Game.Engine.Scenes.ActiveSceneName);
        client.AssertLogHoldsNone(token);
    }

    [Fact]
    public void An_update_lost_on_the_way_is_kept_newest_first_and_resent_once_the_host_answers()
    {
        using var server = new TestServer();
        using var closed = new ClosedPort();
        using var client = new AccountClient(server.BaseUrl);
        client.SignInAs(server, "fb-3");
        // Changing the host keeps the sign-in: the updates are resent later without another login.
        client.Api.UseHost("http://127.0.0.1:" + closed.Port);
        client.Api.UpdateJetPurchasePostRequest(7, 1);
        client.Api.UpdateCampaignModePostRequest(0, "Offensive", 1, 1);
        client.Api.UpdateCampaignModePostRequest(0, "Offensive", 1, 2);
        // Three updates leave two waiting, because the second campaign update takes the place of
        // the first on the same path.
        client.Game.StepUntilAnswered("both lost", () => client.Api.Pending.Count == 2);
        client.Api.UpdateFuelCoinRequest(3, 4);
        client.Game.StepUntilAnswered("three lost", () => client.Api.Pending.Count == 3);

        client.Api.UseHost(server.BaseUrl);
        // A profile fetch that succeeds is what releases the waiting updates; the test makes no
        // other request.
        client.Api.SendProfileGetRequest();
        // Four posts are the login plus the three resent updates.
        client.Game.StepUntilAnswered("resent", () => server.Requests.Count(r => r.Method == "POST") == 4);
        // Sent side by side, so they may arrive in any order.
        var resent = server.Requests.Skip(2).Where(r => r.Method == "POST").OrderBy(r => r.Path, StringComparer.Ordinal).ToList();
        Assert.Equal(new[] { "/skyrift/api/compaign-mode", "/skyrift/api/jet-purchase", "/skyrift/api/update-fuel-and-coin" }, resent.Select(r => r.Path));
        // Sorted by path, the campaign update comes first; mission 2 shows that the newer of the
        // two calls was kept.
        Assert.Contains("\"mission_index\":2", resent[0].Body);
        Assert.Equal(0, client.Api.Pending.Count);
    }
}
