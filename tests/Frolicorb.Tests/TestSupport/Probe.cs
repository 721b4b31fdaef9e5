using System.Collections;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.TestSupport;

/// <summary>
/// A behaviour that writes "label.EntryPoint" into a journal at each entry point the world calls, and runs
/// an optional hook there. Several probes may share one journal to show the order between them.
/// </summary>
public sealed class Probe : Behaviour
{
    public string Label = "probe";
    public List<string> Journal = new();
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnLateUpdate;

    public int Updates { get; private set; }

    public void Note(string what) => Journal.Add($"{Label}.{what}");

    /// <summary>Starts a routine that notes each step it reaches, so its resumptions show up in the journal.</summary>
    public Routine Run(string name, params object?[] waits) => StartCoroutine(Steps(name, waits));

    private IEnumerator Steps(string name, object?[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            Note($"{name}{i}");
            yield return waits[i];
        }
        Note($"{name}{waits.Length}");
    }

    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Updates++; Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() { Note("LateUpdate"); OnLateUpdate?.Invoke(this); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
