using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.Motion;

namespace Frolicorb.Board;

/// <summary>
/// Every bubble: on the board, in flight or in the shooter. It holds the bubble's kind values, its cell and links,
/// its flight state and its two looks (the showing part and the accessory part), and it ends itself by popping,
/// falling or flying off, always going back to the pool through <see cref="DeactiveBubble"/>.
/// </summary>
public sealed partial class Bubble : Behaviour
{
    /// <summary>Called after every flight step with the new position: 0 nothing, 1 left wall, 2 right wall, 3 top, 4 out at the bottom.</summary>
    public delegate int MotionDetectionDelegate(Vector3 position, Bubble b);

    public static float BUBBLE_RADIUS = 0.43f;
    public static float BUBBLE_COLLIDE_RADIUS = 0.32f;
    public static float BUBBLE_SCALE = 1.0f;

    public bool isVisited;
    public bool isAddedToContainer;
    public GameObject? ShowingPart;
    public GameObject? AccessoryPart;
    public int ID;
    public int color = -1;
    public int subID;
    public int dataValue = -1;
    public int _positionX = -1;
    public int _positionY = -1;
    public Bubble? touchedBubble;
    public int KillID = -1;
    public int effectID;
    public bool markedToKill;
    public bool isInSpecialList;
    public bool isBounced;
    public bool isForceKill;
    public List<Bubble> linkedBubbles = new();
    public List<Bubble> ChainList = new();
    public GameplayController? gameplayController;
    public MovingQueue? movingQueue;
    public bool isMoving;
    public Vector2 velocity;
    public Transform m_transform = null!;
    public Transform? s_transform;
    public float dieDelayCount;
    public bool falling;
    public bool animStarted;
    public MotionDetectionDelegate? motionDelegate;
    private bool isBlured;

    public bool IsBlured { get => isBlured; set => isBlured = value; }

    /// <summary>The bubble's cell as a vector, as the delay formulas take it.</summary>
    public Vector2 IntergerPotision => new(_positionX, _positionY);

    private GameplayController? Controller => gameplayController ?? GameplayController.Instance;

    protected override void Awake()
    {
        m_transform = Transform;
        movingQueue ??= GetComponent<MovingQueue>();
        TakeBody();
    }

    /// <summary>Gives the bubble its kind, sub-type and inner colour, with the looks of each.</summary>
    public void SetBubbleColor(int typeId, int subID, int value)
    {
        if (ShowingPart is not null) ResetShowingPart();
        this.subID = subID;
        dataValue = value;
        ID = typeId;
        color = typeId;
        ShowingPart = TakeLook(typeId, m_transform, Vector3.Zero);
        s_transform = ShowingPart.Transform;
        if (typeId == Const.LeafBall) s_transform.LocalPosition = new Vector3(-0.02f, -0.2f, 0f);
        if (subID != 0)
        {
            Vector3 at = subID == Const.Baby ? new Vector3(0f, -0.24f, -0.2f) : new Vector3(0f, 0f, -0.2f);
            AccessoryPart = MakeAttached(BubblePrefabManager.GetPrefabWithSubID(subID), s_transform, at, "Accessory " + subID);
            _passenger = AccessoryPart;
        }
        if (value != -1)
        {
            color = value;
            AccessoryPart = TakeAttachedLook(value, s_transform, new Vector3(0f, 0f, 0.2f));
        }
    }

    /// <summary>Parks the showing part, gives back or destroys what was attached to it, and forgets both parts.</summary>
    public void ResetShowingPart()
    {
        GiveBackAttachedLooks();
        if (ShowingPart is not null && Owns(ShowingPart)) Park(ShowingPart);
        ShowingPart = null;
        AccessoryPart = null;
        _passenger = null;
        s_transform = null;
    }

    /// <summary>An element id adds its bit to the combination code; the bits add up, they are not or-ed.</summary>
    public void UpdateEffectID(int ID)
    {
        switch (ID)
        {
            case Const.FireBall: effectID += Const.Combine_Fire; break;
            case Const.WaterBall: effectID += Const.Combine_Water; break;
            case Const.LeafBall: effectID += Const.Combine_Vine; break;
            case Const.SunBall: effectID += Const.Combine_Sun; break;
        }
    }

    public int GetAnimID()
    {
        if (effectID == Const.RainbowEffect) return Const.Anim_Bubble_Rainbow;
        return ID == Const.Ice ? Const.Anim_Ice_Break : Const.Anim_Bubble_Explosion;
    }

    /// <summary>Points for this bubble leaving the board; <paramref name="count"/> has no effect.</summary>
    public int CalculatePoint(bool isUnlink, int count)
    {
        int scored = Controller?.shootScoredCount ?? 0;
        int dropped = Controller?.shootDropedCount ?? 0;
        return PointsFor(ID, subID, isUnlink, scored, dropped);
    }

    /// <summary>The point rule: a falling bubble earns with the drops of this run, a popping one with the scoring streak.</summary>
    public static int PointsFor(int id, int subID, bool isUnlink, int scoredCount, int droppedCount)
    {
        bool baby = subID == Const.Baby;
        if (isUnlink) return (baby ? 510 : Const.isNormal(id) ? 60 : 100) + droppedCount * 100;
        int basePoints = baby ? 510 : Const.isNormal(id) ? 30 : 80;
        return scoredCount <= 7 ? basePoints + (scoredCount - 1) * 20 : basePoints + 60;
    }

    /// <summary>Switches the showing part's renderer back on, then hides the showing part.</summary>
    public void HideAllPart()
    {
        if (ShowingPart is null) return;
        if (ShowingPart.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = true;
        ShowingPart.SetActive(false);
    }

    /// <summary>Leaves the neighbours' link lists; a popping bubble may thaw ice and open gifts beside it.</summary>
    public void DisconnectBubble(bool isKilled)
    {
        foreach (Bubble b in linkedBubbles)
        {
            b.linkedBubbles.Remove(this);
            if (!isKilled) continue;
            ThawIfFrozen(b);
            // the gift opens after this bubble is gone, so its wait runs on the board
            if (Const.isGift(b.ID)) (Controller?._bubbleBoard ?? (Behaviour)this).StartCoroutine(GetGift(b, dieDelayCount));
        }
    }

}
