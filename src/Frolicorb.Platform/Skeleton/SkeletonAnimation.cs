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
    private SkeletonData? _data;
    private BonePose[] _pose = Array.Empty<BonePose>();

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
            _pose = new BonePose[value?.Bones.Count ?? 0];
        }
    }

    public int SortingOrder { get; set; }
    public int SortingLayer { get; set; }
    public Color Color { get; set; } = Color.White;
    public float TimeScale { get; set; } = 1f;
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
        _tracks[track] = new Track { Animation = animation, Loop = loop };
        return true;
    }

    public void ClearTrack(int track) => _tracks.Remove(track);

    protected internal override void Update()
    {
        float dt = Clock.DeltaTime * TimeScale;
        foreach ((int index, Track t) in _tracks.OrderBy(p => p.Key).ToArray())
        {
            if (t.Completed && !t.Loop) continue;
            t.Time += dt;
            float d = t.Animation.Duration;
            if (d <= 0f) continue;
            if (t.Time >= d)
            {
                if (t.Loop) t.Time %= d;
                else { t.Time = d; t.Completed = true; }
                Complete?.Invoke(index, t.Animation.Name);
            }
        }
    }

    private void Pose()
    {
        if (_data is null) return;
        for (int i = 0; i < _data.Bones.Count; i++)
        {
            BoneData b = _data.Bones[i];
            _pose[i] = new BonePose { Position = b.Position, Rotation = b.Rotation, Scale = b.BaseScale, Alpha = 1f };
        }
        foreach (Track t in _tracks.OrderBy(p => p.Key).Select(p => p.Value))
        foreach (BoneTimeline line in t.Animation.Timelines)
        {
            int i = IndexOf(line.Bone);
            if (i < 0) continue;
            float v = line.Evaluate(t.Time);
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
        float z = Transform.Position.Z;
        foreach (int i in Enumerable.Range(0, _data.Bones.Count).OrderBy(i => _data.Bones[i].DrawOrder))
        {
            BoneData b = _data.Bones[i];
            if (b.Attachment is null || _pose[i].Alpha <= 0f) continue;
            Color tint = (b.Tint ?? Color.White) * Color;
            list.WorldSprites.Add(new SpriteCommand
            {
                Sprite = b.Attachment,
                Matrix = _pose[i].World,
                Tint = tint with { A = tint.A * _pose[i].Alpha },
                Key = new SortingKey(SortingLayer, SortingOrder, z - b.DrawOrder * 0.0001f),
            });
        }
    }
}
