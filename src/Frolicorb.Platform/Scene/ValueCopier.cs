/*
 * Deep-copies the data held in an object's fields by reflection, working on a copy that was
 * already cloned shallowly. CopyFieldsOf lists the fields that can lead to references and passes
 * each value to Copy, which picks a rule by runtime type; the rules call Copy or CopyFieldsOf
 * again for nested values. The map given to the constructor links originals to copies: it is read
 * before the type rules and grows as values are copied, so pairs that must be honoured have to be
 * in it before the first value that reaches them. Field lists and struct checks are cached
 * statically, under locks, for all instances.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frolicorb.Platform.Scene;

/// <summary>
/// Copies field values for a full object copy. Objects, transforms and components of the copied tree map to
/// their copies; those outside it are shared. Arrays, lists, dictionaries, sets, queues and stacks are copied,
/// and so are structs holding references and plain classes marked <see cref="SerializableAttribute"/>, which are
/// data owned by value. Anything else (sprites, clips, catalogues, services) is shared with the original.
/// A value reached twice is copied once, so shared lists stay shared inside the copy.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptForCopies)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptForCopies)]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptForCopies)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptForCopies)]
internal sealed class ValueCopier(Dictionary<object, object> map)
{
    private const string KeptForCopies = "The published build keeps the game's assemblies whole, and the framework's collections "
        + "and structs that copied objects hold are listed in the desktop program's KeptForCopies.rd.xml, checked by a test.";

    /// <summary>
    /// DeclaredOnly limits a lookup to one class, because reflection does not return a base class's
    /// private fields through a derived type; FieldsWithReferences therefore climbs the bases
    /// itself.
    /// </summary>
    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly Dictionary<Type, bool> HoldsReferencesCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so an open delegate takes the object to clone as its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowClone = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>Replaces every field of <paramref name="copy"/> (already a shallow copy) by its copied value.</summary>
    public void CopyFieldsOf(object copy, Type stopAt)
    {
        foreach (FieldInfo field in FieldsWithReferences(copy.GetType(), stopAt))
        {
            object? value = field.GetValue(copy);
            object? copied = Copy(value);
            // A shared value, or null, comes back as the same reference and needs no write, while
            // a copied struct is a new box and is stored.
            if (!ReferenceEquals(copied, value)) field.SetValue(copy, copied);
        }
    }

    public object? Copy(object? value)
    {
        if (value is null) return null;
        // The map comes before the type rules, so an object of the copied tree resolves to its
        // copy even where its type would otherwise be shared.
        if (map.TryGetValue(value, out object? mapped)) return mapped;
        Type type = value.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyStruct(value, type) : value;
        if (value is Array array) return CopyArray(array);
        // A generic class that CopyCollection does not recognise is shared here, without reaching
        // the IsPlainData test.
        if (type.IsGenericType) return CopyCollection(value, type) ?? value;
        if (IsPlainData(type)) return CopyPlain(value, type);
        return value;
    }

    private object CopyStruct(object boxed, Type type)
    {
        // The box may be the very one an object-typed field of the original holds, so a new box is
        // changed instead. It is not entered in the map, since a struct has no identity to
        // preserve.
        object copy = ShallowClone(boxed);
        CopyFieldsOf(copy, typeof(ValueType));
        return copy;
    }

    private object CopyPlain(object value, Type type)
    {
        object copy = ShallowClone(value);
        // Registered before its fields are visited, so an object that refers back to itself finds
        // this copy instead of recursing forever.
        map[value] = copy;
        CopyFieldsOf(copy, typeof(object));
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        map[array] = copy;
        Type element = array.GetType().GetElementType()!;
        // Clone has already duplicated elements such as numbers and strings, so the walk is
        // skipped.
        if (!MayHoldReferences(element)) return copy;
        if (copy.Rank == 1)
        {
            for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(copy.GetValue(i)), i);
            return copy;
        }
        var index = new int[copy.Rank];
        for (int flat = 0; flat < copy.Length; flat++)
        {
            // Turns the flat position into one index per dimension, the last varying fastest: in a
            // 2 by 3 array, flat 4 gives 4 % 3 = 1, then 1 % 2 = 1, so [1, 1].
            for (int d = copy.Rank - 1, rest = flat; d >= 0; d--)
            {
                index[d] = rest % copy.GetLength(d);
                rest /= copy.GetLength(d);
            }
            copy.SetValue(Copy(copy.GetValue(index)), index);
        }
        return copy;
    }

    private object? CopyCollection(object value, Type type)
    {
        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[value] = copy;
            foreach (object? item in source) copy.Add(Copy(item));
            return copy;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            // Passing on the comparer keeps key equality the same, for example for
            // case-insensitive names.
            var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            map[value] = copy;
            foreach (DictionaryEntry entry in source) copy.Add(Copy(entry.Key)!, Copy(entry.Value));
            return copy;
        }
        if (definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>))
            return CopySequence(value, type, definition);
        return null;
    }

    private object CopySequence(object value, Type type, Type definition)
    {
        Type itemType = type.GetGenericArguments()[0];
        // The constructors below take a typed sequence, so the copied items are gathered in a List
        // of the same item type.
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        foreach (object? item in (IEnumerable)value) items.Add(Copy(item));
        if (definition == typeof(Stack<>)) Reverse(items); // a stack enumerates from the top and is rebuilt from the bottom
        object copy = definition == typeof(HashSet<>)
            ? Activator.CreateInstance(type, items, type.GetProperty("Comparer")!.GetValue(value))!
            : Activator.CreateInstance(type, items)!;
        map[value] = copy;
        return copy;
    }

    /// <summary>
    /// Swaps inwards from both ends: 3, 2, 1 from a stack becomes 1, 2, 3, so pushing in that order
    /// leaves 3 on top again.
    /// </summary>
    private static void Reverse(IList items)
    {
        for (int i = 0, j = items.Count - 1; i < j; i++, j--) (items[i], items[j]) = (items[j], items[i]);
    }

    /// <summary>
    /// The attribute must be on the class itself, not on a base. Core library types are excluded
    /// although many carry it, and a component missing from the map stays shared.
    /// </summary>
    private static bool IsPlainData(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && type.Assembly != typeof(object).Assembly
        && !typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Judges by declared type: false means the shallow copy is already enough. Delegates count as
    /// such, so a copied field keeps the original's delegate and its target.
    /// </summary>
    private static bool MayHoldReferences(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type)
        && (!type.IsValueType || HoldsReferences(type));

    private static bool HoldsReferences(Type valueType)
    {
        lock (HoldsReferencesCache)
        {
            if (HoldsReferencesCache.TryGetValue(valueType, out bool known)) return known;
        }
        // Nested structs are checked recursively, outside the lock; two threads may repeat the
        // scan but store the same answer.
        bool holds = valueType.GetFields(InstanceFields).Any(f => MayHoldReferences(f.FieldType));
        lock (HoldsReferencesCache) HoldsReferencesCache[valueType] = holds;
        return holds;
    }

    /// <summary>
    /// Collects fields from the type up to, but not including, stopAt. The cache is keyed by type
    /// alone, so the stopAt of the first call for a type decides its list.
    /// </summary>
    internal static FieldInfo[] FieldsWithReferences(Type type, Type stopAt)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out FieldInfo[]? cached)) return cached;
        }
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(InstanceFields).Where(f => MayHoldReferences(f.FieldType) && !IsEngineState(f)));
        FieldInfo[] result = fields.ToArray();
        lock (FieldCache) FieldCache[type] = result;
        return result;
    }

    // a behaviour's running routines belong to the original; the copy starts with none
    private static bool IsEngineState(FieldInfo field) => field.DeclaringType == typeof(Behaviour) && field.Name == nameof(Behaviour.Routines);
}
