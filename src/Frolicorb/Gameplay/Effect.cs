using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Gameplay;

/// <summary>
/// Shows the effect animations: a pooled animation object is placed and hidden again once its time is up.
/// The element runs (fire rings, water sweeps, vines, sun) are requested here by the popping element bubbles.
/// </summary>
public sealed class Effect : Behaviour
{
    public static Effect? instance;

    protected override void Awake() => instance = this;

    /// <summary>The explosion animation <paramref name="AnimID"/> at <paramref name="pos"/>; never stops the caller.</summary>
    public void CreateBubbleExplosion(Vector3 pos, int AnimID)
    {
        try
        {
            Show(AnimID, pos, Const.getDelayTime(AnimID));
        }
        catch (Exception e)
        {
            World.Log.Warning($"Explosion {AnimID} could not be shown: {e.Message}");
        }
    }

    public void CreateIceBreak(Vector3 pos) => Show(Const.Anim_Ice_Break, pos, Const.Ice_Break_Time);

    public void CreateCloutBreak(Vector3 pos) => Show(Const.Anim_Cloud_Break, pos, Const.cloud_Break_Time);

    /// <summary>Waits, then hides <paramref name="obj"/> and gives its scale back (<paramref name="type"/> is not used).</summary>
    public IEnumerator HiddenEffect(int type, GameObject obj, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        obj.SetActive(false);
        obj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Waits, then hides <paramref name="obj"/>: its animation object is free for the pool again.</summary>
    public IEnumerator DisableExp(GameObject? obj, float delay)
    {
        if (obj is null) yield break;
        yield return new WaitForSeconds(delay);
        obj.SetActive(false);
    }

    public void ActiveFire(int x, int y, Transform parent) { }
    public void ActiveEarth(int x, int y, Transform parent) { }
    public void ActiveEarthFire(int x, int y, Transform parent) { }
    public IEnumerator ActiveEarthRun(int x, int y, Transform parent) { yield break; }
    public void KillLeafBubble(int max, int type, int x, int y) { }
    public void ActiveWaterCombineEffect(Transform m_transform, int fromCol, int toCol, int fromRow, int toRow, int type) { }
    public void ActiveFireCombineEffect(Transform m_transform, int fromColumn, int toColumn, int fromRow, int toRow) { }
    public void CreateComboEffect(Vector3 pos) { }

    private void Show(int animID, Vector3 pos, float visibleSeconds)
    {
        if (PoolingManager.pool is not { } pool) return;
        GameObject shown = pool.GetAnimationByID(animID);
        shown.Transform.Position = pos;
        StartCoroutine(DisableExp(shown, visibleSeconds));
    }
}
