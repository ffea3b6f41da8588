using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Online.CrossPromo;

/// <summary>The module's four views, which the scene provides. Durations are seconds of unscaled time.</summary>
public sealed record PromoViews(
    IDrawerView mainScreen, ISingleView singleScreen, IMoreGamesView moreGamesScreen, IFullScreenView fullscreenPromo);

public interface IPromoView
{
    /// <summary>Whether it is shown or on its way in.</summary>
    bool IsActive { get; }

    bool IsIntransition { get; }
}

public interface IDrawerView : IPromoView
{
    /// <summary>A widget of the game that the drawer pushes aside.</summary>
    Widget? overrideMenuRect { get; set; }

    void ShowDrawer(float duration);

    void Setup(IReadOnlyList<PromoGameData> games, bool notificationActive, bool useButtonStroke);

    void HideDrawer(float duration);
}

public interface ISingleView : IPromoView
{
    void ShowSingleGameElement(float duration, Vector2 offset, float rotation, PromoGameData game);

    void HideSingleGameElement(float duration);
}

public interface IMoreGamesView : IPromoView
{
    void MoveIn(float duration, IReadOnlyList<PromoGame>? games);
}

public interface IFullScreenView : IPromoView
{
    void ShowFullscreenPromo(float duration, GlobalGameData game);

    void HideFullscreenPromo(float duration);
}
