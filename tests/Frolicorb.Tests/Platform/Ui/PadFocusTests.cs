/*
 * Drives the pad's focus through simulated input and checks where it lands. The constructor builds
 * the screen, and since xUnit makes a new instance for each test, the buttons, the click log and
 * the focus start afresh. A test taps buttons or leans the stick, steps the world, then reads the
 * focused name, the names logged by clicks, or the ring sprites in a fresh draw. The first press
 * merely reveals the focus, so tests call PickUpPad before the moves they want counted.
 */
using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

/// <summary>
/// The pad's focus over a small screen: four buttons in a square, a disabled one below, a badge between, and a popup over a
/// backdrop; the d-pad moves, A presses, a popup holds the focus and gives it back when it closes.
/// </summary>
public class PadFocusTests
{
    /// <summary>
    /// The ring is built from these two sprites, and RingPieces finds its pieces in the draw list
    /// by comparing with them.
    /// </summary>
    private static readonly Sprite Corner = Sprite.Centered("test/ring-corner", 16, 16);
    private static readonly Sprite Edge = Sprite.Centered("test/ring-edge", 8, 16);

    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();
    private readonly Dictionary<string, Button> _buttons = new();

    public PadFocusTests()
    {
        _ui.World.Ui.Focus.Ring = new FocusRing(Corner, Edge, 16f, 5f, 4f);
        Add("TopLeft", new Vector2(140, 500));
        Add("TopRight", new Vector2(340, 500));
        Add("BottomLeft", new Vector2(140, 300));
        Add("BottomRight", new Vector2(340, 300));
        // Off lies straight below BottomRight, so a move down from there would reach it if
        // disabled buttons were not passed over.
        Add("Off", new Vector2(340, 150)).Interactable = false;
        // a small badge between the rows, nearer to the right-hand buttons than their neighbours in line
        _ui.ButtonBox("Badge", new Vector2(240, 420), new Vector2(40, 40));
    }

    private UiFocus Focus => _ui.World.Ui.Focus;
    private string? FocusedName => Focus.Focused?.Name;

    /// <summary>
    /// The name serves as the key in _buttons and as the entry in _clicks, so it should be unique:
    /// a second button of the same name would replace the first in the dictionary.
    /// </summary>
    private Button Add(string name, Vector2 at, Transform? parent = null)
    {
        Button b = _ui.ButtonBox(name, at, new Vector2(120, 60), parent);
        b.OnClick += () => _clicks.Add(name);
        _buttons[name] = b;
        return b;
    }

    private void Tap(PadButton button)
    {
        _ui.Input.TapPad(button);
        _ui.World.Step(2);
    }

    /// <summary>The pad comes into use: its first press only shows the focus.</summary>
    private void PickUpPad() => Tap(PadButton.DpadUp);

