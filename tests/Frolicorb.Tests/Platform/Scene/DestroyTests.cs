/*
 * Checks when destruction takes effect: at the end of the frame for Destroy, after a scaled delay
 * when one is given, and inside the call for DestroyImmediate. The tests share a world and a
 * journal of Probe callbacks, ask for destruction between steps or from a callback, and then read
 * IsAlive, lookups and the journal. Holders keep their references throughout, so IsAlive is what
 * tells them an object is gone.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

public class DestroyTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly List<string> _journal = new();

    [Fact]
    public void Destruction_asked_during_a_frame_happens_at_its_end_and_then_reads_as_absent_to_every_holder()
    {
        Probe holder = _tw.Probe("holder", _journal);
        Probe doomed = _tw.Probe("doomed", _journal);
        GameObject child = _tw.Object("child");
        child.Transform.SetParent(doomed.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        bool aliveAtLateUpdate = false;
        holder.OnUpdate = _ => GameObject.Destroy(doomed.GameObject);
        // LateUpdate comes after the request made in Update of the same frame, so both objects
        // must still be alive here.
        holder.OnLateUpdate = _ => aliveAtLateUpdate = doomed.IsAlive && child.IsAlive;

        _tw.Step();

        Assert.True(aliveAtLateUpdate);
        Assert.False(doomed.GameObject.IsAlive);
        Assert.False(doomed.IsAlive);
        // The child was not named in the request; it and its renderer go because its parent does.
        Assert.False(child.IsAlive);
        Assert.False(renderer.IsAlive);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Null(GameObject.Find("child"));
        Assert.DoesNotContain(doomed.GameObject, _tw.World.Scenes.ActiveScene.RootObjects);
        // The filter leaves out OnEnable, and Awake fails the "On" prefix, so what remains must be
        // OnDisable followed by OnDestroy.
        Assert.Equal(new[] { "doomed.OnDisable", "doomed.OnDestroy" }, _journal.Where(j => j.StartsWith("doomed.On") && !j.EndsWith("Enable")));
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component_at_the_end_of_the_frame()
    {
        Probe probe = _tw.Probe("p", _journal);
        var renderer = probe.GameObject.AddComponent<SpriteRenderer>();

        GameObject.Destroy(renderer);
        // Until the frame ends, the component can still be found on its object.
        Assert.Same(renderer, probe.GetComponent<SpriteRenderer>());
        _tw.Step();

        Assert.False(renderer.IsAlive);
        Assert.Null(probe.GetComponent<SpriteRenderer>());
        Assert.True(probe.IsAlive);
        Assert.DoesNotContain("p.OnDestroy", _journal);
    }

    [Fact]
    public void Asking_twice_destroys_once()
    {
        Probe probe = _tw.Probe("p", _journal);

        GameObject.Destroy(probe.GameObject);
        GameObject.Destroy(probe.GameObject);
        // This request names a component whose object is already due to go, a second route to the
        // same OnDestroy. A second step would expose a request left over from the first.
        GameObject.Destroy(probe);
        _tw.Step(2);

        Assert.Single(_journal, "p.OnDestroy");
    }

    [Fact]
    public void Destruction_asked_while_destroying_is_carried_out_in_the_same_frame()
    {
        Probe first = _tw.Probe("first", _journal);
        Probe second = _tw.Probe("second", _journal);
        first.OnLateUpdate = p => GameObject.Destroy(p.GameObject);
        // Destroying first at the end of the frame triggers a new request for second. The pass
        // must pick up requests added while it runs, since just one step is taken.
        var onDestroy = first.GameObject.AddComponent<DestroysOnDestroy>();
        onDestroy.Target = second.GameObject;

        _tw.Step();

        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    private sealed class DestroysOnDestroy : Component
    {
        public GameObject? Target;
        protected internal override void OnDestroy() => GameObject.Destroy(Target);
    }

    /// <summary>
    /// Frames are delay / timeScale * 60: 0.5 s at full speed takes 30, and 1 s at half speed takes
    /// 120.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 0.5f, 120)]
    public void A_delayed_destruction_happens_at_the_end_of_the_frame_its_scaled_delay_has_passed(float delay, float timeScale, int frame)
    {
        _tw.World.Clock.TimeScale = timeScale;
        GameObject obj = _tw.Object("later");
        GameObject.Destroy(obj, delay);

        int taken = _tw.StepUntil(() => !obj.IsAlive);

        Assert.Equal(frame, taken);
    }

    [Fact]
    public void A_delayed_destruction_waits_while_time_is_frozen()
    {
        _tw.World.Clock.TimeScale = 0f;
        GameObject obj = _tw.Object("later");
        GameObject.Destroy(obj, 0.1f);

        // At scale 1 the delay would be over after 6 frames, so 100 steps leave no doubt that
        // frozen time holds it back.
        _tw.Step(100);

        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void Destroying_at_once_takes_effect_before_the_call_returns()
    {
        Probe probe = _tw.Probe("p", _journal);

        // No step follows, so the assertions see what the call itself has done, including
        // OnDestroy.
        GameObject.DestroyImmediate(probe.GameObject);

        Assert.False(probe.IsAlive);
        Assert.Contains("p.OnDestroy", _journal);
    }
}
