namespace Skyrift.Core;

/// <summary>Every scene the game loads by name, in one place.</summary>
public static class SceneNames
{
    public const string Launcher = "Launcher";
    public const string Login = "LoginScene";
    public const string Menu = "menu";
    /// <summary>The cloud-save account screens, opened by the start menu's cloud button.</summary>
    public const string CloudSave = CloudSaveLink.SceneName;
    public const string ChooseNation = "ChooseNation";
    public const string Intro = "Intro";
    public const string Base = "base";
    public const string BaseLoader = "baseLoader";
    public const string Mission = "mission";
    public const string FlightTest = "FlightTest";
    /// <summary>Scripted planes only: the flight model, crashes and damage without a player.</summary>
    public const string FlightDemo = "FlightDemo";
    public const string NetTest = "NetTest";
    /// <summary>A developer scene for trying the input by hand.</summary>
    public const string InputTest = "InputTest";
    /// <summary>A developer scene for the message box and the mission banner.</summary>
    public const string MessageBoxTest = "MessageBoxTest";
    public const string TestRange = "TestRange";
    public const string FxTest = "FxTest";
    /// <summary>A location with its terrain, weather, sky and a bridge, and a plane flying over it.</summary>
    public const string WorldTest = "WorldTest";
    /// <summary>A structure mission's location with its merged town and generated crowns.</summary>
    public const string TownTest = "TownTest";
    /// <summary>The same location with a whole airfield town, merged, and its parked planes.</summary>
    public const string AirfieldTest = "AirfieldTest";
    /// <summary>A fixed mission's train, ship formation, town units and boats under a watch camera.</summary>
    public const string ForcesTest = "ForcesTest";
    public const string ForcesBaseTest = "ForcesBaseTest";
    public const string OrdersTest = "OrdersTest";
    /// <summary>The render benchmark's world (terrain, forest, houses, fighters, smoke, interface text).</summary>
    public const string RenderBench = "RenderBench";
    /// <summary>The online lobby; every fading load goes there in multiplayer.</summary>
    public const string MultiplayerMainMenu = "MultiplayerMainMenu";
    /// <summary>The online match, loaded by the room's master through its scene-list position.</summary>
    public const string MultiplayerBattle = "MultiplayerBattle";
    /// <summary>The interface toolkit's showcase, and the scene its fade button loads.</summary>
    public const string UITest = "UITest";
    public const string UITestSecond = "UITestSecond";
    /// <summary>Dialogs, paged text, text fields and the on-screen keyboard.</summary>
    public const string UIForms = "UIForms";
    /// <summary>The settings window over a forest and clouds in a colour style.</summary>
    public const string SettingsTest = "SettingsTest";
    /// <summary>The remapping screen, open from the start.</summary>
    public const string ControlsSetup = "ControlsSetup";
    /// <summary>The plane paints: every nation in the five area presets and one custom paint record.</summary>
    public const string PaintTest = "PaintTest";
    /// <summary>The airbase with a scripted visit to the hangar, its plane list and its shop.</summary>
    public const string HangarTest = "HangarTest";
    /// <summary>The airbase's upgrade, commander-skill and paint windows, opened in turn by script.</summary>
    public const string WorkshopTest = "WorkshopTest";
    /// <summary>Pilot portraits of every nation and role, with ranks and names, wounded ones too.</summary>
    public const string PilotGallery = "PilotGallery";
    /// <summary>The airbase with a scripted visit to the pilot roster: a recruit and a training.</summary>
    public const string RosterTest = "RosterTest";
    /// <summary>The promotion icon, list and one game's page over the packaged sample catalogue.</summary>
    public const string PromoTest = "PromoTest";
    /// <summary>The ad-mediation service's test panel (banner, interstitial, rewarded video).</summary>
    public const string AdsTest = "AdsTest";
}
