namespace Brindle.Utils;

// Rotations, and the helpers that move scene objects or remember motion, which belong to the main thread.
public static partial class MathUtil
{
    private const int FewestMotionSamples = 3;

    private static Transform? s_TempChild;
    private static (Vector3 Position, float Time)[]? s_History;
    private static int s_SamplesTaken;

    static MathUtil() => ProcessState.OnReset(() => (s_TempChild, s_History, s_SamplesTaken) = (null, null, 0));

    /// <summary>Makes the two hidden objects that <see cref="TransformWithParent"/> works with.</summary>
    public static void Init()
    {
        var parent = new SceneObject("MathUtil_TempParent") { SurvivesLoads = true };
        parent.SetActive(false);
        s_TempChild = new SceneObject("MathUtil_TempChild", parent.Transform).Transform;
    }

    public static Quaternion AddRotation(Quaternion A, Quaternion B) => A * B;

    public static Quaternion SubtractRotation(Quaternion B, Quaternion A) => Quaternion.Inverse(A) * B;

    public static Vector3 TransformDirectionMath(Quaternion rotation, Vector3 vector) => rotation.Rotate(vector);

    public static Vector3 InverseTransformDirectionMath(Quaternion rotation, Vector3 vector) =>
        Quaternion.Inverse(rotation).Rotate(vector);

    /// <summary>Turns a vector as an object that holds it turns from one rotation to another.</summary>
    public static Vector3 RotateVectorFromTo(Quaternion from, Quaternion to, Vector3 vector) =>
        from.Rotate(SubtractRotation(to, from).Rotate(InverseTransformDirectionMath(from, vector)));

    public static Vector3 GetForwardVector(Quaternion q) => q.Rotate(Space.Forward);

    public static Vector3 GetUpVector(Quaternion q) => q.Rotate(Space.Up);

    public static Vector3 GetRightVector(Quaternion q) => q.Rotate(Space.Right);

    public static Vector3 PositionFromMatrix(Matrix4x4 m) => m.Translation;

    /// <summary>Turns an object so that two of its own directions point along two of the world's.</summary>
    public static void LookRotationExtended(
        SceneObject target,
        Vector3 alignWithVector,
        Vector3 alignWithNormal,
        Vector3 customForward,
        Vector3 customUp) =>
        target.Transform.Rotation =
            Look(alignWithVector, alignWithNormal) * Quaternion.Inverse(Look(customForward, customUp));

    /// <summary>Turns and moves an object so that one of its triangles takes a pose in the world.</summary>
    public static void PreciseAlign(
        SceneObject target,
        Vector3 alignWithVector,
        Vector3 alignWithNormal,
        Vector3 alignWithPosition,
        Vector3 triangleForward,
        Vector3 triangleNormal,
        Vector3 trianglePosition)
    {
        LookRotationExtended(target, alignWithVector, alignWithNormal, triangleForward, triangleNormal);
        target.Transform.Position += alignWithPosition - target.Transform.TransformPoint(trianglePosition);
    }

    public static void VectorsToTransform(
        SceneObject target, Vector3 positionVector, Vector3 directionVector, Vector3 normalVector) =>
        Pose(target.Transform, Look(directionVector, normalVector), positionVector);

    /// <summary>The pose that a child takes when its parent moves from one pose to another.</summary>
    public static void TransformWithParent(
        out Quaternion childRotation,
        out Vector3 childPosition,
        Quaternion parentRotation,
        Vector3 parentPosition,
        Quaternion startParentRotation,
        Vector3 startParentPosition,
        Quaternion startChildRotation,
        Vector3 startChildPosition)
    {
        if (s_TempChild is not { Parent: { } parent } child)
            throw new InvalidOperationException($"{nameof(MathUtil)}.{nameof(Init)} must be called first.");
        Pose(parent, startParentRotation, startParentPosition);
        Pose(child, startChildRotation, startChildPosition);
        Pose(parent, parentRotation, parentPosition);
        (childRotation, childPosition) = (child.Rotation, child.Position);
    }

    /// <summary>
    /// The mean acceleration of one point that is sampled once a call; false until there are enough samples, and
    /// when two fall at the same time. The first call fixes the length of the history.
    /// </summary>
    public static bool LinearAcceleration(out Vector3 vector, Vector3 position, int samples)
    {
        vector = Vector3.Zero;
        samples = Math.Max(samples, FewestMotionSamples);
        (Vector3 Position, float Time)[] history = s_History ??= new (Vector3, float)[samples];
        history.AsSpan(1).CopyTo(history);
        history[^1] = (position, Clock.Time);
        if (++s_SamplesTaken < samples)
            return false;

        Vector3 change = Vector3.Zero;
        for (int i = 0; i < history.Length - 2; i++)
        {
            if (Duration(i) == 0f || Duration(i + 1) == 0f)
                return false;
            change += Velocity(i + 1) - Velocity(i);
        }

        vector = change / (history.Length - 2) / (history[^1].Time - history[0].Time);
        return true;

        float Duration(int step) => history[step + 1].Time - history[step].Time;
        Vector3 Velocity(int step) => (history[step + 1].Position - history[step].Position) / Duration(step);
    }

    private static void Pose(Transform transform, Quaternion rotation, Vector3 position) =>
        (transform.Rotation, transform.Position) = (rotation, position);

    // The library's world matrix faces along -z, and ours along +z.
    private static Quaternion Look(Vector3 forward, Vector3 up) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
}
