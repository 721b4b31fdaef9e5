/*
 * Builds a crowded level and measures the pieces of its play screen as rectangles. Pieces looks
 * each one up by name and measures it in one of two ways: WorldBounds runs the object's drawables
 * into a draw list and takes the corners of the sprites, while InterfaceBounds collects the
 * corners of its interface rectangles. Union reduces either set of corners to a minimum and a
 * maximum in world units, and ToScreen turns those into pixels.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Scenes;

/// <summary>A level with every piece of the play screen in it, and where each piece is drawn, for the layout tests.</summary>
public static class PlayScreenPieces
{
    // four lanterns, six booster slots and a tall board
    public const int FullLevel = 250;

    public static MapData FullBoard()
    {
        string row = "R B Y G R B Y G R B Y G";
        // the bottom row stays empty, as a tall level's lowest row sits a row above the board's foot
        MapData data = LevelFixture.Make(string.Join("\n", Enumerable.Repeat(row, 13).Append("R@ B Y G R B Y G R B Y").Append(". .")), moves: 30);
        // Each of the four fills is above zero so that all four lanterns are there; Pieces fails
        // if one is missing.
        data.bombFill = data.horzFill = data.snakeFill = data.fireFill = 0.05f;
        data.suiTypes.AddRange(new[] { Const.suiType_Rainbow, Const.suiType_SuperAim, Const.suiType_SuperSwap, Const.suiType_Dragon,
            Const.suiType_AntiBadboon, Const.suiType_AntiLanternDrain });
        return data;
    }

    /// <summary>Each named piece of the play screen and the rectangle it is drawn in, in screen pixels.</summary>
    public static Dictionary<string, (Vector2 min, Vector2 max)> Pieces(HeadlessGame h)
    {
        GameplayController c = h.Controller;
        // These pieces are drawn as world sprites and those in the next table as interface
        // graphics, so each table needs its own way of measuring. A piece that is missing stays
        // null here and fails in the loops below.
        var world = new Dictionary<string, GameObject?>
        {
            ["band"] = Find(h, "HudBand"), ["nest"] = Find(h, "ShooterBase"), ["mother"] = c.skeAnim?.GameObject,
            ["moves"] = Find(h, "RemainPlate"), ["loaded"] = c._loadedBubble?.GameObject, ["waiting"] = c._waitingBubble?.GameObject,
        };
        var ui = new Dictionary<string, GameObject?>
        {
            ["score"] = Find(h, "ScorePlate"), ["babies"] = Find(h, "TargetPlate"), ["stars"] = Find(h, "StarBar"),
            ["level"] = Find(h, "Level"), ["pause"] = Find(h, "PauseButton"), ["hint"] = Find(h, "HintButton"), ["panel"] = c.booster?.GameObject,
            ["red lantern"] = c.bottles?.bottleRed?.GameObject, ["blue lantern"] = c.bottles?.bottleBlue?.GameObject,
            ["yellow lantern"] = c.bottles?.bottleYellow?.GameObject, ["green lantern"] = c.bottles?.bottleGreen?.GameObject,
        };
        var pieces = new Dictionary<string, (Vector2, Vector2)>();
        foreach ((string name, GameObject? obj) in world)
            pieces[name] = ToScreen(h, WorldBounds(Assert.IsType<GameObject>(obj, exactMatch: false)));
        foreach ((string name, GameObject? obj) in ui)
            pieces[name] = ToScreen(h, InterfaceBounds(Assert.IsType<GameObject>(obj, exactMatch: false)));
        return pieces;
    }

    public static GameObject? Find(HeadlessGame h, string name) => h.World.Scenes.FindObject(name);

    /// <summary>What the object and its children draw among the world's sprites, in world units.</summary>
    public static (Vector2 min, Vector2 max) WorldBounds(GameObject obj)
    {
        var list = new DrawList();
        foreach (IWorldDrawable d in Drawables(obj)) d.Draw(list);
        Assert.NotEmpty(list.WorldSprites);
        return Union(list.WorldSprites.SelectMany(Corners));
    }

    public static IEnumerable<IWorldDrawable> Drawables(GameObject obj)
    {
        // An inactive object hides its whole subtree, while a disabled component hides only itself
        // and the children are still visited.
        if (!obj.ActiveSelf) yield break;
        foreach (Component component in obj.Components)
            if (component is IWorldDrawable d && component.Enabled) yield return d;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (IWorldDrawable d in Drawables(obj.Transform.GetChild(i).GameObject)) yield return d;
    }

    public static IEnumerable<Vector2> Corners(SpriteCommand command)
    {
        // A zero size in the command means the sprite is drawn at its own size.
        Vector2 size = command.Size != Vector2.Zero ? command.Size : command.Sprite.WorldSize;
        // The pivot is a fraction of the size: pivot (0.5, 0.5) and size (2, 1) give min (-1,
        // -0.5) and max (1, 0.5).
        Vector2 min = -command.Sprite.Pivot * size, max = min + size;
        // All four corners are needed because the matrix may rotate the sprite: for a centred 2x2
        // square turned by 45 degrees, min and max both land on x = 0, and only the other two
        // corners show its width of about 2.83.
        foreach (Vector2 corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            yield return Vector2.Transform(corner, command.Matrix);
    }

    /// <summary>Every shown rectangle with a picture or a text under the object, in world units.</summary>
    public static (Vector2 min, Vector2 max) InterfaceBounds(GameObject obj)
    {
        var corners = new List<Vector2>();
        Collect(obj, corners);
        Assert.NotEmpty(corners);
        return Union(corners);
    }

    public static void Collect(GameObject obj, List<Vector2> corners)
    {
        if (!obj.ActiveSelf) return;
        // A rectangle without a graphic draws nothing and would inflate the bounds, so it is left
        // out, but its children are still visited.
        if (obj.GetComponent<RectTransform>() is { } rect && obj.GetComponent<Graphic>() is not null)
            corners.AddRange(rect.GetWorldCorners().Select(p => new Vector2(p.X, p.Y)));
        for (int i = 0; i < obj.Transform.ChildCount; i++) Collect(obj.Transform.GetChild(i).GameObject, corners);
    }

    public static (Vector2 min, Vector2 max) Union(IEnumerable<Vector2> points)
    {
        // The inverted start lets the first point set both ends. With no points it would be
        // returned as it is, so both callers assert that they have corners first.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// Projecting two opposite corners is enough as long as the view is not rotated or mirrored.
    /// </summary>
    public static (Vector2 min, Vector2 max) ToScreen(HeadlessGame h, (Vector2 min, Vector2 max) world) =>
        (h.ToScreen(new Vector3(world.min, 0f)), h.ToScreen(new Vector3(world.max, 0f)));
}
