/*
 * Builds the signed-in account menu: who is logged in, a side-by-side preview of the local and the
 * cloud save, and the buttons that act on them. The texts start empty and are stored in the screen
 * component, which fills them.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Online;
using static Skyrift.Menus.MenuWidgets;
using static Skyrift.Scenes.CloudSaveKit;

namespace Skyrift.Scenes;

public static partial class CloudSaveScene
{
    static CloudSave_Screen AccountMenu(Transform root)
    {
        var s = Screen<CloudSave_Screen_Menu>(root, "AccountMenu", "tCloudMenuTitle", new Vector2(12f, 8.6f));
        s.loginInfoText = Line(s, new Vector3(-5.4f, 2.8f, 0f), 0.21f, Ink, TextAnchor.MiddleLeft);
        s.loginInfoText2 = Line(s, new Vector3(-5.4f, 2.35f, 0f), 0.21f, Ink, TextAnchor.MiddleLeft);
        s.checkboxShowEmail = Toggle(s, "tCloudShowEmail", new Vector3(2.6f, 2.8f, 0f), nameof(CloudSave_Screen_Menu.OnSwitchShowEmail));
        Text("tCloudLocalSave", s.Transform, new Vector3(-0.6f, 1.7f, 0f), 0.22f, Gold);
        Text("tCloudCloudSave", s.Transform, new Vector3(3.4f, 1.7f, 0f), 0.22f, Gold);
        // Labels, local save and cloud save are three separate texts that share the top y = 1.3
        // and size 0.19, so their rows line up only while the line order matches in all three.
        s.previewLabelsText = Line(s, new Vector3(-5.4f, 1.3f, 0f), 0.19f, Dim, TextAnchor.UpperLeft);
        s.localSavePreviewText = Line(s, new Vector3(-0.6f, 1.3f, 0f), 0.19f, Ink, TextAnchor.UpperCenter);
        s.cloudSavePreviewText = Line(s, new Vector3(3.4f, 1.3f, 0f), 0.19f, Ink, TextAnchor.UpperCenter);
        // Wrapped at 3.6 round x = 3.4, the column spans 1.6 to 5.2 and stays inside the sheet's
        // edge at 6.
        s.cloudSavePreviewText.GameObject.AddComponent<UI.MUI_setup_LineBreak>().wantedWidth = 3.6f;
        Message(s, -1.3f, 11f);
        s.importButton = Button(s, "tCloudButtonImport", -1.8f, -2.2f, nameof(CloudSave_Screen_Menu.OnClickImport), Brass, 3.2f);
        s.exportButton = Button(s, "tCloudButtonExport", 1.8f, -2.2f, nameof(CloudSave_Screen_Menu.OnClickExport), Go, 3.2f);
        // Sits under the cloud column.
        s.retryButton = Button(s, "tCloudButtonRetryDownload", 3.4f, -0.5f, nameof(CloudSave_Screen_Menu.OnClickRetryDownload), Steel, 3.2f);
        Button(s, "tCloudButtonChangePassword", -3.8f, -3.3f, nameof(CloudSave_Screen_Menu.OnClickSetPassword), Steel, 3.4f);
        Button(s, "tCloudButtonLogout", 0f, -3.3f, nameof(CloudSave_Screen_Menu.OnClickLogout), Stop, 3.4f);
        Button(s, "tCloudButtonBack", 3.8f, -3.3f, nameof(CloudSave_Screen_Menu.OnClickBack), Steel, 3.4f);
        return s;
    }
}
