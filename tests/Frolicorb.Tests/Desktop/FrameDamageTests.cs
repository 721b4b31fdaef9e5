/*
 * Checks how FrameDamage.TryFind turns two draw lists, the one shown and the next, into the areas
 * to redraw. Frame builds lists of one same sprite at chosen positions, and Compare runs the
 * search with SquareAreas, whose simple boxes let the expected areas be worked out by hand. A
 * result of true means the areas tell the whole difference, even when there are none; false means
 * the frame must be drawn whole. The last test calls TryFind itself, because it needs an area
 * source that can cover the window.
 */
using System.Numerics;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Desktop;

/// <summary>
/// A frame that changed in a few places is redrawn only there: the areas hold where each changed command was and
/// is now, and anything that changes the frame as a whole draws it all.
/// </summary>
public class FrameDamageTests
{
    /// <summary>
    /// Found areas are cut to these bounds, so x runs up to 540 and y up to 900.
    /// </summary>
    private static readonly ScissorBox Window = new(0, 0, 540, 900);
    private static readonly Sprite Ball = Sprite.Centered("ball", 10, 10);

    /// <summary>A sprite covers the 10-pixel square whose corner its matrix moves to; a text covers its line's box.</summary>
    private sealed class SquareAreas : IDrawnArea
    {
        /// <summary>
        /// A fully transparent sprite gives an empty box, so a sprite that fades to nothing adds
        /// only the place where it was before.
        /// </summary>
        public ScissorBox Of(in SpriteCommand sprite, bool overlay) =>
            sprite.Tint.A <= 0f ? default : new ScissorBox((int)sprite.Matrix.M31, (int)sprite.Matrix.M32, 10, 10);

        public ScissorBox Of(in TextCommand text, bool overlay) =>
            new((int)text.Position.X, (int)text.Position.Y, 10 * text.Text.Length, 20);
    }

    /// <summary>
    /// Sprite and tint are the same for every position, so two frames with equally many positions
    /// differ only by their matrices.
    /// </summary>
    private static DrawList Frame(params (float x, float y)[] sprites)
    {
        var list = new DrawList();
        foreach ((float x, float y) in sprites)
            list.WorldSprites.Add(new SpriteCommand { Sprite = Ball, Matrix = Matrix3x2.CreateTranslation(x, y), Tint = Color.White });
        return list;
    }

    private static (bool found, List<ScissorBox> areas) Compare(DrawList shown, DrawList next)
    {
        var areas = new List<ScissorBox>();
        return (FrameDamage.TryFind(shown, next, new SquareAreas(), Window, areas), areas);
    }

    [Fact]
    public void An_unchanged_frame_has_nothing_to_redraw()
    {
        (bool found, List<ScissorBox> areas) = Compare(Frame((10, 10), (100, 100)), Frame((10, 10), (100, 100)));
        Assert.True(found);
        Assert.Empty(areas);
    }

    [Fact]
    public void A_moved_sprite_redraws_where_it_was_and_where_it_is()
    {
        (bool found, List<ScissorBox> areas) = Compare(Frame((10, 10), (100, 100)), Frame((10, 10), (104, 102)));
        Assert.True(found);
        // The old box spans x 100 to 110 and the new one 104 to 114, together 14 wide; y runs from
        // 100 to 112, so 12 high.
        Assert.Equal(new ScissorBox(100, 100, 14, 12), Assert.Single(areas));
    }

    [Fact]
    public void A_sprite_that_turns_invisible_redraws_where_it_was()
    {
        DrawList next = Frame((10, 10), (100, 100));
        // The changed copy has to be written back into the list, as "with" leaves the stored
        // command as it was.
        next.WorldSprites[1] = next.WorldSprites[1] with { Tint = Color.White with { A = 0f } };
        Assert.Equal(new ScissorBox(100, 100, 10, 10), Assert.Single(Compare(Frame((10, 10), (100, 100)), next).areas));
    }

    [Fact]
    public void Changes_far_apart_are_redrawn_apart_and_changes_that_meet_together()
    {
        (_, List<ScissorBox> apart) = Compare(Frame((10, 10), (300, 600)), Frame((12, 10), (300, 604)));
        // The first sprite sweeps x 10 to 22 and the second y 600 to 614. The boxes do not touch,
        // so they stay two, in the order of their commands.
        Assert.Equal(new[] { new ScissorBox(10, 10, 12, 10), new ScissorBox(300, 600, 10, 14) }, apart);
        // the two sprites' areas overlap: they are drawn in one
        (_, List<ScissorBox> met) = Compare(Frame((10, 10), (20, 10)), Frame((14, 10), (22, 10)));
        // The sweeps are x 10 to 24 and x 20 to 32; they share 20 to 24, so one box from 10 to 32
        // holds both.
        Assert.Equal(new ScissorBox(10, 10, 22, 10), Assert.Single(met));
    }

