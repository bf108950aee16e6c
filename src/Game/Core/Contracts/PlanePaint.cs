namespace Skyrift.Core;

/// <summary>The custom paint of one owned plane, as the plane record embeds it.</summary>
public interface IPlaneColorSetup
{
    /// <summary>The ','-separated paint record (no '|' or ';').</summary>
    string GetSaveString();
    /// <summary>Reads a paint record; false when it is malformed.</summary>
    bool LoadFromString(string record);
    /// <summary>The last record read had a value changed or dropped to be used (the save is then backed up).</summary>
    bool ReadInPart => false;
}

/// <summary>Default paints of the nations.</summary>
public interface IPaintCatalog
{
    /// <summary>The default paint id of a nation (none counts as en) in the generated mission's area.</summary>
    int GetNationColor(eNation nation);
}

/// <summary>The paint services the profile uses: the paint record and the nations' default paints.</summary>
public static partial class PlanePaint
{
    static Func<IPlaneColorSetup>? createSetup { get => State.createSetup; set => State.createSetup = value; }
    static IPaintCatalog? catalog { get => State.catalog; set => State.catalog = value; }

    public static Func<IPlaneColorSetup> CreateSetup
    {
        get => createSetup ??= () => new Airbase.PlaneColorSetup();
        set => createSetup = value;
    }

    public static IPaintCatalog Catalog
    {
        get => catalog ??= new Airbase.ChangeMaterial.Catalog();
        set => catalog = value;
    }
}
