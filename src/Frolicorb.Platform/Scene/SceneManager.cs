namespace Frolicorb.Platform.Scene;

/// <summary>
/// Scenes by name. A scene is built by the builder registered under its name; loading one destroys every object
/// of the current scene except those kept with <see cref="DontDestroyOnLoad"/>. Loads asked for during a frame
/// happen at its end, so no object disappears under a running Update.
/// </summary>
public sealed class SceneManager
{
    // a scene is built in one go when it is shown, so its load is ready at the end of the frame that asked:
    // a loading screen waits only for the work it names, never for a token delay
    private const int AsyncLoadFrames = 1;

    private readonly World _world;
    private readonly List<(string name, Action<World> build)> _registered = new();
    private readonly Scene _persistent;
    private string? _pendingLoad;
    private readonly Queue<SceneLoadOperation> _pendingAsync = new();

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled", -1);
        _persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public Scene ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene.Name;
    public int ActiveSceneIndex => ActiveScene.BuildIndex;
    public IReadOnlyList<string> SceneNames => _registered.Select(r => r.name).ToList();
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<World> build)
    {
        _registered.RemoveAll(r => r.name == name);
        _registered.Add((name, build));
    }

    public bool IsRegistered(string name) => _registered.Any(r => r.name == name);

    /// <summary>Loads a scene: at the end of the current frame, or at once when no frame is running.</summary>
    public void LoadScene(string name)
    {
        if (!IsRegistered(name)) { _world.Log.Error($"Scene '{name}' is not registered."); return; }
        if (_world.InStep) _pendingLoad = name;
        else Activate(name);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _registered.Count) { _world.Log.Error($"No scene at index {buildIndex}."); return; }
        LoadScene(_registered[buildIndex].name);
    }

    /// <summary>
    /// Loads a scene over a few frames, reporting progress; it becomes active once activation is allowed.
    /// Loads asked for while one is under way follow it in turn.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!IsRegistered(name)) { _world.Log.Error($"Scene '{name}' is not registered."); op.IsDone = true; return op; }
        _pendingAsync.Enqueue(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        GameObject root = obj.Transform.Root.GameObject;
        root.Scene.RemoveRoot(root);
        _persistent.AddRoot(root);
        root.MoveToScene(_persistent);
    }

    /// <summary>End of frame: carry out a pending load.</summary>
    internal void ProcessPending()
    {
        if (_pendingAsync.TryPeek(out SceneLoadOperation? op))
        {
            op.FramesLoading++;
            op.Progress = Math.Min(0.9f, op.FramesLoading / (float)AsyncLoadFrames * 0.9f);
            if (op.FramesLoading >= AsyncLoadFrames && op.AllowSceneActivation)
            {
                _pendingAsync.Dequeue();
                Activate(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            Activate(name);
        }
    }

    private void Activate(string name)
    {
        int index = _registered.FindIndex(r => r.name == name);
        foreach (GameObject obj in ActiveScene.RootObjects.ToArray()) _world.Lifecycle.DestroyNow(obj);
        ActiveScene = new Scene(name, index);
        // a scene lays itself out on the design's shape of screen unless it asks for another
        _world.Screen.ShapeAsDesigned();
        using (_world.Lifecycle.SuspendAwake()) _registered[index].build(_world);
        SceneLoaded?.Invoke(ActiveScene);
    }

    public IEnumerable<GameObject> AllRoots() => ActiveScene.RootObjects.Concat(_persistent.RootObjects);

    /// <summary>The roots of <see cref="AllRoots"/>, added to <paramref name="into"/> without allocating.</summary>
    internal void CollectRoots(List<GameObject> into)
    {
        into.AddRange(ActiveScene.RootList);
        into.AddRange(_persistent.RootList);
    }

    public GameObject? FindObject(string name)
    {
        foreach (GameObject root in AllRoots())
        {
            GameObject? found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject obj, string name)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return null;
        if (obj.Name == name) return obj;
        foreach (Transform child in obj.Transform.Children)
        {
            GameObject? found = FindActive(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (GameObject root in AllRoots().ToArray())
            result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }
}
