using Skyrift.Core;
using Skyrift.Multiplayer;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

public class BattleStartTests
{
    [Fact]
    public void Both_games_count_down_from_six_show_fight_and_start_the_clock_at_ten_minutes()
    {
        using var h = Start(2);
        var shown = Countdown(h, 1, () => Fighting(h));
        Assert.Equal(["6", "5", "4", "3", "2", "1", "FIGHT"], shown);
        h.Step(2);
        Assert.All(new[] { 0, 1 }, i => Assert.Equal("10:00", Screen(h, i).matchTimerText!.text));
        h.Step(70);
        Assert.All(new[] { 0, 1 }, i => Assert.False(Screen(h, i).timerText!.GameObject.ActiveSelf));
        Assert.All(new[] { 0, 1 }, i => Assert.True(h.On(i, () => Run(h, i).MyPlayer != null)));
    }
}
