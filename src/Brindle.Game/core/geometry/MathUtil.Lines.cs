namespace Brindle.Utils;

// Lines, segments and planes. Directions and normals are taken to be unit unless a helper says otherwise.
public static partial class MathUtil
{
    private const float SameDirectionCosine = 0.999f;
    private const float ParallelPlanesLimit = 0.006f;
    private const float CrossingLinesLimit = 0.0001f;
    private const int OnSegment = 0, BeforeSegment = 1, BeyondSegment = 2;

    /// <summary>Whether c lies on the way from a to b, to within a few degrees; a itself does not.</summary>
    public static bool IsCBetweenAB(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Dot(Unit(b - a), Unit(c - a)) >= SameDirectionCosine
        && (b - a).LengthSquared() >= (c - a).LengthSquared();

    /// <summary>Positive when p lies left of the direction from a to b, 0 on the line, negative on the right.</summary>
    public static float IsAPointLeftOfVectorOrOnTheLine(Vector2 a, Vector2 b, Vector2 p) =>
        (a.X - p.X) * (b.Y - p.Y) - (a.Y - p.Y) * (b.X - p.X);

    /// <summary>The distance of c from the whole line through a and b, not only from the segment.</summary>
    public static float DistanceLineSegmentPoint(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 line = b - a;
        return line.Length() == 0f
            ? Vector3.Distance(a, c)
            : (a - c - line * (Vector3.Dot(a - c, line) / line.LengthSquared())).Length();
    }

    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point) =>
        linePoint + lineVec * Vector3.Dot(lineVec, point - linePoint);

    public static Vector3 ProjectPointOnLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        Vector3 projected = ProjectPointOnLine(linePoint1, Unit(linePoint2 - linePoint1), point);
        return PointOnWhichSideOfLineSegment(linePoint1, linePoint2, projected) switch
        {
            OnSegment => projected,
            BeforeSegment => linePoint1,
            _ => linePoint2,
        };
    }

    /// <summary>For a point on the line: 0 on the segment, 1 at or before its start, 2 beyond its end.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        (Vector3 line, Vector3 offset) = (linePoint2 - linePoint1, point - linePoint1);
        if (Vector3.Dot(offset, line) > 0f)
            return offset.Length() <= line.Length() ? OnSegment : BeyondSegment;
        return BeforeSegment;
    }

    /// <summary>Where two lines cross; false when they are parallel or pass each other by.</summary>
    public static bool LineLineIntersection(
        out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        Vector3 between = linePoint2 - linePoint1;
        Vector3 normal = Vector3.Cross(lineVec1, lineVec2);
        bool cross = MathF.Abs(Vector3.Dot(between, normal)) < CrossingLinesLimit
            && normal.LengthSquared() > CrossingLinesLimit;
        float along = Vector3.Dot(Vector3.Cross(between, lineVec2), normal) / normal.LengthSquared();
        intersection = cross ? linePoint1 + lineVec1 * along : Vector3.Zero;
        return cross;
    }

    /// <summary>Where two lines, of any direction vectors, come closest; false when they are parallel.</summary>
    public static bool ClosestPointsOnTwoLines(
        out Vector3 closestPointLine1,
        out Vector3 closestPointLine2,
        Vector3 linePoint1,
        Vector3 lineVec1,
        Vector3 linePoint2,
        Vector3 lineVec2)
    {
        (float a, float b) = (lineVec1.LengthSquared(), Vector3.Dot(lineVec1, lineVec2));
        float e = lineVec2.LengthSquared();
        float d = a * e - b * b;
        closestPointLine1 = closestPointLine2 = Vector3.Zero;
        if (d == 0f)
            return false;
        Vector3 between = linePoint1 - linePoint2;
        (float c, float f) = (Vector3.Dot(lineVec1, between), Vector3.Dot(lineVec2, between));
        closestPointLine1 = linePoint1 + lineVec1 * ((b * f - c * e) / d);
        closestPointLine2 = linePoint2 + lineVec2 * ((a * f - c * b) / d);
        return true;
    }

    public static bool AreLineSegmentsCrossing(Vector3 pointA1, Vector3 pointA2, Vector3 pointB1, Vector3 pointB2) =>
        ClosestPointsOnTwoLines(
            out Vector3 onA, out Vector3 onB, pointA1, Unit(pointA2 - pointA1), pointB1, Unit(pointB2 - pointB1))
        && PointOnWhichSideOfLineSegment(pointA1, pointA2, onA) == OnSegment
        && PointOnWhichSideOfLineSegment(pointB1, pointB2, onB) == OnSegment;

    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(planeNormal, point - planePoint);

    public static float DistanceFromPointToPlane(Vector3 planeNormal, Vector3 planePos, Vector3 pointPos) =>
        SignedDistancePlanePoint(planeNormal, planePos, pointPos);

    public static Vector3 ProjectPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point - SetVectorLength(planeNormal, SignedDistancePlanePoint(planeNormal, planePoint, point));

    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);

    public static float AngleVectorPlane(Vector3 vector, Vector3 normal) =>
        MathF.PI / 2f - (float)Math.Acos(Vector3.Dot(vector, normal));

    /// <summary>Where a line meets a plane; false when it runs along it.</summary>
    public static bool LinePlaneIntersection(
        out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        float approach = Vector3.Dot(lineVec, planeNormal);
        float distance = Vector3.Dot(planeNormal, planePoint - linePoint);
        intersection = approach == 0f ? Vector3.Zero : linePoint + SetVectorLength(lineVec, distance / approach);
        return approach != 0f;
    }

    /// <summary>The line in which two planes meet; false when they are nearly parallel.</summary>
    public static bool PlanePlaneIntersection(
        out Vector3 linePoint,
        out Vector3 lineVec,
        Vector3 plane1Normal,
        Vector3 plane1Position,
        Vector3 plane2Normal,
        Vector3 plane2Position)
    {
        lineVec = Vector3.Cross(plane1Normal, plane2Normal);
        Vector3 towardsLine = Vector3.Cross(plane2Normal, lineVec);
        float approach = Vector3.Dot(plane1Normal, towardsLine);
        float distance = Vector3.Dot(plane1Normal, plane1Position - plane2Position);
        bool meet = MathF.Abs(approach) > ParallelPlanesLimit;
        linePoint = meet ? plane2Position + towardsLine * (distance / approach) : Vector3.Zero;
        return meet;
    }

    /// <summary>The plane of a triangle, by its normal and the point where its medians meet.</summary>
    public static void PlaneFrom3Points(
        out Vector3 planeNormal, out Vector3 planePoint, Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        planeNormal = CalculateTriangleNormal(pointA, pointB, pointC);
        (Vector3 middleAB, Vector3 middleAC) = ((pointA + pointB) / 2f, (pointA + pointC) / 2f);
        ClosestPointsOnTwoLines(out planePoint, out _, middleAB, pointC - middleAB, middleAC, pointB - middleAC);
    }
}
