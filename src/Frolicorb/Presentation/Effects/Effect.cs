using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Presentation.Effects;

/// <summary>
/// The element animations (fire rings and sweeps, water waves, vines, the sun and its run, the dragon egg) and the
/// one-off bursts of pops, ice and clouds. Every effect only shows things: it takes animation objects from the pool,
/// places them on board cells or world points, plays their state and hides them again when their time is up. The
/// board's element resolution times its pops to match these timings.
/// </summary>
public sealed partial class Effect : Behaviour
{
    public const string FireActive = "FireActive", EarthActive = "EarthActive", SunExplore = "SunExplore";
    public const string WaterActive = "WaterActive", WaterExplore = "WaterExplore";
    public const float FireVisibleSeconds = 0.85f;
    public const float EarthVisibleSeconds = 1.5f;
    public const float WaterVisibleSeconds = 1.4f;
    public const float ComboVisibleSeconds = 1.2f;
    public const float RingDelay = 0.2f;
    public const float WaterStepDelay = 0.15f;
    public const float SunRunFlashSeconds = 0.85f;
    public const float SunRunStepSeconds = 0.15f;
    public const int ElementSortingOrder = 2;

    public static Effect? instance;

    public GameplayController? gameplayController;
    public Template?[] LeafPrefabs = new Template?[2];
    public List<GameObject> GreenTrees = new();
    public List<GameObject> RedTrees = new();
    public GameObject? CombineFirstEffect;
    public GameObject? comboEffect;
    public float VINE_TIME = 1.385f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private BubbleBoard? Board => (gameplayController ?? GameplayController.Instance)?._bubbleBoard;

    /// <summary>Centre of cell (x, y) relative to the board; cells beside the board are not filtered out.</summary>
    private Vector3 CellPosition(int x, int y) => Board?.IndexToPosition(x, y) ?? Vector3.Zero;

    public void ActiveFire(int x, int y, Transform parent)
    {
        CreateFireBall(x, y, 0f, parent, 0f);
        ForEachRingCell(1, x, y, (cx, cy, angle) => CreateFireBall(cx, cy, angle, parent, RingDelay));
        ForEachRingCell(2, x, y, (cx, cy, angle) => CreateFireBall(cx, cy, angle, parent, 2f * RingDelay));
    }

    /// <summary>One fire ball on cell (x, y), turned <paramref name="angle"/> degrees, starting after <paramref name="delay"/> seconds.</summary>
    public void CreateFireBall(int x, int y, float angle, Transform? parent, float delay)
    {
        GameObject ball = TakeElementObject(parent, CellPosition(x, y));
        ball.Transform.LocalRotation = angle;
        ball.Transform.LocalScale = Vector3.One;
        StartCoroutine(PlayThenHide(ball, delay, FireActive, FireVisibleSeconds));
    }

    /// <summary>Columns of fire balls, one column every 0.2 s, on the parent of the triggering bubble.</summary>
    public void ActiveFireCombineEffect(Transform m_transform, int fromColumn, int toColumn, int fromRow, int toRow)
    {
        Transform? parent = m_transform.Parent;
        bool rightwards = toColumn >= fromColumn;
        float angle = rightwards ? 270f : 90f;
        int step = rightwards ? 1 : -1;
        for (int column = fromColumn, k = 0; column != toColumn + step; column += step, k++)
            for (int row = fromRow; row <= toRow; row++)
                CreateFireBall(column, row, angle, parent, RingDelay * k);
    }

    public void ActiveEarth(int x, int y, Transform parent)
    {
        CreateEarthBall(x, y, parent, 1);
        ForEachRingCell(1, x, y, (cx, cy, _) => CreateEarthBall(cx, cy, parent, 1));
    }

    public void ActiveEarthFire(int x, int y, Transform parent)
    {
        CreateEarthBall(x, y, parent, 2);
        ForEachRingCell(1, x, y, (cx, cy, _) => CreateEarthBall(cx, cy, parent, 2));
        ForEachRingCell(2, x, y, (cx, cy, _) => CreateEarthBall(cx, cy, parent, 2));
    }

    /// <summary>One sun piece on cell (x, y); the run's pieces (type 3) beyond the board's width are not made.</summary>
    public void CreateEarthBall(int x, int y, Transform? parent, int type)
    {
        Vector3 at = CellPosition(x, y);
        if (type == 3 && (at.X < 0f || at.X > BubbleBoard.Columns * Bubble.BUBBLE_RADIUS)) return;
        GameObject ball = TakeElementObject(parent, at);
        ball.Transform.LocalRotation = 0f;
        Play(ball, type == 3 ? SunExplore : EarthActive);
        StartCoroutine(HiddenEffect(0, ball, EarthVisibleSeconds));
    }

