namespace Frolicorb.Platform.Scene;

/// <summary>
/// A named recipe for an object (what an editor would call a prefab). Instantiating builds a fresh object
/// from the factory; every component of the new tree is woken together once the factory returns.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(World world, Transform? parent = null)
    {
        GameObject obj;
        using (world.Lifecycle.SuspendAwake())
        {
            obj = _build(world);
            if (parent is not null) obj.Transform.SetParent(parent, false);
        }
        return obj;
    }

    public override string ToString() => Name;
}
