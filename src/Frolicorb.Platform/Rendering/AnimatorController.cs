/*
 * Looks up clips by name for the animator, which plays DefaultState on being enabled.
 */
namespace Frolicorb.Platform.Rendering;

/// <summary>The named states an animator can play.</summary>
public sealed class AnimatorController(string name, IEnumerable<AnimationClip> states, string? defaultState = null)
{
    /// <summary>
    /// Two clips with the same name make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _states = states.ToDictionary(s => s.Name);

    public string Name { get; } = name;
    public string? DefaultState { get; } = defaultState;
    public IReadOnlyDictionary<string, AnimationClip> States => _states;
    /// <summary>
    /// An unknown name gives null, which Animator.Play logs.
    /// </summary>
    public AnimationClip? Find(string state) => _states.GetValueOrDefault(state);
}
