using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// Keeps the backend's coins and gold in step with the wallet, as a rule with one request in flight for each. What
/// could not be written is kept, and goes out with the next change.
/// </summary>
internal sealed class CurrencyFollower(PlayFabLogin login, UserData userData, QuietLog quietLog)
{
    private readonly UserDataUpdateHolder coinsHolder = new();
    private readonly UserDataUpdateHolder goldHolder = new();

    // While set, the backend's balance is unknown, and the holder's difference counts from this local value.
    private double? goldToAlignWith;

    // The number of the latest coin write: only its answer ends the flight, as it carries the newest value.
    private int coinWrite;

    public void Subscribe()
    {
        AlignGold(userData.Gold);
        onUserCoinChange(0, userData.Coins);
        userData.OnUserCoinChange -= onUserCoinChange;
        userData.OnUserGoldChange -= onUserGoldChanged;
        userData.OnUserCoinChange += onUserCoinChange;
        userData.OnUserGoldChange += onUserGoldChanged;
    }

    public void AlignGold(double localGold)
    {
        restartGoldFrom(localGold);
        updateUserGold();
    }

    public void SendUnsent()
    {
        updateUserCoins();
        updateUserGold();
    }

    /// <summary>
    /// Sends what waits now, beside any write in flight. The backend serves in order, so a record sent next can't land
    /// before the wallet that goes with it, and no copy of the backend holds a purchase without its price.
    /// </summary>
    public void SendBeforeRecord()
    {
        updateUserCoins(besideOneInFlight: true);
        if (goldToAlignWith is null && goldHolder.HasChange && login.IsLoggedIn)
        {
            goldHolder.Sent = true;
            writeGold(goldHolder.GetValue());
        }
    }

    private void onUserCoinChange(double oldCoins, double newCoins)
    {
        coinsHolder.SetValue(newCoins);
        updateUserCoins();
    }

    private void onUserGoldChanged(double oldGold, double newGold)
    {
        goldHolder.AddValue(newGold - oldGold);
        updateUserGold();
    }

    private void restartGoldFrom(double localGold)
    {
        goldToAlignWith = localGold;
        goldHolder.SetValue(0);
    }

    private void updateUserCoins(bool besideOneInFlight = false)
    {
        if (!tryBegin(coinsHolder, besideOneInFlight))
        {
            return;
        }

        var coins = coinsHolder.GetValue();
        var write = ++coinWrite;
        login.SetUserDataPF(PlayFabService.COINS_KEY, AmountText.Format(coins)).OnComplete(error =>
        {
            if (write != coinWrite)
            {
                return;
            }

            if (end(coinsHolder, error))
            {
                updateUserCoins();
            }
            else if (!coinsHolder.HasChange)
            {
                coinsHolder.SetValue(coins);
            }
        });
    }

    private void updateUserGold()
    {
        if (!tryBegin(goldHolder))
        {
            return;
        }

        if (goldToAlignWith is null)
        {
            writeGold(goldHolder.GetValue());
            return;
        }

        login.GetUserInventoryPF(PlayFabService.GOLD_CODE).OnComplete((balance, error) =>
        {
            if (end(goldHolder, error))
            {
                goldHolder.AddValue(goldToAlignWith.Value - balance);
                goldToAlignWith = null;
                updateUserGold();
            }
        });
    }

    private void writeGold(double difference) =>
        login.UpdateHardCurrencyPF(difference, PlayFabService.GOLD_CODE).OnComplete(error =>
        {
            if (end(goldHolder, error))
            {
                updateUserGold();
            }
            else if (error is BackendException { Code: BackendError.TimedOut })
            {
                // The write may have landed after all, and sending it again would count it twice.
                restartGoldFrom(userData.Gold);
            }
            else if (goldToAlignWith is null)
            {
                goldHolder.AddValue(difference);
            }
        });

    private bool tryBegin(UserDataUpdateHolder holder, bool besideOneInFlight = false)
    {
        if ((holder.Sent && !besideOneInFlight) || !holder.HasChange)
        {
            return false;
        }

        if (!login.IsLoggedIn)
        {
            quietLog.Info(PlayFabLogin.NOT_LOGGED_IN);
            return false;
        }

        holder.Sent = true;
        return true;
    }

    private bool end(UserDataUpdateHolder holder, Exception? error)
    {
        holder.Sent = false;
        if (error is not null)
        {
            quietLog.Error($"Failed To Update With Error:\n{error.Message}");
        }

        return error is null;
    }
}
