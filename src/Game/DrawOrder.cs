namespace Velmora.Game;

/// <summary>The layers of the screen, back to front. The frontmost is asked first about the pointer.</summary>
public static class DrawOrder
{
    public const int BACKDROP = -10;
    public const int PLANET = 0;
    public const int MAP = 5;
    public const int MAP_CONTROLS = 6;
    public const int MAIN_SCREEN = 10;
    public const int MINI_GAME = 20;
    public const int LOADING = 25;
    public const int POPUPS = 30;
    public const int TUTORIAL = 40;
    public const int CROSS_PROMOTION = 50;
    public const int MOVIE = 60;

    /// <summary>The line that says that the game can't be saved, which nothing may hide.</summary>
    public const int SAVE_WARNING = 65;

    /// <summary>What the outside services show: ads, the purchase sheet, the sign-in sheet.</summary>
    public const int SERVICE_SHEETS = 70;

    /// <summary>Short lines about what the game could not do, such as open a page.</summary>
    public const int NOTICES = 80;
}
