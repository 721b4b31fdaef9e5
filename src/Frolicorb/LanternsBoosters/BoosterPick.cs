using Frolicorb.Frontend.Keys;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// The pad's way to the boosters and lanterns: a shoulder button opens a pick along the row of what a tap could use
/// (the lanterns, the offered booster slots and the store's coin, left to right), the focus ring on one of them;
/// the shoulders or the d-pad move it, A uses it as a tap would and closes the pick, B closes it. While it is open
/// the aim holds still.
/// </summary>
public sealed class BoosterPick : Behaviour
{
    public BoosterManager? panel;
    public BottleController? bottles;

    private readonly List<Button> _row = new();
    private int _picked = -1;
    private int _closedOnFrame = -1;

    public bool IsOpen => _picked >= 0;

    /// <summary>The pick is open, or closed on this very frame: the pad's buttons of this frame were its own.</summary>
    public bool HoldsPad => IsOpen || _closedOnFrame == Clock.FrameCount;

    public Button? Picked => IsOpen && _picked < _row.Count ? _row[_picked] : null;

    protected override void Update()
    {
        if (GameplayController.Instance is not { } play || !CanPick(play))
        {
            Close();
            return;
        }
        InputState input = World.Input;
        PadBindings pad = play.Pad;
        int step = pad.Pressed(input, PadControl.BoosterNext) || input.PadPressed(PadButton.DpadRight) ? 1
            : pad.Pressed(input, PadControl.BoosterPrevious) || input.PadPressed(PadButton.DpadLeft) ? -1 : 0;
        if (!IsOpen)
        {
            bool opens = pad.Pressed(input, PadControl.BoosterNext) || pad.Pressed(input, PadControl.BoosterPrevious);
            if (opens) Open(step);
            return;
        }
        World.Ui.Focus.Claim();
        if (step != 0) Pick(_picked + step);
        else if (input.PadPressed(PadButton.A)) UsePicked();
        else ShowPicked();
    }

    /// <summary>The back button while the pick is open: it closes and nothing is used.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        _picked = -1;
        _closedOnFrame = Clock.FrameCount;
        World.Ui.Focus.Set(null);
    }

    private void Open(int step)
    {
        FillRow();
        if (_row.Count == 0) return;
        World.Ui.Focus.Claim();
        int firstSlot = _row.FindIndex(IsSlot), lastSlot = _row.FindLastIndex(IsSlot);
        Pick(step > 0 ? Math.Max(0, firstSlot) : lastSlot >= 0 ? lastSlot : _row.Count - 1);
    }

    private void Pick(int index)
    {
        FillRow();
        if (_row.Count == 0)
        {
            Close();
            return;
        }
        _picked = (index % _row.Count + _row.Count) % _row.Count;
        ShowPicked();
    }

    private void ShowPicked()
    {
        if (Picked is { IsAlive: true } button) World.Ui.Focus.Set(button);
        else Close();
    }

    private void UsePicked()
    {
        Button? button = Picked;
        Close();
        button?.Click();
    }

    private static bool CanPick(GameplayController play) =>
        play.Phase.gameStarted && !play.Phase.gameEnded && !play.Phase.gamePaused && !StoreShade.CoversPlay;

    private bool IsSlot(Button b) => panel is not null && Array.IndexOf(panel.Slots, b.GameObject) >= 0;

    /// <summary>What a tap could use now, left to right across the screen (upper first where two stand in line).</summary>
    private void FillRow()
    {
        Button? kept = Picked;
        _row.Clear();
        if (bottles is not null)
            foreach (Bottle lantern in bottles.InShowOrder()) Consider(lantern.GameObject);
        if (panel is not null)
        {
            foreach (GameObject? slot in panel.Slots) Consider(slot);
            Consider(panel.storeButton);
        }
        _row.Sort((a, b) =>
        {
            float ax = a.Transform.Position.X, bx = b.Transform.Position.X;
            return MathF.Abs(ax - bx) > 0.05f ? ax.CompareTo(bx) : b.Transform.Position.Y.CompareTo(a.Transform.Position.Y);
        });
        if (kept is not null && _row.IndexOf(kept) is int at and >= 0) _picked = at;
    }

    private void Consider(GameObject? obj)
    {
        if (obj is { ActiveInHierarchy: true } && obj.GetComponent<Button>() is { } button && button.IsInteractable()) _row.Add(button);
    }
}
