/*
 * Pins SampleCount.Choose with a table of asks and offers, where 1 stands for a picture without
 * multisampling.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>Which sample count a picture takes from the ask and what the driver offers.</summary>
public class SampleCountTests
{
    /// <summary>
    /// The offers may come in any order, and an ask between two counts takes the lower: 3 from 8,
    /// 4, 2 gives 2. Offers of zero or less are passed over.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 4 }, 1)]
    [InlineData(2, new[] { 8, 4, 2 }, 2)]
    [InlineData(4, new[] { 4 }, 4)]
    [InlineData(4, new[] { 8, 2 }, 2)]
    [InlineData(4, new[] { 16, 8 }, 1)]
    [InlineData(8, new[] { 4, 2 }, 4)]
    [InlineData(3, new[] { 8, 4, 2 }, 2)]
    [InlineData(4, new[] { 2, 8, 4 }, 4)]
    [InlineData(1, new[] { 8, 4, 2 }, 1)]
    [InlineData(0, new[] { 4 }, 1)]
    [InlineData(4, new int[0], 1)]
    [InlineData(4, new[] { 1 }, 1)]
    [InlineData(4, new[] { 0, -4 }, 1)]
    public void TakesTheMostOfferedNotAboveTheAskElseNone(int asked, int[] offered, int taken)
    {
        Assert.Equal(taken, SampleCount.Choose(asked, offered));
    }
}
