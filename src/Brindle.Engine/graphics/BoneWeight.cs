namespace Brindle.Engine.Graphics;

/// <summary>The bone that moves a vertex, and how far (0 to 1) the vertex follows a second bone instead.</summary>
public readonly record struct BoneWeight(int Bone, int Other = 0, float Blend = 0f)
{
    public static implicit operator BoneWeight(int bone) => new(bone);
}
