using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>Profile services for tests: records the gold grants.</summary>
public sealed class RecordingProfileServices : IProfileServices
{
    public List<int> Gold { get; } = new();

    public void AddGold(int amount) => Gold.Add(amount);
}
