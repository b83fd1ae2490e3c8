namespace Brindle.Map;

/// <summary>The stage that is dropped onto a territory for a fight.</summary>
public sealed class CombatBaseController : ReusableProp
{
    /// <summary>A unit takes its place, its facing and its size from its anchor.</summary>
    public required Transform fighterTransform, predatorTransform, denTransform;

    public required Renderer renderer;
    public required ParticleSystem hitGroundFX;

    private readonly PropertyBlock m_Block = new();

    public Transform BaseTransform => Transform;

    public Vector3 fighterPosition => Landed(fighterTransform);

    public Vector3 predatorPosition => Landed(predatorTransform);

    public Vector3 denPosition => Landed(denTransform);

    /// <summary>Takes the units that are present onto the stage, and the colour of a biome.</summary>
    public void Init(Biome biome, ReusableCharacter? fighter, ReusableCharacter? predator, ReusableProp? den)
    {
        RepositionUnits(fighter, predator, den);
        ShowBiome(biome);
    }

    /// <summary>Takes the colour of a biome; for none, it keeps the one it has.</summary>
    public void ShowBiome(Biome biome)
    {
        if (biome != Biome.NONE)
            m_Block.SetVector("_Layer", biome.Layer());
        renderer.SetPropertyBlock(m_Block);
    }

    /// <summary>Stands a unit in the alpha's place.</summary>
    public void RepositionUnit(ReusableCharacter? unit) => Seat(unit, fighterTransform);

    public void RepositionUnits(ReusableCharacter? fighter, ReusableCharacter? predator, ReusableProp? den)
    {
        RepositionUnit(fighter);
        Seat(predator, predatorTransform);
        Seat(den, denTransform);
    }

    /// <summary>Throws up the dust.</summary>
    public void HitGround()
    {
        hitGroundFX.Object.SetActive(true);
        hitGroundFX.Play();
    }

    public override void AssetWasRetrievedFromPool()
    {
        base.AssetWasRetrievedFromPool();
        hitGroundFX.Object.SetActive(false);
    }

    // Icons and lines ask for these places while the stage is still falling or sinking.
    private Vector3 Landed(Transform anchor) => anchor.Position - BaseTransform.LocalPosition;

    private static void Seat(Component? unit, Transform anchor)
    {
        if (unit.OrNull()?.Transform is not { } seated)
            return;
        seated.SetParent(anchor, keepWorldPlacement: false);
        (seated.LocalPosition, seated.LocalRotation, seated.LocalScale) =
            (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
