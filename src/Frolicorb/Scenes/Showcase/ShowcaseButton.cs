using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Scenes.Showcase;

/// <summary>
/// A world sprite that behaves as a button: pressed when the pointer goes down on it, clicked when the pointer
/// comes up on it again. Each click counts, bumps the button and updates its label.
/// </summary>
public sealed class ShowcaseButton : Behaviour
{
    private static readonly Color PressedTint = new(0.75f, 0.75f, 0.75f);

    private const float PulseSeconds = 1.6f;
    private const float PulseDepth = 0.04f;

    private SpriteRenderer? _renderer;
    private bool _pressed;

    public int Clicks { get; private set; }
    public TextMesh? Counter { get; set; }

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Start() => Pulse();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressed && IsUnderPointer()) SetPressed(true);
        if (!input.PointerReleased || !_pressed) return;
        SetPressed(false);
        if (IsUnderPointer()) Click();
    }

    private void Click()
    {
        Clicks++;
        if (Counter is not null) Counter.Text = Clicks == 1 ? "1 click" : $"{Clicks} clicks";
        World.Tweens.Cancel(GameObject);
        Transform.LocalScale = new Vector3(1.18f, 1.18f, 1f);
        World.Tweens.Scale(GameObject, Vector3.One, 0.35f).SetEase(Ease.OutBack).OnComplete(Pulse);
    }

    /// <summary>A gentle breathing that invites a click; a click interrupts it and starts it again.</summary>
    private void Pulse()
    {
        World.Tweens.Value(GameObject, 0f, 1f, PulseSeconds, t =>
            {
                float s = 1f + PulseDepth * MathF.Sin(t * MathF.Tau);
                Transform.LocalScale = new Vector3(s, s, 1f);
            })
            .SetEase(Ease.Linear)
            .OnComplete(Pulse);
    }

    private void SetPressed(bool pressed)
    {
        _pressed = pressed;
        if (_renderer is not null) _renderer.Color = pressed ? PressedTint : Color.White;
    }

    private bool IsUnderPointer()
    {
        Camera? camera = World.MainCamera;
        if (camera is null || _renderer is null) return false;
        Vector3 pointer = camera.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0));
        Vector2 half = _renderer.Bounds * 0.5f;
        Vector3 centre = Transform.Position;
        return MathF.Abs(pointer.X - centre.X) <= half.X && MathF.Abs(pointer.Y - centre.Y) <= half.Y;
    }
}