    [Fact]
    public void Many_scattered_changes_are_redrawn_as_one_area()
    {
        (float, float)[] before = Enumerable.Range(0, 8).Select(i => (i * 20f, i * 30f)).ToArray();
        (float, float)[] after = before.Select(p => (p.Item1 + 2f, p.Item2)).ToArray();
        (bool found, List<ScissorBox> areas) = Compare(Frame(before), Frame(after));
        Assert.True(found);
        // Each sprite sweeps a box 12 by 10, and the 30-pixel steps in y keep these boxes apart,
        // yet one area comes back. It reaches to 7 * 20 + 2 + 10 = 152 across and 7 * 30 + 10 =
        // 220 down.
        Assert.Equal(new ScissorBox(0, 0, 152, 220), Assert.Single(areas));
    }

    [Fact]
    public void A_change_off_the_window_redraws_only_what_is_on_it()
    {
        (_, List<ScissorBox> partly) = Compare(Frame((535, 10)), Frame((537, 10)));
        // The sweep of x 535 to 547 is cut at the window's edge at 540, which leaves 5 pixels.
        Assert.Equal(new ScissorBox(535, 10, 5, 10), Assert.Single(partly));
        (bool found, List<ScissorBox> off) = Compare(Frame((600, 10)), Frame((620, 10)));
        Assert.True(found);
        // Both places lie beyond x 540, so the change is found but leaves nothing to draw.
        Assert.Empty(off);
    }

    [Fact]
    public void A_changed_text_redraws_its_old_and_new_lines()
    {
        DrawList shown = Frame(), next = Frame();
        shown.AddOverlay(new TextCommand { Text = "12", Position = new Vector2(50, 50), Color = Color.White });
        next.AddOverlay(new TextCommand { Text = "9", Position = new Vector2(50, 50), Color = Color.White });
        // The old line is 20 wide and the new one 10; the area must keep the wider, or the old
        // second digit would stay on screen.
        Assert.Equal(new ScissorBox(50, 50, 20, 20), Assert.Single(Compare(shown, next).areas));
    }

    /// <summary>
    /// Each row alters one thing in the scene built by the test below. The rows rely on that scene
    /// having two world sprites and two overlay commands, as they index the second sprite and
    /// reverse the order.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> WholeFrameChanges => new()
    {
        { "a sprite more", list => list.WorldSprites.Add(list.WorldSprites[0]) },
        { "the camera moved", list => list.CameraPosition = new Vector2(0f, 0.5f) },
        { "another background", list => list.Background = Color.White },
        { "another canvas", list => list.CanvasSize = new Vector2(480, 900) },
        { "the overlay in another order", list => list.OverlayOrder.Reverse() },
        { "most of the window moved", list => list.WorldSprites[1] = list.WorldSprites[1] with { Size = Vector2.One, Matrix = Matrix3x2.CreateTranslation(0, 0) } },
    };

    [Theory]
    [MemberData(nameof(WholeFrameChanges))]
    public void A_frame_that_changed_as_a_whole_is_drawn_whole(string change, Action<DrawList> make)
    {
        // Called twice so that the shown and the next frame are separate lists; changing one
        // shared list would leave no difference to find.
        DrawList Scene()
        {
            DrawList list = Frame((10, 10), (100, 100));
            list.AddOverlay(new SpriteCommand { Sprite = Ball, Tint = Color.White });
            list.AddOverlay(new TextCommand { Text = "a", Color = Color.White });
            return list;
        }
        DrawList next = Scene();
        make(next);
        var areas = new List<ScissorBox>();
        var large = new LargeWhenSized();
        Assert.False(FrameDamage.TryFind(Scene(), next, large, Window, areas), change);
    }

    /// <summary>As <see cref="SquareAreas"/>, but a sprite given a size covers the whole window.</summary>
    private sealed class LargeWhenSized : IDrawnArea
    {
        private readonly SquareAreas _squares = new();

        /// <summary>
        /// Frame leaves Size at zero, so only the row that sets a size gets the whole window, 540
        /// by 900, as its area.
        /// </summary>
        public ScissorBox Of(in SpriteCommand sprite, bool overlay) => sprite.Size != Vector2.Zero ? Window : _squares.Of(sprite, overlay);

        public ScissorBox Of(in TextCommand text, bool overlay) => _squares.Of(text, overlay);
    }
}
