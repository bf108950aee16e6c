/*
 * Runs the leaderboard screen from enable to disable. OnEnable starts the opening animation and,
 * for a player who is not a guest, requests the table; OnReply stores it on APIManager, and
 * InstantiateLeaderBoardCards reads it back from there. The cards are collected in lBObjects,
 * which OnDisable empties. Closing ends by having the screen turned off, and that is what leads to
 * the cleanup.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The leaderboard screen: fades in its background, slides in its panel and fills it with one card per row of
/// the server's table (medals for the first three, "YOU" on the player's own row); a guest sees a warning
/// instead. Closing slides the panel out, shows the main menu screen and removes the cards.
/// </summary>
public sealed class LeaderBoardScreenScript : Component
{
    public const string You = "YOU";
    public GameObject? leaderboardPrefab, warningPopup;
    /// <summary>Says that the table is on its way, could not be had, or is empty; hidden over a table.</summary>
    public Text? statusText;
    public Transform? leaderBoardHolder;
    public Sprite?[] rankSprites = new Sprite?[3];
    public CanvasGroup? BgImageRect;
    public RectTransform? PopUpPnlRect, PopUpPnlInitial, PopUpPnlTarget;
    public List<GameObject> lBObjects = new();
    /// <summary>Shows or hides the main menu screen and this screen; set by the menu that holds it.</summary>
    public Action<bool>? mainMenuScreenStatus, leaderboardScreenStatus;
    static readonly Logger log = Log.For("Online");

    /// <summary>
    /// Read afresh at each use; without a GameManager the player counts as signed in, so the table
    /// is requested.
    /// </summary>
    static bool IsGuest => GameManager.instance && GameManager.instance!.loginApi == LoginApi.Guest;

    protected override void OnEnable()
    {
        CallOnEnable();
        if (IsGuest)
        {
            if (warningPopup) warningPopup!.SetActive(true);
            Status("");
            return;
        }
        SendLeaderBoardGetRequest();
    }

    protected override void OnDisable()
    {
        if (IsGuest)
        {
            if (warningPopup) warningPopup!.SetActive(false);
            return;
        }
        // Cards are added without clearing earlier ones, so they must go here or the next opening
        // would list the rows twice.
        foreach (var card in lBObjects) GameObject.Destroy(card);
        lBObjects = new List<GameObject>();
    }

    public void CallOnEnable() => StartRoutine(Opening());

    public void CloseLeaderboardScreenBtnClicked() => CallBeforeDisable();

    public void CallBeforeDisable() => StartRoutine(Closing());

    public void SendLeaderBoardGetRequest()
    {
        var api = APIManager.Instance;
        // A true result from CheckNetworkReachablity takes the failure branch, as does a missing
        // APIManager; the request goes out only on false.
        if (!api || api!.CheckNetworkReachablity())
        {
            api?.NatworkReachibilityAction();
            Status("tCanvasLeaderboardFailed");
            return;
        }
        Status("tCanvasLeaderboardLoading");
        api.LeaderBoardGetRequestMethod(OnReply);
    }

    void OnReply(string text)
    {
        var api = APIManager.Instance;
        // The reply can come after the screen was closed or destroyed. Cards made then would come
        // after the cleanup in OnDisable, so the reply is dropped.
        if (!this || !GameObject.ActiveInHierarchy) return;
        if (!api || !AccountWire.TryRead(text, out LeaderBoardRootClass table))
        {
            log.Info("Leaderboard reply dropped: it does not parse.");
            Status("tCanvasLeaderboardFailed");
            return;
        }
        // Must be stored before the cards are made, because InstantiateLeaderBoardCards takes its
        // rows from here and not from a parameter.
        api!.leaderboardRootObj = table;
        Status(table.leaderboard.Count == 0 ? "tCanvasLeaderboardEmpty" : "");
        InstantiateLeaderBoardCards();
    }

    /// <summary>
    /// An empty key hides the text object; another key is translated and shown.
    /// </summary>
    void Status(string key)
    {
        if (statusText == null) return;
        statusText.text = key.Length > 0 ? Trl.Get(key) : "";
        statusText.GameObject.SetActive(key.Length > 0);
    }

    public void InstantiateLeaderBoardCards()
    {
        var api = APIManager.Instance;
        if (!api || !leaderboardPrefab) return;
        string me = UserDetails.Instance ? UserDetails.Instance!.UserName : "";
        var rows = api!.leaderboardRootObj.leaderboard;
        for (int i = 0; i < rows.Count; i++)
        {
            var card = GameObject.Instantiate(leaderboardPrefab!, leaderBoardHolder);
            card.SetActive(true);
            lBObjects.Add(card);
            var holder = card.GetComponent<UserLeaderBoardDataHolder>();
            // The card is already in lBObjects, so one without a holder stays unfilled but is
            // still removed on disable.
            if (!holder) continue;
            // Places follow the order of the rows, which are not sorted here: rows 0 to 2 get a
            // medal, and row 3 shows the number 4.
            bool medal = i < 3;
            if (holder!.rankText) holder.rankText!.GameObject.SetActive(!medal);
            if (holder.rankSprite) holder.rankSprite!.GameObject.SetActive(medal);
            // A rankSprites array shorter than three gives a null sprite instead of an index
            // error.
            if (medal && holder.rankSprite) holder.rankSprite!.sprite = i < rankSprites.Length ? rankSprites[i] : null;
            else if (holder.rankText) holder.rankText!.text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (holder.userName) holder.userName!.text = rows[i].name == me ? You : rows[i].name;
            if (holder.levelText) holder.levelText!.text = rows[i].user_level;
        }
    }

    /// <summary>
    /// The panel starts to slide 1 s after the fade begins. Missing widgets or a missing
    /// GameManager skip the animation but not the wait.
    /// </summary>
    IEnumerator Opening()
    {
        var run = GameManager.instance;
        if (run && BgImageRect) run!.AlphaAnimation(BgImageRect!, 1f, 0.5f);
        yield return Wait.Seconds(1f);
        if (run && PopUpPnlRect && PopUpPnlTarget) run!.SlideAnimationX(PopUpPnlRect!, PopUpPnlTarget!, 1f, Ease.OutBack);
    }

    /// <summary>
    /// Takes about 1.35 s: 1 s for the panel to slide out, 0.1 s into the fade until the main menu
    /// is shown, and 0.25 s more until this screen goes. The menu comes on first, so there is no
    /// moment with neither screen.
    /// </summary>
    IEnumerator Closing()
    {
        var run = GameManager.instance;
        if (run && PopUpPnlRect && PopUpPnlInitial) run!.SlideAnimationX(PopUpPnlRect!, PopUpPnlInitial!, 1f, Ease.OutBack);
        yield return Wait.Seconds(1f);
        if (run && BgImageRect) run!.AlphaAnimation(BgImageRect!, 0f, 0.5f);
        yield return Wait.Seconds(0.1f);
        mainMenuScreenStatus?.Invoke(true);
        yield return Wait.Seconds(0.25f);
        // Without a handler the screen turns itself off, which runs OnDisable.
        if (leaderboardScreenStatus != null) leaderboardScreenStatus(false);
        else GameObject.SetActive(false);
    }
}
