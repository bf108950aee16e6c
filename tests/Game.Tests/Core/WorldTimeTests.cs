/*
 * Checks the game's wall clock against a service reply, a failed request and no configured
 * service, and then the epoch arithmetic of the server clock. The wall clock tests work through
 * NewClock, which ties the component's static time sources to the shared `monotonic` field and a
 * fixed device time, so a test makes time pass by raising the field instead of waiting. Requests
 * are answered by a loopback server and come in only as the TestGame is stepped, so results are
 * read after stepping.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class WorldTimeTests
{
    /// <summary>
    /// Local time and UTC lie an hour apart here, so 03:04:05 in a result can only have come from
    /// `datetime`, not from `utc_datetime`.
    /// </summary>
    const string SampleReply = "{\"abbreviation\":\"CET\",\"datetime\":\"2026-12-18T03:04:05.123+01:00\",\"day_of_week\":5," +
                               "\"utc_datetime\":\"2026-12-18T02:04:05.123+00:00\",\"utc_offset\":\"+01:00\"}";

    /// <summary>
    /// Shared by the tests of this class and left at its last value, so a test whose result depends
    /// on elapsed time sets it before creating its clock.
    /// </summary>
    static double monotonic;

    static WorldTimeAPI NewClock(DateTime deviceNow)
    {
        // Both sources are set before the component is added, so that a reading taken at creation
        // is already the test's. The lambda reads the field at each call and so sees later
        // increases.
        WorldTimeAPI.monotonicSeconds = () => monotonic;
        WorldTimeAPI.deviceNow = () => deviceNow;
        return new GameObject("WorldTimeAPI").AddComponent<WorldTimeAPI>();
    }

    [Fact]
    public void TheServicesSampleReplyGivesTheDateAndTimeTexts()
    {
        using var server = new LoopbackServer();
        server.Answer("/api/ip", SampleReply);
        using var game = new TestGame();
        GameConfig.SetForTest(WorldTimeAPI.serverKey, server.BaseUrl + "/");
        monotonic = 0;
        var clock = NewClock(new DateTime(2020, 1, 1));
        game.StepUntilAnswered("world time", () => clock.IsTimeLodaed);
        Assert.Equal("12/18/2026", clock._currentDate);
        Assert.Equal("03:04:05", clock.GetCurrentTimeNow());
        // The date as one number: 12 * 1000000 + 18 * 10000 + 2026.
        Assert.Equal(12182026, clock.GetCurrentDateNow());
        Assert.Equal(new DateTime(2026, 12, 18, 3, 4, 5), clock._currentDateTime);
        Assert.True(game.Logged("Success 1.\"2026-12-18T02:04:05.123+00:00\""));

        // 90 seconds on from 03:04:05 is 03:05:35; the reply's 0.123 seconds were dropped.
        monotonic += 90;
        Assert.Equal(new DateTime(2026, 12, 18, 3, 5, 35), clock.GetCurrentDateTime());
    }

    [Fact]
    public void AFailedRequestRunsTheDeviceClockOnFromTheClocksCreation()
    {
        using var server = new LoopbackServer();
        using var game = new TestGame();
        GameConfig.SetForTest(WorldTimeAPI.serverKey, server.BaseUrl);
        monotonic = 1000;
        var created = new DateTime(2026, 5, 1, 23, 59, 30);
        var clock = NewClock(created);
        // Raised after creation but before the failure is handled. 23:59:30 plus 60 seconds
        // crosses midnight, so date and time must both move on.
        monotonic += 60;
        game.StepUntilAnswered("failure", () => game.Logged("Error: HTTP/1.1 404"));
        Assert.False(clock.IsTimeLodaed);
        Assert.Equal("05/02/2026", clock._currentDate);
        Assert.Equal("00:00:30", clock._currentTime);
        Assert.Equal(created.AddSeconds(60), clock.GetCurrentDateTime());
    }

    [Fact]
    public void WithoutAServiceTheDeviceClockIsUsed()
    {
        using var game = new TestGame();
        monotonic = 5;
        var clock = NewClock(new DateTime(2026, 2, 3, 4, 5, 6));
        game.Step();
        Assert.Equal(("02/03/2026", "04:05:06"), (clock._currentDate, clock._currentTime));
        Assert.False(clock.IsTimeLodaed);
    }

    /// <summary>
    /// The offset is ignored: 03:04:05+01:00 stays 03:04:05 and is not turned into 02:04:05. Text
    /// lacking its date or its time part gives null.
    /// </summary>
    [Theory]
    [InlineData("2026-12-18T03:04:05.123+01:00", "2026-12-18 03:04:05")]
    [InlineData("2026-01-02T23:59:59Z", "2026-01-02 23:59:59")]
    [InlineData("T03:04:05", null)]
    [InlineData("2026-12-18", null)]
    [InlineData("", null)]
    public void DateTimesAreReadAsTheServicesWallClock(string text, string? expected)
    {
        var parsed = WorldTimeAPI.ParseDateTime(text);
        Assert.Equal(expected, parsed?.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ASecondClockRemovesItself()
    {
        using var game = new TestGame();
        var first = NewClock(DateTime.Now);
        var second = NewClock(DateTime.Now);
        game.Step();
        Assert.Same(first, WorldTimeAPI.Instance);
        // A destroyed object converts to false although the reference itself is not null.
        Assert.False(second);
    }

    [Fact]
    public void ServerClockArithmeticNeverGoesBelowZero()
    {
        using var game = new TestGame();
        var server = EpochServer.instance;
        // The difference is device time minus server time, so a server 30 seconds behind gives
        // about +30. The range allows for a second ticking over between the two readings.
        server.UpdateDiff(Epoch.instance.EpochTimeNow() - 30);
        Assert.InRange(server.serverTimeDiff, 29, 31);
        Assert.Equal(0, server.SecondsLeft(server.Now() - 100));
        Assert.Equal(0, server.SecondsElapsed(server.Now() + 100));
        Assert.InRange(server.SecondsLeft(server.Now() + 100), 99, 100);
        Assert.Equal(100, Epoch.instance.EpochTimeAt(new DateTime(1970, 1, 1, 0, 1, 40)));
        Assert.Equal(Epoch.epochStart.AddSeconds(100).ToLocalTime(), Epoch.instance.FromEpochTime(100));
    }
}
