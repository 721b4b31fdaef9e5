using System.Collections;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Presentation.Components;

/// <summary>A smoothed frame-time read-out: frames per second and milliseconds, refreshed twice a second.</summary>
public sealed class fpsdisplay1 : Behaviour
{
    public Text? textui;
    public float deltaTime;
    public float fps;
    public float msec;

    private readonly WaitForSeconds _halfSecond = new(0.5f);

    protected override void Start() => StartCoroutine(ReadOut());

    protected override void Update() => Smooth(Clock.MeasuredFrameSeconds);

    /// <summary>Moves the smoothed frame time a tenth of the way towards <paramref name="dt"/>; a frame without time is skipped.</summary>
    public void Smooth(float dt)
    {
        if (dt > 0f) deltaTime += (dt - deltaTime) * 0.1f;
    }

    public void WriteReadOut()
    {
        if (deltaTime <= 0f || textui is null) return;
        fps = 1f / deltaTime;
        msec = deltaTime * 1000f;
        NumberFormat numbers = World.Texts.Current.Numbers;
        textui.Phrase = Tr.Text("frame rate", "FPS: {fps} fps ({ms} ms)").With("fps", numbers.Format(fps, 0)).With("ms", numbers.Format(msec, 1));
    }

    private IEnumerator ReadOut()
    {
        while (true)
        {
            yield return _halfSecond;
            WriteReadOut();
        }
    }
}
