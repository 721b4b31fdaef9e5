using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend;

/// <summary>
/// The loading screen: loads <see cref="NextSceneName"/> while the work that scene waits for (its
/// <see cref="LoadingStep"/>s) finishes, with a bar and a line of text that follow that work.
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    public static string NextSceneName = SceneNames.Home;
    public static bool NeedGraphic = true;

    /// <summary>The work a scene's load waits for, by scene name; the application fills it. None when unset.</summary>
    public static Func<string, IReadOnlyList<LoadingStep>>? StepsFor;

    public Image? LoadingBar;
    public Text? ProgressText;
    public GameObject? loadingCanvas;

    private IReadOnlyList<LoadingStep> _steps = Array.Empty<LoadingStep>();
    private SceneLoadOperation? _operation;
    private float _shown;

    /// <summary>The share of the load shown on the bar, 0 to 1; it never goes back.</summary>
    public float ShownProgress => _shown;

    /// <summary>Goes to the loading screen at once; it loads <paramref name="name"/>.</summary>
    public static void AsyncLoadScene(string name, bool needGraph)
    {
        NextSceneName = name;
        NeedGraphic = needGraph;
        World.Current.Scenes.LoadScene(SceneNames.Loading);
    }

    protected override void Start()
    {
        loadingCanvas?.SetActive(NeedGraphic);
        _steps = StepsFor?.Invoke(NextSceneName) ?? Array.Empty<LoadingStep>();
        _operation = World.Scenes.LoadSceneAsync(NextSceneName);
        _operation.AllowSceneActivation = false;
        Show();
    }

    protected override void Update()
    {
        if (_operation is null) return;
        _operation.AllowSceneActivation = _steps.All(s => s.IsDone);
        Show();
    }

    private void Show()
    {
        _shown = Math.Max(_shown, Progress());
        if (LoadingBar is not null) LoadingBar.FillAmount = _shown;
        if (ProgressText is not null) ProgressText.Phrase = Describe();
    }

    /// <summary>Each step and the scene's own load count as one equal share.</summary>
    private float Progress()
    {
        float scene = _operation is null ? 0f : Math.Min(1f, _operation.Progress / 0.9f);
        float total = scene;
        foreach (LoadingStep step in _steps) total += step.Progress;
        return total / (_steps.Count + 1);
    }

    private Phrase Describe()
    {
        int percent = (int)MathF.Floor(_shown * 100f);
        LoadingStep? working = _steps.FirstOrDefault(s => !s.IsDone);
        Phrase what = working?.Label ?? Tr.Text("loading", "Getting ready");
        // translators: what is being prepared and how far along; write the percentage as your language does
        return Tr.Text("loading", "{step}… {percent}%").With("step", what).With("percent", percent);
    }
}
