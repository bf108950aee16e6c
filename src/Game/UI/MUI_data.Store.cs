using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_data
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool defUseNationalVoices = true;
        public float scale = 1f;
        public bool lineBreakCH;
        public bool ready;
        public bool[] statesB = new bool[countB];
        public float[] statesF = new float[countF];
        public bool[] statesNS = new bool[countNS];
    }

    static Store State => Runtime.Context<Store>();
}
