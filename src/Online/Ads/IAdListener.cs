namespace Velmora.Online.Ads;

public sealed record AdEvent(string Tag, string AdType);

public sealed record AdReward(int Amount, string Name, string Tag, bool IsValid, string CustomJson);

/// <summary>What the ad service reports. A video's validation, if it gets one, comes before its closing.</summary>
public interface IAdListener
{
    void OnAdConfigLoaded();

    void OnAdConfigFailToLoad(string error);

    void OnAdAvailable(AdEvent ad);

    void OnAdNotAvailable(AdEvent ad);

    void OnAdDidDisplay(AdEvent ad);

    void OnAdClicked(AdEvent ad);

    void OnRewardVideoValidated(AdReward reward);

    void OnAdClosed(AdEvent ad);
}
