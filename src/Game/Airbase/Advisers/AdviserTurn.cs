using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Airbase;

/// <summary>
/// The way an adviser waits for his word at the airbase: until the scene has faded in, then his own delay,
/// then while a message box or an airbase window is open. The shortest delay speaks first and the others wait
/// until his box is closed.
/// </summary>
public static class AdviserTurn
{
    public static IEnumerator Wait(float delay)
    {
        while (ScreenFadeLink.Current.IsFadingIn()) yield return null;
        yield return Engine.Wait.Seconds(delay);
        while (MessageBox.IsOpen() || UI.ModalShade.AnyOpen || AirbaseMenuLink.Current.IsOpenedAnyBaseWindow()) yield return null;
    }
}
