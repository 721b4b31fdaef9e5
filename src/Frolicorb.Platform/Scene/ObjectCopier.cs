using System.Collections;
using System.Reflection;

namespace Frolicorb.Platform.Scene;

/// <summary>
/// Makes a full copy of a live object: every child, every component's fields. References that point into the
/// copied tree (objects, transforms, components, and lists or arrays of them) are remapped into the copy;
/// lists and arrays are copied, so the copy shares no mutable collection with the original.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject original, Transform? parent)
    {
        World world = original.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component original, Component copy)>();
        GameObject root;
        using (world.Lifecycle.SuspendAwake())
        {
            root = CopyTree(original, parent, map, copies);
            foreach ((Component from, Component to) in copies) RemapFields(to, map);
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

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in Fields(copy.GetType()))
        {
            object? value = field.GetValue(copy);
            if (value is null) continue;
            object? remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value)) field.SetValue(copy, remapped);
        }
    }

    private static object? Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out object? mapped)) return mapped;
        Type type = value.GetType();
        if (value is Array array && !type.GetElementType()!.IsPrimitive)
        {
            var newArray = (Array)array.Clone();
            for (int i = 0; i < newArray.Length; i++)
            {
                object? item = newArray.GetValue(i);
                if (item is not null) newArray.SetValue(Remap(item, map), i);
            }
            return newArray;
        }
        if (value is Array primitives) return primitives.Clone();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in (IList)value) list.Add(item is null ? null : Remap(item, map));
            return list;
        }
        return value;
    }

    private static FieldInfo[] Fields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out FieldInfo[]? cached)) return cached;
            var fields = new List<FieldInfo>();
            for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)
                                && !(f.FieldType.IsValueType && !f.FieldType.IsGenericType)
                                && !typeof(Delegate).IsAssignableFrom(f.FieldType)
                                && f.Name != "<GameObject>k__BackingField" && f.Name != "Routines"));
            return FieldCache[type] = fields.ToArray();
        }
    }
}
