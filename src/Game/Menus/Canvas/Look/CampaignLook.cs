/*
 * Builds the widgets of the campaign screen and hands them to a CampaignModeScreenScript, whose
 * methods the buttons call. Build lays out the title, mode buttons and lock labels, then calls
 * Panels for the story and mission panels and the steering popup. Sliding pieces are created at x
 * Hidden, and the Target and Initial markers give the script the two ends of a slide. The class
 * keeps no state, so the script's fields are how the widgets are reached afterwards.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The campaign screen: a title, four mode buttons in two rows, the lock labels, the story and mission panels.</summary>
public static class CampaignLook
{
    const float Width = 410f, ButtonWidth = 200f, ButtonHeight = 80f;

    public static GameObject Build(Transform root)
    {
        var screen = Screen(root, "CampaignModeScreen");
        var s = screen.GameObject.AddComponent<CampaignModeScreenScript>();
        var t = screen.Transform;
        var title = Panel(t, "CampaignImage", Hidden, Top, Width, 44f);
        Label(title.Transform, Trl.Get("tCanvasCampaigns"), 24, Gold, TextAnchor.MiddleLeft, new(14f, 0f, Width - 60f, 44f));
        Button(title.Transform, "CampaignHomeButton", "tCanvasClose", Width - 44f, 4f, 40f, 36f, s.HomeBtnClicked, Stop, 18);
        (s.campaignModeImgRect, s.campaignModeImgRectTarget, s.campaignModeImgRectInitial) = (title, Marker(t, "CampaignImageTarget", Left, Top), Marker(t, "CampaignImageInitial", Hidden, Top));
        var labels = new Text[4];
        var locks = new GameObject?[4];
        var buttons = new Button[4];
        string[] captions = { "tMissionTutorial", "tMissionAttack", "tMissionDefence", "tMissionNaval" };
        var rects = new (RectTransform Rect, RectTransform Target, RectTransform Initial)[4];
        for (int i = 0; i < 4; i++)
        {
            // Button 0 is training and buttons 1, 2 and 3 pass types 0, 1 and 2. The local is
            // declared inside the loop, so each click handler captures its own value.
            int type = i == 0 ? CampaignModeScreenScript.Training : i - 1;
            // Fills a grid of two columns by index: i = 3 gives column 1, row 1, so x = Left + 210
            // and y = Top + 144. Two buttons and the gap make 200 + 10 + 200 = 410, the screen's
            // Width.
            float x = Left + (i % 2) * (ButtonWidth + 10f), y = Top + 54f + (i / 2) * (ButtonHeight + 10f);
            // The empty caption key still makes an empty text as the button's first child, so
            // CanvasKit.Caption would return that one and not the label added below.
            buttons[i] = Button(t, captions[i], "", Hidden, y, ButtonWidth, ButtonHeight, () => s.ShowMissionBrief(type));
            var b = buttons[i].Transform;
            Label(b, Trl.Get(captions[i]), 22, Ink, TextAnchor.MiddleCenter, new(0f, 6f, ButtonWidth, 40f));
            var badge = Panel(b, "LevelBadge", 40f, 50f, ButtonWidth - 80f, 24f, Brass);
            labels[i] = Label(badge.Transform, "", 16, Ink);
            if (i > 0)
            {
                // The three later modes start locked, with the badge hidden under a shade.
                // Training gets no shade, so locks[0] stays null.
                badge.GameObject.SetActive(false);
                var shade = Panel(b, "Locked", 0f, 0f, ButtonWidth, ButtonHeight, new Color(0.02f, 0.03f, 0.05f, 0.72f));
                // The shade ignores the pointer, so a click on a locked mode still reaches its
                // button and calls ShowMissionBrief.
                shade.GameObject.GetComponent<Image>()!.raycastTarget = false;
                Label(shade.Transform, Trl.Get("tCanvasLocked"), 16, Dim, TextAnchor.MiddleCenter, new(0f, 50f, ButtonWidth, 24f));
                locks[i] = shade.GameObject;
            }
            // Both markers share the button's y, which keeps the slide horizontal.
            rects[i] = (buttons[i].GetComponent<RectTransform>()!, Marker(t, captions[i] + "Target", x, y), Marker(t, captions[i] + "Initial", Hidden, y));
        }
        (s.trainingBtnRect, s.trainingBtnRectTarget, s.trainingBtnRectInitial) = rects[0];
        (s.offensiveBtnRect, s.offensiveBtnRectTarget, s.offensiveBtnRectInitial) = rects[1];
        (s.deffensiveBtnRect, s.deffensiveBtnRectTarget, s.deffensiveBtnRectInitial) = rects[2];
        (s.navalBtnRect, s.navalBtnRectTarget, s.navalBtnRectInitial) = rects[3];
        (s.offensiveBtn, s.deffensiveBtn, s.navalBtn) = (buttons[1], buttons[2], buttons[3]);
        (s.offensiveLockedObject, s.deffensiveLockedObject, s.navalLockedObject) = (locks[1], locks[2], locks[3]);
        // Indexed like the buttons, with training at 0, whereas completeLevelTxts below has three
        // entries and none for training.
        s.levelIndexTxts = labels;
        s.completeLevelTxts = new Text[3];
        for (int i = 0; i < 3; i++)
            s.completeLevelTxts[i] = Label(Panel(t, "LockLabel" + i, Left, Top + 240f + i * 30f, Width, 26f, Sheet).Transform, "", 16, Gold);
        Panels(t, s);
        return screen.GameObject;
    }

    static void Panels(Transform t, CampaignModeScreenScript s)
    {
        // The panels take the place of the button grid: same top edge, and a height of 170 = 80 +
        // 10 + 80.
        float y = Top + 54f;
        (s.storyPnlRectTarget, s.storyPnlRectInitial) = (Marker(t, "StoryPanelTarget", Left, y), Marker(t, "StoryPanelInitial", Hidden, y));
        var mission = Panel(t, "MissionPanel", Hidden, y, Width, 170f);
        Label(mission.Transform, Trl.Get("tCanvasMissionReady"), 22, Gold, TextAnchor.MiddleCenter, new(10f, 16f, Width - 20f, 60f));
        Button(mission.Transform, "PlayButton", "tCanvasPlay", 20f, 100f, 240f, 50f, s.PlayCampaignMission, Go, 24);
        Button(mission.Transform, "MissionCloseButton", "tCanvasBack", 270f, 100f, 120f, 50f, s.CloseMissionPnlClicked);
        mission.GameObject.SetActive(false);
        s.missionBriefPnl = mission.GameObject;
        // Placed 10 to the right of the mission panel, so both can be seen together.
        s.gameModeScreen = GameModeLook.Build(t, Left + Width + 10f, y);
        var story = Panel(t, "StoryPanel", Hidden, y, Width, 170f);
        var tints = new[] { new Color(1f, 1f, 1f), new Color(1f, 0.86f, 0.7f), new Color(0.78f, 0.9f, 1f) };
        var portrait = DefaultPortrait.Create();
        // The portraits share one sprite and one position and differ by tint. They start inactive,
        // and adding a tint adds a portrait.
        s.generalImageObjects = new GameObject[tints.Length];
        for (int i = 0; i < tints.Length; i++)
        {
            var image = Rect(story.Transform, "General" + i, 14f, 14f, 96f, 96f).GameObject.AddComponent<Image>();
            (image.sprite, image.color) = (portrait, tints[i]);
            image.GameObject.SetActive(false);
            s.generalImageObjects[i] = image.GameObject;
        }
        // Starts 14 past the portrait (14 + 96 + 14 = 124) and ends at 396, in line with the
        // button below.
        s.storyText = Label(story.Transform, "", 22, Ink, TextAnchor.MiddleLeft, new(124f, 14f, Width - 138f, 96f));
        Button(story.Transform, "StoryCloseButton", "tCanvasContinue", Width - 170f, 116f, 156f, 42f, s.CloseStoryPnlClicked);
        story.GameObject.SetActive(false);
        s.storyPnl = story.GameObject;
    }
}
