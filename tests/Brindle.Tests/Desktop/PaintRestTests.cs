/*
 * Drives the paint limiter with a simulated clock at 60 updates a second and counts the pictures
 * painted in each second. The tests cover resting when left alone, waking on input and a hidden
 * window.
 */
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

public class PaintRestTests
{
    private const int Rate = 60;

    /// <summary>
    /// Cost times rate is the load: 0.070 seconds at 12 a second is 0.84 of a core, while 15 would
    /// need 1.05. At 0.300 the floor of four wins, although that takes 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.001, 60)]
    [InlineData(0.012, 30)]
    [InlineData(0.040, 20)]
    [InlineData(0.060, 15)]
    [InlineData(0.070, 12)]
    [InlineData(0.140, 6)]
    [InlineData(0.300, 4)]
    public void LeftAloneItPaintsWhatItsBudgetAllowsAndStaysWithinMostOfACoreDownToFourASecond(
        double cost, int restingRate)
    {
        var rest = new PaintRest();
        int[] painted = PaintsEachSecond(rest, seconds: 8, cost);
        // Five seconds run at full rate; the sixth is left unchecked because the change may fall
        // within it.
        Assert.All(painted[..5], count => Assert.Equal(Rate, count));
        Assert.Equal([restingRate, restingRate], painted[6..]);
    }

    [Fact]
    public void InputBringsEveryPictureBackAtOnce()
    {
        var rest = new PaintRest();
        PaintsEachSecond(rest, seconds: 8, cost: 0.080);
        Assert.True(rest.IsResting);
        rest.Wake();
        // Starting from 8 carries the clock on from the first run instead of turning it back.
        Assert.Equal([Rate, Rate], PaintsEachSecond(rest, seconds: 2, cost: 0.080, from: 8));
        Assert.False(rest.IsResting);
    }

    [Fact]
    public void AnUnseenWindowPaintsNothingAndPaintsAsSoonAsItIsSeen()
    {
        var rest = new PaintRest { IsSeen = false };
        Assert.Equal([0, 0], PaintsEachSecond(rest, seconds: 2, cost: 0.001));
        rest.IsSeen = true;
        Assert.True(rest.Paints(2.0, 1));
    }

    // Each update is due on time, and those that paint cost the processor as much as the given seconds.
    private static int[] PaintsEachSecond(PaintRest rest, int seconds, double cost, int from = 0)
    {
        int[] painted = new int[seconds];
        for (int update = 0; update < seconds * Rate; update++)
        {
            if (!rest.Paints(from + update / (double)Rate, 1))
                continue;
            rest.Painted(cost);
            // Whole division picks the second: update 119 falls in second 1.
            painted[update / Rate]++;
        }

        return painted;
    }
}
