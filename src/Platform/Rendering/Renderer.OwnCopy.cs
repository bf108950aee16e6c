namespace Skyrift.Engine;

public abstract partial class Renderer
{
    // A copy made while the scene loads, for the first read of `material` in flight to fill instead of making one.
    [NotCopied] Material? spareCopy;

    /// <summary>
    /// Makes the material this renderer's own copy will be, now (while a scene loads): the first read of
    /// <see cref="material"/> later copies the shared material's values into it and makes no garbage, even when
    /// the shared material was replaced in between by one with a few more values.
    /// </summary>
    public void PrepareOwnCopy()
    {
        if (spareCopy != null || sharedMaterial is not { } shared || ReferenceEquals(shared.InstanceOwner, this)) return;
        spareCopy = new Material(shared);
        spareCopy.ReserveValues(SpareValues);
    }

    // Room for values a material set later (a paint, a damage look) may have beyond the one prepared from.
    const int SpareValues = 8;

    Material TakeOwnCopy(Material shared)
    {
        var copy = spareCopy ?? new Material(shared);
        if (spareCopy != null) copy.CopyFrom(shared);
        spareCopy = null;
        copy.Origin = shared.Origin ?? shared;
        return copy;
    }
}
