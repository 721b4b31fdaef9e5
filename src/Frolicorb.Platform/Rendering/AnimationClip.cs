namespace Frolicorb.Platform.Rendering;

public enum AnimatedProperty { ScaleX, ScaleY, Rotation, Alpha, OffsetX, OffsetY }

/// <summary>A property's keyframes (time in seconds, value), linearly interpolated and held past the ends.</summary>
public sealed class AnimationTrack(AnimatedProperty property, params (float time, float value)[] keys)
{
    public AnimatedProperty Property { get; } = property;
    public IReadOnlyList<(float time, float value)> Keys { get; } = keys.OrderBy(k => k.time).ToArray();

    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].time) return Keys[0].value;
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].time) continue;
            var (t0, v0) = Keys[i - 1];
            var (t1, v1) = Keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return Keys[^1].value;
    }
}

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
        index = Loop ? index % Frames.Count : Math.Min(index, Frames.Count - 1);
        return Frames[Math.Max(0, index)];
    }
}

/// <summary>The named states an animator can play.</summary>
public sealed class AnimatorController(string name, IEnumerable<AnimationClip> states, string? defaultState = null)
{
    private readonly Dictionary<string, AnimationClip> _states = states.ToDictionary(s => s.Name);

    public string Name { get; } = name;
    public string? DefaultState { get; } = defaultState;
    public IReadOnlyDictionary<string, AnimationClip> States => _states;
    public AnimationClip? Find(string state) => _states.GetValueOrDefault(state);
}
