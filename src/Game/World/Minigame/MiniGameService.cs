using Velmora.Economy.Model;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;

namespace Velmora.Game.World.Minigame;

/// <summary>Runs the rocket game from its introduction to its payout, and keeps the wait between two rounds.</summary>
public sealed class MiniGameService(PopupService popupService, UserData userData)
{
    public const string PREFS_DATA_KEY = "MiniGameService.Data";
    public const string MINIGAME_TUTORIAL_IS_SHOWN_KEY = "MINIGAME_TUTORIAL_IS_SHOWN_KEY";
    public const int MINI_GAME_AD_COIN_AMOUNT = 100_000;
    public const double WAIT_DURATION = 120;

    private const string COINS_ICON_SPRITE_ASSET_ID = "<sprite index=0>";
    private const double SMALLEST_PRIZE_SHARE = 0.001;

    private readonly RewardedVideo video = new("mini_game_boost");
    private MiniGameData data = MiniGameData.FromJson(Preferences.GetString(PREFS_DATA_KEY));

    /// <summary>Asks the scene for the view of a round that is about to start.</summary>
    public event Action<Minigame>? OnMiniGAmeShouldBeInstantiated;

    /// <summary>True from the preparation of a round until its result popup closes.</summary>
    public bool IsMiniGameActive { get; private set; }

    /// <summary>Until the next round may be played; negative once it may.</summary>
    public double SecondsLeft => WAIT_DURATION - (Clock.UtcNow - data.LastTimePlayed).TotalSeconds;

    public bool CanPlay => SecondsLeft <= 0 && data.HasWatchedAd;

    /// <summary>Sets a round up. The very first starts after its explanation, every later one after a video.</summary>
    public void PrepareGame(double coinsToWin)
    {
        IsMiniGameActive = true;
        var minigame = new Minigame(coinsToWin, coinsToWin * SMALLEST_PRIZE_SHARE);
        minigame.OnStateChanged += showResult;
        OnMiniGAmeShouldBeInstantiated?.Invoke(minigame);
        if (Preferences.HasKey(MINIGAME_TUTORIAL_IS_SHOWN_KEY))
        {
            startAfterVideo(minigame);
        }
        else
        {
            Preferences.SetInt(MINIGAME_TUTORIAL_IS_SHOWN_KEY, 0);
            popupService.ShowPopup<MinigameTutorialPopup>(new MiniGameTutorialPopupData(minigame.Start));
        }
    }

    /// <summary>Starts the wait.</summary>
    public void GamePlayed() => save(new MiniGameData { LastTimePlayed = Clock.UtcNow, HasWatchedAd = false });

    public void AdWatched() => save(data with { HasWatchedAd = true });

    private void startAfterVideo(Minigame minigame) => video.Watch(isRewarded =>
    {
        if (isRewarded)
        {
            userData.Coins += MINI_GAME_AD_COIN_AMOUNT;
        }

        minigame.Start();
    });

    private void showResult(State state)
    {
        if (state.Won)
        {
            userData.Coins += state.Coins;
        }

        popupService.ShowPopup<InfoPopup>(new InfoPopupData
        {
            Title = Words.Get(state.Won ? "rocket-won" : "rocket-lost"),
            Picture = state.Won ? "Portraits/astronaut-cheer" : "Portraits/astronaut-sad",
            Description = state.Won
                ? Words.Format("rocket-won-message", $"{COINS_ICON_SPRITE_ASSET_ID} {state.Coins.FormatNumber()}")
                : Words.Get("rocket-lost-message"),
            IsMultiplierHolderActive = false,
            OnClose = () =>
            {
                GamePlayed();
                state.OnStateChangeAction?.Invoke();
                IsMiniGameActive = false;
            },
        });
    }

    private void save(MiniGameData changed)
    {
        data = changed;
        Preferences.SetString(PREFS_DATA_KEY, data.ToJson());
    }
}
