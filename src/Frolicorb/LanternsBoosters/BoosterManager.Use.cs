/*
 * Turns a tap on a booster slot into its effect on the running level. UseBooster checks the phase,
 * finds the booster by the slot's name, refreshes its stock and hands over to one of four methods
 * by kind. Each of those refuses first, opening the store when the stock is out, and only then
 * applies the effect and spends one through SetBoosterItemCount, so a refused tap costs nothing.
 * ApplyMapChoices sends the map's choices down the same path.
 */
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.LanternsBoosters;

/// <summary>Spending a booster in play: every slot's tap, the number keys and the map's choice all come through here.</summary>
public sealed partial class BoosterManager
{
    /// <summary>Uses the booster a slot object names; taps at the wrong moment are ignored without a word.</summary>
    public void UseBooster(GameObject? booster)
    {
        GameplayController? c = Controller;
        if (c is null || !c.Phase.gameStarted || c.Phase.gameEnded || c.Shooter.isShooting || booster is null) return;
        if (BoosterTable.BySlotName(booster.Name) is not { } item) return;
        // Also writes the stock into the panel's count field, so the field is current even if the
        // use is refused below.
        int stock = ReadCount(item);
        switch (item)
        {
            case BoosterType.RAINBOW:
            case BoosterType.DRAGONEGG:
                UseOnLoadedBubble(c, item, stock, booster);
                break;
            case BoosterType.SUPERAIM:
                UseSuperAim(c, stock, booster);
                break;
            case BoosterType.SUPERSWAP:
                UseSuperSwap(c, stock, booster);
                break;
            default:
                UseAnti(c, item, stock, booster);
                break;
        }
    }

    private void UseOnLoadedBubble(GameplayController c, BoosterType item, int stock, GameObject slot)
    {
        if (TutorialController.IsWaiting) return;
        // Checked before the state, so an empty slot leads to the store even while another booster
        // is in use.
        if (stock <= 0)
        {
            ShowStorePopup();
            return;
        }
        if (c.State is (int)GameState.USINGBOOSTER or (int)GameState.USINGLANTERN) return;
        // nothing to dress: no loaded bubble, or one still changing places in a swap
        if (c.Shooter._loadedBubble is not { } loaded || c.Shooter.bubbleSwapping) return;
        // Set before the arrow's dots are updated, since that call is passed the new effect.
        loaded.effectID = item == BoosterType.RAINBOW ? Const.RainbowEffect : Const.Combine4_Fire_Water_Sun_Vine;
        loaded.AttachFire2(-1, 0);
        c._shootArrow?.UpdateDotColor(loaded.ID, loaded.effectID);
        SetBoosterItemCount(stock, BoosterTable.StockKey(item), slot);
        // Blocks a second rainbow or dragon egg, through the check above, for as long as this
        // state lasts.
        c.State = (int)GameState.USINGBOOSTER;
    }

    private void UseSuperAim(GameplayController c, int stock, GameObject slot)
    {
        if (c.isSuperAim) return;
        // A choice made on the map passes even at stock 0; spending then leaves 0, as
        // SetBoosterItemCount never goes below it.
        if (stock <= 0 && !LevelSelectController.UseSuperAimBooster)
        {
            ShowStorePopup();
            return;
        }
        c.PowerUp(2);
        c.isSuperAim = true;
        LevelSelectController.UseSuperAimBooster = false;
        SetBoosterItemCount(stock, BoosterTable.StockKey(BoosterType.SUPERAIM), slot);
        ShowOn(slot);
    }

    private void UseSuperSwap(GameplayController c, int stock, GameObject slot)
    {
        if (isBubbleQueue) return;
        if (stock <= 0 && !LevelSelectController.UseSuperSwapBooster)
        {
            ShowStorePopup();
            return;
        }
        // A barrel already showing this sprite counts as switched on, so nothing is spent; with no
        // sprite set the check is skipped.
        if (barrel is not null && barrel.Sprite == sprites[0] && sprites[0] is not null) return;
        if (barrel is not null) barrel.Sprite = sprites[0];
        SetBoosterItemCount(stock, BoosterTable.StockKey(BoosterType.SUPERSWAP), slot);
        isBubbleQueue = true;
        LevelSelectController.UseSuperSwapBooster = false;
        c.UpdateBarrel();
    }

    private void UseAnti(GameplayController c, BoosterType item, int stock, GameObject slot)
    {
        // One flag serves all three kinds, and this class never clears it: after one anti booster,
        // taps on the others are ignored too.
        if (isUsingAnti) return;
        if (stock <= 0)
        {
            ShowStorePopup();
            return;
        }
        isUsingAnti = true;
        SetBoosterItemCount(stock, BoosterTable.StockKey(item), slot);
        (int typeID, int id) = item switch
        {
            BoosterType.ANTI_BADBOON => (1, Const.Badboon),
            BoosterType.ANTI_DEATH => (0, Const.Death),
            _ => (0, Const.LanternDrain),
        };
        // Or-assignment only ever turns a flag on, so a use of one kind leaves the other two flags
        // as they were.
        c.isAntiBadboon |= item == BoosterType.ANTI_BADBOON;
        c.isAntiDeath |= item == BoosterType.ANTI_DEATH;
        c.isAntiLaternDrain |= item == BoosterType.ANTI_LATERNDRAIN;
        c._bubbleBoard?.ResetBadBubbles(typeID, id);
    }

    /// <summary>Rings the slot of a booster that is on for the rest of the level.</summary>
    private static void ShowOn(GameObject slot)
    {
        // Matches by name among direct children only; a slot without such a child is left
        // unchanged.
        for (int i = 0; i < slot.Transform.ChildCount; i++)
            if (slot.Transform.GetChild(i).GameObject is { Name: OnRingName } ring) ring.SetActive(true);
    }

    /// <summary>Spends the super aim and super swap chosen on the map; called once, right after the start signal.</summary>
    public void ApplyMapChoices()
    {
        // Must follow the start signal, because UseBooster returns early before gameStarted and
        // the choice would stay pending. The flag is cleared inside the use itself.
        if (LevelSelectController.UseSuperAimBooster) UseBooster(superAim);
        if (LevelSelectController.UseSuperSwapBooster) UseBooster(superSwap);
    }
}
