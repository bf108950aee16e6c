using Skyrift.Core;
using Skyrift.Missions;
using Skyrift.Scenes;

namespace Skyrift.Tests.Missions;

/// <summary>The objective list's symbols are hidden until an objective shows one; their texture and program are made with the mission's load.</summary>
public class ObjectiveSymbolsTests
{
    [Fact]
    public void EverySymbolIsMadeReadyInThePassesThatDrawIt()
    {
        using var game = new TestGame(SceneNames.Base);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        MissionEndTests.FlyFromTheBase(game);
        var symbols = Mission.instance!.goalSymbol;
        Assert.Equal(ObjectiveSymbols.Lines, symbols.Length);
        foreach (var symbol in symbols)
        {
            var ready = drawn.PreparedPrograms.Where(p => p.Material.mainTexture == symbol!.sharedMaterial!.mainTexture).ToList();
            Assert.NotEmpty(ready);
            Assert.All(ready, p => Assert.True(Layers.InMask(symbol!.GameObject.Layer, p.Camera.cullingMask)));
        }
    }
}
