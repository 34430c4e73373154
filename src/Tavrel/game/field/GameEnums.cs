namespace Tavrel.Numbers;

/// <summary>A member's name is part of stored keys.</summary>
public enum EGameMode
{
    NONE = 0,
    CLASSIC = 1,
}

public enum EFieldMode : byte
{
    NONE = 0,
    RANDOM = 1,
}

/// <summary>How a game ended. The names are sent to analytics.</summary>
public enum EGameFinishStatus
{
    none = 0,
    win = 1,
    lose = 2,
    restart = 3,
    leave = 4,
}

/// <summary>How kindly numbers are drawn. The values are stored, and the names are sent to analytics.</summary>
public enum EGameDifficultType
{
    /// <summary>Any number, with equal chances.</summary>
    normal = 1,

    /// <summary>A number that keeps the result in range when all open cards are played.</summary>
    easy = 2,

    /// <summary>A number that pushes the same way as the open cards.</summary>
    hard = 3,

    /// <summary>Normal or easy from card to card; normal more often as the win streak grows.</summary>
    light = 4,
}

/// <summary>What last changed the result.</summary>
public enum ECardType
{
    None = 0,
    Plus = 1,
    Minus = 2,
    Special = 3,
}
