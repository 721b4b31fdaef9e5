namespace Frolicorb.Presentation.Art;

/// <summary>Every painter family, gathered into one book the first time a name is asked for.</summary>
public static class ArtRecipes
{
    /// <summary>Effects are painted in roomy boxes and shown at half that size: a pop spans about a bubble and a half.</summary>
    public const float EffectShown = 0.5f;

    private static readonly Lazy<ArtBook> Lazy = new(Build);

    public static ArtBook Book => Lazy.Value;

    public static ArtEntry? Find(string name) => Book.Entries.GetValueOrDefault(name) ?? RuntimePictures.Find(name);

    /// <summary>Frame names of an effect; an unknown key gives none.</summary>
    public static IReadOnlyList<string> FramesOf(string key) =>
        Book.Frames.TryGetValue(key, out string[]? names) ? names : Array.Empty<string>();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        using (book.ShownAt(BubbleArt.Shown))
        {
            BubbleArt.Register(book);
            ElementArt.Register(book);
            ObstacleArt.Register(book);
            LineArt.Register(book);
            AccessoryArt.Register(book);
            EditorArt.RegisterCells(book);
        }
        ScreenArt.Register(book);
        HudArt.Register(book);
        LanternArt.Register(book);
        BoosterArt.Register(book);
        UiArt.Register(book);
        EditorArt.RegisterTools(book);
        HomeArt.Register(book);
        MapArt.Register(book);
        AdArt.Register(book);
        TutorialArt.Register(book);
        PadArt.Register(book);
        CharacterArt.Register(book);
        using (book.ShownAt(EffectShown))
        {
            BurstArt.Register(book);
            ElementEffectArt.Register(book);
        }
        SceneEffectArt.Register(book);
        AppIconArt.Register(book);
        return book;
    }
}
