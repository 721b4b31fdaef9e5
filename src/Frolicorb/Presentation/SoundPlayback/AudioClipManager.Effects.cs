/*
 * Turns game events into one-shot sounds: the methods pick a clip field and hand it to PlayEffect,
 * which drops the request while isSound is false or no source is set. Clips kept in arrays go
 * through At, so a slot past the array's end becomes a null clip instead of an index exception.
 * Drop sits on top and chooses among these methods by bubble id.
 */
using Frolicorb.Board;

namespace Frolicorb.Presentation.SoundPlayback;

public sealed partial class AudioClipManager
{
    public void TapButton() => PlayEffect(sfxButtonTap);
    public void ReleaseButton() => PlayEffect(sfxButtonRelease);
    public void PopupApprear() => PlayEffect(sfxPopupApprear);
    public void ReadyGo() => PlayEffect(sfxReadyGo);
    public void Swap() => PlayEffect(sfxSwap);
    public void Throw() => PlayEffect(sfxThrow);
    public void Bounce() => PlayEffect(sfxBounce);
    public void SpikeHit() => PlayEffect(sfxSpikeHit);
    public void Pop() => PlayEffect(sfxPop);
    public void MetaPop() => PlayEffect(sfxMetalPop);
    public void SpikePop() => PlayEffect(sfxSpikePop);
    public void BounceHit() => PlayEffect(sfxBounceHit);
    public void DeathActive() => PlayEffect(sfxDeathActive);
    public void DeathHit() => PlayEffect(sfxDeathHit);
    public void Explosion() => PlayEffect(sfxExplosion);
    public void BadBoonHit() => PlayEffect(sfxBadBoonHit);
    public void BadBoonLaugh() => PlayEffect(sfxBadBoonLaugh);
    public void Fail() => PlayEffect(sfxFailed1);
    public void Cry() => PlayEffect(At(sfxKits, 0));
    public void Win() => PlayEffect(sfxVictory3);
    public void TallyStar() => PlayEffect(sfxTallyStar);
    public void MamaHappy() => PlayEffect(At(sfxMama, 0));
    public void MamaSad() => PlayEffect(At(sfxMama, 1));
    public void UnLockEnd() => PlayEffect(At(sfxKits, 1));
    public void LanternTap() => PlayEffect(At(sfxLantern, 0));
    /// <summary>
    /// The slot numbers from here to Dragon2 must match the order in which UseSoundBank fills
    /// sfxEffect; reordering it there changes which sound plays without raising an error.
    /// </summary>
    public void Vine() => PlayEffect(At(sfxEffect, 0));
    public void Fire() => PlayEffect(At(sfxEffect, 1));
    public void Sun() => PlayEffect(At(sfxEffect, 2));
    public void Water() => PlayEffect(At(sfxEffect, 3));
    public void Dragon1() => PlayEffect(At(sfxEffect, 4));
    public void Dragon2() => PlayEffect(At(sfxEffect, 5));
    public void Burst() => PlayEffect(At(sfxFirework, 0));

    /// <summary>The sound of a falling bubble leaving the board, chosen by its kind.</summary>
    public void Drop(int id)
    {
        // The two single ids are tested before the bumper group, and an id that matches none of
        // them ends in Pop, so every id requests a sound.
        if (id == Const.Spike) SpikePop();
        else if (id == Const.Metal) MetaPop();
        else if (Const.isBumper(id)) BounceHit();
        else Pop();
    }
}
