using System.Diagnostics.CodeAnalysis;
using Frolicorb.Platform.Time;

namespace Frolicorb.Platform.Scene;

/// <summary>
/// A piece of an object. Entry points, in the order the world calls them:
/// <c>Awake</c> (once, when the object is first active), <c>OnEnable</c> (each time it becomes active and enabled),
/// <c>Start</c> (once, at the start of the first frame it is active), <c>Update</c> and <c>LateUpdate</c> (every frame),
/// <c>OnDisable</c> and <c>OnDestroy</c>. Destruction asked during a frame happens at the frame's end.
/// </summary>
// the lifecycle asks each kind of component which entry points it overrides; the published build keeps them to be found
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    internal long CreationOrder;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroyed;
    internal bool EnableCalled;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public Clock Clock => GameObject.World.Clock;
    public SeededRandom Random => GameObject.World.Random;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !Destroyed && GameObject.IsAlive;

    /// <summary>Active in the scene and enabled: the state in which <c>Update</c> runs.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || !GameObject.ActiveInHierarchy || Destroyed) return;
            if (value) GameObject.World.Lifecycle.Enable(this);
            else GameObject.World.Lifecycle.Disable(this);
        }
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a full copy after its fields were copied and references remapped.</summary>
    protected internal virtual void OnCopied(Component original) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T GetOrAddComponent<T>() where T : Component, new() => GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetEngineState()
    {
        Awoken = Started = StartQueued = Destroyed = EnableCalled = false;
    }
}
