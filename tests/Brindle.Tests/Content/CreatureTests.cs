/*
 * Loads creatures through a headless host and checks their meshes and their animation. The first
 * test walks the species tree and the predator chains, spawns each node's asset and compares the
 * three levels of detail. The second drives one creature through its states, letting simulated
 * seconds pass between calls.
 */
using Brindle.Content.Tables;

namespace Brindle.Tests.Content;

public sealed class CreatureTests : IDisposable
{
    // A settled island shows some two hundred creatures at once.
    private const int MostFarTriangles = 360;

    private readonly HeadlessHost m_Host = new();

    private EvolutionNode Root => m_Host.Await(AssetLoader.LoadAsync(SpeciesTree.Asset)).species;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryCreatureHasASoundModelOfItsOwnThatIsCheapFromAfar()
    {
        PredatorsData predators = m_Host.Await(AssetLoader.LoadAsync(PredatorChains.Asset));
        HashSet<(int, Bounds)> shapes = [];
        foreach (
            EvolutionNode node in predators.predators.Values.Append(Root).SelectMany(tree => tree.WithDescendants()))
        {
            MeshRenderer body = Spawn(node).Object.Get<MeshRenderer>();
            Mesh mesh = body.Mesh!;
            int farTriangles = body.FarMesh!.Triangles.Length / 3, tinyTriangles = body.TinyMesh!.Triangles.Length / 3;
            // A NaN or infinity on one axis makes the length non-finite too, so this single check
            // covers all three axes.
            Assert.True(mesh.Normals.All(normal => float.IsFinite(normal.Length())), $"{node.content} is broken");
            Assert.True(MathF.Abs(mesh.Positions.Min(point => point.Y)) < 0.1f, $"{node.content} is off the ground");
            Assert.True(farTriangles <= MostFarTriangles, $"{node.content} has {farTriangles} triangles from afar");
            Assert.True(tinyTriangles < farTriangles, $"{node.content} has {tinyTriangles} triangles when tiny");
            // Vertex count and bounds together stand for a shape, so two creatures that match in
            // both count as twins even if their points differ.
            Assert.True(shapes.Add((mesh.Positions.Length, mesh.Bounds)), $"{node.content} has a twin");
        }

        // 71 species plus nine predator chains of five make 116; adding or removing a node means
        // changing this sum.
        Assert.Equal(71 + 9 * 5, shapes.Count);
    }

    [Fact]
    public void ACreatureHoldsStillFightsRoarsAndCalmsDown()
    {
        ReusableCharacter creature = Spawn(Root);
        creature.AssetWasCreated();
        creature.PrepareSpawnNoAnimation();
        Assert.False(MovesIn("Still"));
        creature.Fight();
        Assert.True(MovesIn("Fight"));
        creature.Roar();
        Assert.True(MovesIn("Roar"));
        m_Host.RunSeconds(2f);
        Assert.True(MovesIn("Rest"));
        creature.animator!.SetTrigger("Idle");
        Assert.True(MovesIn("Look"));

        // The first 0.3 seconds let the new state take hold before the pose is copied, and the
        // pose 0.2 seconds later is compared with it. Each call therefore moves the creature on by
        // half a second.
        bool MovesIn(string state)
        {
            m_Host.RunSeconds(0.3f);
            Matrix4x4[] before = [.. creature.animator!.BoneMatrices];
            m_Host.RunSeconds(0.2f);
            Assert.Equal(state, creature.animator.State.Name);
            return !before.SequenceEqual(creature.animator.BoneMatrices);
        }
    }

    private ReusableCharacter Spawn(EvolutionNode node) =>
        m_Host.Await(AssetLoader.LoadAsync(node.content!)).Instantiate();
}
