using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The world objects the quality switch hides in low quality: the forest root, the close-cloud area and the
/// cirrus layer, each registered by its builder when it is made (each may be none).
/// </summary>
public static partial class GraphicQuality
{
    public static GameObject? forest { get => State.forest; set => State.forest = value; }
    public static GameObject? clouds { get => State.clouds; set => State.clouds = value; }
    public static GameObject? cirrus { get => State.cirrus; set => State.cirrus = value; }
}
