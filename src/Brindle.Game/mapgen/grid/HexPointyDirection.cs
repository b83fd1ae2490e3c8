namespace Brindle.MapGen;

/// <summary>The six neighbours of a cell as the player sees them, in the order they are always visited.</summary>
public enum HexPointyDirection
{
    TOP_RIGHT = 0,
    RIGHT = 1,
    BOTTOM_RIGHT = 2,
    BOTTOM_LEFT = 3,
    LEFT = 4,
    TOP_LEFT = 5,
}