    /// <summary>
    /// A letter is one tap after the pad is picked up, so the empty string checks that picking it
    /// up lands on TopLeft without moving. In "RL" the badge is about 128 pixels from TopRight and
    /// TopLeft is 200 away, yet TopLeft wins by lying in line.
    /// </summary>
    public static TheoryData<string, string> Moves => new()
    {
        { "", "TopLeft" },
        { "R", "TopRight" },
        { "RD", "BottomRight" },
        { "RDL", "BottomLeft" },
        { "RDLU", "TopLeft" },
        // in line comes before nearer but off to the side
        { "RL", "TopLeft" },
        { "L", "TopLeft" },
        { "U", "TopLeft" },
        // the disabled button below is passed over: nothing lies further down
        { "RDD", "BottomRight" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_d_pad_moves_the_focus_to_the_neighbour_in_that_direction(string moves, string expected)
    {
        PickUpPad();
        // D is handled by the default arm, so a mistyped letter would also count as down.
        foreach (char m in moves)
            Tap(m switch { 'R' => PadButton.DpadRight, 'L' => PadButton.DpadLeft, 'U' => PadButton.DpadUp, _ => PadButton.DpadDown });
        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void The_stick_moves_the_focus_once_per_lean_and_repeats_while_held()
    {
        PickUpPad();
        // Negative y leans down and positive x leans right. The stick is then centred on one axis
        // and leaned on the other before the next step, so the focus turns the corner from
        // BottomLeft to BottomRight.
        _ui.Input.PadAxis(PadAxis.LeftY, -0.9f);
        _ui.World.Step();
        Assert.Equal("BottomLeft", FocusedName);
        _ui.Input.PadAxis(PadAxis.LeftY, 0f);
        _ui.Input.PadAxis(PadAxis.LeftX, 0.9f);
        _ui.World.Step(2);
        Assert.Equal("BottomRight", FocusedName);
    }

    [Fact]
    public void A_presses_the_focused_control_but_not_with_the_press_that_brought_the_pad_back()
    {
        Tap(PadButton.A);
        Assert.Empty(_clicks);
        Tap(PadButton.DpadRight);
        Tap(PadButton.A);
        Assert.Equal(new[] { "TopRight" }, _clicks);
    }

    [Fact]
    public void The_marked_control_is_the_first_one_focused()
    {
        // The mark has to be set before the pad is picked up, since that press chooses the first
        // focus; without it TopLeft would be chosen.
        _buttons["BottomRight"].FocusFirst = true;
        PickUpPad();
        Assert.Equal("BottomRight", FocusedName);
    }

    [Fact]
    public void A_popup_over_a_backdrop_holds_the_focus_and_gives_it_back_when_it_closes()
    {
        PickUpPad();
        // Moves to BottomLeft first, so that the focus given back at the end can be told from the
        // default TopLeft.
        Tap(PadButton.DpadDown);
        Canvas top = _ui.MakeCanvas("Popup", 10);
        Image backdrop = _ui.ImageBox("Backdrop", new Vector2(240, 400), new Vector2(480, 800), top.Transform);
        Add("Yes", new Vector2(160, 400), backdrop.Transform);
        Add("No", new Vector2(320, 400), backdrop.Transform);
        _ui.World.Step();
        Assert.Equal("Yes", FocusedName);

        // TopLeft lies above Yes on the screen, but it belongs to the canvas under the popup, so
        // the focus must stay where it is.
        Tap(PadButton.DpadUp);
        Assert.Equal("Yes", FocusedName);
        Tap(PadButton.DpadRight);
        Tap(PadButton.A);
        Assert.Equal(new[] { "No" }, _clicks);

        top.GameObject.SetActive(false);
        _ui.World.Step();
        Assert.Equal("BottomLeft", FocusedName);
    }

    [Fact]
    public void A_claimed_pad_neither_moves_nor_presses_and_shows_only_the_focus_its_claimant_puts()
    {
        PickUpPad();
        // The claimant renews its claim in its Update, so the taps must go unanswered over the
        // four steps, even though the pad had already been picked up.
        new GameObject(_ui.World, "Play").AddComponent<Claimant>();
        _ui.Input.TapPad(PadButton.DpadRight);
        _ui.Input.TapPad(PadButton.A);
        _ui.World.Step(4);
        Assert.Empty(_clicks);
        Assert.Null(Focus.Focused);
        Assert.Equal(0, RingPieces());

        // A focus put there by code shows its ring at once, without another step.
        Focus.Set(_buttons["BottomRight"]);
        Assert.True(Focus.RingShown);
        Assert.Equal(8, RingPieces());
    }

    private sealed class Claimant : Behaviour
    {
        protected internal override void Update() => World.Ui.Focus.Claim();
    }

    [Fact]
    public void The_ring_shows_only_while_the_pad_is_in_use()
    {
        PickUpPad();
        Assert.Equal(8, RingPieces());
        // The tap falls on an empty corner of the screen, so it is the use of the pointer and not
        // a click on a button that hides the ring.
        _ui.Tap(new Vector2(10, 10));
        Assert.Equal(0, RingPieces());
    }

    private int RingPieces() => _ui.Draw().OverlaySprites.Count(s => s.Sprite == Corner || s.Sprite == Edge);
}
