namespace Brindle.Engine.Animation;

/// <summary>How far one bone or transform is from rest.</summary>
public record struct Joint(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static Joint Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);
}

/// <summary>Shapes a pose, which starts at rest, for a number of seconds into a state.</summary>
public delegate void Motion(Pose pose, float time);

/// <summary>The joints of a model at one moment. Changes add up, so motions can be layered.</summary>
public sealed class Pose
{
    private readonly Joint[] m_Joints;

    internal Pose(int count)
    {
        m_Joints = new Joint[count];
        Reset();
    }

    public Joint this[int joint] => m_Joints[joint];

    /// <summary>Turns a joint by degrees: x dips what lies ahead of it, y swings that to the right, z rolls.</summary>
    public void Turn(int joint, float x, float y = 0f, float z = 0f) =>
        m_Joints[joint].Rotation *= Space.Euler(x, y, z);

    public void Move(int joint, Vector3 offset) => m_Joints[joint].Offset += offset;

    public void Scale(int joint, Vector3 factors) => m_Joints[joint].Scale *= factors;

    internal void Reset() => Array.Fill(m_Joints, Joint.Rest);

    /// <summary>Moves every joint a share of the way to another pose.</summary>
    internal void BlendTo(Pose other, float share)
    {
        for (int i = 0; i < m_Joints.Length; i++)
        {
            (Joint from, Joint to) = (m_Joints[i], other.m_Joints[i]);
            m_Joints[i] = new Joint(
                Vector3.Lerp(from.Offset, to.Offset, share),
                Quaternion.Lerp(from.Rotation, to.Rotation, share),
                Vector3.Lerp(from.Scale, to.Scale, share));
        }
    }
}
