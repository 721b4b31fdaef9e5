/*
 * Drives components from registration to destruction, keeping their progress in the flags on
 * Component itself. Register puts a component on the update lists and wakes it if its object is
 * active, or holds it back while awakening is suspended. Enabling queues it for RunStarts, and
 * RunUpdates and RunLateUpdates pass over it until it has started. Destruction is queued and
 * carried out by RunDestroys, which then clears dead entries from the update lists. Entry points
 * can call back into this class, so flags are set before most calls and loops work on snapshots.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frolicorb.Platform.Scene;

/// <summary>
/// Calls the components' entry points in the world's order and carries out deferred destruction.
/// Components that do not override <c>Update</c> or <c>LateUpdate</c> are never visited by the frame loop.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Shared by all worlds, hence the lock in Overrides. Reflection runs once per component type.
    /// </summary>
    private static readonly Dictionary<Type, (bool update, bool late)> OverrideCache = new();

    private readonly World _world;
    private readonly List<Component> _updating = new();
    private readonly List<Component> _lateUpdating = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    /// <summary>
    /// Holds both GameObjects and single Components, told apart by type in RunDestroys.
    /// </summary>
    private readonly List<object> _destroyAtEndOfFrame = new();
    private readonly List<(double dueTime, GameObject obj)> _delayedDestroys = new();
    private long _nextCreationOrder;
    /// <summary>
    /// Counts open suspensions, since they can nest: only when the outermost is disposed and the
    /// count returns to 0 are the waiting components woken.
    /// </summary>
    private int _awakeSuspension;

    public Lifecycle(World world) => _world = world;

    public int UpdatingCount => _updating.Count;

    /// <summary>While suspended, new components wait to be woken together, so a template's parts see each other in Awake.</summary>
    public IDisposable SuspendAwake()
    {
        _awakeSuspension++;
        return new Resumer(this);
    }

    private sealed class Resumer(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            // A second Dispose must not lower the count again, or it would end another holder's
            // suspension early.
            if (_done) return;
            _done = true;
            if (--owner._awakeSuspension == 0) owner.WakePending();
        }
    }

    public void Register(Component c)
    {
        c.CreationOrder = _nextCreationOrder++;
        (bool update, bool late) = Overrides(c.GetType());
        // Inactive components are listed too, and Run checks their state on each pass. The lists
        // therefore stay in creation order however often a component is switched on and off.
        if (update) _updating.Add(c);
        if (late) _lateUpdating.Add(c);
        if (_awakeSuspension > 0) { _pendingAwake.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>
    /// Two passes: the whole batch gets Awake before any of it gets OnEnable. Flags are tested at
    /// each turn, because an earlier component's Awake may have destroyed, deactivated or already
    /// woken a later one. The queue is emptied first so that a nested suspension starts with its
    /// own batch.
    /// </summary>
    private void WakePending()
    {
        var batch = _pendingAwake.ToList();
        _pendingAwake.Clear();
        foreach (Component c in batch)
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy && !c.Awoken) Wake(c);
        foreach (Component c in batch)
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy && c.Enabled && !c.EnableCalled) CallEnable(c);
    }

    private static (bool, bool) Overrides(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(type, out var known)) return known;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // GetMethod finds the most derived version, so a declaring type of Component means
            // that the empty base method was not overridden.
            bool update = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            bool late = type.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            return OverrideCache[type] = (update, late);
        }
    }

    private void Activate(Component c)
    {
        if (!c.Awoken) Wake(c);
        // Tested after Wake, because Awake may have disabled, deactivated or destroyed its own
        // component.
        if (c.Enabled && !c.EnableCalled && !c.Destroyed && c.GameObject.ActiveInHierarchy) CallEnable(c);
    }

    private void Wake(Component c)
    {
        // Set before the call, so that an Awake which toggles its object's activity does not get
        // run a second time.
        c.Awoken = true;
        _world.Guard(c, c.Awake);
    }

    private void CallEnable(Component c)
    {
        // Set before OnEnable, so that a component disabling itself there still gets its matching
        // OnDisable.
        c.EnableCalled = true;
        _world.Guard(c, c.OnEnable);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    public void Enable(Component c)
    {
        if (_awakeSuspension > 0 && !c.Awoken) return;
        Activate(c);
    }

    /// <summary>
    /// Safe to repeat: EnableCalled lets OnDisable run once for each OnEnable.
    /// </summary>
    public void Disable(Component c)
    {
        // routines started in Awake die with the object even when it never got as far as OnEnable
        if (c is Behaviour b) b.StopAllCoroutines();
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        _world.Guard(c, c.OnDisable);
    }

    /// <summary>
    /// The flag is ignored, because RefreshActivation works out each object's activity afresh.
    /// </summary>
    public void PropagateActivation(GameObject root, bool _) => RefreshActivation(root);

    /// <summary>Brings every component under <paramref name="obj"/> in line with its current activity.</summary>
    public void RefreshActivation(GameObject obj)
    {
        if (!obj.IsAlive) return;
        bool active = obj.ActiveInHierarchy;
        foreach (Component c in obj.Components.ToArray())
        {
            if (c.Destroyed) continue;
            if (active && _awakeSuspension > 0 && !c.Awoken) continue;
            if (active) Activate(c);
            else Disable(c);
        }
        foreach (Transform child in obj.Transform.Children.ToArray())
            RefreshActivation(child.GameObject);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Components queued by a Start in this batch wait for the next call.
        var batch = _pendingStart.ToList();
        _pendingStart.Clear();
        foreach (Component c in batch)
        {
            c.StartQueued = false;
            if (c.Destroyed || c.Started) continue;
            // A component disabled before its turn drops out unstarted. As StartQueued is already
            // cleared, its next OnEnable queues it again.
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            _world.Guard(c, c.Start);
        }
    }

    public void RunUpdates() => Run(_updating, static c => c.Update());
    public void RunLateUpdates() => Run(_lateUpdating, static c => c.LateUpdate());

    /// <summary>
    /// Indexing stays valid while components are destroyed during the pass, because destruction
    /// only sets flags and entries leave the list in Compact.
    /// </summary>
    private void Run(List<Component> list, Action<Component> call)
    {
        int count = list.Count; // components added during the pass wait for their Start
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (c.Started && !c.Destroyed && c.Enabled && c.EnableCalled && c.GameObject.IsAlive)
                _world.Guard(c, c, call);
        }
    }

    public void Destroy(GameObject obj, float delaySeconds)
    {
        if (!obj.IsAlive) return;
        // A delay of zero or less means the end of this frame. A delayed object is not marked as
        // queued, so it can still be destroyed earlier; the late entry then finds it dead and does
        // nothing.
        if (delaySeconds > 0f) _delayedDestroys.Add((_world.Clock.Time + delaySeconds, obj));
        else if (!obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            _destroyAtEndOfFrame.Add(obj);
        }
    }

    public void Destroy(Component c)
    {
        if (!c.Destroyed) _destroyAtEndOfFrame.Add(c);
    }

    /// <summary>Step 9 of the frame: carries out the destruction asked for during it, and delayed ones now due.</summary>
    public void RunDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. The small
        // tolerance absorbs rounding: an entry due at 2.0 is taken when the clock reads
        // 1.9999999995.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].dueTime > _world.Clock.Time + 1e-9) continue;
            GameObject due = _delayedDestroys[i].obj;
            _delayedDestroys.RemoveAt(i);
            Destroy(due, 0f);
        }
        // Repeats until the queue stays empty, since OnDestroy may ask for more destruction, which
        // then happens in this same frame.
        while (_destroyAtEndOfFrame.Count > 0)
        {
            var batch = _destroyAtEndOfFrame.ToList();
            _destroyAtEndOfFrame.Clear();
            foreach (object item in batch)
            {
                if (item is GameObject obj) DestroyNow(obj);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
        Compact();
    }

    public void DestroyNow(GameObject obj)
    {
        if (!obj.IsAlive) return;
        obj.Transform.Parent?.DetachChild(obj.Transform);
        if (obj.Transform.Parent is null) obj.Scene.RemoveRoot(obj);
        TearDown(obj);
    }

    /// <summary>
    /// Children go before their parent's own components. Components stay in the object's list,
    /// marked as destroyed, so lookups skip them.
    /// </summary>
    private void TearDown(GameObject obj)
    {
        foreach (Transform child in obj.Transform.Children.ToArray()) TearDown(child.GameObject);
        foreach (Component c in obj.Components.ToArray()) DestroyComponentNow(c, removeFromObject: false);
        obj.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c, bool removeFromObject = true)
    {
        if (c.Destroyed) return;
        Disable(c);
        // Stops routines that OnDisable itself started, which is possible because the component
        // still counts as active and enabled at that point.
        if (c is Behaviour b) b.StopAllCoroutines();
        // A component that never had Awake gets no OnDestroy. Destroyed is set afterwards, so
        // IsAlive still holds inside the call.
        if (c.Awoken) _world.Guard(c, c.OnDestroy);
        c.Destroyed = true;
        if (removeFromObject) c.GameObject.RemoveComponent(c);
    }

    private void Compact()
    {
        _updating.RemoveAll(static c => c.Destroyed || !c.GameObject.IsAlive);
        _lateUpdating.RemoveAll(static c => c.Destroyed || !c.GameObject.IsAlive);
    }
}
