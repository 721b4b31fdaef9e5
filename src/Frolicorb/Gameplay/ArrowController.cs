using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// The dotted guide line. Its transform is turned to the aim angle, so its local x axis runs along the aim;
/// the extender is the short reflected line after a wall or a bumper.
/// </summary>
public sealed class ArrowController : Behaviour
{
    private const float DotSpacing = 0.15f;
    private const float FirstDotOffset = 0.2f;

    public static float anglee;

    public int lengthNormal = 40;
    public int lengthExtend;
    private const int LongExtender = 20;
    public int LimitLevel = 10;
    public Template? DotObject;
    public Sprite?[] colorPack = new Sprite?[7];
    /// <summary>The dots by colour index while super aim is on.</summary>
    public Sprite?[] aimedPack = new Sprite?[7];
    public List<SpriteRenderer> ArrowParts = new();
    public List<SpriteRenderer> extenderParts = new();
    public GameplayController? gameplayController;
    public GameObject? extender;
    public GameObject? partsContainer;
    public GameObject? startPoint;
    public Transform? catTransform;
    public Transform? m_transform;
    public Transform? e_transform;
    public Transform? p_transform;
    public int currentID = -1;
    public bool stopped;
    public int needExtend;
    public float bounceY;

    protected override void Awake()
    {
        if (startPoint is not null) Transform.Position = startPoint.Transform.Position;
        m_transform = Transform;
        e_transform = extender?.Transform;
        p_transform = partsContainer?.Transform;
    }

    public void CreateDots()
    {
        lengthExtend = GlobalData.Level < LimitLevel ? 2 : 20;
        if (DotObject is null || p_transform is null || e_transform is null) return;
        for (int i = 2; i < lengthNormal; i++)
            ArrowParts.Add(MakeDot(p_transform, new Vector3(DotSpacing * i + FirstDotOffset, 0f, 0f)));
        // a hint draws the line after the wall in full on every level, so every level makes the long line's dots
        for (int j = 0; j < Math.Max(lengthExtend, LongExtender); j++)
            extenderParts.Add(MakeDot(e_transform, new Vector3(DotSpacing * j, 0f, 0f)));
        // nothing of the line shows before the player aims: not during the opening, not over the loaded bubble
        SetHighlightVisible(false);
    }

