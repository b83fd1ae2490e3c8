namespace Brindle.Engine.Maths;

/// <summary>Directions and rotations of the world: left-handed, x right, y up, z forward.</summary>
public static class Space
{
    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>A rotation in degrees about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    /// <summary>The rotation that turns +z to a direction, upright; no rotation for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = MathF.Atan2(-direction.Y, direction.XZ().Length());
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 vector)
    {
        float length = vector.Length();
        return length > 1e-5f ? vector / length : Vector3.Zero;
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>The point on the ground plane below a point in space.</summary>
    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>The point in space at a height above a point on the ground plane.</summary>
    public static Vector3 AtHeight(this Vector2 ground, float y) => new(ground.X, y, ground.Y);
}
