/*
 * Checks geometry helpers on figures small enough to work out by hand. Points are written as sums
 * of the unit vectors, so 2 * X + Z is (2, 0, 1). Near compares results that may carry rounding
 * error. Only the test of alignment and motion uses a host, for its scene object and its clock.
 */
namespace Brindle.Tests.Game.Core;

public class GeometryTests
{
    private static Vector3 O => Vector3.Zero;

    private static Vector3 X => Vector3.UnitX;

    private static Vector3 Y => Vector3.UnitY;

    private static Vector3 Z => Vector3.UnitZ;

    /// <summary>
    /// Along x the radius is 4 and the band 0.5, so the mask falls from 1 at 4 to 0 at 4.5 and is
    /// 0.5 at 4.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(4.25f, 0.5f)]
    [InlineData(5f, 0f)]
    public void AMaskIsFullToItsCentreAndFadesAcrossItsBand(float x, float expected) =>
        Assert.Equal(expected, MathUtil.EllipticalMaskFalloff(new(x, 0), Vector2.Zero, new(4, 2), 0.5f), 1e-5f);

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.3f, 0f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0.5f, 0.1f, false)]
    public void OnlyPointsOnTheWayAreBetween(float x, float y, bool between) =>
        Assert.Equal(between, MathUtil.IsCBetweenAB(O, X, new(x, y, 0)));

    [Fact]
    public void FlatTrianglesHaveNoAreaAndMissesAreNaN()
    {
        Assert.Equal(0f, MathUtil.CalculateTriangleArea(O, O, X));
        Assert.Equal(3f, MathUtil.CalculateTriangleArea(O, 2 * X, 3 * Z));
        // The far hit comes first. In the miss below, the ray passes 2 from the axis of a cylinder
        // of radius 1.
        Assert.Equal((X, -X), MathUtil.CylinderRayIntersection(O, 2 * Y, 1f, -3 * X, X));
        Assert.False(MathUtil.Float3Valid(MathUtil.CylinderRayIntersection(O, Y, 1f, 2 * Z, X).Item1));
        Assert.False(MathUtil.IsPointInCylinder(O, O, 1f, O));
    }

    [Fact]
    public void SamplesKeepTheirDistanceAndUseTheListUp()
    {
        List<TriangleInfo> row =
            [.. Enumerable.Range(0, 6).Select(i => new TriangleInfo { center = i * X, normal = Y })];
        // Taking O also removes X, a neighbour at exactly the minimum distance; taking 2 * X
        // removes 3 * X, which leaves two of six.
        Assert.Equal([O, 2 * X], MathUtil.SampledPointsOnMinDist(2, 1f, row)!.Select(sample => sample.center));
        Assert.Equal(2, row.Count);
        Assert.Null(MathUtil.SampledPointsOnMinDist(2, 1f, []));
    }

    [Fact]
    public void LinesAndPlanesMeetWhereTheyShould()
    {
        // The lines meet beyond the given points, so they count as endless; the pair tried next is
        // skew.
        Assert.True(MathUtil.LineLineIntersection(out Vector3 crossing, O, X, 2 * X + Z, Z));
        Near(2 * X, crossing);
        Assert.False(MathUtil.LineLineIntersection(out _, O, X, Y, Z));
        Assert.True(MathUtil.PlanePlaneIntersection(out Vector3 point, out _, X, 2 * X, Y, 3 * Y));
        Near(new(2, 3, 0), point);
        MathUtil.PlaneFrom3Points(out _, out Vector3 centroid, O, 3 * X, 3 * Z);
        Near(X + Z, centroid);
        Near(X, MathUtil.ProjectPointOnLineSegment(O, X, 5 * X + Y));
        Assert.True(MathUtil.IsLineInRectangle(Z - X, Z + 5 * X, O, 4 * X, 4 * X + 2 * Z, 2 * Z));
        Assert.False(MathUtil.IsLineInRectangle(3 * Z, 3 * Z + X, O, 4 * X, 4 * X + 2 * Z, 2 * Z));
    }

    [Fact]
    public void ALineCrossesASplineOnTheLine()
    {
        Vector2[] wave = [new(0, 3), new(1, -1), new(2, 2), new(3, -2), new(4, 1), new(5, 0)];
        float[] crossings = MathUtil.GetLineSplineIntersections([Vector2.Zero, Vector2.UnitX], wave);
        // The four inner points have y of -1, 2, -2 and 1, which makes three changes of sign.
        Assert.Equal(3, crossings.Length);
        Assert.All(crossings, share => Assert.Equal(0f, MathUtil.GetPointOnSpline(share, wave).Y, 1e-3f));
    }

    [Fact]
    public void ObjectsAreAlignedAndMotionIsSampled()
    {
        using var host = new HeadlessHost { FrameTime = 1f };
        var target = new SceneObject("Target");
        MathUtil.VectorsToTransform(target, O, X, Z);
        Near(X, target.Transform.Forward);
        MathUtil.PreciseAlign(target, Z, Y, 5 * X, X, Z, Y);
        Near(5 * X, target.Transform.TransformPoint(Y));
        Near(Y, target.Transform.Rotation.Rotate(Z));

        MathUtil.Init();
        Quaternion still = Quaternion.Identity;
        // A quarter turn about Y takes the child from Z to X, and the parent's own move adds Y.
        MathUtil.TransformWithParent(out _, out Vector3 carried, Space.Euler(0, 90, 0), Y, still, O, still, Z);
        Near(X + Y, carried);

        for (int second = 1; second <= 3; second++)
        {
            host.RunFrames();
            // Three samples are needed. Positions 1, 4 and 9 give speeds 3 and 5, and that change
            // of 2 over the 2 seconds between first and last sample gives 1.
            Assert.Equal(second == 3, MathUtil.LinearAcceleration(out Vector3 change, second * second * X, 3));
            Near(second == 3 ? X : O, change);
        }
    }

    /// <summary>
    /// A NaN in either vector fails too, since a comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
