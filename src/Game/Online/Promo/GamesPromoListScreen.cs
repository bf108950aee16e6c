/*
 * Runs the promotion list from loading to a click on a game. Start sets the newsletter parts by
 * the sign-in state and fills the rows if the catalogue is present; otherwise Update does so
 * later, taking an active initializingInfo as the sign that rows are still owed. A "more" click is
 * only noted, and Update opens the game's screen once its logo has finished or the wait runs out.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Online;

/// <summary>
/// The promotion list: one row per game with its icon, title, short text, a "more" button to the game's own
/// screen and an install button, and the newsletter checkbox while a cloud account is signed in.
/// </summary>
public sealed partial class GamesPromoListScreen : Component
{
    public GamesPromoItem? itemTemplate;
    public Transform? nextItemPosition;
    public GameObject? scroller, initializingInfo, background;
    public CloudSave_Checkbox? newsletterCheckbox;
    public GameObject? lineNewsletterVisible, lineNewsletterInvisible, newsletterInfoButton;
    public TextMesh? newsletterText;
    public GamePromoScreen? gameScreen;

    readonly List<GamesPromoItem> rows = new();
    /// <summary>
    /// Catalogue index of the clicked game, or -1 while no click waits.
    /// </summary>
    int pendingMoreInfo = -1;
    float moreInfoClickTime;
    bool firstFrame = true;

    public IReadOnlyList<GamesPromoItem> Rows => rows;

    protected override void Start()
    {
        bool signedIn = IOnlineServices.Current.IsLoggedIn;
        newsletterCheckbox?.GameObject.SetActive(signedIn);
        if (signedIn && newsletterCheckbox != null) newsletterCheckbox.isChecked = CloudSaveLink.Current.newsletter_agree;
        lineNewsletterVisible?.SetActive(signedIn);
        lineNewsletterInvisible?.SetActive(!signedIn);
        bool loaded = GamesPromoConfig.GetGames() != null;
        scroller?.SetActive(loaded);
        initializingInfo?.SetActive(!loaded);
        if (loaded) FillRows();
    }

    /// <summary>
    /// Drops a waiting click, so the game screen does not open by itself when this list is enabled
    /// again.
    /// </summary>
    protected override void OnDisable() => pendingMoreInfo = -1;

    protected override void Update()
    {
        if (firstFrame)
        {
            firstFrame = false;
            PlaceNewsletterInfo();
        }
        // FillRows sets each icon just once, so it waits for them here. A failed download also
        // counts as done and cannot hold the list back.
        if (initializingInfo is { ActiveSelf: true } && GamesPromoConfig.GetGames() is { } games && games.All(g => PromoPictures.Done(g.iconFile)))
        {
            initializingInfo.SetActive(false);
            scroller?.SetActive(true);
            FillRows();
        }
        // Done itself requests the logo, so asking here also starts its load. After one second the
        // screen opens without it.
        if (pendingMoreInfo >= 0 && GamesPromoConfig.GetGames() is { } list && pendingMoreInfo < list.Count
            && (PromoPictures.Done(list[pendingMoreInfo].logoFile) || Time.unscaledTime - moreInfoClickTime >= 1f))
        {
            gameScreen?.Init(list[pendingMoreInfo]);
            pendingMoreInfo = -1;
            GameObject.SetActive(false);
            gameScreen?.GameObject.SetActive(true);
        }
    }

    [MessageReceiver]
    public void OnClickMoreInfo(int index)
    {
        if (GamesPromoConfig.GetGames() is not { } games || index < 0 || index >= games.Count) return;
        pendingMoreInfo = index;
        // A click on another game while one waits replaces it and restarts the one-second limit;
        // unscaled time keeps that limit independent of the game's time scale.
        moreInfoClickTime = Time.unscaledTime;
    }

    [MessageReceiver]
    public void OnClickInstall(int index)
    {
        if (GamesPromoConfig.GetGames() is { } games && index >= 0 && index < games.Count) PromoLinks.Open(games[index].installLink);
    }

    [MessageReceiver]
    public void OnChangedSignToNewsletterCheckbox(bool agree) => GamesPromoConfig.SetNewsletter(agree);
}
