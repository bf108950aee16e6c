/*
 * Puts the leaderboard's texts into their boxes at several languages and screen sizes and measures
 * them as drawn. The screen is switched on directly for a guest login, with no menu clicks, and
 * the status label is then given each of its three messages in turn.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Online;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The leaderboard's guest warning and status line read whole inside its panel.</summary>
public class LeaderboardLookTests
{
    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("RU", 1280, 720)]
    public void EveryTextOfTheLeaderboardFitsItsBox(string language, int width, int height)
    {
        using var game = MissionKit.BaseAt(language, width, height);
        game.Step(2);
        GameManager.instance!.loginApi = LoginApi.Guest;
        var screen = GameObject.FindObjectsOfType<LeaderBoardScreenScript>(true).Single();
        screen.GameObject.SetActive(true);
        var guest = screen.warningPopup!.GetComponentInChildren<Text>()!;
        var status = screen.statusText!;
        status.GameObject.SetActive(true);
        // The messages share one label, so each is written and given two steps before it is
        // measured.
        foreach (string key in new[] { "tCanvasLeaderboardLoading", "tCanvasLeaderboardFailed", "tCanvasLeaderboardEmpty" })
        {
            status.text = Trl.Get(key);
            game.Step(2);
            foreach (var label in new[] { guest, status })
            {
                Assert.True(label.drawnFontSize >= 13, $"'{label.text}' shrinks to {label.drawnFontSize}");
                var box = label.rectTransform.rect;
                // PreferredSize is measured at the full font size, so it is scaled to the size
                // really drawn: 200 wide at size 20 becomes 150 when drawn at 15. Z and W of the
                // box are its width and height.
                var drawn = label.PreferredSize(label.drawnText) * label.drawnFontSize / label.fontSize;
                Assert.True(drawn.X <= box.Z && drawn.Y <= box.W, $"'{label.drawnText}' takes {drawn} of {box.Z} x {box.W}");
            }
        }
    }
}
