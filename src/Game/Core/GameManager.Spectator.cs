/*
 * Steps the match's spectator camera through Players. GetAllCams first places cameraIndex on the
 * own plane; each ChangeCamView then advances it with wrap-around until a plane still exists, and
 * ShowPlane aims the chase camera and shows or hides the user details panel.
 */
namespace Skyrift.Core;

public sealed partial class GameManager
{
    /// <summary>Collects every plane's camera anchor and finds the own plane's place; called when the fight begins.</summary>
    public void GetAllCams()
    {
        foreach (var plane in Players)
            if (plane.CrosshairAnchor is { } anchor) otherPlayersCameras.Add(anchor.GameObject);
        // Without an own plane the index is -1, so the first advance lands on plane 0.
        cameraIndex = MyPlayer == null ? -1 : Array.IndexOf(Players, MyPlayer);
    }

    /// <summary>The spectator step: the camera moves on to the next plane that still exists.</summary>
    public void ChangeCamView()
    {
        if (Players.Length == 0) return;
        // One round at most: with three planes and index 2 it tries 0, 1, then 2 again, and ends
        // even when no plane exists.
        for (int tried = 0; tried < Players.Length; tried++)
        {
            AdvanceCamera();
            var plane = Players[cameraIndex];
            if (plane == null || !plane.Exists) continue;
            ShowPlane(plane);
            return;
        }
    }

    void AdvanceCamera()
    {
        cameraIndex++;
        IChaseCameraControl.Current.EnableChaseCamera();
        if (cameraIndex >= Players.Length) cameraIndex = 0;
    }

    void ShowPlane(IMatchPlane plane)
    {
        var match = IMultiplayerServices.Current;
        var flight = IChaseCameraControl.Current;
        if (ReferenceEquals(plane, MyPlayer))
        {
            if (match.UserDetailsPanelShown) match.UserDetailsPanelShown = false;
            isCameraOnMe = true;
            flight.EnableChaseCamera();
            if (plane.RollNode is { } roll) flight.AimChaseCamera(roll, plane.Zoom);
            return;
        }
        // GameManager only raises lookOnce here; the chase camera clears it.
        isCameraOnMe = false;
        lookOnce = true;
        match.UserDetailsPanelShown = true;
        string userName = UserDetails.Instance?.GetUser(plane.ActorNumber)?.userName ?? "";
        match.FillUserDetails(userName, plane.PlaneName, plane.MultiplayerHP);
        if (plane.CrosshairAnchor is { } anchor) flight.AimChaseCamera(anchor, plane.Zoom);
    }
}
