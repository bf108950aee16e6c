using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The build's scene list ("config/SceneList.txt"): the scenes a room loads by position. Read once per engine;
/// a missing file is an empty list with one log line, so every position answers "no scene".
/// </summary>
public static class SceneList
{
    public const string Asset = "config/SceneList.txt";
    /// <summary>The online lobby's and the battle's positions.</summary>
    public const int LobbyPosition = 9, BattlePosition = 10;
    const int MaxScenes = 64;

    sealed class Store
    {
        public string[]? names;
    }

    static string[] Names => Runtime.Context<Store>().names ??= Read();

    /// <summary>The scene at that position, or null outside the list.</summary>
    public static string? At(int position) => position >= 0 && position < Names.Length ? Names[position] : null;

    /// <summary>The position of a scene, -1 when the list does not hold it.</summary>
    public static int IndexOf(string scene) => Array.IndexOf(Names, scene);

    static string[] Read()
    {
        var text = Assets.Index.ReadText(Asset);
        if (text == null)
        {
            Log.For("Core").Warn($"No scene list at {Asset}; rooms cannot load scenes by position.");
            return [];
        }
        return text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && l[0] != '#').Take(MaxScenes).ToArray();
    }
}
