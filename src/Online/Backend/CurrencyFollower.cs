using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// Keeps the backend's coins and gold in step with the wallet, with at most one request in flight for each. What
/// could not be written is kept, and goes out with the next change.
/// </summary>
internal sealed class CurrencyFollower(PlayFabLogin login, UserData userData, QuietLog quietLog)
{
    private readonly UserDataUpdateHolder coinsHolder = new();
    private readonly UserDataUpdateHolder goldHolder = new();

    // While set, the backend's balance is unknown, and the holder's difference counts from this local value.
    private double? goldToAlignWith;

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

    private void updateUserCoins()
    {
        if (!tryBegin(coinsHolder))
        {
            return;
        }

        var coins = coinsHolder.GetValue();
        login.SetUserDataPF(PlayFabService.COINS_KEY, AmountText.Format(coins)).OnComplete(error =>
        {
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

    private bool tryBegin(UserDataUpdateHolder holder)
    {
        if (holder.Sent || !holder.HasChange)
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
