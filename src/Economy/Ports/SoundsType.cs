/*
 * Names the effects that callers pass to ISounds.Play. The members have no explicit numbers, so
 * inserting or reordering one changes the values of those after it.
 */
namespace Velmora.Economy.Ports;

/// <summary>Every sound effect of the game.</summary>
public enum SoundsType
{
    Angry,
    BossAbility,
    CartBotFlippingUp,
    ConfettiOfMoney,
    Explosion,
    FillingElevator,
    Flag,
    HappyAstronaut,
    MinerBotDrill,
    MinerBotActivation,
    Rocket,
    SuperDrillStart,
    UiError,
    UiGenericClick,
    UiGoldPurchase,
    UiPlanetUnblock,
    UiPopupAppearing,
    UiPopupDisappearing,
    UiShopPurchase,
    UiSpecialOffer,
    UiTutorialPopup,
    RocketSoundLong,
    RocketPushSound,
    RocketFlySound,
}
