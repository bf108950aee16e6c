using Skyrift.Engine;

namespace Skyrift.Online;

partial class LoginScreenScript
{
    /// <summary>The sign-in buttons have been offered.</summary>
    bool offered;

    // Without a mouse, the guest button is the one Enter or the pad's A presses: the canvas menu actions submit
    // the selection, and a let-go selection comes back to it.
    protected override void Update()
    {
        if (!offered || loading || !loginBtns[0]) return;
        var canvas = CanvasLayer.Of(GameObject.Engine);
        if (canvas.Selected == null) canvas.Select(loginBtns[0]);
    }
}
