namespace Skyrift.Core;

/// <summary>The custom paint of one owned plane, as the plane record embeds it.</summary>
public interface IPlaneColorSetup
{
    /// <summary>The ','-separated paint record (no '|' or ';').</summary>
    string GetSaveString();
    /// <summary>Reads a paint record; false when it is malformed.</summary>
    bool LoadFromString(string record);
}

/// <summary>Default paints of the nations.</summary>
public interface IPaintCatalog
{
    /// <summary>The default paint id of a nation (none counts as en) in the generated mission's area.</summary>
    int GetNationColor(eNation nation);
}

/// <summary>The paint services in use; the paint subsystem installs the real ones.</summary>
public static partial class PlanePaint
{
    static Func<IPlaneColorSetup>? createSetup { get => State.createSetup; set => State.createSetup = value; }
    static IPaintCatalog? catalog { get => State.catalog; set => State.catalog = value; }

    public static Func<IPlaneColorSetup> CreateSetup
    {
        get => createSetup ??= () => new KeptPaintRecord();
        set => createSetup = value;
    }

    public static IPaintCatalog Catalog
    {
        get => catalog ??= new AreaPaints();
        set => catalog = value;
    }

    /// <summary>Stand-in paint record: keeps the text exactly as read so no paint is lost.</summary>
    sealed class KeptPaintRecord : IPlaneColorSetup
    {
        string record = "0,0,0,0,";

        public string GetSaveString() => record;

        public bool LoadFromString(string text)
        {
            if (text.Length == 0 || text.IndexOfAny(['|', ';']) >= 0) return false;
            record = text;
            return true;
        }
    }

    /// <summary>Preset paints are numbered nation × 100 + area × 10.</summary>
    sealed class AreaPaints : IPaintCatalog
    {
        public int GetNationColor(eNation nation)
        {
            int n = nation is >= eNation.us and < eNation.num ? (int)nation : (int)eNation.en;
            return n * 100 + MissionGeneratorLink.Current.areaType * 10;
        }
    }
}
