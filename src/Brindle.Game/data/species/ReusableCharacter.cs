namespace Brindle.Data;

/// <summary>The root of a pooled creature model. It leaves its pool hidden, and is shown by a spawn.</summary>
public sealed class ReusableCharacter : Component, IReusableAsset
{
    // The parameters that every creature's animator controller defines.
    public const string StillBool = "Still";
    public const string CombatBool = "CombatBool";
    public const string CombatTrigger = "CombatTrigger";
    public const string RoarTrigger = "Roar";
    public const string IdleTrigger = "Idle";

    private const float FastPlayback = 4f;
    private const int SpawnDelayLimitMs = 2000;
    private const int ShortestIdleMs = 5000, IdleLimitMs = 15000;

    // Counts spawns and returns, so that a wait begun for an earlier appearance can tell that it is stale.
    private int m_Appearance;

    public int ReusableHashCode { get; set; }

    public IReadOnlyList<Renderer> Renderers { get; private set; } = [];

    public Animator? animator { get; private set; }

    /// <summary>Shows the model animated, at once or within two seconds, so that a herd appears one by one.</summary>
    public void PrepareSpawn(bool delayed = false, ESimulationSpeed animationSpeed = ESimulationSpeed.Normal)
    {
        m_Appearance++;
        if (animator is not null)
        {
            animator.Rebind();
            animator.Speed = animationSpeed == ESimulationSpeed.Fast ? FastPlayback : 1f;
            BreakIdleNowAndThen(animator).Forget();
        }

        if (delayed)
            ShowSoon().Forget();
        else
            Object.SetActive(true);
    }

    /// <summary>Shows the model standing still; one without an animator stays hidden.</summary>
    public void PrepareSpawnNoAnimation()
    {
        if (animator is null)
            return;
        m_Appearance++;
        Object.SetActive(true);
        animator.Rebind();
        animator.SetBool(StillBool, true);
    }

    public void Fight() => Act(CombatTrigger, inCombat: true);

    public void Roar() => Act(RoarTrigger, inCombat: false);

    /// <summary>Plays the voice of the species that a path reaches.</summary>
    public void PlayRoarSound(int[] evoPath)
    {
        AudioEvent? sound = UniqueAssetData.Default.GetAsset<SpeciesEvoData>()?.GetSpecieRoar(evoPath) switch
        {
            Roars.roarCat => AudioEvent.RoarCat,
            Roars.roarDog => AudioEvent.RoarDog,
            Roars.roarBear => AudioEvent.RoarBear,
            Roars.roarTiger => AudioEvent.RoarTiger,
            _ => null,
        };
        if (sound is not null)
            AudioDispatcher.Dispatch(sound.Value);
    }

    /// <summary>Freezes the model, or lets it move again.</summary>
    public void EnableAnimation(bool enabled) => animator?.Enabled = enabled;

    /// <summary>Fills a block from the first renderer.</summary>
    public void GetPropertyBlock(PropertyBlock block)
    {
        if (Renderers.Count > 0)
            Renderers[0].GetPropertyBlock(block);
    }

    /// <summary>Applies a block to every renderer.</summary>
    public void SetPropertyBlock(PropertyBlock block)
    {
        for (int i = 0; i < Renderers.Count; i++)
            Renderers[i].SetPropertyBlock(block);
    }

    public void AssetWasCreated()
    {
        Renderers = Object.FindAllInChildren<Renderer>(includeInactive: true);
        animator = Object.FindInChildren<Animator>(includeInactive: true);
        Object.SetActive(false);
    }

    public void AssetWasRetrievedFromPool()
    {
    }

    public void AssetDidReturnToPool()
    {
        m_Appearance++;
        EnableAnimation(true);
        Object.SetActive(false);
    }

    public void AssetDispose()
    {
    }

    private void Act(string trigger, bool inCombat)
    {
        animator?.SetBool(StillBool, false);
        animator?.SetBool(CombatBool, inCombat);
        animator?.SetTrigger(trigger);
    }

    private async Task ShowSoon()
    {
        if (await StaysFor(Chance.Range(0, SpawnDelayLimitMs)))
            Object.SetActive(true);
    }

    private async Task BreakIdleNowAndThen(Animator target)
    {
        while (await StaysFor(Chance.Range(ShortestIdleMs, IdleLimitMs)))
            target.SetTrigger(IdleTrigger);
    }

    // A routine would not do here, since it ends when its object is hidden.
    private async Task<bool> StaysFor(int milliseconds)
    {
        int appearance = m_Appearance;
        await Delay.Seconds(milliseconds / 1000f, Scenes.Lifetime);
        return appearance == m_Appearance && !IsDestroyed;
    }
}
