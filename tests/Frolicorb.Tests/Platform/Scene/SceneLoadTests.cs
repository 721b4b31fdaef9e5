/*
 * Checks how scenes are registered, loaded and swapped, both by LoadScene and by LoadSceneAsync.
 * The constructor registers three scenes whose builders each create one object with a Probe, and
 * those probes write their lifecycle events to the shared _journal. A load is only a request until
 * the world is stepped, so each test asks for scenes, steps frames, and then looks at which
 * objects live, which scene is active and what the journal holds.
 */
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class SceneLoadTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly List<string> _journal = new();

    public SceneLoadTests()
    {
        // The order of registration sets the scene index: LoadingScene is 0, HomeScene 1 and
        // GameScene 2, the value asserted after a load of GameScene.
        foreach (string name in new[] { "LoadingScene", "HomeScene", "GameScene" })
        {
            _tw.World.Scenes.Register(name, world =>
            {
                var obj = new GameObject(world, name + " object");
                Probe p = obj.AddComponent<Probe>();
                // Label and Journal are set after AddComponent, yet "GameScene.Awake" is still
                // expected in the journal, because objects made by a builder wake only once the
                // builder has returned.
                p.Label = name;
                p.Journal = _journal;
            });
        }
    }

    /// <summary>
    /// The step is needed because the swap takes place at the end of a frame, not inside LoadScene.
    /// </summary>
    private void Load(string name)
    {
        _tw.World.Scenes.LoadScene(name);
        _tw.Step();
    }

    [Fact]
    public void A_load_destroys_the_old_scene_but_keeps_objects_marked_to_survive()
    {
        Load("HomeScene");
        GameObject kept = _tw.Object("AudioClipManager");
        GameObject keptChild = _tw.Object("music");
        keptChild.Transform.SetParent(kept.Transform);
        // Only the parent is marked; its child "music" has to survive along with it.
        GameObject.DontDestroyOnLoad(kept);
        GameObject dropped = _tw.Object("dropped");
        GameObject home = GameObject.Find("HomeScene object")!;

        Load("GameScene");

        Assert.True(kept.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.False(dropped.IsAlive);
        Assert.False(home.IsAlive);
        Assert.Same(kept, GameObject.Find("AudioClipManager"));
        Assert.NotNull(GameObject.Find("GameScene object"));
        Assert.Equal("GameScene", _tw.World.Scenes.ActiveSceneName);
        Assert.Equal(2, _tw.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end()
    {
        Load("HomeScene");
        Probe asker = _tw.Probe("asker", _journal);
        // Without this the asker would be destroyed with HomeScene and its OnDisable and OnDestroy
        // would join the expected journal.
        GameObject.DontDestroyOnLoad(asker.GameObject);
        bool homeAliveAtLateUpdate = false;
        asker.OnUpdate = _ => _tw.World.Scenes.LoadScene("GameScene");
        asker.OnLateUpdate = _ => homeAliveAtLateUpdate = GameObject.Find("HomeScene object") is not null;
        // Drops the events from loading HomeScene and creating the asker, so the list below covers
        // exactly one frame.
        _journal.Clear();

        _tw.Step();

        Assert.True(homeAliveAtLateUpdate);
        // The asker is new, so it still has its Start here, while HomeScene had its own in the
        // earlier step. GameScene wakes and is enabled at the end of the frame but gets no Start
        // or Update until the next one.
        Assert.Equal(new[]
        {
            "asker.Start", "HomeScene.Update", "asker.Update", "HomeScene.LateUpdate", "asker.LateUpdate",
            "HomeScene.OnDisable", "HomeScene.OnDestroy", "GameScene.Awake", "GameScene.OnEnable",
        }, _journal);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_waits_for_activation_at_nine_tenths()
    {
        SceneLoadOperation op = _tw.World.Scenes.LoadSceneAsync("GameScene");
        // Must be cleared before the first step, since a load that may activate finishes on that
        // step.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            _tw.Step();
            progress.Add(op.Progress);
        }
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("GameScene object"));

        op.AllowSceneActivation = true;
        _tw.Step();

        Assert.Equal(new[] { 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, progress, new FloatNear(1e-5f));
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("GameScene", _tw.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_asynchronous_load_allowed_to_activate_is_done_on_its_first_frame()
    {
        SceneLoadOperation op = _tw.World.Scenes.LoadSceneAsync("HomeScene");

        int frames = _tw.StepUntil(() => op.IsDone);

        Assert.Equal(1, frames);
        Assert.NotNull(GameObject.Find("HomeScene object"));
    }

    [Fact]
    public void A_second_asynchronous_load_follows_the_first_and_both_finish()
    {
        SceneLoadOperation first = _tw.World.Scenes.LoadSceneAsync("HomeScene");
        SceneLoadOperation second = _tw.World.Scenes.LoadSceneAsync("GameScene");

        int firstFrames = _tw.StepUntil(() => first.IsDone);
        string between = _tw.World.Scenes.ActiveSceneName;
        int secondFrames = _tw.StepUntil(() => second.IsDone);

        // One frame each: the second load waits for the first, so HomeScene is active in between.
        Assert.Equal((1, "HomeScene", 1), (firstFrames, between, secondFrames));
        Assert.Equal("GameScene", _tw.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        Load("HomeScene");

        _tw.World.Scenes.LoadScene("Nowhere");
        SceneLoadOperation op = _tw.World.Scenes.LoadSceneAsync("Nowhere");
        // Only indices 0 to 2 are registered, so 17 is unknown too. With the two requests by name
        // that makes three log lines.
        _tw.World.Scenes.LoadScene(17);
        _tw.Step();

        // A failed operation still counts as done, so a caller waiting on IsDone does not wait
        // forever.
        Assert.True(op.IsDone);
        Assert.Equal("HomeScene", _tw.World.Scenes.ActiveSceneName);
        Assert.Equal(3, _tw.Log.Lines.Count(l => l.message.Contains("Nowhere") || l.message.Contains("17")));
    }

    [Fact]
    public void A_scene_built_by_its_builder_wakes_all_its_objects_together()
    {
        string seen = "";
        _tw.World.Scenes.Register("Pair", world =>
        {
            // "second" is created after this probe, so its Awake can find it only if waking is put
            // off until the whole builder has run.
            new GameObject(world, "first").AddComponent<Probe>().OnAwake = _ => seen = GameObject.Find("second")?.Name ?? "none";
            new GameObject(world, "second");
        });

        Load("Pair");

        Assert.Equal("second", seen);
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, so all
        /// share one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
