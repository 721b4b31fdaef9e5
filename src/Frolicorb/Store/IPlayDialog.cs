using Frolicorb.LanternsBoosters;

namespace Frolicorb.Store;

/// <summary>
/// The level map's play dialog as the store drives it: a purchase started from one of its booster slots slides the
/// dialog out, and brings it back when the purchase popup closes.
/// </summary>
public interface IPlayDialog
{
    bool IsAlive { get; }

    /// <summary>The dialog is open (its root is shown).</summary>
    bool IsPlayDialogOpen { get; }

    /// <summary>The dialog's panel leaves; the dialog is closed once it has left, then <paramref name="whenGone"/> runs.</summary>
    void HidePlayDialog(Action whenGone);

    /// <summary>The dialog's panel enters again as it was.</summary>
    void OpenPlayPopupAnim();

    /// <summary>Marks the dialog's slot of <paramref name="item"/> as just bought, so that it opens selected.</summary>
    void SetIsPurchased(BoosterType item);

    /// <summary>Opens the dialog again for the level it last showed, with fresh stock and balance.</summary>
    void ReopenPlayDialog();

    /// <summary>Shows the stored balance in the dialog.</summary>
    void SetRemainCoin();
}
