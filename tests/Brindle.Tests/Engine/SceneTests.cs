/*
 * Checks the life of scene objects: the order of component callbacks, the change from one scene to
 * another, templates, and transforms under a parent. Probe writes each callback into the shared
 * m_Calls list with its own name in front, so one list shows the order across several objects.
 * Setup writes there too, which is why the scene test clears the list before it loads.
 */
namespace Brindle.Tests.Engine;

public class SceneTests
{
    private readonly List<string> m_Calls = [];

    [Fact]
    public void AComponentLivesThroughItsCallbacksInOrder()
    {
        // A frame as long as the fixed step gives one FixedUpdate for its one Update. Another
        // length could give none or several and upset the expected list.
        using var host = new HeadlessHost { FrameTime = Clock.FixedStep };
        var sleeper = new SceneObject("sleeper");
        sleeper.SetActive(false);
        // The object is already inactive, so the probe hears nothing until SetActive(true).
        Probe probe = sleeper.Add(new Probe("", m_Calls));
        Assert.Empty(m_Calls);

        sleeper.SetActive(true);
        host.RunFrames();
        sleeper.Destroy();
        host.RunFrames();

        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late", "disable", "destroy"], m_Calls);
        // The variable still refers to the component after Destroy; OrNull is what turns a
        // destroyed one into null.
        Assert.Null(probe.OrNull());
        Assert.True(probe.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void TheOldSceneEndsBeforeTheNewOneWakesAndSurvivorsStay()
    {
        using var host = new HeadlessHost(
        [
            () =>
            {
                new SceneObject("old").Add(new Probe("old ", m_Calls));
                new SceneObject("kept") { SurvivesLoads = true }.Add(new Probe("kept ", m_Calls));
            },
            () => new SceneObject("new").Add(new Probe("new ", m_Calls)),
        ]);
        host.RunFrames();
        // The delay is tied to the scene's lifetime, so it has to end with the old scene, long
        // before its five seconds are over.
        Task outlived = Delay.Seconds(5f, Scenes.Lifetime);
        m_Calls.Clear();

        Scenes.Load(1);
        host.RunFrames();

        // Load and the single frame after it carry out the whole change, in which the kept object
        // also gets its update.
        Assert.Equal(["old disable", "old destroy", "new awake"], m_Calls.Take(3));
        Assert.Contains("kept update", m_Calls);
        Assert.True(outlived.IsCanceled);
    }

    [Fact]
    public void ATemplateWakesOnlyWhenComplete()
    {
        using var host = new HeadlessHost();
        new Template<Probe>(parent =>
        {
            Probe probe = new SceneObject("copy", parent).Add(new Probe("", m_Calls));
            m_Calls.Add("built");
            return probe;
        }).Instantiate();

        // Waking waits until the building function has returned, so "built" comes first. No frame
        // runs, so "start" is missing.
        Assert.Equal(["built", "awake", "enable"], m_Calls);
    }

    [Fact]
    public void AChildFollowsItsParentInLeftHandedSpace()
    {
        using var host = new HeadlessHost();
        Transform parent = new SceneObject("parent").Transform;
        Transform child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Space.Forward;
        // The world position is read once before the parent changes, so a value remembered from
        // here would be caught as stale below.
        Assert.Equal(Space.Forward, child.Position);

        parent.LocalRotation = Space.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        // A quarter turn takes forward to the right and the scale of 2 doubles the distance, so
        // the child ends at (2, 0, 0). Detaching moves these world values into its local ones.
        child.SetParent(null, keepWorldPlacement: true);

        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(Space.Right, child.Forward) < 1e-5f);
        Assert.Equal(new Vector3(2f), child.LocalScale);
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void Awake() => calls.Add(name + "awake");
        protected override void OnEnable() => calls.Add(name + "enable");
        protected override void Start() => calls.Add(name + "start");
        protected override void FixedUpdate() => calls.Add(name + "fixed");
        protected override void Update() => calls.Add(name + "update");
        protected override void LateUpdate() => calls.Add(name + "late");
        protected override void OnDisable() => calls.Add(name + "disable");
        protected override void OnDestroy() => calls.Add(name + "destroy");
    }
}
