using System.Reflection;
using System.Xml.Linq;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Scene;

/// <summary>
/// The published build is compiled ahead of time, where reflection sees only what the compiler was told to keep.
/// The game's own assemblies are kept whole; of the framework's types, the object copy makes collections by their
/// constructors and reads the fields of structs that hold references. Every such type that a copied object can hold
/// must be listed in the desktop program's <c>KeptForCopies.rd.xml</c>.
/// </summary>
public class CopiedCollectionsKeptTests
{
    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] CopiedCollections =
        { typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>) };

    private static readonly Assembly[] GameAssemblies =
        { typeof(Component).Assembly, typeof(GameplayController).Assembly, typeof(Frolicorb.Desktop.FrolicorbApp).Assembly };

    [Fact]
    public void The_published_build_keeps_every_framework_type_a_copy_makes_or_reads_and_no_other()
    {
        var kept = KeptEntries();
        var needed = NeededByCopies().Select(Entry).ToHashSet();

        var missing = needed.Except(kept).Order().ToList();
        var unneeded = kept.Except(needed).Order().ToList();

        Assert.True(missing.Count == 0, "Add to KeptForCopies.rd.xml:\n" + string.Join("\n", missing));
        Assert.True(unneeded.Count == 0, "No copied object holds these any more; take them out of KeptForCopies.rd.xml:\n"
            + string.Join("\n", unneeded));
    }

    private static HashSet<string> KeptEntries()
    {
        string file = Path.Combine(Repository.Root, "src", "Frolicorb.Desktop", "KeptForCopies.rd.xml");
        XNamespace ns = "http://schemas.microsoft.com/netfx/2013/01/metadata";
        return XDocument.Load(file).Descendants(ns + "Assembly")
            .SelectMany(a => a.Elements(ns + "Type").Select(t => EntryLine((string)a.Attribute("Name")!, (string)t.Attribute("Name")!)))
            .ToHashSet();
    }

    private static HashSet<Type> NeededByCopies()
    {
        var needed = new HashSet<Type>();
        foreach (Type type in GameAssemblies.SelectMany(a => a.GetTypes()).Where(MayBeCopied))
            foreach (FieldInfo field in type.GetFields(InstanceFields))
                AddFrameworkTypesIn(field.FieldType, needed);
        return needed;
    }

    private static bool MayBeCopied(Type type) =>
        typeof(Component).IsAssignableFrom(type) || type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false);

    private static void AddFrameworkTypesIn(Type type, HashSet<Type> needed)
    {
        if (type.IsArray)
        {
            AddFrameworkTypesIn(type.GetElementType()!, needed);
            return;
        }
        if (!type.IsGenericType || type.ContainsGenericParameters || GameAssemblies.Contains(type.Assembly)) return;
        Type[] arguments = type.GetGenericArguments();
        foreach (Type argument in arguments) AddFrameworkTypesIn(argument, needed);
        Type definition = type.GetGenericTypeDefinition();
        if (CopiedCollections.Contains(definition))
        {
            needed.Add(type);
            // a set, queue or stack is rebuilt from a list of its items
            if (definition != typeof(List<>) && definition != typeof(Dictionary<,>)) needed.Add(typeof(List<>).MakeGenericType(arguments));
        }
        else if (type.IsValueType && arguments.Any(a => !a.IsValueType))
        {
            needed.Add(type); // a tuple or pair holding references is copied field by field
        }
    }

    private static string Entry(Type type) => EntryLine(type.Assembly.GetName().Name!, Name(type));

    private static string EntryLine(string assembly, string type) => $"<Assembly Name=\"{assembly}\"> <Type Name=\"{type}\" />";

    // the runtime's type name without versions: List`1[[Frolicorb.Board.Bubble,Frolicorb]]
    private static string Name(Type type)
    {
        string plain = type.IsNested ? $"{Name(type.DeclaringType!)}+{type.Name}" : $"{type.Namespace}.{type.Name}";
        if (!type.IsGenericType) return plain;
        if (type.IsNested) plain = $"{type.DeclaringType!.FullName}+{type.Name}";
        var arguments = type.GetGenericArguments().Select(a => $"[{Name(a)},{a.Assembly.GetName().Name}]");
        return $"{plain}[{string.Join(",", arguments)}]";
    }
}
