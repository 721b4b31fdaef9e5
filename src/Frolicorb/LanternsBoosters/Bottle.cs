using System.Collections;
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Store;
using Frolicorb.Tutorial;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// One colour lantern: it fills from the shots that pop its colour, and when full a tap flies its element onto the
/// loaded bubble. A tap on a lantern that is not full offers to buy the fill.
/// </summary>
public sealed partial class Bottle : Behaviour
{
    /// <summary>The lantern colours, numbered like the plain bubble colours.</summary>
    public enum Type
    {
        Blue = 0,
        Red = 1,
        Yellow = 2,
        Green = 3,
    }

    /// <summary>From this gauge on a lantern counts as full.</summary>
    public const float FullGauge = 0.99f;
    public const float GaugeStep = 0.02f;
    public const float EmptyingStepSeconds = 0.02f;
    public const float SlideDistance = 1f;

    public Type type;
    public int specialID;
    public Image? itemOn;
    public GameObject? shine;
    public GameObject? _light;
    public Animator? anim;
    public string deactive = "Deactive";
    public GameObject? firstEffect;
    public GameObject? particle;
    public GameObject? DrainExplosion;
    public Vector3 showPosition;
    public bool isUsing;
    public bool isFilling;

    private Routine? _emptying;

    public float Gauge => itemOn?.FillAmount ?? 0f;
    public bool IsFull => Gauge >= FullGauge;
    public bool IsEmptying => _emptying is { IsRunning: true };

    /// <summary>The steps of 0.02 a normal fill of <paramref name="fill"/> adds: the running total is kept in 32-bit floats.</summary>
    public static int FillStepCount(float fill)
    {
        int steps = 0;
        for (float total = 0f; total <= fill; total += GaugeStep) steps++;
        return steps;
    }

    public void Appear()
    {
        showPosition = Transform.Position;
        float side = type is Type.Blue or Type.Red ? SlideDistance : -SlideDistance;
        Transform.Position = showPosition + new Vector3(side, 0f, 0f);
        GameObject.SetActive(true);
        World.Tweens.Move(GameObject, showPosition, ReducedMotion.Seconds(Board.Const.Bottle_Appear_Time));
    }

    /// <summary>The lantern's tap.</summary>
    public void UseBottle()
    {
        GameplayController? c = GameplayController.Instance;
        if (c is null || c.Phase.gameEnded || c.State == (int)GameState.USINGBOOSTER || c.Shooter.isShooting || isFilling || isUsing) return;
        if (TutorialController.HoldsShooter) return;
        // a swap on its way would let go of the shooter's lock before the element arrives
        if (c.Shooter.bubbleSwapping && c.LanternUsesRunning == 0) return;
        // a refused tap is silent: the sound says that the tap did something
        bool refused = IsFull && (!CheckValid(c.State) || c.Shooter._loadedBubble is null);
        if (refused) return;
        AudioClipManager.instance?.LanternTap();
        if (!IsFull)
        {
            OfferFill();
            return;
        }
        isUsing = true;
        StartCoroutine(UseBottleInside(specialID));
        c.State = (int)GameState.USINGLANTERN;
    }

    public bool CheckValid(int state) => state != (int)GameState.USINGBOOSTER && !isUsing;

    private void OfferFill()
    {
        BoosterType item = BoosterTable.LanternFillOf((int)type);
        SpriteManager? pictures = SpriteManager._instance;
        CartController.cartcontroller?.ShowBuyBoosterPopup(item, BoosterTable.Price(item),
            pictures?.helps[(int)item], pictures?.descs[(int)item] ?? BoosterTable.Descriptions[(int)item]);
    }

    public IEnumerator UseBottleInside(int ID)
    {
        GameplayController? c = GameplayController.Instance;
        if (c is null) yield break;
        c.BeginLanternUse();
        GetFirstEffect((int)type, showPosition);
        yield return new WaitForSeconds(0.3f);
        ShowShine(false);
        Vector3 target = c.LoadedPosition?.Position ?? showPosition;
        GetParticle((int)type, showPosition, target);
        StartEmptying();
        yield return new WaitForSeconds(1.3f);
        c.UpdateLoadedBubble(ID);
        yield return new WaitForSeconds(1.05f);
        firstEffect?.SetActive(false);
        particle?.SetActive(false);
        c.EndLanternUse();
        if (TutorialController.instance is { } tutorial) tutorial.FillLantern -= 1;
    }

    /// <summary>Raises the gauge by about <paramref name="fill"/> a step per frame, or to full at once when forced.</summary>
    public IEnumerator FillLantern(float fill, bool isForced)
    {
        if (itemOn is null || itemOn.FillAmount >= 1f) yield break;
        isFilling = true;
        if (isForced)
        {
            // a bought or won fill is never drained away by an emptying still running from before
            StopEmptying();
            itemOn.FillAmount = 1f;
        }
        else
        {
            for (float total = 0f; total <= fill; total += GaugeStep)
            {
                itemOn.FillAmount += GaugeStep;
                yield return null;
            }
        }
        isFilling = false;
        if (itemOn.FillAmount >= FullGauge) ShowShine(true);
    }

    public IEnumerator Reset(Image water)
    {
        var step = new WaitForSeconds(EmptyingStepSeconds);
        while (water.FillAmount > 0f)
        {
            water.FillAmount -= GaugeStep;
            yield return step;
        }
    }

    public void DrainLantern()
    {
        GetLanternDrainExpolosion(showPosition);
        anim?.Play(deactive);
        StartEmptying();
        ShowShine(false);
        GameObject burst = DrainExplosion!;
        World.Tweens.DelayedCall(GameObject, 1.5f, () => burst.SetActive(false));
    }

    public void ShowShine(bool shown)
    {
        shine?.SetActive(shown);
        _light?.SetActive(shown);
    }

    private void StartEmptying()
    {
        if (itemOn is null) return;
        StopEmptying();
        _emptying = StartCoroutine(Reset(itemOn));
    }

    private void StopEmptying()
    {
        if (_emptying is not null) StopCoroutine(_emptying);
        _emptying = null;
    }
}
