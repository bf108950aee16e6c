using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class ChangeMaterial
{
    /// <summary>Default paint ids by nation × 15 + area × 3 + variant: every variant is nation × 100 + area × 10.</summary>
    public static int[] col => Runtime.Context<Defaults>().ids;

    static Random VariantDraw => Runtime.Context<Defaults>().variants;

    sealed class Defaults
    {
        public readonly int[] ids = new int[(int)eNation.num * Areas * Variants];
        // The variant draw has its own generator, so painting planes leaves the shared sequence alone.
        public readonly Random variants = new(7);

        public Defaults()
        {
            for (int n = 0; n < (int)eNation.num; n++)
                for (int a = 0; a < Areas; a++)
                    for (int v = 0; v < Variants; v++) ids[n * Areas * Variants + a * Variants + v] = n * 100 + a * 10;
        }
    }

    /// <summary>A nation's default paint id (none counts as en) for the generated mission's area.</summary>
    public static int GetNationColor(eNation nation) => GetNationAreaColor(nation, MissionGeneratorLink.Current.areaType);

    public static int GetNationAreaColor(eNation nation, int area)
    {
        int n = nation is >= eNation.us and < eNation.num ? (int)nation : (int)eNation.en;
        int a = Math.Clamp(area, 0, Areas - 1);
        return col[n * Areas * Variants + a * Variants + VariantDraw.Next(Variants)];
    }

    /// <summary>The nations' default paints as the profile asks for them.</summary>
    public sealed class Catalog : IPaintCatalog
    {
        public int GetNationColor(eNation nation) => ChangeMaterial.GetNationColor(nation);
    }
}
