using System.Collections;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;

namespace Frolicorb.Store.Ads;

/// <summary>
/// The reward of a finished video and the coins it adds. Coins are saved at once; only the number shown counts up,
/// on this object that outlives the scene, so a scene change in the middle neither stops the count nor loses coins.
/// </summary>
public sealed partial class CommonLib
{
    public const float CountUpDelay = 0.5f;
    public const float CountUpStep = 0.05f;

    // coins already saved that the count-ups have not shown yet
    private int _notYetShown;

    /// <summary>The balance as the coin displays show it now: the stored balance less what is still counting up.</summary>
    public static int ShownCoins()
    {
        int stored = SavedValues.Coins();
        int pending = Live?._notYetShown ?? 0;
        return Math.Max(0, stored - pending);
    }

    /// <summary>
    /// Pays the video that just ended, by the popup that offered it: ten moves with the offer of extra moves, twelve
    /// coins with the not-enough-coins warning or the free-coin popup, each of which then closes. A video that did
    /// not run to its end pays nothing and leaves the popup open.
    /// </summary>
    public void CompleteWatchVideo()
    {
        CartController? cart = CartController.cartcontroller;
        if (_hasReward && cart is { IsAlive: true })
        {
            if (cart._10ExtraPopup is { ActiveSelf: true })
            {
                GameplayController.AddExtraShoot(CoinManager.EXTRA_MOVES);
                cart.CloseAddExtraBubble();
            }
            else if (cart.NotEnoughPopup is { ActiveSelf: true })
            {
                AddCoin(CoinManager.VIDEO_REWARD_COINS);
                cart.CloseWarning();
            }
            else if (cart.GetFreeCoinPopup is { ActiveSelf: true })
            {
                AddCoin(CoinManager.VIDEO_REWARD_COINS);
                cart.CloseFreeCoinPopup();
            }
        }
        _hasReward = false;
        cart?.RefreshVideoButtons();
    }

    /// <summary>Adds coins to the balance at once and counts them up on the coin displays.</summary>
    public void AddCoin(int coin)
    {
        if (coin <= 0) return;
        int balance = SavedValues.Coins();
        World.EngineStore.SetInt(CoinManager.KEY_COIN, balance + coin);
        _notYetShown += coin;
        ShowBalance();
        StartCoroutine(IEIncCoins(coin));
    }

    /// <summary>After half a second, one coin more on the displays every twentieth of a second.</summary>
    public IEnumerator IEIncCoins(int coins)
    {
        yield return new WaitForSeconds(CountUpDelay);
        for (int i = 0; i < coins; i++)
        {
            _notYetShown = Math.Max(0, _notYetShown - 1);
            ShowBalance();
            yield return new WaitForSeconds(CountUpStep);
        }
    }

    /// <summary>The store of the scene on screen at this moment, looked up at every step.</summary>
    private static void ShowBalance() => CartController.cartcontroller?.SetcoinNumber(ShownCoins());
}
