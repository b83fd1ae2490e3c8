namespace Brindle.Map;

/// <summary>The stage that is dropped onto a territory for a fight.</summary>
public sealed class CombatBaseController : ReusableProp
{
    public Transform BaseTransform => Transform;

    public void Init(Biome biome, ReusableCharacter? fighter, ReusableCharacter? predator, ReusableProp? den)
    {
    }

    public void HitGround()
    {
    }
}
