namespace Brindle.Map;

/// <summary>How large units are on the map, and how much room they take.</summary>
public sealed class GMapUnits
{
    public Vector2 nonFighterScaleRange;
    public Vector2 fighterScaleRange;
    public float densRadius;
    public float housesRadius;
    public float nonFighterRadius;
    public float fighterRadius;
    public float predatorRadus;
}
