using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Presentation.Components;

/// <summary>A frame-rate read-out averaged over half a second, red below 10, yellow below 30, green from 30.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public Text? uitext;

    protected override void Start()
    {
        uitext = GetComponent<Text>();
        timeleft = updateInterval;
    }

    // the host's measured frames, not the logic's fixed step: a paused game still draws at its real rate
    protected override void Update() => Tick(Clock.MeasuredFrameSeconds, 1f);

    /// <summary>One frame of <paramref name="dt"/> seconds; a frame without time tells nothing about the rate.</summary>
    public void Tick(float dt, float timeScale)
    {
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += timeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        float fps = accum / frames;
        if (uitext is not null)
        {
            uitext.Phrase = Tr.Text("frame rate", "{fps} FPS").With("fps", World.Texts.Current.Numbers.Format(fps, 2));
            uitext.Color = ColourFor(fps);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    public static Color ColourFor(float fps) =>
        fps < 10f ? new Color(1f, 0f, 0f) : fps < 30f ? new Color(1f, 0.92f, 0.016f) : new Color(0f, 1f, 0f);
}
