namespace Brindle.Core;

/// <summary>A pooled creature model.</summary>
public class ReusableCharacter : ReusableProp
{
    public Animator? animator;

    public void EnableAnimation(bool enabled) => animator?.Enabled = enabled;

    public void Fight() => animator?.SetTrigger("CombatTrigger");

    public void Roar() => animator?.SetTrigger("Roar");
}
