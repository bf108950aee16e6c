using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>The profile's plane catalogue, answered from the packaged plane templates.</summary>
internal sealed class PlaneTemplateCatalog : IPlaneCatalog
{
    public PlaneInfo? Find(string prefabID) => PlaneTemplates.Exists(prefabID) ? PlaneTemplates.Info(prefabID) : null;
}
