/*
 * Points an arrow from a retreating predator towards its destination and animates it through two
 * material properties. Init places it and starts CReveal, which waits, uncovers the arrow, scrolls
 * it and recycles it after about 4.5 seconds, unless a StopRetreatArrow event recycles it sooner.
 */
namespace Brindle.Map;

/// <summary>The arrow, modelled along -z, that shows where a predator retreats to. It pools itself again.</summary>
public sealed class TerritoryArrowController : ReusableProp
{
    private const string Progress = "_Progress", Offset = "_Offset";
    private const float WaitSeconds = 1f, RevealSeconds = 0.5f, ScrollSeconds = 3f;
    private const float ScrollSpeed = 0.5f;

    public required Renderer renderer;

    private readonly PropertyBlock m_Block = new();

    public void Init(int3 from, int3 to)
    {
        RegionMapInterfaceSystem map = SystemProvider.GetSystem<RegionMapInterfaceSystem>();
        Vector3 start = map.GetTerritoryInterfaceHandler(from)!.PropsLocator.PredatorPosition;
        // Runs from the destination to the start, because turning +z backwards makes the -z model
        // point ahead. Dropping Y keeps the arrow level between places of different height.
        Vector3 back = start - map.GetTerritoryInterfaceHandler(to)!.Transform.Position;
        (Transform.Position, Transform.Rotation) = (start, Space.LookRotation(back with { Y = 0f }));
        StartRoutine(CReveal());
    }

    // Only an arrow on show listens, so that an idle one is not pooled a second time.
    protected override void OnEnable() => EventBuffer.Register<StopRetreatArrow>(StopRetreatArrow);

    protected override void OnDisable() => EventBuffer.Unregister<StopRetreatArrow>(StopRetreatArrow);

    private void StopRetreatArrow(IEvent? payload) => ReusableAssets.RecycleAsset(this);

    private IEnumerator<Wait> CReveal()
    {
        // The block outlives a trip through the pool, so a reused arrow would otherwise wait fully
        // revealed, with its old offset.
        Set(Progress, 0f);
        Set(Offset, 0f);
        yield return Wait.Seconds(WaitSeconds);
        Curve reveal = UniqueAssetData.Default.RequireAsset<AnimationCurves>().EaseOut;
        yield return reveal.Play(RevealSeconds, eased => Set(Progress, eased));
        // Scrolls evenly from 0 to -0.5 * 3 = -1.5.
        yield return Curve.Linear.Play(ScrollSeconds, share => Set(Offset, -ScrollSpeed * ScrollSeconds * share));
        ReusableAssets.RecycleAsset(this);
    }

    private void Set(string name, float value)
    {
        m_Block.SetFloat(name, value);
        renderer.SetPropertyBlock(m_Block);
    }
}
