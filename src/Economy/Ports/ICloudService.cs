using Velmora.Economy.Model;
using Velmora.Foundation.Promises;

namespace Velmora.Economy.Ports;

/// <summary>
/// The copy of the save that is kept online. Uploads report nothing back, and no rule waits for them.
/// </summary>
public interface ICloudService
{
    /// <summary>Waits for the login and loads the player's copy, which is null when there is none.</summary>
    AsyncTask<CloudData?> Init();

    /// <summary>Reads the player's records, without the gold balance.</summary>
    AsyncTask<CloudData?> GetAllData();

    void UploadAreaData(Area area);

    /// <summary>Uploads the user record.</summary>
    void UploadInventory();

    /// <summary>Brings the online gold balance to the local one.</summary>
    void UpdateUserGold(double localGold);

    /// <summary>Aligns both currencies once, then follows their changes.</summary>
    void SubscribeToCurrencyEvents();

    /// <summary>Drops every upload of a record until the next <see cref="Init"/>.</summary>
    void SuspendUploads();
}
