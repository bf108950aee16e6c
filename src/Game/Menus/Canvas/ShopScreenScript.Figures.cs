using System.Collections;
using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class ShopScreenScript
{
    public GameObject[] specificationsPanel = Array.Empty<GameObject>();
    public Button[] specificationsBtns = Array.Empty<Button>();
    /// <summary>The stand plane's top speed, climb angle, hull points and armour.</summary>
    public Text[] figureTexts = Array.Empty<Text>();

    GameObject? shownFigures;

    /// <summary>Shows one figures page: its tab goes still, the others usable; the page fades in while the
    /// last of the others fades out and is hidden after the fade.</summary>
    public void ChangePlaneStatisticsPanel(GameObject panel)
    {
        GameObject? fading = null;
        for (int i = 0; i < specificationsPanel.Length; i++)
        {
            var page = specificationsPanel[i];
            bool given = page == panel;
            page.SetActive(given);
            if (!given) fading = page;
            if (i >= specificationsBtns.Length) continue;
            if (specificationsBtns[i].GetComponent<Image>() is { } image) image.sprite = given ? defaultSprite : selectedSprite;
            specificationsBtns[i].interactable = !given;
        }
        panel.SetActive(true);
        shownFigures = panel;
        if (Menu is not { } menu) return;
        if (fading != null) menu.AlphaAnimation(fading.GetComponent<RectTransform>(), 0f, FadeSeconds);
        menu.AlphaAnimation(panel.GetComponent<RectTransform>(), 1f, FadeSeconds);
        if (fading != null && GameObject.ActiveInHierarchy) StartRoutine(HideAfterFade(fading));
    }

    IEnumerator HideAfterFade(GameObject faded)
    {
        yield return Wait.Seconds(FadeSeconds);
        // A quicker second tab press may have brought it back.
        if (faded != shownFigures) faded.SetActive(false);
    }

    // Top speed, climb angle, hull points and armour of the template on the stand.
    void WriteFigures()
    {
        if (StandWindow() is not { planeBody: { } body } window) return;
        float[] values = { body.maxSpeed, body.climbAngle, window.hull?.maxHP ?? 0f, window.hull?.armor ?? 0f };
        for (int i = 0; i < figureTexts.Length && i < values.Length; i++)
            figureTexts[i].text = ((int)values[i]).ToString(CultureInfo.InvariantCulture);
    }
}
