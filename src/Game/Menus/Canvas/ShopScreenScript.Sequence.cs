using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The shop's panel sequence on game time: the planes' pieces (list, stand buttons, figures) and the upgrades'
/// pieces (rows, back button) take turns sliding in and out, back ease-out. A new sequence stops the running
/// one; the slides it already started run on, and its own steps bring every piece where the new choice wants it.
/// </summary>
public sealed partial class ShopScreenScript
{
    const float SlideSeconds = 1.5f, FadeSeconds = 1.5f, PanelGapSeconds = 1f, BlockerGapSeconds = 0.35f, UpgradesGapSeconds = 0.4f;

    Routine? sequence;

    /// <summary>Opening brings the planes' pieces in (after taking the upgrades' away when going back to the
    /// planes); closing takes them away and then shows the upgrades, or the view blocker when leaving.</summary>
    public void AniamtionSequenceDelay(bool opening, bool toUpgrades, bool backToPlanes)
    {
        StopSequence();
        // A hidden shop has nothing to move; it runs its opening again when it is shown.
        if (!GameObject.ActiveInHierarchy) return;
        sequence = StartRoutine(opening ? Opening(backToPlanes) : Closing(toUpgrades));
    }

    /// <summary>True when a sequence was still running.</summary>
    bool StopSequence()
    {
        bool running = sequence is { IsRunning: true };
        sequence?.Stop();
        sequence = null;
        return running;
    }

    IEnumerator Opening(bool backToPlanes)
    {
        if (viewBlocker != null && viewBlocker.GameObject.ActiveSelf) viewBlocker.GameObject.SetActive(false);
        if (backToPlanes)
        {
            Menu?.SlideAnimationY(upgradesPnlRect, upgradesPnlRectInitial, SlideSeconds);
            Menu?.SlideAnimationX(backBtnRect, backBtnRectInitial, SlideSeconds);
            yield return Wait.Seconds(SlideSeconds);
            ShowPanel(jetsPnl);
        }
        yield return Wait.Seconds(PanelGapSeconds);
        SlidePlanesPieces(planesHolderRectTarget, btnsPnlRectTarget, specificationsPnlRectTarget);
        yield return Wait.Seconds(SlideSeconds);
        FadeStatusButtons(1f);
        sequence = null;
    }

    IEnumerator Closing(bool toUpgrades)
    {
        FadeStatusButtons(0f);
        yield return Wait.Seconds(PanelGapSeconds);
        SlidePlanesPieces(planesHolderRectInitial, btnsPnlRectInitial, specificationsPnlRectInitial);
        yield return Wait.Seconds(BlockerGapSeconds);
        if (!toUpgrades) viewBlocker?.GameObject.SetActive(true);
        yield return Wait.Seconds(UpgradesGapSeconds);
        if (toUpgrades)
        {
            ShowPanel(upgradesPnl);
            Menu?.SlideAnimationY(upgradesPnlRect, upgradesPnlRectTarget, SlideSeconds);
            Menu?.SlideAnimationX(backBtnRect, backBtnRectTarget, SlideSeconds);
        }
        sequence = null;
    }

    void SlidePlanesPieces(RectTransform? holder, RectTransform? buttons, RectTransform? figures)
    {
        Menu?.SlideAnimationY(planesHolderRect, holder, SlideSeconds);
        Menu?.SlideAnimationX(btnsPnlRect, buttons, SlideSeconds);
        Menu?.SlideAnimationX(specificationsPnlRect, figures, SlideSeconds);
    }

    void FadeStatusButtons(float alpha)
    {
        foreach (var button in PlaneStatusBtnsRect) Menu?.AlphaAnimation(button, alpha, FadeSeconds);
    }
}