    /// <summary>
    /// Waves of water along the rows, one column every 0.15 s. The wave may run to column 12, one past the board,
    /// and that column plays beside it.
    /// </summary>
    public void ActiveWaterCombineEffect(Transform m_transform, int fromCol, int toCol, int fromRow, int toRow, int type)
    {
        int step = toCol >= fromCol ? 1 : -1;
        string state = type == 0 ? WaterActive : WaterExplore;
        for (int column = fromCol, k = 0; column != toCol + step; column += step, k++)
            for (int row = fromRow; row <= toRow; row++)
            {
                GameObject drop = TakeElementObject(m_transform, CellPosition(column, row));
                drop.Transform.LocalScale = new Vector3(Bubble.BUBBLE_SCALE, Bubble.BUBBLE_SCALE, 1f);
                StartCoroutine(PlayThenHide(drop, WaterStepDelay * k, state, WaterVisibleSeconds));
            }
    }

    /// <summary>Vines on row y: three around x for 3, columns 0 to 10 for 11, otherwise the one cell; red for type 1.</summary>
    public void KillLeafBubble(int max, int type, int x, int y)
    {
        Template? template = LeafPrefabs.Length > 1 && type == 1 ? LeafPrefabs[1] : LeafPrefabs.Length > 0 ? LeafPrefabs[0] : null;
        GameObject? parent = Board?.GameObject;
        switch (max)
        {
            case 3:
                for (int column = x - 1; column <= x + 1; column++) CreateVine(type, CellPosition(column, y), template, VINE_TIME, parent);
                break;
            case 11:
                for (int column = 0; column <= 10; column++) CreateVine(type, CellPosition(column, y), template, VINE_TIME, parent);
                break;
            default:
                CreateVine(type, CellPosition(x, y), template, VINE_TIME, parent);
                break;
        }
    }

    /// <summary>Shows a vine from its pool (a new one when every vine is in use); <paramref name="TIME"/> is not used.</summary>
    public GameObject? CreateVine(int type, Vector3 pos, Template? template, float TIME, GameObject? parent)
    {
        List<GameObject> pool = type == 1 ? RedTrees : GreenTrees;
        GameObject? vine = pool.FirstOrDefault(static v => v.IsAlive && !v.ActiveSelf);
        if (vine is null)
        {
            if (template is null)
            {
                World.Log.Warning($"No vine template of type {type}: the vine is not shown.");
                return null;
            }
            vine = GameObject.Instantiate(template);
            pool.Add(vine);
        }
        vine.SetActive(true);
        if (parent is not null)
        {
            vine.Transform.SetParent(parent.Transform, false);
            vine.Transform.LocalPosition = pos;
        }
        else
        {
            vine.Transform.Position = pos;
        }
        StartCoroutine(DisableExp(vine, VINE_TIME));
        return vine;
    }

    /// <summary>The dragon egg's effect: one object, moved by a second call within its 1.2 s.</summary>
    public void CreateComboEffect(Vector3 pos)
    {
        if (comboEffect is not { IsAlive: true })
        {
            Template? template = BubblePrefabManager._instance?.ComboEffect;
            if (template is null) return;
            comboEffect = GameObject.Instantiate(template, pos);
        }
        comboEffect.Transform.Position = pos;
        comboEffect.SetActive(true);
        StartCoroutine(DisableExp(comboEffect, ComboVisibleSeconds));
    }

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

    private IEnumerator PlayThenHide(GameObject obj, float delay, string state, float visibleSeconds)
    {
        if (delay <= 0f)
        {
            Play(obj, state);
            return HiddenEffect(0, obj, visibleSeconds);
        }
        return PlayLater(obj, delay, state, visibleSeconds);
    }

    private IEnumerator PlayLater(GameObject obj, float delay, string state, float visibleSeconds)
    {
        yield return new WaitForSeconds(delay);
        Play(obj, state);
        yield return HiddenEffect(0, obj, visibleSeconds);
    }

    private static void Play(GameObject obj, string state)
    {
        if (obj.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        animator.Play(state);
    }

    /// <summary>An element animation object from the pool, drawn over the board, at a local point of <paramref name="parent"/>.</summary>
    private GameObject TakeElementObject(Transform? parent, Vector3 localPosition)
    {
        GameObject obj = PoolingManager.pool is { } pool
            ? pool.GetAnimationByID(Const.Special_Effect_Explosion)
            : new GameObject(World, "ElementEffect");
        if (obj.GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = ElementSortingOrder;
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A burst of a pop or a break; none for a player who asked for less motion.</summary>
    private void Show(int animID, Vector3 pos, float visibleSeconds)
    {
        if (PoolingManager.pool is not { } pool || Frontend.SavedValues.ReduceMotion) return;
        GameObject shown = pool.GetAnimationByID(animID);
        shown.Transform.SetParent(null, true);
        shown.Transform.Position = pos;
        StartCoroutine(DisableExp(shown, visibleSeconds));
    }
}
