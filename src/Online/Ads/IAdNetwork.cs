namespace Velmora.Online.Ads;

/// <summary>The rewarded-video service. Videos are loaded and shown by tag; a shown video is used up.</summary>
public interface IAdNetwork
{
    /// <summary>Who hears of everything that follows, on the main thread.</summary>
    IAdListener? Listener { get; set; }

    void Start(bool hasConsent, bool isAgeRestricted);

    bool IsReady(string tag);

    void Load(string tag);

    void Show(string tag);

    void SetPaused(bool isPaused);
}
