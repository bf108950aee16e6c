using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class LeaderboardTests
{
    static string Table(int rows) => "{\"status\":\"true\",\"leaderboard\":[" + string.Join(",", Enumerable.Range(1, rows).Select(i =>
        $"{{\"name\":\"{(i == 2 ? "Ace" : i == 3 ? "ace" : "P" + i)}\",\"user_rank\":\"Major\",\"user_level\":\"{10 - i}\"}}")) + "]}";

    static GameObject Card()
    {
        var card = new GameObject("Card");
        card.SetActive(false);
        var holder = card.AddComponent<UserLeaderBoardDataHolder>();
        T Part<T>(string name) where T : Component, new()
        {
            var go = new GameObject(name);
            go.Transform.SetParent(card.Transform, false);
            go.AddComponent<RectTransform>();
            return go.AddComponent<T>();
        }
        (holder.rankSprite, holder.rankText, holder.levelText, holder.userName) = (Part<Image>("Medal"), Part<Text>("Place"), Part<Text>("Level"), Part<Text>("Name"));
        return card;
    }

    static LeaderBoardScreenScript Screen()
    {
        var go = new GameObject("Leaderboard");
        go.SetActive(false);
        var screen = go.AddComponent<LeaderBoardScreenScript>();
        screen.leaderboardPrefab = Card();
        screen.leaderBoardHolder = go.Transform;
        screen.rankSprites = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture2D(2, 2), "Medal" + i)).ToArray()!;
        var status = new GameObject("Status");
        status.Transform.SetParent(go.Transform, false);
        status.AddComponent<RectTransform>();
        screen.statusText = status.AddComponent<Text>();
        screen.warningPopup = new GameObject("GuestWarning");
        screen.warningPopup.SetActive(false);
        return screen;
    }

    static (AccountClient Client, LoopbackServer Server) Signed(int rows)
    {
        var server = new LoopbackServer();
        server.Answer("/skyrift/api/leaderboard", Table(rows));
        var client = new AccountClient(server.BaseUrl);
        UserDetails.Instance!.UserName = "Ace";
        return (client, server);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_first_three_rows_get_medals_later_rows_their_place_and_the_players_own_row_reads_you(int rows)
    {
        var (client, server) = Signed(rows);
        using var _ = server;
        using var __ = client;
        var screen = Screen();
        screen.GameObject.SetActive(true);
        client.Game.StepUntilAnswered("the cards", () => screen.lBObjects.Count == rows);
        var cards = screen.lBObjects.Select(c => c.GetComponent<UserLeaderBoardDataHolder>()!).ToList();
        for (int i = 0; i < rows; i++)
        {
            Assert.Equal(i < 3, cards[i].rankSprite!.GameObject.ActiveSelf);
            Assert.Equal(i >= 3, cards[i].rankText!.GameObject.ActiveSelf);
            if (i < 3) Assert.Same(screen.rankSprites[i], cards[i].rankSprite!.sprite);
        }
        Assert.Equal("YOU", cards[1].userName!.text);
        Assert.Equal("8", cards[1].levelText!.text);
        if (rows == 4)
        {
            Assert.Equal("ace", cards[2].userName!.text);
            Assert.Equal("4", cards[3].rankText!.text);
        }
        screen.CloseLeaderboardScreenBtnClicked();
        client.Game.StepUntil("closed", () => !screen.GameObject.ActiveSelf, 300);
        Assert.Empty(screen.lBObjects);
    }

    [Theory]
    [InlineData(500, "{\"status\":\"false\",\"leaderboard\":[{\"name\":\"x\"}]}")]
    [InlineData(200, "Network Error")]
    [InlineData(200, "{\"leaderboard\":[{\"name\":5}]}")]
    public void A_reply_that_does_not_parse_builds_nothing(int status, string body)
    {
        var (client, server) = Signed(2);
        using var _ = server;
        using var __ = client;
        server.Answer("/skyrift/api/leaderboard", status, body);
        var screen = Screen();
        screen.GameObject.SetActive(true);
        client.Game.StepUntilAnswered("asked", () => server.Requests.Any(r => r.Path.EndsWith("/leaderboard")));
        client.Game.Step(5);
        Assert.Empty(screen.lBObjects);
    }

    [Fact]
    public void A_guest_sees_the_warning_and_nothing_is_asked()
    {
        var (client, server) = Signed(2);
        using var _ = server;
        using var __ = client;
        GameManager.instance!.loginApi = LoginApi.Guest;
        var screen = Screen();
        screen.GameObject.SetActive(true);
        client.Game.Step(5);
        Assert.True(screen.warningPopup!.ActiveSelf);
        Assert.Empty(server.Requests);
        screen.GameObject.SetActive(false);
        Assert.False(screen.warningPopup.ActiveSelf);
    }

    // The player always reads what became of the table: on its way, not to be had, or empty.
    [Theory]
    [InlineData("rows", "")]
    [InlineData("empty", "tCanvasLeaderboardEmpty")]
    [InlineData("refused", "tCanvasLeaderboardFailed")]
    [InlineData("server gone", "tCanvasLeaderboardFailed")]
    [InlineData("no host", "tCanvasLeaderboardFailed")]
    public void The_status_line_says_what_became_of_the_table(string answer, string shown)
    {
        var server = new LoopbackServer();
        string host = answer == "no host" ? "" : server.BaseUrl;
        if (answer == "server gone") server.Dispose();
        using var _ = server;
        using var client = new AccountClient(host);
        Trl.UseKeysOnlyForTests();
        server.Answer("/skyrift/api/leaderboard", answer == "refused" ? 500 : 200, Table(answer == "empty" ? 0 : 2));
        var screen = Screen();
        screen.GameObject.SetActive(true);
        if (host.Length > 0) Assert.Equal(("tCanvasLeaderboardLoading", true), (screen.statusText!.text, screen.statusText.GameObject.ActiveSelf));
        client.Game.StepUntilAnswered("the answer", () => screen.statusText!.text != "tCanvasLeaderboardLoading");
        Assert.Equal((shown, shown.Length > 0), (screen.statusText!.text, screen.statusText.GameObject.ActiveSelf));
        Assert.Equal(answer == "rows" ? 2 : 0, screen.lBObjects.Count);
    }
}
