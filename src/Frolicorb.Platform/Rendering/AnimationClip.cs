/*
 * Bundles sprite frames and property tracks under one length, by which the animator wraps a
 * looping clip or ends a single play.
 */
namespace Frolicorb.Platform.Rendering;

/// <summary>A named animation: sprite frames at a rate, and property tracks, looping or played once.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond = 12f, bool loop = false,
        float? lengthSeconds = null, params AnimationTrack[] tracks)
    {
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond <= 0 ? 12f : framesPerSecond;
        Loop = loop;
        Tracks = tracks;
        float fromFrames = frames.Count / FramesPerSecond;
        // Each track keeps its keys sorted by time, so the last key is the latest. Six frames at
        // 12 per second last 0.5 s; a key at 0.8 s stretches Length to 0.8.
        float fromTracks = tracks.Length == 0 ? 0f : tracks.Max(t => t.Keys.Count == 0 ? 0f : t.Keys[^1].time);
        Length = lengthSeconds ?? Math.Max(fromFrames, fromTracks);
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; }
    public bool Loop { get; }
    public float Length { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }

    public Sprite? FrameAt(float time)
    {
        if (Frames.Count == 0) return null;
        int index = (int)(time * FramesPerSecond);
        // With 3 frames at 12 per second, time 0.3 gives index 3: looping wraps to 0, a single
        // play holds 2.
        index = Loop ? index % Frames.Count : Math.Min(index, Frames.Count - 1);
        return Frames[Math.Max(0, index)];
    }
}