    private SpriteRenderer MakeDot(Transform parent, Vector3 localPosition)
    {
        GameObject dot = GameObject.Instantiate(DotObject!, parent);
        dot.Transform.LocalPosition = localPosition;
        return dot.GetComponent<SpriteRenderer>() ?? dot.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Lays the line out against the board and the walls; <paramref name="powerUp"/> shows the extender in full, and
    /// <paramref name="hint"/> shows it in full though the level's own extender is short.
    /// </summary>
    public void UpdateArrow(bool powerUp, bool hint = false)
    {
        stopped = false;
        needExtend = 0;
        bounceY = 0f;
        Vector3 anchor = Vector3.Zero;
        float bumperAngle = 0f;
        LayOutMainLine(ref anchor, ref bumperAngle);
        if (needExtend == 0)
        {
            extender?.SetActive(false);
        }
        else
        {
            PlaceExtender(anchor, bumperAngle);
            extender?.SetActive(_highlighted);
            LayOutExtender(powerUp, hint);
        }
        if (needExtend != 2 && gameplayController is not null) gameplayController.punchPosition = Vector3.Zero;
    }

    private void LayOutMainLine(ref Vector3 anchor, ref float bumperAngle)
    {
        for (int k = 0; k < ArrowParts.Count; k++)
        {
            SpriteRenderer dot = ArrowParts[k];
            if (stopped) { dot.Enabled = false; continue; }
            CheckPos c = CheckDirection(dot.Transform.Position, 0f);
            dot.Enabled = c.check;
            if (c.position != Vector3.Zero)
            {
                dot.Enabled = false;
                if (k >= 1) ArrowParts[k - 1].Enabled = false;
                // a bumper met by the first two dots has no dot two before it: anchor at the line's origin
                anchor = k >= 2 ? ArrowParts[k - 2].Transform.Position : Transform.Position;
                bumperAngle = c.angle;
            }
            if (k % 2 == 0) dot.Enabled = false;
        }
    }

    private void LayOutExtender(bool powerUp, bool hint)
    {
        int shown = hint ? extenderParts.Count : lengthExtend;
        bool blocked = false;
        float radius = Bubble.BUBBLE_RADIUS;
        for (int j = 0; j < extenderParts.Count; j++)
        {
            SpriteRenderer dot = extenderParts[j];
            if (blocked) { dot.Enabled = false; continue; }
            Vector3 p = dot.Transform.Position;
            if (j == 0) dot.Enabled = true;
            else if (Board?.MeetAnyBubble(p, false, null) is not null) { dot.Enabled = false; blocked = true; }
            else dot.Enabled = p.X >= GameplayController.LeftWall + radius / 2f && p.X <= GameplayController.RightWall - radius / 2f;
            if (j % 2 == 1 || j >= shown || (j > 4 && !powerUp && !hint)) dot.Enabled = false;
        }
    }

    private void PlaceExtender(Vector3 anchor, float bumperAngle)
    {
        if (e_transform is null) return;
        float radius = Bubble.BUBBLE_RADIUS;
        float m = Transform.Rotation;
        switch (needExtend)
        {
            case -1:
                e_transform.Position = new Vector3(GameplayController.LeftWall + radius / 2f, bounceY, e_transform.Position.Z);
                e_transform.Rotation = 180f - m;
                break;
            case 1:
                e_transform.Position = new Vector3(GameplayController.RightWall - radius / 2f, bounceY, e_transform.Position.Z);
                e_transform.Rotation = 180f - m;
                break;
            case 2:
                float b = gameplayController?.AimAngleOf(anchor) ?? 90f;
                e_transform.Position = anchor;
                if (bumperAngle == 0f) e_transform.Rotation = -m;
                else e_transform.LocalRotation = b < 90f ? 240f - 2f * b : b > 90f ? 120f - 2f * b : 60f;
                if (gameplayController is not null) gameplayController.punchPosition = anchor;
                anglee = b + e_transform.LocalRotation;
                break;
        }
    }

    private IBubbleBoard? Board => gameplayController?._bubbleBoard;

    /// <summary>Tests one point of the line against the board, the ceiling and the walls.</summary>
    public CheckPos CheckDirection(Vector3 pos, float angle)
    {
        var result = new CheckPos(Vector3.Zero, true, -1f);
        Bubble? met = Board?.MeetAnyBubble(pos, false, null);
        if (met is not null)
        {
            stopped = true;
            result.check = false;
            if (!Const.isBumper(met.ID)) return result;
            needExtend = 2;
            result.position = pos;
            result.angle = IsSlantedBumper(met.ID) ? 90f : angle;
            return result;
        }
        float radius = Bubble.BUBBLE_RADIUS;
        if (pos.Y > GameplayController.TopLimit)
        {
            result.check = false;
            stopped = true;
        }
        else if (pos.X < GameplayController.LeftWall + radius / 2f)
        {
            result.check = false;
            stopped = true;
            needExtend = -1;
            bounceY = pos.Y;
        }
        else if (pos.X > GameplayController.RightWall - radius / 2f)
        {
            result.check = false;
            stopped = true;
            needExtend = 1;
            bounceY = pos.Y;
        }
        return result;
    }

    private static bool IsSlantedBumper(int id) => Const.isBumper(id) && !Const.isHorBumper(id);

    /// <summary>The dot colour index for a bubble: its own colour, 4 for any effect or other kind, 5 gray, 6 pink.</summary>
    public static int DotColorIndex(int id, int effectID)
    {
        if (id == Const.Normal_Pink) return 6;
        if (id == Const.Normal_Gray) return 5;
        return effectID <= Const.NoEffect && id is >= Const.Normal_Blue and <= Const.Normal_Green ? id : 4;
    }

    public void UpdateDotColor(int id, int effectID)
    {
        if (effectID == Const.NoEffect && id == currentID) return;
        int index = DotColorIndex(id, effectID);
        currentID = index;
        ApplyDots();
    }

    /// <summary>Whether the dots wear super aim's gold, which shows the player the booster is on.</summary>
    public bool ShowsSuperAim { get; private set; }

    public void ShowSuperAim(bool on)
    {
        if (ShowsSuperAim == on) return;
        ShowsSuperAim = on;
        ApplyDots();
    }

    private void ApplyDots()
    {
        if (currentID < 0) return;
        Sprite?[] pack = ShowsSuperAim ? aimedPack : colorPack;
        Sprite? sprite = pack.Length > currentID ? pack[currentID] ?? colorPack.ElementAtOrDefault(currentID) : null;
        foreach (SpriteRenderer dot in ArrowParts) dot.Sprite = sprite;
        foreach (SpriteRenderer dot in extenderParts) dot.Sprite = sprite;
    }

    /// <summary>Shows or hides the whole line: its dots, and the reflected part when the last layout has one.</summary>
    public void SetHighlightVisible(bool visible)
    {
        _highlighted = visible;
        partsContainer?.SetActive(visible);
        extender?.SetActive(visible && needExtend != 0);
    }

    private bool _highlighted;

    public IEnumerator SetArrowScalingDelay()
    {
        yield return PlayOneAfterAnother(ArrowParts);
        yield return PlayOneAfterAnother(extenderParts);
        yield return null;
    }

    private static IEnumerator PlayOneAfterAnother(List<SpriteRenderer> dots)
    {
        for (int k = 0; k < dots.Count; k++)
        {
            yield return new WaitForSeconds(k * 0.1f);
            dots[k].GetComponent<Animator>()?.Play("ArrowScaling");
        }
    }

    /// <summary>Index-by-index visibility of the main line's dots (for tests and the bot's view of the line).</summary>
    public bool[] MainDotVisibility() => ArrowParts.Select(d => d.Enabled).ToArray();
}
