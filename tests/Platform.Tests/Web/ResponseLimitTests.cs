/*
 * Checks the byte limit on web replies against a loopback server: an explicit limit, a stream far
 * larger than its limit, and the default. Each test sets the server's answer before sending the
 * request, then steps the game until the request is done, and reads the error.
 */
namespace Skyrift.Tests.Web;

[Collection(MeasuresAllocations.Name)]
public class ResponseLimitTests
{
    /// <summary>
    /// The limit is inclusive: 1000 bytes pass a limit of 1000 and 1001 fail. A limit of zero still
    /// accepts an empty reply.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, null)]
    [InlineData(1001, 1000, "Response too large (limit 1000 bytes)")]
    [InlineData(0, 0, null)]
    public void ARepliesLengthIsCheckedAgainstTheLimit(int length, int limit, string? error)
    {
        using var server = new LoopbackServer();
        server.Answer("/file.txt", new string('x', length));
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get(server.BaseUrl + "/file.txt", maxBytes: limit);
        game.StepUntilAnswered("reply", () => request.IsDone);
        Assert.Equal(error, request.Error);
        // A refused reply exposes no bytes at all, not the part that fitted.
        Assert.Equal(error == null ? length : 0, request.Bytes.Length);
    }

    [Fact]
    public void AnEndlessStreamStopsAtTheLimitWithoutHoldingTheRest()
    {
        using var server = new LoopbackServer();
        server.AnswerRandom("/flood.bin", 60L * 1024 * 1024);
        using var game = new TestGame(registerGame: false);
        // This counter covers the whole process, so work running alongside the test would be added
        // to the figure.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        var request = Skyrift.Engine.Web.Get(server.BaseUrl + "/flood.bin", maxBytes: 1024 * 1024);
        game.StepUntilAnswered("reply", () => request.IsDone);

        Assert.Equal("Response too large (limit 1048576 bytes)", request.Error);
        Assert.True(request.Reply!.IsNetworkError);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        // 16 MB leaves room for buffers and the server's own work, yet stays well under the 60 MB
        // a full read would need.
        Assert.True(allocated < 16L * 1024 * 1024, $"{allocated} bytes allocated for a reply cut at 1 MB");
    }

    [Fact]
    public void RepliesWithoutAGivenLimitStopAtFourMegabytes()
    {
        using var server = new LoopbackServer();
        server.AnswerRandom("/big.bin", 5L * 1024 * 1024);
        using var game = new TestGame(registerGame: false);
        var request = Skyrift.Engine.Web.Get(server.BaseUrl + "/big.bin");
        game.StepUntilAnswered("reply", () => request.IsDone);
        Assert.Equal($"Response too large (limit {Skyrift.Engine.Web.DefaultMaxResponseBytes} bytes)", request.Error);
    }
}
