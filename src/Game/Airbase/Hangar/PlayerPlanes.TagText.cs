using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class PlayerPlanes
{
    /// <summary>The state's first line for a plane list tag, or its shorter form where the tag has one.</summary>
    public static string TagStateText(PlayerPlane p, out Color color)
    {
        string state = StateText(p, out color);
        string shortKey = "tPlaneTagState_" + p.state;
        if (color != NoCrew && Trl.Has(shortKey)) return Trl.Get(shortKey);
        int cut = state.IndexOf('\n');
        return cut >= 0 ? state[..cut] : state;
    }
}
