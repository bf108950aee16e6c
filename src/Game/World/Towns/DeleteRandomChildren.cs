using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Clears a group: with two or more direct children every one of them goes; with fewer nothing happens.</summary>
public sealed class DeleteRandomChildren : Component
{
    const int MaxChildren = 100;

    protected override void Awake()
    {
        var children = Transform.Children.Take(MaxChildren).ToArray();
        if (children.Length < 2) return;
        foreach (var child in children) GameObject.Destroy(child.GameObject);
    }
}
