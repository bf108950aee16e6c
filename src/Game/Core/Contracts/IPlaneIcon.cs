using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>One team icon of the match screen, as the run state keeps it: the actor it shows and its colour.</summary>
public interface IPlaneIcon
{
    int actorNumber { get; }

    /// <summary>Green or red picks the picture, grey fades it; any other colour leaves it.</summary>
    void ChangeImageColor(Color color);
}
