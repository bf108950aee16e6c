/*
 * Builds the result screen as a dimmed layer over the canvas, with a sheet holding two emblems,
 * the reward line, an empty row holder and the exit button. ResultScreen hands the parts that
 * change to a WinningScreenScript on the same layer, which fills and switches them when a match
 * ends. Nothing here hides the layer or the emblems; that script's Start does.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Multiplayer;

public static partial class MatchLook
{
    static RectTransform ResultScreen(Transform canvas)
    {
        var shade = Fill(canvas, "WinningScreen");
        shade.GameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);
        var result = shade.GameObject.AddComponent<WinningScreenScript>();
        var sheet = AtCentre(Panel(shade.Transform, "Sheet", 0f, 110f, 600f, 500f));
        var t = sheet.Transform;
        Label(t, Trl.Get("tMatchResult"), 30, Gold, TextAnchor.MiddleCenter, new(0f, 14f, 600f, 44f));
        // Both emblems take the same place, so only one may be active at a time; ShowOwnResult
        // picks it, and a draw shows neither.
        result.winIcon = Emblem(t, "WinIcon", MatchPictures.Victory, "tMatchVictory");
        result.defeatIcon = Emblem(t, "DefeatIcon", MatchPictures.Defeat, "tMatchDefeat");
        result.rewardText = Label(t, "", 34, Ink, TextAnchor.MiddleCenter, new(0f, 238f, 600f, 50f));
        var holder = Rect(t, "PlayersHolder", 40f, 300f, 520f, 0f);
        holder.GameObject.AddComponent<ListLayout>().padding = 0f;
        result.playersHolder = holder.Transform;
        result.multiplayerObj = RowTemplate(t);
        Button(t, "ExitButton", "tMatchExit", 210f, 420f, 180f, 56f, result.ExitButtonClicked, Go);
        return shade;
    }

    static GameObject Emblem(Transform parent, string name, Sprite picture, string captionKey)
    {
        // An emblem 200 wide at x 200 sits centred on the 600 wide sheet, as (600 - 200) / 2 =
        // 200.
        var emblem = Rect(parent, name, 200f, 66f, 200f, 170f);
        var image = Rect(emblem.Transform, "Picture", 50f, 0f, 100f, 100f).GameObject.AddComponent<Image>();
        (image.sprite, image.raycastTarget) = (picture, false);
        Label(emblem.Transform, Trl.Get(captionKey), 28, Gold, TextAnchor.MiddleCenter, new(0f, 110f, 200f, 50f));
        return emblem.GameObject;
    }

    static MultiPlayerPlayerHolderDetails RowTemplate(Transform parent)
    {
        var row = Panel(parent, "PlayerRow", 0f, 0f, 520f, 70f, Steel);
        var details = row.GameObject.AddComponent<MultiPlayerPlayerHolderDetails>();
        var plane = Rect(row.Transform, "Plane", 10f, 5f, 60f, 60f).GameObject.AddComponent<Image>();
        plane.raycastTarget = false;
        details.selectedPlaneImg = plane;
        details.userNameTxt = Label(row.Transform, "", 24, Ink, TextAnchor.MiddleLeft, new(84f, 6f, 250f, 58f));
        details.userRankTxt = Label(row.Transform, "", 20, Gold, TextAnchor.MiddleLeft, new(330f, 6f, 120f, 58f));
        details.killsTxt = Label(row.Transform, "", 24, Ink, TextAnchor.MiddleRight, new(440f, 6f, 64f, 58f));
        // The template itself stays hidden; AddRow copies it under the holder and must activate
        // the copy.
        row.GameObject.SetActive(false);
        return details;
    }
}
