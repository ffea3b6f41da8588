using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Foundation.Promises;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// Keeps the backend's coins and gold in step with the wallet. Each change takes its place in the cloud's order of
/// writes, and waits there with at most one write of its currency: a later change joins the write that waits, until
/// another write queues behind it. From then on the waiting write keeps what it held, and a later change goes out after
/// that other write, so that no purchase's price overtakes the record of one before it. What could not be written is
/// kept, and goes out with the next change.
/// </summary>
internal sealed class CurrencyFollower(PlayFabLogin login, UserData userData, QuietLog quietLog, WriteOrder order)
{
    private readonly UserDataUpdateHolder coinsHolder = new();
    private readonly UserDataUpdateHolder goldHolder = new();

    // While set, the backend's balance is unknown, and the holder's difference counts from this local value.
    private double? goldToAlignWith;
    private bool isCoinWriteQueued;
    private bool isGoldWriteQueued;

    // What the waiting write of each currency holds since another write queued behind it; null while it is the last.
    private double? coinsAtTurn;
    private double? goldAtTurn;

    public void Subscribe()
    {
        AlignGold(userData.Gold);
        onUserCoinChange(0, userData.Coins);
        userData.OnUserCoinChange -= onUserCoinChange;
        userData.OnUserGoldChange -= onUserGoldChanged;
        userData.OnUserCoinChange += onUserCoinChange;
        userData.OnUserGoldChange += onUserGoldChanged;
        order.Queued -= onQueued;
        order.Queued += onQueued;
    }

    public void AlignGold(double localGold)
    {
        restartGoldFrom(localGold);
        queueGold();
    }

    /// <summary>Queues what waits of either currency, as after a refusal.</summary>
    public void SendUnsent()
    {
        queueCoins();
        queueGold();
    }

    private void onUserCoinChange(double oldCoins, double newCoins)
    {
        coinsHolder.SetValue(newCoins);
        queueCoins();
    }

    private void onUserGoldChanged(double oldGold, double newGold)
    {
        goldHolder.AddValue(newGold - oldGold);
        queueGold();
    }

    private void onQueued(Func<AsyncTask?> write)
    {
        if (isCoinWriteQueued && coinsAtTurn is null && !write.Equals((Func<AsyncTask?>)writeCoins))
        {
            coinsAtTurn = coinsHolder.Peek();
        }

        // Gold that is being aligned with the backend's balance has no amount of its own yet.
        if (isGoldWriteQueued && goldAtTurn is null && goldToAlignWith is null && !write.Equals((Func<AsyncTask?>)writeGold))
        {
            goldAtTurn = goldHolder.Peek();
        }
    }

    private void restartGoldFrom(double localGold)
    {
        goldToAlignWith = localGold;
        goldHolder.SetValue(0);
    }

    private void queueCoins()
    {
        if (!isCoinWriteQueued && coinsHolder.HasChange)
        {
            isCoinWriteQueued = true;
            order.Enqueue(writeCoins);
        }
    }

    private void queueGold()
    {
        if (!isGoldWriteQueued && goldHolder.HasChange)
        {
            isGoldWriteQueued = true;
            order.Enqueue(writeGold);
        }
    }

    // Takes the latest value when its turn comes, unless another write has queued behind it since.
    private AsyncTask? writeCoins()
    {
        isCoinWriteQueued = false;
        var atTurn = coinsAtTurn;
        coinsAtTurn = null;
        if (!tryBegin(coinsHolder))
        {
            return null;
        }

        var coins = coinsHolder.GetValue();
        if (atTurn is { } held && held != coins)
        {
            coinsHolder.SetValue(coins);
            queueCoins();
            coins = held;
        }

        return login.SetUserDataPF(PlayFabService.COINS_KEY, AmountText.Format(coins)).OnComplete(error =>
        {
            if (!end(coinsHolder, error) && !coinsHolder.HasChange)
            {
                coinsHolder.SetValue(coins);
            }
        });
    }

    private AsyncTask? writeGold()
    {
        isGoldWriteQueued = false;
        var atTurn = goldAtTurn;
        goldAtTurn = null;
        if (!tryBegin(goldHolder))
        {
            return null;
        }

        if (goldToAlignWith is null)
        {
            var difference = goldHolder.GetValue();
            if (atTurn is { } held && held != difference)
            {
                goldHolder.SetValue(difference - held);
                queueGold();
                difference = held;
            }

            return changeGold(difference);
        }

        var aligned = new AsyncTask();
        login.GetUserInventoryPF(PlayFabService.GOLD_CODE).OnComplete((balance, error) =>
        {
            if (end(goldHolder, error))
            {
                goldHolder.AddValue(goldToAlignWith.Value - balance);
                goldToAlignWith = null;
                if (tryBegin(goldHolder))
                {
                    changeGold(goldHolder.GetValue()).OnComplete(_ => aligned.Success());
                    return;
                }
            }

            aligned.Success();
        });
        return aligned;
    }

    private AsyncTask changeGold(double difference) =>
        login.UpdateHardCurrencyPF(difference, PlayFabService.GOLD_CODE).OnComplete(error =>
        {
            if (end(goldHolder, error))
            {
                return;
            }

            if (error is BackendException { Code: BackendError.TimedOut })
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
        if (!holder.HasChange)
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
