/*
 * Keeps the ordered list of a scene's root objects; GameObject, SceneManager and Lifecycle add and
 * remove entries as objects are created, reparented, moved between scenes or destroyed.
 */
namespace Frolicorb.Platform.Scene;

/// <summary>A loaded scene: its name, its build index and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal List<GameObject> RootList => _roots;

    /// <summary>
    /// Adding a root twice keeps its first position. The object is not taken off another scene's
    /// list, so callers remove it there first.
    /// </summary>
    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        obj.Scene = this;
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);
    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    public override string ToString() => Name;
}
