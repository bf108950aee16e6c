using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The packaged icon materials of tokens, boosters and medals; none when the path holds no material.</summary>
static class PackagedIcons
{
    public static Material? Load(string path) => Assets.Index.Exists(path + ".mat") ? Assets.Load<Material>(path) : null;
}
