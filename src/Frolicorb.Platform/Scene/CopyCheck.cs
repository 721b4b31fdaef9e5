namespace Frolicorb.Platform.Scene;

/// <summary>
/// Copies every value that the live objects' components hold, the way a full object copy would, and says which
/// could not be copied. It changes nothing: the copies are let go. The published build is compiled ahead of time,
/// where a collection the compiler was not told to keep cannot be made again, so this is how a run of it proves
/// that the copies of what a scene holds will work.
/// </summary>
public static class CopyCheck
{
    /// <summary>How many values were copied, and each kind of value that could not be, once.</summary>
    public sealed record Result(int ValuesCopied, IReadOnlyCollection<string> Failures);

    public static Result Run(World world)
    {
        int copied = 0;
        var failures = new SortedSet<string>(StringComparer.Ordinal);
        foreach (GameObject root in world.Scenes.AllRoots().ToArray())
            foreach (Component component in ComponentsUnder(root.Transform))
                copied += CopyValuesOf(component, failures);
        return new Result(copied, failures);
    }

    private static IEnumerable<Component> ComponentsUnder(Transform transform)
    {
        foreach (Component component in transform.GameObject.Components) yield return component;
        foreach (Transform child in transform.Children)
            foreach (Component component in ComponentsUnder(child)) yield return component;
    }

    private static int CopyValuesOf(Component component, SortedSet<string> failures)
    {
        int copied = 0;
        foreach (var field in ValueCopier.FieldsWithReferences(component.GetType(), typeof(Component)))
        {
            object? value = field.GetValue(component);
            try
            {
                new ValueCopier(new Dictionary<object, object>(ReferenceEqualityComparer.Instance)).Copy(value);
                copied++;
            }
            catch (Exception e)
            {
                failures.Add($"{field.DeclaringType?.Name}.{field.Name} ({value?.GetType()}): {e.GetType().Name}: {e.Message}");
            }
        }
        return copied;
    }
}
