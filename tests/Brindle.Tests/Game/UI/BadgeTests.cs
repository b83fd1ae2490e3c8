/*
 * Checks that badges which would overlap are moved apart, first on bare numbers through
 * BadgeSpread and then on the icons of staged fights in a running match.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.UI;

public sealed class BadgeTests
{
    /// <summary>
    /// Apart is the least distance between the centres of neighbours: one badge plus a gap given as
    /// a fraction of its width.
    /// </summary>
    private const float Width = 50f, Apart = Width * (1f + BadgeSpread.Gap);

    [Theory]
    [InlineData("0 0; 0 0", true)]
    [InlineData("20 0; 0 5", true)]
    [InlineData("0 0; 0 0; 0 0", true)]
    [InlineData("0 0; 30 0; 200 0", true)]
    [InlineData("0 0; 100 0", false)]
    [InlineData("0 0; 0 100; 200 0", false)]
    public void CrowdedBadgesStandInARowAboutTheirMiddleAndClearOnesStay(string centres, bool crowded)
    {
        Vector2[] points =
        [
            .. centres.Split("; ").Select(point => point.Split(' ').Select(float.Parse).ToArray())
                .Select(xy => new Vector2(xy[0], xy[1])),
        ];

        float[] moved = new float[points.Length];
        BadgeSpread.Shifts(points, Width, moved);

        float[] placed = [.. points.Select((point, index) => point.X + moved[index])];
        // An unchanged sum means an unchanged middle. Two badges at 0 have to move by equal
        // amounts, half of Apart to each side, so their shifts cancel out.
        Assert.Equal(points.Sum(point => point.X), placed.Sum(), 3);
        if (!crowded)
        {
            Assert.All(moved, shift => Assert.Equal(0f, shift));
            return;
        }

        // Left to right as they were seen, the first of two at one place on the left, and a badge's width apart.
        int[] order = [.. Enumerable.Range(0, points.Length).OrderBy(index => points[index].X)];
        // OrderBy is stable, so badges with equal X keep their index order and the earlier one
        // must end on the left. Comparing neighbours is enough, as distances along a row only add
        // up.
        Assert.All(
            order.Zip(order.Skip(1)), pair => Assert.True(placed[pair.Second] - placed[pair.First] >= Apart - 1e-3f));
    }

    [Fact]
    public void InAFightTheAlphaThePredatorAndTheDenEachHaveTheirOwnDisc()
    {
        using var host = new HeadlessHost(GameScenes.All);
        MatchDriver match = MatchDriver.Open(host).Settle();
        match.StageLateFights();
        host.RunSeconds(1f);

        // Icons of one territory form a fight, and a lone icon has nothing to overlap. The check
        // that follows keeps the test from passing with no fights at all.
        UICombatUnits[][] fights =
        [
            .. Scenes.Find<UIWidgetCombatUnitsStatsController>()!.Icons
                .GroupBy(icon => icon.territoryIndex)
                .Select(group => group.ToArray())
                .Where(icons => icons.Length > 1),
        ];
        Assert.NotEmpty(fights);
        Assert.All(fights, icons => Assert.All(
            icons.SelectMany(icon => icons.Where(other => other != icon).Select(other => (icon, other))),
            pair => Assert.True(
                Vector2.Distance(Centre(pair.icon), Centre(pair.other)) >= pair.icon.Width,
                $"{pair.icon.unitType} and {pair.other.unitType} overlap")));

        static Vector2 Centre(UICombatUnits icon) => icon.Transform.LocalPosition.XY();
    }
}
