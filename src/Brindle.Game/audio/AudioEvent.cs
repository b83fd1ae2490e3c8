namespace Brindle.Audio;

/// <summary>Everything the game can be heard to do; each has one clip.</summary>
public enum AudioEvent
{
    MainMenu,
    GameEarly,
    GameLate,
    UpgradeBought,
    GameLose,
    GameWin,
    Evolution,
    ButtonTap,
    TerritorySelected,
    TerritoryConfirmation,
    PredatorSpawn,
    StateDangerous,
    StateNoDangerous,
    AlphaPurchased,
    AlphaPlaced,
    AlphaMoved,
    Fighting,
    Roar,
    RoarCat,
    RoarDog,
    RoarBear,
    RoarTiger,
    Ambient,
}
