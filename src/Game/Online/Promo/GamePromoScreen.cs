/*
 * Shows one promoted game, driven by Update because its pictures may still be loading. Init hands
 * over the game, OnEnable hides the pictures and asks for a new layout, and Update then lays out
 * the page once, shows the logo when it is ready and turns the screenshots. PromoPictures.Show
 * returning false means nothing is switched yet, and the next frame tries again.
 */
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>One game's page: its logo, description, screenshots changing every 4 seconds and an install button.</summary>
public sealed class GamePromoScreen : Component
{
    public const float screenshotShowTime = 4.0f;
    static readonly Logger log = Log.For("Online");

    public Renderer? logo, screenshot;
    public TextMesh? description;
    public GameObject? installButton, background, scroller;

    GameInfo? gameInfo;
    bool layoutDue;
    float lastScreenshotTime;
    int screenshotIndex;
    bool screenshotShown, nextRequested;

    public GameInfo? shownGame => gameInfo;
    /// <summary>
    /// Gives -1 until the first screenshot is on the screen.
    /// </summary>
    public int shownScreenshot => screenshotShown ? screenshotIndex : -1;

    public void Init(GameInfo game) => gameInfo = game;

    protected override void OnEnable()
    {
        // Left to Update, which waits until Init has given a game.
        layoutDue = true;
        lastScreenshotTime = 0f;
        screenshotIndex = 0;
        screenshotShown = false;
        if (description != null) description.text = "";
        logo?.GameObject.SetActive(false);
        screenshot?.GameObject.SetActive(false);
        if (gameInfo == null) log.Warn("GamesPromo: GamePromoScreen - no gameInfo");
    }

    protected override void Update()
    {
        if (gameInfo is not { } game) return;
        if (layoutDue) Layout(game);
        // The logo's active flag doubles as the "already shown" mark, so Show is not called again
        // after it succeeds.
        if (logo != null && !logo.GameObject.ActiveSelf && PromoPictures.Show(logo, game.logoFile)) logo.GameObject.SetActive(true);
        if (screenshot == null || game.screensFiles.Count == 0) return;
        if (!screenshotShown)
        {
            if (!PromoPictures.Show(screenshot, game.screensFiles[0])) return;
            screenshot.GameObject.SetActive(true);
            (screenshotShown, screenshotIndex, lastScreenshotTime) = (true, 0, Time.unscaledTime);
            // Requests the remaining screenshots early, so that later changes need not start a
            // download.
            foreach (var s in game.screensFiles) PromoPictures.Get(s);
        }
        else if (nextRequested || Time.unscaledTime - lastScreenshotTime > screenshotShowTime)
        {
            // Wraps round: with three screenshots, index 2 is followed by 0; a single one follows
            // itself.
            int next = (screenshotIndex + 1) % game.screensFiles.Count;
            // Index, time and request stay as they are while the next picture is not ready, so the
            // current one remains and the change is retried.
            if (!PromoPictures.Show(screenshot, game.screensFiles[next])) return;
            (screenshotIndex, lastScreenshotTime, nextRequested) = (next, Time.unscaledTime, false);
        }
    }

    [MessageReceiver]
    public void OnInstall()
    {
        if (gameInfo != null) PromoLinks.Open(gameInfo.installLink);
    }

    /// <summary>With a screenshot already shown, the next one comes on the next frame.</summary>
    [MessageReceiver]
    public void OnNextScreenshot()
    {
        // A press before the first screenshot is shown is dropped.
        if (screenshotShown) nextRequested = true;
    }

    // The install button goes under the description; the background and the screenshot follow its drop.
    void Layout(GameInfo game)
    {
        layoutDue = false;
        if (description == null || installButton == null) return;
        description.text = game.descr;
        // Sent before the bounds are read below, since the button's place depends on the new text.
        description.GameObject.SendMessage("TextChanged", null, false);
        var button = installButton.Transform;
        float before = button.LocalPosition.Y;
        float height = installButton.GetComponent<Renderer>()?.bounds.Size.Y ?? 0f;
        var bounds = description.GetComponent<Renderer>()!.bounds;
        button.Position = button.Position with { Y = bounds.Min.Y - height };
        // Positive when the button moved down: from -1 to -3 gives 2. Laying out again with the
        // description unmoved gives 0, so the background does not grow at each enable.
        float drop = before - button.LocalPosition.Y;
        if (background != null)
        {
            var b = background.Transform;
            b.LocalScale = b.LocalScale with { Y = b.LocalScale.Y + drop };
            // Scaling works from the centre, so moving down by half the drop keeps the top edge in
            // place for a background one unit high: a drop of 2 adds 2 to the height and lowers
            // the centre by 1.
            b.LocalPosition = b.LocalPosition with { Y = b.LocalPosition.Y - drop / 2f };
            background.SendMessage("Calculate", null, false);
        }
        if (screenshot != null) screenshot.Transform.LocalPosition -= new System.Numerics.Vector3(0f, drop, 0f);
        // Comes last, when everything has its final place and size.
        scroller?.SendMessage("AutoCalculateSize", null, false);
    }
}
