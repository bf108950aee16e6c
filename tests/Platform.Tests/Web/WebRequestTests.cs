/*
 * Exercises the engine's web requests against local servers: plain replies, failures, timeouts,
 * address rules, posts and texture downloads. A request is started by a static call on the engine
 * and advances as the game is stepped, so the tests step until IsDone and only then read Reply. A
 * network error means no usable reply came, while an HTTP error is a reply with a failing status.
 */
namespace Skyrift.Tests.Web;

public class WebRequestTests
{
    /// <summary>
    /// Only the first path is given an answer below, so the second row gets the server's own 404
    /// and its text.
    /// </summary>
    public static TheoryData<string, long, string, bool, bool> Outcomes => new()
    {
        // path, status, text, network error, http error
        { "/ok.txt", 200, "hello ✈", false, false },
        { "/missing.txt", 404, "not found", false, true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void GetReportsStatusTextAndBytes(string path, long status, string text, bool networkError, bool httpError)
    {
        using var server = new LoopbackServer();
        server.Answer("/ok.txt", "hello ✈");
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get(server.BaseUrl + path);
        game.StepUntilAnswered("reply", () => request.IsDone);
        var reply = request.Reply!;
        Assert.Equal(status, reply.StatusCode);
        Assert.Equal(text, reply.Text);
        // The plane sign takes three bytes in UTF-8, so the 7 characters become 9 bytes; a wrong
        // encoding would show here even if the lengths of plain letters matched.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(text), reply.Bytes);
        Assert.Equal(networkError, reply.IsNetworkError);
        Assert.Equal(httpError, reply.IsHttpError);
        if (httpError) Assert.Contains("404", reply.Error);
        else Assert.Null(reply.Error);
    }

    [Fact]
    public void AnUnreachableServerIsATransportError()
    {
        using var closed = new ClosedPort();
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get(closed.BaseUrl + "/x.txt");
        game.StepUntilAnswered("reply", () => request.IsDone);
        Assert.True(request.Reply!.IsNetworkError);
        // No response line was received, so the status stays 0 and the reason is found in Error
        // alone.
        Assert.Equal(0, request.StatusCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutOnTheEngineClock()
    {
        using var server = new LoopbackServer();
        server.Hold("/slow.txt");
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get(server.BaseUrl + "/slow.txt", timeoutSeconds: 1f);
        // 59 steps are 59/60 of the one-second timeout, so the request must still be open. The two
        // steps after it pass the mark with one frame to spare, without waiting a real second.
        game.Step(59);
        Assert.False(request.IsDone);
        game.Step(2);
        Assert.True(request.IsDone);
        Assert.Equal("Request timeout", request.Error);
        Assert.True(request.Reply!.IsNetworkError);
    }

    /// <summary>
    /// Plain http is accepted only for loopback hosts, ftp is refused even there, and text that is
    /// no absolute address is refused too.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/GameConfig.txt", false)]
    [InlineData("ftp://127.0.0.1/a", false)]
    [InlineData("not an address", false)]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("http://localhost/a", true)]
    public void OnlyHttpsLeavesThisComputer(string url, bool allowed)
    {
        Assert.Equal(allowed, Skyrift.Engine.Web.IsAllowedAddress(url, out _));
    }

    [Fact]
    public void ARefusedAddressEndsAtOnceWithoutContactingAnyone()
    {
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get("http://example.com/GameConfig.txt");
        // There is no Step before this check: the refusal must be set by the time Get returns.
        Assert.True(request.IsDone);
        Assert.Contains("Insecure address refused", request.Error);
    }

    [Fact]
    public void PostsCarryTheirHeadersBodiesAndFormFields()
    {
        using var server = new LoopbackServer();
        server.Answer("/api", "{}");
        using var game = new TestGame(registerGame: false);
        var raw = Skyrift.Engine.Web.Post(server.BaseUrl + "/api", "{\"kills\":3,\"name\":\"Jäger\"}",
            new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Authorization"] = "Bearer abc" });
        var form = Skyrift.Engine.Web.PostForm(server.BaseUrl + "/api", new WebForm().AddField("Action", "Login").AddField("Count", 12));
        game.StepUntilAnswered("replies", () => raw.IsDone && form.IsDone);
        Assert.Equal(200, raw.StatusCode);
        // Both posts are in flight together and may arrive in either order. Sorting by length
        // fixes it: the form body has 21 characters and the JSON body 26, so a change to either
        // text must keep the form shorter.
        var sent = server.Requests.OrderBy(r => r.Body.Length).ToArray();
        Assert.All(sent, r => Assert.Equal("POST", r.Method));
        Assert.Equal("Action=Login&Count=12", sent[0].Body);
        Assert.Equal("{\"kills\":3,\"name\":\"Jäger\"}", sent[1].Body);
        Assert.Equal("application/json", sent[1].Headers["Content-Type"]);
        Assert.Equal("Bearer abc", sent[1].Headers["Authorization"]);
    }

    [Fact]
    public void ATextureDownloadHandsOverTheImageBytes()
    {
        using var server = new LoopbackServer();
        // The first character becomes two bytes in UTF-8, so the body is five bytes and no real
        // image. The test compares raw bytes and needs no decoding.
        server.Answer("/pic.png", "\u0089PNG");
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.GetTexture(server.BaseUrl + "/pic.png");
        game.StepUntilAnswered("image", () => request.IsDone);
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes("\u0089PNG"), request.Bytes);
        Assert.Equal("image/*", server.Requests.Single().Headers["Accept"]);
    }
}
