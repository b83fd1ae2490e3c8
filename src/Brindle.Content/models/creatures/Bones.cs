namespace Brindle.Content.Models;

/// <summary>The bones that every creature has, so that all can share their motions.</summary>
internal static class Bones
{
    public const int Root = 0;
    public const int Hips = 1;
    public const int Chest = 2;
    public const int Neck = 3;
    public const int Head = 4;
    public const int Jaw = 5;
    public const int Tail = 6;
    public const int TailTip = 7;
    public const int LeftLeg = 8;
    public const int RightLeg = 9;
    public const int LeftArm = 10;
    public const int RightArm = 11;
}
