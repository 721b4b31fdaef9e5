using Frolicorb.Editor.Files;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// Takes the level boards dropped on the window, on any screen, into My levels through the same checks as any
/// import, and says in one sentence what became of each. It outlives scene loads; My levels, when shown, lists the new level.
/// </summary>
public sealed class LevelDropReceiver : Behaviour
{
    public SaveNotice? notice;

    /// <summary>Raised with the new level's id after each import that was taken.</summary>
    public static event Action<string>? Imported;

    public static LevelDropReceiver Create(World world, SaveNotice? notice)
    {
        var obj = new GameObject(world, "LevelDropReceiver");
        GameObject.DontDestroyOnLoad(obj);
        LevelDropReceiver receiver = obj.AddComponent<LevelDropReceiver>();
        receiver.notice = notice;
        return receiver;
    }

    protected override void Update()
    {
        foreach (string path in World.Input.DroppedFiles) Import(path);
    }

    /// <summary>Imports the board at <paramref name="path"/> and tells the player how it went; the sentence said.</summary>
    public string Import(string path)
    {
        OwnLevelResult result = new LevelExchange(EditorServices.StoreOf(World)).Import(path);
        string sentence = World.Texts.Resolve(result.Done
            ? Tr.Text("my levels", "“{title}” is now in My levels").With("title", EditorServices.StoreOf(World).Read(result.Written!).Title)
            : result.Refusal!);
        World.Log.Info($"import: {path}: {sentence}");
        notice?.Show(sentence);
        if (result.Done) Imported?.Invoke(result.Written!);
        return sentence;
    }
}
