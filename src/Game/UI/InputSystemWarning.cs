using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A marker that objects may carry; it does nothing.</summary>
public sealed class InputSystemWarning : Component
{
}
