namespace Tavrel.Look;

/// <summary>The sorting orders of the canvases, from back to front.</summary>
public static class Layers
{
    public const int Game = 0;
    public const int Menu = 10;
    public const int Tutorial = 20;

    /// <summary>The victory and lose popups.</summary>
    public const int GameEnd = 90;
    public const int Popup = 100;

    /// <summary>What another popup may open, such as the shop.</summary>
    public const int PopupAbove = 110;

    /// <summary>What the shop may open in turn, such as a subscription.</summary>
    public const int PopupTop = 120;

    /// <summary>Confetti and flying coins.</summary>
    public const int Effects = 150;
    public const int Message = 200;
    public const int Fade = 300;
    public const int Banner = 400;

    /// <summary>The sheets of the store and of the social login.</summary>
    public const int SystemSheet = 500;
    public const int FullScreenAd = 600;
    public const int DeveloperPanel = 10000;
}
