using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// The pause panel: its plate, with the title, the three buttons and the sound and music switches on it, pops up from a
/// little smaller while the title fades in, and shrinks away again; for a player who asked for less motion it is
/// simply there and gone. Showing and hiding cancel each other's pending moves, so quick toggles always end in the
/// state last asked for. Up and Down pick one of the three buttons (it stands a little larger), Enter presses it;
/// Resume is picked first.
/// </summary>
public sealed class PauseController : Behaviour
{
    public GameObject? bg;
    public GameObject? layout;
    public GameObject? title;
    public GameObject? btnResume, btnReplay, btnMap, btnSound, btnMusic;
    public Vector3 btnResumePosion, btnReplayPosition, btnMapPosition, btnSoundPosition, btnMusicPosition;
    public float movetime = 0.4f;
    public Color colorFadeIn = new(1f, 1f, 0f, 1f);
    public Color colorFadeOut = new(1f, 1f, 0f, 0f);
    public bool isFirstOpen = true;
    public const float PickedScale = 1.12f;
    /// <summary>The plate's size, against its resting size, where its pop starts and its shrink ends.</summary>
    public const float PoppedFrom = 0.8f;

    private readonly List<Tween> _pending = new();
    private int _picked;
    private bool _keysShown = true;

    public bool IsShowing { get; private set; }

    /// <summary>The button the keyboard is on: 0 Resume, 1 Restart, 2 Map.</summary>
    public int Picked => _picked;

    /// <summary>
    /// The order must match the cases in PressPicked, as _picked indexes both.
    /// </summary>
    private GameObject?[] Choices => new[] { btnResume, btnReplay, btnMap };

    protected override void Update()
    {
        if (!IsShowing) return;
        InputState input = World.Input;
        if (input.KeyPressed(Key.Down)) Pick(_picked + 1);
        else if (input.KeyPressed(Key.Up)) Pick(_picked - 1);
        // the pad's ring shows its own pick: the keyboard's larger button waits for a key
        bool keys = input.LastDevice != InputDevice.Pad;
        if (keys != _keysShown) Pick(_picked);
    }

    /// <summary>Puts the keyboard on choice <paramref name="index"/>, kept to the three there are.</summary>
    public void Pick(int index)
    {
        GameObject?[] choices = Choices;
        _picked = Math.Clamp(index, 0, choices.Length - 1);
        _keysShown = World.Input.LastDevice != InputDevice.Pad;
        for (int i = 0; i < choices.Length; i++) SetScale(choices[i], i == _picked && _keysShown ? PickedScale : 1f);
    }

    /// <summary>The enter key: what a click on the picked button does.</summary>
    public void PressPicked()
    {
        // Does not look at IsShowing, so that is left to the caller. Pick keeps the index within 0
        // to 2, so the default case is Map.
        switch (_picked)
        {
            case 0: Resume(); break;
            case 1: Restart(); break;
            default: Map(); break;
        }
    }

    public void ShowPausePopup()
    {
        CancelPending();
        IsShowing = true;
        if (isFirstOpen) RecordRestingPlaces();
        bg?.SetActive(true);
        GameObject.SetActive(true);
        Pick(0);
        if (ReducedMotion.On)
        {
            SetScale(layout, 1f);
            SetTitleAlpha(1f);
            return;
        }
        SetScale(layout, PoppedFrom);
        if (layout is not null) Track(World.Tweens.Scale(layout, Vector3.One, movetime).SetEase(Ease.OutBack));
        if (title is not null) Track(World.Tweens.Alpha(title, 1f, movetime));
    }

    public void HidePausePopup()
    {
        CancelPending();
        IsShowing = false;
        if (isFirstOpen) RecordRestingPlaces();
        if (ReducedMotion.On || layout is null)
        {
            CloseNow();
            return;
        }
        if (title is not null) Track(World.Tweens.Alpha(title, 0f, movetime / 2f));
        Track(World.Tweens.Scale(layout, new Vector3(PoppedFrom, PoppedFrom, 1f), movetime / 2f).SetEase(Ease.InBack).OnComplete(CloseNow));
    }

    public void Resume() => GameSceneController.instance?.ResumeButtonAction();

    public void Restart() => GameSceneController.instance?.RestartLevel();

    public void Map() => GameSceneController.instance?.GoToHomeScene();

    private void RecordRestingPlaces()
    {
        // Makes the title transparent before its first fade; later fades only change its alpha.
        if (title?.GetComponent<Text>() is { } text) text.Color = colorFadeOut;
        btnResumePosion = PositionOf(btnResume);
        btnReplayPosition = PositionOf(btnReplay);
        btnMapPosition = PositionOf(btnMap);
        btnSoundPosition = PositionOf(btnSound);
        btnMusicPosition = PositionOf(btnMusic);
        isFirstOpen = false;
    }

    private void CloseNow()
    {
        bg?.SetActive(false);
        GameObject.SetActive(false);
        SetTitleAlpha(0f);
    }

    private void SetTitleAlpha(float alpha)
    {
        if (title?.GetComponent<Text>() is { } text) text.Color = text.Color with { A = alpha };
    }

    private void CancelPending()
    {
        // Reaches only tweens that went through Track, so any new animation here has to be passed
        // to it as well.
        foreach (Tween t in _pending) World.Tweens.Cancel(t);
        _pending.Clear();
    }

    private void Track(Tween? t)
    {
        if (t is not null) _pending.Add(t);
    }

    private static void SetScale(GameObject? button, float s)
    {
        if (button is not null) button.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static Vector3 PositionOf(GameObject? obj) => obj?.Transform.Position ?? Vector3.Zero;
}
