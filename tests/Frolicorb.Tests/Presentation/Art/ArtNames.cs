using System.Reflection;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Presentation.Art;

/// <summary>Every sprite name the game's catalogues and animations ask for, gathered for the painter tests.</summary>
internal static class ArtNames
{
    /// <summary>The names in <see cref="SpriteNames"/>: its string constants and every entry of its name lists.</summary>
    public static IEnumerable<string> Catalogue()
    {
        foreach (FieldInfo field in typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is string name) yield return name;
            else if (field.GetValue(null) is string[] names)
                foreach (string n in names) yield return n;
        }
    }

    /// <summary>Frames of every animator state and the parts of every skeletal figure.</summary>
    public static IEnumerable<string> Animated() =>
        AnimatorNames.All.Select(ArtCatalog.Animator).OfType<Frolicorb.Platform.Rendering.AnimatorController>()
            .SelectMany(c => c.States.Values).SelectMany(s => s.Frames).Select(f => f.Name)
            .Concat(new[] { Characters.Mother(), Characters.Baby(), Characters.SmokeCover() }
                .SelectMany(d => d.Bones).Where(b => b.Attachment is not null).Select(b => b.Attachment!.Name))
            .Distinct();

    public static TheoryData<string> Rows(IEnumerable<string> names)
    {
        var data = new TheoryData<string>();
        foreach (string name in names.Distinct()) data.Add(name);
        return data;
    }
}
