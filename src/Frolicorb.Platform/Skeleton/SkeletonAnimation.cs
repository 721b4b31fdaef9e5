using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Platform.Skeleton;

/// <summary>
/// Shows a skeleton and plays its animations on tracks (track 0 first, higher tracks applied over it).
/// A looping animation repeats; one played once holds its last pose when it ends.
/// </summary>
public sealed class SkeletonAnimation : Component, IWorldDrawable, IAlphaTarget
{
    [Serializable]
    private sealed class Track
    {
        public required SkeletonAnimationData Animation;
        public bool Loop;
        public float Time;
        public bool Completed;
    }

    private readonly Dictionary<int, Track> _tracks = new();
    // track numbers in increasing order, and a reused snapshot of the tracks for a frame's advance
    private readonly List<int> _trackOrder = new();
    private int[] _advancing = Array.Empty<int>();
    private Track[] _advancingTracks = Array.Empty<Track>();
    private SkeletonData? _data;
    private BonePose[] _pose = Array.Empty<BonePose>();
    private int[] _drawOrder = Array.Empty<int>();
    private Matrix3x2[] _drawnWorld = Array.Empty<Matrix3x2>();
    private float[] _drawnAlpha = Array.Empty<float>();
    // the beat of slow poses in which the drawn pose was last looked at
    private int _lookedBeat = -1;

    /// <summary>The most new poses a second a slow movement is drawn with (a beat every fifth logic frame).</summary>
    public const int SlowPosesPerSecond = 12;
    private const int SlowPoseBeatFrames = 60 / SlowPosesPerSecond;
    // a part that moved this many tolerances since it was drawn moves quickly, and is drawn at once
    private const float QuickMoveTolerances = 4f;

