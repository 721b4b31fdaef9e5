/*
 * Holds an object's components and active flag, and ties it to a transform, a scene and a world.
 * Its place in the tree lives in the transform, so activity checks and searches walk parents or
 * children through that. Changes to components, activity or parent are recorded here first and
 * then passed to the world's lifecycle. The static helpers work in the current world or, for
 * destruction, in the world of the object given.
 */
using System.Numerics;

namespace Frolicorb.Platform.Scene;

/// <summary>An object in a scene: a name, a transform, components and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    /// <summary>
    /// The object first joins the active scene as a root, even when a parent is given; attaching it
    /// afterwards goes through the usual reparenting, which settles root list, scene and activity.
    /// </summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world ?? throw new InvalidOperationException("No world is running: create objects inside a world.");
        Name = name;
        Transform = new Transform(this);
        Scene = world.Scenes.ActiveScene;
        Scene.AddRoot(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    /// <summary>
    /// A live view of the list, not a copy: adding or removing a component while looping over it
    /// breaks the loop.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;
    internal List<Component> ComponentList => _components;

    /// <summary>False once the object has been destroyed; every holder of a reference should test this.</summary>
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // The walk starts at the object itself, so one switched-off ancestor is enough: with
            // the parent off and the child's own flag on, the child gives false. Only this
            // object's own IsAlive is tested.
            for (Transform? t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return IsAlive;
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        // Set before registering, because a component reaches its world, name and transform
        // through its object. For a clone made by ObjectCopier this also replaces the reference to
        // the source object.
        component.GameObject = this;
        _components.Add(component);
        World.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // With several matches the one added first wins. T may be an interface, and components
        // marked destroyed are passed over.
        foreach (Component c in _components)
            if (c is T match && !c.Destroyed) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.Destroyed).OfType<T>().ToList();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Repeated at each level of the recursion, so an inactive child hides its whole subtree.
        // The search is depth first, own components before children.
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (Component c in _components)
            if (c is T match && !c.Destroyed) result.Add(match);
        foreach (Transform child in Transform.Children)
            child.GameObject.CollectInChildren(result, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with the object itself and ignores activity, so a component on an inactive
        // ancestor is found too.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        // Activity is measured on both sides of the change because the flag may make no
        // difference: under an inactive parent, before and after are both false and the lifecycle
        // is not told.
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) World.Lifecycle.PropagateActivation(this, after);
    }

    /// <summary>Called by the transform after reparenting: the object may have gained or lost activity.</summary>
    internal void OnParentChanged(bool wasRoot)
    {
        bool isRoot = Transform.Parent is null;
        // A root that gains a parent leaves its scene's root list. A child that loses its parent
        // becomes a root of the active scene, whichever scene it was in before.
        if (wasRoot && !isRoot) Scene.RemoveRoot(this);
        else if (!wasRoot && isRoot) { Scene = World.Scenes.ActiveScene; Scene.AddRoot(this); }
        // A child belongs to its parent's scene, so the whole subtree takes it over.
        if (!isRoot) MoveToScene(Transform.Parent!.GameObject.Scene);
        World.Lifecycle.RefreshActivation(this);
    }

    internal void MoveToScene(Scene scene)
    {
        // Changes only the scene references down the tree; the root lists are the caller's task.
        Scene = scene;
        foreach (Transform child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void MarkDestroyed() => IsAlive = false;
    internal void RemoveComponent(Component c) => _components.Remove(c);
    /// <summary>
    /// Skips the lifecycle. ObjectCopier sets the flag this way before it adds components, so they
    /// register on an object already in its final state.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public override string ToString() => IsAlive ? Name : Name + " (destroyed)";

    // Scene-wide helpers in the current world.
    public static GameObject? Find(string name) => World.Current.Scenes.FindObject(name);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Scenes.FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => obj?.World.Lifecycle.Destroy(obj, delaySeconds);
    public static void Destroy(Component? component) => component?.World.Lifecycle.Destroy(component);
    public static void DestroyImmediate(GameObject? obj) => obj?.World.Lifecycle.DestroyNow(obj);
    public static void DontDestroyOnLoad(GameObject obj) => obj.World.Scenes.DontDestroyOnLoad(obj);

    /// <summary>Builds a fresh object from a template.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(World.Current, parent);

    public static GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        GameObject obj = template.Instantiate(World.Current, parent);
        // Set once the template has attached the parent and ended its hold on Awake, so the
        // factory does not see these values.
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj;
    }

    /// <summary>A full copy of a live object: its children and its components' state, references remapped into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCopier.Copy(original, parent);

    public static GameObject Instantiate(GameObject original, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        GameObject copy = ObjectCopier.Copy(original, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }
}
