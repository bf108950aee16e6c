/*
 * Drives the overlay that hides the interface by calling its click handlers directly and stepping
 * frames between them. Switching the holder object on opens the overlay and switching it off
 * closes it, so the tests steer it through SetActive. The clock, the hidden windows and the static
 * visibility flag show the result.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The hide-interface overlay: hiding the windows, the info box, pause on a tap and closing on two quick taps.</summary>
public class HiddenUIWindowTests
{
    [Fact]
    public void TwoQuickTapsCloseTheOverlayAndUnpauseWhatTheFirstPaused()
    {
        using var game = new TestGame();
        var window = new GameObject("Windows");
        var holder = new GameObject("HiddenUI");
        // Kept inactive while the fields are filled, so the overlay first opens with its windows
        // and info box in place.
        holder.SetActive(false);
        var overlay = holder.AddComponent<HiddenUIWindow>();
        overlay.pauseOnTap = true;
        overlay.infoBox = new GameObject("Info");
        overlay.infoText = new GameObject("InfoText").AddComponent<TextMesh>();
        overlay.hideWindows.Add(window);
        // An empty slot in the list must not stop the overlay from opening or closing.
        overlay.hideWindows.Add(null);
        holder.SetActive(true);
        game.Step();
        Assert.True(HiddenUIWindow.IsVisible());
        Assert.True(PlayerFlightLinks.Overlays.HiddenUIVisible);
        Assert.False(window.ActiveSelf);
        Assert.Equal(Trl.Get("tSettingsHideUIInfoMission"), overlay.infoText.text);

        overlay.OnClickCollider();
        Assert.Equal(0f, Time.timeScale);
        // Ten frames pass while the clock stands at 0, and the second tap must still count as
        // quick.
        game.Step(10);
        overlay.OnClickCollider();
        Assert.False(holder.ActiveSelf);
        Assert.True(window.ActiveSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(HiddenUIWindow.IsVisible());
    }

    [Fact]
    public void TheInfoBoxHidesAfterThreeSecondsOrOnATap()
    {
        using var game = new TestGame();
        var holder = new GameObject("HiddenUI");
        var overlay = holder.AddComponent<HiddenUIWindow>();
        overlay.infoBox = new GameObject("Info");
        // The box was assigned after the component was added to an active object, so the holder is
        // switched off and on to open the overlay again with it.
        holder.SetActive(false);
        holder.SetActive(true);
        game.Step(60);
        Assert.True(overlay.infoBox.ActiveSelf);
        game.Step(130);
        Assert.False(overlay.infoBox.ActiveSelf);
        holder.SetActive(false);
        holder.SetActive(true);
        // One frame is far less than the timed wait, so the tap must be what hides the box.
        overlay.OnClickHideInfoBox();
        game.Step();
        Assert.False(overlay.infoBox.ActiveSelf);
    }
}