    private struct BonePose
    {
        public Vector2 Position;
        public float Rotation;
        public Vector2 Scale;
        public float Alpha;
        public Matrix3x2 World;
    }

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _tracks.Clear();
            _trackOrder.Clear();
            _pose = new BonePose[value?.Bones.Count ?? 0];
            _drawOrder = value is null ? Array.Empty<int>() : Enumerable.Range(0, value.Bones.Count).OrderBy(i => value.Bones[i].DrawOrder).ToArray();
        }
    }

    public int SortingOrder { get; set; }
    public int SortingLayer { get; set; }
    public Color Color { get; set; } = Color.White;
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// How far, in world units, any corner of any part may be from where it was last drawn before a new pose is
    /// drawn; 0 draws every pose. A slow idle movement then changes the frame only when it moves visibly.
    /// </summary>
    public float PoseTolerance { get; set; }
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Raised when an animation played once reaches its end, or a looping one completes a cycle.</summary>
    public event Action<int, string>? Complete;

    public string? CurrentAnimation(int track = 0) => _tracks.TryGetValue(track, out Track? t) ? t.Animation.Name : null;
    public bool IsComplete(int track = 0) => !_tracks.TryGetValue(track, out Track? t) || t.Completed;

    /// <summary>Starts an animation on a track from its beginning; an unknown name logs a warning and changes nothing.</summary>
    public bool SetAnimation(int track, string animationName, bool loop)
    {
        SkeletonAnimationData? animation = _data?.FindAnimation(animationName);
        if (animation is null)
        {
            World.Log.Warning($"Skeleton '{_data?.Name}' on '{Name}' has no animation \"{animationName}\".");
            return false;
        }
        if (!_tracks.ContainsKey(track))
        {
            int at = _trackOrder.BinarySearch(track);
            _trackOrder.Insert(~at, track);
        }
        _tracks[track] = new Track { Animation = animation, Loop = loop };
        return true;
    }

    public void ClearTrack(int track)
    {
        if (_tracks.Remove(track)) _trackOrder.Remove(track);
    }

    protected internal override void Update()
    {
        float dt = Clock.DeltaTime * TimeScale;
        int count = _trackOrder.Count;
        if (_advancing.Length < count)
        {
            _advancing = new int[count];
            _advancingTracks = new Track[count];
        }
        // a completion handler may start or clear tracks: this frame advances the tracks it began with
        for (int n = 0; n < count; n++)
        {
            _advancing[n] = _trackOrder[n];
            _advancingTracks[n] = _tracks[_trackOrder[n]];
        }
        for (int n = 0; n < count; n++) Advance(_advancing[n], _advancingTracks[n], dt);
        Array.Clear(_advancingTracks, 0, count);
    }

    private void Advance(int index, Track t, float dt)
    {
        if (t.Completed && !t.Loop) return;
        t.Time += dt;
        float d = t.Animation.Duration;
        if (d <= 0f || t.Time < d) return;
        if (t.Loop) t.Time %= d;
        else { t.Time = d; t.Completed = true; }
        Complete?.Invoke(index, t.Animation.Name);
    }

    private void Pose()
    {
        if (_data is null) return;
        for (int i = 0; i < _data.Bones.Count; i++)
        {
            BoneData b = _data.Bones[i];
            _pose[i] = new BonePose { Position = b.Position, Rotation = b.Rotation, Scale = b.BaseScale, Alpha = 1f };
        }
        foreach (int track in _trackOrder)
        {
            Track t = _tracks[track];
            IReadOnlyList<BoneTimeline> lines = t.Animation.Timelines;
            for (int n = 0; n < lines.Count; n++) Apply(lines[n], t.Time);
        }
        Matrix3x2 root = Transform.LocalToWorld2D;
        for (int i = 0; i < _data.Bones.Count; i++)
        {
            BoneData b = _data.Bones[i];
            Matrix3x2 local = Matrix3x2.CreateScale(_pose[i].Scale) * Matrix3x2.CreateRotation(_pose[i].Rotation * GameMath.Deg2Rad)
                              * Matrix3x2.CreateTranslation(_pose[i].Position);
            int parent = b.Parent is null ? -1 : IndexOf(b.Parent);
            _pose[i].World = local * (parent >= 0 && parent < i ? _pose[parent].World : root);
        }
    }

    private void Apply(BoneTimeline line, float time)
    {
        int i = IndexOf(line.Bone);
        if (i < 0) return;
        float v = line.Evaluate(time);
        switch (line.Property)
        {
            case BoneProperty.Rotation: _pose[i].Rotation += v; break;
            case BoneProperty.X: _pose[i].Position.X += v; break;
            case BoneProperty.Y: _pose[i].Position.Y += v; break;
            case BoneProperty.ScaleX: _pose[i].Scale.X *= v; break;
            case BoneProperty.ScaleY: _pose[i].Scale.Y *= v; break;
            case BoneProperty.Alpha: _pose[i].Alpha = v; break;
        }
    }

    private int IndexOf(string bone)
    {
        IReadOnlyList<BoneData> bones = _data!.Bones;
        for (int i = 0; i < bones.Count; i++)
            if (bones[i].Name == bone) return i;
        return -1;
    }

    /// <summary>World position of a bone in the current pose (for effects that start at a hand, say).</summary>
    public Vector2 BoneWorldPosition(string bone)
    {
        Pose();
        int i = _data is null ? -1 : IndexOf(bone);
        return i < 0 ? new Vector2(Transform.Position.X, Transform.Position.Y) : _pose[i].World.Translation;
    }

    public void Draw(DrawList list)
    {
        if (_data is null || Color.A <= 0f) return;
        Pose();
        if (TakesNewPose()) RememberDrawnPose();
        float z = Transform.Position.Z;
        foreach (int i in _drawOrder)
        {
            BoneData b = _data.Bones[i];
            if (b.Attachment is null || _drawnAlpha[i] <= 0f) continue;
            Color tint = (b.Tint ?? Color.White) * Color;
            list.WorldSprites.Add(new SpriteCommand
            {
                Sprite = b.Attachment,
                Matrix = _drawnWorld[i],
                Tint = tint with { A = tint.A * _drawnAlpha[i] },
                Key = new SortingKey(SortingLayer, SortingOrder, z - b.DrawOrder * 0.0001f),
            });
        }
    }

    /// <summary>
    /// Whether the current pose replaces the one last drawn: always without a tolerance; with one, once a part has moved
    /// past it, but a part that moves slowly only at the first look of a beat of slow poses, which all figures of the
    /// world share: figures breathing side by side then change the frame together, at most
    /// <see cref="SlowPosesPerSecond"/> times a second, rather than each on frames of its own.
    /// </summary>
    private bool TakesNewPose()
    {
        int beat = Clock.FrameCount / SlowPoseBeatFrames;
        bool onBeat = beat != _lookedBeat;
        _lookedBeat = beat;
        float moved = DrawnPoseMove();
        return moved > PoseTolerance && (onBeat || moved >= PoseTolerance * QuickMoveTolerances);
    }

    /// <summary>How far, in world units, any corner of any part is from where it was last drawn; infinite when a part shows or hides.</summary>
    private float DrawnPoseMove()
    {
        if (PoseTolerance <= 0f || _drawnWorld.Length != _pose.Length) return float.PositiveInfinity;
        float farthest = 0f;
        for (int i = 0; i < _pose.Length; i++)
        {
            if (_pose[i].Alpha != _drawnAlpha[i]) return float.PositiveInfinity;
            if (_data!.Bones[i].Attachment is not { } sprite || _pose[i].Alpha <= 0f) continue;
            farthest = MathF.Max(farthest, FarthestCornerMove(_drawnWorld[i], _pose[i].World, sprite));
        }
        return farthest;
    }

    private static float FarthestCornerMove(in Matrix3x2 drawn, in Matrix3x2 now, Sprite sprite)
    {
        Vector2 min = -sprite.Pivot * sprite.WorldSize, max = min + sprite.WorldSize;
        float farthest = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) };
        foreach (Vector2 corner in corners)
            farthest = MathF.Max(farthest, Vector2.Distance(Vector2.Transform(corner, drawn), Vector2.Transform(corner, now)));
        return farthest;
    }

    private void RememberDrawnPose()
    {
        if (_drawnWorld.Length != _pose.Length)
        {
            _drawnWorld = new Matrix3x2[_pose.Length];
            _drawnAlpha = new float[_pose.Length];
        }
        for (int i = 0; i < _pose.Length; i++)
        {
            _drawnWorld[i] = _pose[i].World;
            _drawnAlpha[i] = _pose[i].Alpha;
        }
    }
}
