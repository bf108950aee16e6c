namespace Skyrift.Flight;

/// <summary>The plane registry and the wrecks, which come with the wreck and smoke components.</summary>
public interface IPlaneLife
{
    /// <summary>Registers a started plane in the plane registry.</summary>
    void AddToRegistry(PlaneBody plane);
    /// <summary>Finds and sets up the plane's wreck; false when it has none.</summary>
    bool SetupWreck(PlaneBody plane);
}

/// <summary>A plane's smoke emitter; it registers itself as the plane's <c>smoke</c>.</summary>
public interface IPlaneSmoke
{
    /// <summary>Starts the damage smoke once.</summary>
    void Smoke1();
    /// <summary>Starts the death smoke once.</summary>
    void Smoke2();
    /// <summary>Leaves the smoke behind where the plane crashed.</summary>
    void Detatch();
}
