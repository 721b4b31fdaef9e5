using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend;

/// <summary>
/// The settings page of the language: "System" and every language the game has, each by its own name. A click (or
/// Enter on the row the arrows picked) makes it the game's language at once, and the page itself is shown in it;
/// the button of the choice in force is green. Up and Down step through the buttons; Back, or Escape through the
/// panel, returns to the list.
/// </summary>
public sealed class LanguagePage : Behaviour
{
    /// <summary>The code of each row: <see cref="LanguageChoice.System"/>, then the languages.</summary>
    public string[] codes = Array.Empty<string>();
    /// <summary>The face of each row's button: <see cref="chosenFace"/> on the choice in force, <see cref="otherFace"/> on the rest.</summary>
    public Image?[] faces = Array.Empty<Image?>();
    public Sprite? chosenFace, otherFace;
    /// <summary>The band behind the button the keyboard is on, and where each button (the languages, then Back) sits.</summary>
    public RectTransform? highlight;
    public Vector2[] rowCentres = Array.Empty<Vector2>();
    public Action? back;

    private int _focus;
    private int _openedOnFrame = -1;

    public int FocusedRow => _focus;
    private int BackRow => codes.Length;

    /// <summary>The rows of a library: the desktop's language first, then each language in the order of its own name.</summary>
    public static IReadOnlyList<(string code, Phrase name)> Choices(TextLibrary library) =>
        new[] { (LanguageChoice.System, LanguageChoice.SystemName) }
            .Concat(library.Languages.Select(l => (l.Code, Phrase.Verbatim(l.Name)))).ToArray();

    protected override void OnEnable()
    {
        _openedOnFrame = World.Clock.FrameCount;
        int current = Array.IndexOf(codes, LanguageChoice.Stored(World));
        Focus(current < 0 ? 0 : current);
        ShowChoice();
    }

    /// <summary>Row <paramref name="row"/>'s language becomes the game's.</summary>
    public void Choose(int row)
    {
        if (row < 0 || row >= codes.Length) return;
        LanguageChoice.Choose(World, codes[row]);
        Focus(row);
        ShowChoice();
    }

    protected override void Update()
    {
        // the key that opened the page is not also a choice on it
        if (World.Clock.FrameCount == _openedOnFrame) return;
        InputState input = World.Input;
        if (input.KeyPressed(Key.Down)) Focus(_focus + 1);
        else if (input.KeyPressed(Key.Up)) Focus(_focus - 1);
        else if (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space))
        {
            if (_focus == BackRow) back?.Invoke();
            else Choose(_focus);
        }
    }

    public void Focus(int row)
    {
        _focus = Math.Clamp(row, 0, BackRow);
        if (highlight is not null && _focus < rowCentres.Length) highlight.AnchoredPosition = rowCentres[_focus];
    }

    private void ShowChoice()
    {
        string stored = LanguageChoice.Stored(World);
        for (int i = 0; i < faces.Length && i < codes.Length; i++)
        {
            if (faces[i] is not { } face) continue;
            face.Sprite = codes[i] == stored ? chosenFace : otherFace;
            // the pad's ring, like the keyboard's band, starts on the choice in force rather than on the close cross
            if (face.GetComponent<Button>() is { } button) button.FocusFirst = codes[i] == stored;
        }
    }
}
