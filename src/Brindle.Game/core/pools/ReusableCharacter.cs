/*
 * Adds animator triggers and shared material properties to a pooled prop; without an animator, the
 * animation calls do nothing.
 */
namespace Brindle.Core;

/// <summary>A pooled creature model.</summary>
public class ReusableCharacter : ReusableProp
{
    public Animator? animator;

    public void EnableAnimation(bool enabled) => animator?.Enabled = enabled;

    public void PrepareSpawn() => Object.SetActive(true);

    public void GetPropertyBlock(PropertyBlock block) =>
        Object.FindInChildren<Renderer>(includeInactive: true)?.GetPropertyBlock(block);

    /// <summary>
    /// Writes to every renderer while reading takes only the first, so writing back a block spreads
    /// it over all parts.
    /// </summary>
    public void SetPropertyBlock(PropertyBlock block) =>
        Object.FindAllInChildren<Renderer>(includeInactive: true).ForEach(part => part.SetPropertyBlock(block));

    public void Fight() => animator?.SetTrigger("CombatTrigger");

    public void Roar() => animator?.SetTrigger("Roar");
}
