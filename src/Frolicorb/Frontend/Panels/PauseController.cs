using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Panels;

/// <summary>
/// The pause panel: three buttons slide in from the sides, the sound and music switches grow in, the title fades in.
/// Showing and hiding cancel each other's pending moves, so quick toggles always end in the state last asked for.
/// Up and Down pick one of the three buttons (it stands a little larger), Enter presses it; Resume is picked first.
/// </summary>
public sealed class PauseController : Behaviour
{
    public GameObject? bg;
    public GameObject? layout;
    public GameObject? title;
    public GameObject? btnResume, btnReplay, btnMap, btnSound, btnMusic;
    public Vector3 btnResumePosion, btnReplayPosition, btnMapPosition, btnSoundPosition, btnMusicPosition;
    public Vector3 MinusVector = new(5f, 0f, 0f);
    public float movetime = 0.4f;
    public float delaytime = 0.05f;
    public Color colorFadeIn = new(1f, 1f, 0f, 1f);
    public Color colorFadeOut = new(1f, 1f, 0f, 0f);
    public bool isFirstOpen = true;
    public const float PickedScale = 1.12f;

    private readonly List<Tween> _pending = new();
    private int _picked;
    private bool _keysShown = true;

    public bool IsShowing { get; private set; }

    /// <summary>The button the keyboard is on: 0 Resume, 1 Restart, 2 Map.</summary>
    public int Picked => _picked;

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
        Place(btnResume, btnResumePosion - MinusVector);
        Place(btnReplay, btnReplayPosition + MinusVector);
        Place(btnMap, btnMapPosition - MinusVector);
        SetScale(btnSound, 0f);
        SetScale(btnMusic, 0f);
        bg?.SetActive(true);
        GameObject.SetActive(true);
        Pick(0);
        Track(MoveTo(btnResume, btnResumePosion, 0f, Ease.OutBack));
        Track(MoveTo(btnReplay, btnReplayPosition, delaytime, Ease.OutBack));
        Tween? last = MoveTo(btnMap, btnMapPosition, 2f * delaytime, Ease.OutBack);
        Track(last?.OnComplete(GrowSwitchesAndTitle));
        if (last is null) GrowSwitchesAndTitle();
    }

    public void HidePausePopup()
    {
        CancelPending();
        IsShowing = false;
        if (isFirstOpen) RecordRestingPlaces();
        if (title is not null) Track(World.Tweens.Alpha(title, 0f, movetime));
        Track(MoveTo(btnResume, btnResumePosion - MinusVector, 0f, Ease.InBack));
        Track(MoveTo(btnReplay, btnReplayPosition + MinusVector, delaytime, Ease.InBack));
        Track(MoveTo(btnMap, btnMapPosition - MinusVector, 2f * delaytime, Ease.InBack));
        if (btnMusic is not null) Track(World.Tweens.Scale(btnMusic, Vector3.Zero, movetime).SetEase(Ease.InBack));
        Tween? shrink = btnSound is null ? null : World.Tweens.Scale(btnSound, Vector3.Zero, movetime).SetEase(Ease.InBack);
        Track(shrink?.OnComplete(CloseNow));
        if (shrink is null) CloseNow();
    }

    public void Resume() => GameSceneController.instance?.ResumeButtonAction();

    public void Restart() => GameSceneController.instance?.RestartLevel();

    public void Map() => GameSceneController.instance?.GoToHomeScene();

    private void RecordRestingPlaces()
    {
        if (title?.GetComponent<Text>() is { } text) text.Color = colorFadeOut;
        btnResumePosion = PositionOf(btnResume);
        btnReplayPosition = PositionOf(btnReplay);
        btnMapPosition = PositionOf(btnMap);
        btnSoundPosition = PositionOf(btnSound);
        btnMusicPosition = PositionOf(btnMusic);
        isFirstOpen = false;
    }

    private void GrowSwitchesAndTitle()
    {
        if (btnMusic is not null) Track(World.Tweens.Scale(btnMusic, Vector3.One, movetime).SetEase(Ease.OutBack));
        if (btnSound is not null) Track(World.Tweens.Scale(btnSound, Vector3.One, movetime).SetEase(Ease.OutBack));
        if (title is not null) Track(World.Tweens.Alpha(title, 1f, movetime));
    }

    private void CloseNow()
    {
        bg?.SetActive(false);
        GameObject.SetActive(false);
    }

    private void CancelPending()
    {
        foreach (Tween t in _pending) World.Tweens.Cancel(t);
        _pending.Clear();
    }

    private void Track(Tween? t)
    {
        if (t is not null) _pending.Add(t);
    }

    private Tween? MoveTo(GameObject? button, Vector3 to, float delay, Ease ease) =>
        button is null ? null : World.Tweens.Move(button, to, movetime).SetDelay(delay).SetEase(ease);

    private static void Place(GameObject? button, Vector3 at)
    {
        if (button is not null) button.Transform.Position = at;
    }

    private static void SetScale(GameObject? button, float s)
    {
        if (button is not null) button.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static Vector3 PositionOf(GameObject? obj) => obj?.Transform.Position ?? Vector3.Zero;
}
