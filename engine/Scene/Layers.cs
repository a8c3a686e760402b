namespace Velquor.Engine;

/// <summary>The sorting orders of the scene's sub-canvases, back to front.</summary>
public static class Layers
{
    /// <summary>The menu, the level.</summary>
    public const int Content = 0;

    /// <summary>A tutorial's shade, pointer and cards.</summary>
    public const int Tutorial = 100;

    /// <summary>Popups that belong to the menu or the level, and the win.</summary>
    public const int Popups = 200;

    /// <summary>Screens shown by the screen service.</summary>
    public const int Screens = 300;

    public const int Toasts = 400;

    /// <summary>The loading screen and the fades.</summary>
    public const int Curtain = 500;

    /// <summary>What must be answered even during loading: updates, errors.</summary>
    public const int Alerts = 600;

    /// <summary>What another firm's code would draw over the game: adverts, the store, consent.</summary>
    public const int System = 700;

    public const int Developer = 800;
}
