using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Frontend;

/// <summary>
/// The map by keyboard: the arrows step through the unlocked levels (up or right to the next), Page Up and Page Down
/// a page of ten, Home and End the first and the highest; Enter opens the focused level's dialog and, in it, plays.
/// </summary>
public sealed partial class LevelSelectController
{
    public const float KeyRepeatDelaySeconds = 0.4f;
    public const float KeyRepeatSeconds = 0.07f;
    public const float FocusScrollSeconds = 0.25f;

    private static readonly (Key key, int step)[] Steps =
    {
        (Key.Up, 1), (Key.Right, 1), (Key.Down, -1), (Key.Left, -1),
        (Key.PageUp, MapLayout.NUMBER_OF_LEVEL_IN_MAP), (Key.PageDown, -MapLayout.NUMBER_OF_LEVEL_IN_MAP),
    };

    public GameObject? FocusRing;

    private int _focusLevel;
    private Key _heldKey;
    private float _heldSeconds, _repeatSeconds;
    private Tween? _focusScroll;

    /// <summary>The level the keyboard is on: the current level until a key moves it.</summary>
    public int FocusLevel => _focusLevel > 0 ? _focusLevel : Math.Max(1, CurrentID);

    private void UpdateKeys(InputState input)
    {
        if (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space))
        {
            if (IsPlayDialogOpen) PlayGame();
            else if (!_choosing) SelectFocused();
            return;
        }
        if (IsPlayDialogOpen)
        {
            if (input.KeyPressed(Key.Digit1)) Item1?.OnClickBooster();
            if (input.KeyPressed(Key.Digit2)) Item2?.OnClickBooster();
            return;
        }
        if (_choosing || !FinishedMoveSquirrelIcon) return;
        if (input.KeyPressed(Key.Home)) MoveFocusTo(1);
        else if (input.KeyPressed(Key.End)) MoveFocusTo(SavedValues.HighestUnlockedLevel());
        else StepWithRepeat(input);
    }

    private void StepWithRepeat(InputState input)
    {
        foreach ((Key key, int step) in Steps)
        {
            if (input.KeyPressed(key))
            {
                _heldKey = key;
                _heldSeconds = _repeatSeconds = 0f;
                MoveFocusTo(FocusLevel + step);
                return;
            }
        }
        if (_heldKey == Key.None) return;
        if (!input.KeyHeld(_heldKey))
        {
            _heldKey = Key.None;
            return;
        }
        _heldSeconds += Clock.UnscaledDeltaTime;
        if (_heldSeconds < KeyRepeatDelaySeconds) return;
        _repeatSeconds += Clock.UnscaledDeltaTime;
        if (_repeatSeconds < KeyRepeatSeconds) return;
        _repeatSeconds = 0f;
        MoveFocusTo(FocusLevel + Steps.First(s => s.key == _heldKey).step);
    }

    /// <summary>Moves the keyboard's focus to <paramref name="level"/> (kept to the unlocked levels) and glides the view to it.</summary>
    public void MoveFocusTo(int level)
    {
        _focusLevel = Math.Clamp(level, 1, SavedValues.HighestUnlockedLevel());
        if (rt is null) return;
        scrollRect?.StopMovement();
        float target = MapLayout.FocusHeight(LevelHeight(_focusLevel), ViewportHeight);
        float from = rt.AnchoredPosition.Y;
        World.Tweens.Cancel(_focusScroll);
        _focusScroll = World.Tweens.Value(GameObject, from, target, ReducedMotion.Seconds(FocusScrollSeconds),
            y => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y)).SetEase(Ease.OutQuad).OnComplete(ShowFocusRing);
        ShowFocusRing();
    }

    /// <summary>Enter on the map: the focused level's button is pressed, after bringing its page into view if need be.</summary>
    private void SelectFocused()
    {
        int level = FocusLevel;
        if (mapLoader?.ShownButton(level) is not { IsUnlocked: true })
        {
            World.Tweens.Cancel(_focusScroll);
            if (rt is not null) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, MapLayout.FocusHeight(LevelHeight(level), ViewportHeight));
            LoadMap(false);
        }
        if (mapLoader?.ShownButton(level) is { IsUnlocked: true, IsActiveAndEnabled: true } button) button.Select();
    }

    private void ShowFocusRing()
    {
        if (FocusRing is null || mapLoader?.ShownButton(FocusLevel) is not { } button) return;
        FocusRing.SetActive(true);
        FocusRing.Transform.Position = button.Transform.Position;
    }

    private float ViewportHeight =>
        scrollRect?.Viewport?.RectSize.Y ?? scrollRect?.GetComponent<Platform.Ui.RectTransform>()?.RectSize.Y ?? MapLayout.PageHeight;

    /// <summary>The height of a level's button above the map's bottom, from the page layout alone.</summary>
    private static float LevelHeight(int level) =>
        MapLayout.PageOf(level) * MapLayout.PageHeight + MapLayout.ButtonCentre(MapLayout.ChildOf(level)).Y;
}
