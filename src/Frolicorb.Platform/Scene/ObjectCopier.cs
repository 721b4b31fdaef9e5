namespace Frolicorb.Platform.Scene;

/// <summary>
/// Makes a full copy of a live object: every child, every component's fields. References that point into the
/// copied tree are remapped into the copy, and the copy shares no collection with the original
/// (see <see cref="ValueCopier"/> for what is copied and what is shared).
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, Transform? parent)
    {
        World world = original.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component original, Component copy)>();
        GameObject root;
        using (world.Lifecycle.SuspendAwake())
        {
            root = CopyTree(original, parent, map, copies);
            var values = new ValueCopier(map);
            foreach ((Component _, Component to) in copies) values.CopyFieldsOf(to, typeof(Component));
            foreach ((Component from, Component to) in copies) world.Guard(to, () => to.OnCopied(from));
        }
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> copies)
    {
        var copy = new GameObject(source.World, source.Name) { Tag = source.Tag, Layer = source.Layer };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        if (parent is not null) copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (Component c in source.Components)
        {
            if (c.Destroyed) continue;
            Component clone = c.ShallowCopy();
            clone.ResetEngineState();
            if (clone is Behaviour b) b.Routines = new();
            map[c] = clone;
            copies.Add((c, clone));
            copy.AddComponent(clone);
        }
        foreach (Transform child in source.Transform.Children)
            if (child.GameObject.IsAlive) CopyTree(child.GameObject, copy.Transform, map, copies);
        return copy;
    }
}
