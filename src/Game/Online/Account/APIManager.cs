using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The client of the account server: the sign-in, the profile, shop and leaderboard replies it keeps, the
/// player's updates (buffered in the guest record for a guest), made once per run at launch and kept across
/// scene loads. With no host set nothing is sent and the game runs on the guest record.
/// </summary>
public sealed partial class APIManager : Component, IAccountServer
{
    /// <summary>Configuration key of the account server's host name.</summary>
    public const string HostKey = "AccountServerHost";
    public const string ApiPath = "/skyrift/api";
    static readonly Logger log = Log.For("Online");

    public static APIManager? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>"https://" + host + "/skyrift/api"; empty without a host.</summary>
    public string baseUrl { get; private set; } = "";
    public FacebookData facebookDataObj = new();
    public GetUserProfile getUserProfileObj = new();

    GetUserProfile IAccountServer.getUserProfileObj => getUserProfileObj;
    public GetShopData getShopDataObj = new();
    public LeaderBoardRootClass leaderboardRootObj = new();
    public GuestLoginData guestLoginDataObj = new();
    /// <summary>The bearer of the last accepted sign-in; in memory only, never logged.</summary>
    public string AccessToken { get; private set; } = "";
    /// <summary>Told of an update post's transport failure (with empty text); none unless a caller sets it.</summary>
    public Action<string>? action;
    public PendingUpdates Pending { get; } = new();

    // A second client would hold a second token and a second guest record: the first one stays.
    protected override void Awake()
    {
        if (!RunInstance.Claim(Instance, this, () => log.Info("APIManager already exists; the new copy is removed."))) return;
        Instance = this;
        if (AccountServerLink.IsOffline) AccountServerLink.Current = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Points the client at a host ("name[:port]"; a full http address only on this computer).</summary>
    public APIManager UseHost(string? host)
    {
        baseUrl = AccountAddress.BaseUrl(host, ApiPath);
        return this;
    }

    public bool HasHost => baseUrl.Length > 0;
    static bool IsGuest => GameManager.instance && GameManager.instance!.loginApi == LoginApi.Guest;

    /// <summary>True when there is no way to the server (no host is set).</summary>
    public bool CheckNetworkReachablity() => !HasHost;

    public void NatworkReachibilityAction() => ShowHideLoaderImage(false);

    public void ShowHideMessagePopup(bool toggle, string message) => ShowHideLoaderImage(false);

    public void ShowHideLoaderImage(bool status) => log.Info("Status " + (status ? "True" : "False"));

    /// <summary>Writes the guest record to the guest file, only while a guest is signed in.</summary>
    public void SaveGuestRecord()
    {
        if (IsGuest) SaveManager.Save(guestLoginDataObj);
    }

    void OnApplicationFocus(bool focus)
    {
        if (!focus) SaveGuestRecord();
    }

    void OnApplicationQuit() => SaveGuestRecord();

    /// <summary>Forgets the sign-in: both tokens' holder, the server's replies and the waiting updates.</summary>
    public void ClearSession()
    {
        AccessToken = "";
        facebookDataObj = new FacebookData();
        getUserProfileObj = new GetUserProfile();
        getShopDataObj = new GetShopData();
        leaderboardRootObj = new LeaderBoardRootClass();
        Pending.Clear();
    }
}
