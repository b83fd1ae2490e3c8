/*
 * Drives the reusable-asset pools, the loader that fills them, a pooled creature and the data
 * assets through a headless host that advances only when a test steps it. The constructor runs the
 * first frames, so each test begins with a scene already loaded, and Dispose ends the host. The
 * pools are reached through static members, so a test registers or loads what it needs before it
 * asks for a copy. Tests that expect a failure take the logged errors from the host and count
 * them.
 */
namespace Brindle.Tests.Game.Core;

public sealed class PoolTests : IDisposable
{
    private static readonly Template<ReusableProp> s_Rock =
        new(parent => new SceneObject("Rock", parent).Add<ReusableProp>());
    private static readonly AssetReference<object> s_Broken = new("broken", () => throw new IOException());

    /// <summary>
    /// The one entry does nothing, so scene 0 can be loaded by index and starts without any
    /// objects. At 0.1 seconds a frame, 15.5 seconds are about 155 frames.
    /// </summary>
    private readonly HeadlessHost m_Host = new([() => { }]) { FrameTime = 0.1f };

    public PoolTests() => m_Host.RunFrames();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void APoolIgnoresASecondReturnAndSkipsCopiesThatEndedWithTheirScene()
    {
        ReusableAssets.RegisterUniqueAsset(s_Rock, 1);
        ReusableProp first = Take();
        ReusableAssets.RecycleAsset(first);
        ReusableAssets.RecycleAsset(first);
        Assert.False(first.Object.ActiveSelf);
        // Had the second return been queued, both calls would hand out "Rock 0". A new "Rock 1"
        // shows that the pool held the first copy just once.
        Assert.Equal(["Rock 0", "Rock 1"], [Take().Object.Name, Take().Object.Name]);

        // The copy waits in the pool when the scene that holds it ends. The pool must pass over it
        // and build another, whose number goes on from 1 to 2.
        ReusableAssets.RecycleAsset(first);
        Scenes.Load(0);
        m_Host.RunFrames();
        Assert.Equal("Rock 2", Take().Object.Name);

        static ReusableProp Take() => ReusableAssets.GetAsset<ReusableProp>()!;
    }

    [Fact]
    public void TheLoaderFillsThePoolsPastABrokenTemplateAndLoadsOthersOnDemand()
    {
        AssetReference<Template<ReusableProp>> early = new("early", () => s_Rock), late = new("late", () => s_Rock);
        m_Host.Await(new AssetPoolLoader
        {
            m_OnPreloadUniqueAssets = [new(s_Broken), new(early, preallocate: false, initCount: 5)],
            m_OnPreloadAssets = [new(early, preallocate: true, initCount: 2)],
            m_OnDemandAssets = [late],
        }.Init());
        // The one error comes from s_Broken. The entries after it must still load.
        Assert.Single(m_Host.TakeErrors());
        // Both roots are the two copies of the preallocated entry; the entry with initCount 5 has
        // preallocate off and adds none.
        Assert.Equal(2, Scenes.Roots.Count);

        Assert.Null(ReusableAssets.GetAsset(late.KeyHash()));
        Assert.True(m_Host.Await(ReusableAssets.LoadPoolOnDemandAsset(late.KeyHash())));
        IReusableAsset copy = ReusableAssets.GetAsset(late.KeyHash())!;
        ReusableAssets.RecycleAsset(copy);
        Assert.Same(copy, ReusableAssets.GetAsset(late.KeyHash()));

        // With its pool gone, the returned copy is not taken in and so stays active, and the
        // on-demand key is forgotten too.
        ReusableAssets.Clear();
        ReusableAssets.RecycleAsset(copy);
        Assert.True(copy.Object.ActiveSelf);
        Assert.False(m_Host.Await(ReusableAssets.LoadPoolOnDemandAsset(late.KeyHash())));
    }

    [Fact]
    public void ACreatureAppearsAndFidgetsUnlessItWasReturnedMeanwhile()
    {
        var pool = new Pool(new Template<ReusableCharacter>(parent =>
        {
            var body = new SceneObject("Creature", parent);
            body.Add(new Animator { Controller = new AnimatorController(new AnimatorState("Idle"), []) });
            return body.Add<ReusableCharacter>();
        }));
        var (kept, returned) = ((ReusableCharacter)pool.Get(), (ReusableCharacter)pool.Get());
        kept.PrepareSpawn(true, ESimulationSpeed.Faster);
        returned.PrepareSpawn(true, ESimulationSpeed.Fast);
        Assert.False(kept.Object.ActiveSelf);
        pool.Return(returned);
        m_Host.RunSeconds(15.5f);

        // Both models waited equally long. The speed of 4 left on the returned one shows that
        // nothing set it back to 1, as happened to the kept one.
        Assert.Equal((true, true, 1f), Look(kept));
        Assert.Equal((false, false, 4f), Look(returned));
        kept.PrepareSpawnNoAnimation();
        m_Host.RunSeconds(15.5f);
        Assert.Equal((true, false, 1f), Look(kept));

        static (bool Shown, bool Fidgeted, float Speed) Look(ReusableCharacter model) =>
            (model.Object.ActiveSelf, model.animator!.IsTriggered("Idle"), model.animator.Speed);
    }

    [Fact]
    public void DataAssetsLoadOnceAndTheFirstOfAClassStays()
    {
        AssetReference<string> first = new("first", () => "first"), second = new("second", () => "second");
        UniqueAssetData data = UniqueAssetData.Default;
        Task<bool> load = data.LoadData(new AssetLabel("a", [first, s_Broken, second]));
        m_Host.RunFrames();
        // Nothing can be looked up while the load is still under way.
        Assert.Null(data.GetAsset<string>());
        Assert.True(m_Host.Await(load));
        Assert.Single(m_Host.TakeErrors());

        // The second load reports success but adds nothing, so Version stays null. The lookup goes
        // by exact class: asking for object does not find the string.
        Assert.True(m_Host.Await(data.LoadData(new("b", [new AssetReference<Version>("late", () => new())]))));
        Assert.Equal(
            ("first", null, null), (data.GetAsset<string>(), data.GetAsset<Version>(), data.GetAsset<object>()));
    }
}
