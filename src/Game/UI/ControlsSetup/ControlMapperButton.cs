using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A control of the remapping screen: a click, by the pointer or the pad, runs its call.</summary>
public sealed class ControlMapperButton : Component
{
    public Action? onClick;

    void Click() => onClick?.Invoke();
}
