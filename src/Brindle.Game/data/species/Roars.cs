namespace Brindle.Data;

/// <summary>The kinds of a creature's voice.</summary>
public enum Roars
{
    roarCat,
    roarDog,
    roarBear,
    roarTiger,
}
