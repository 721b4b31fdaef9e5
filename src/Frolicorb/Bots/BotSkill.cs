namespace Frolicorb.Bots;

/// <summary>
/// How well a bot aims: the spread of its aim, in degrees, on a direct shot and on a shot off a wall or a bumper.
/// The perfect bot hits what it aims at; the expert and casual players miss like players do and choose their shots
/// knowing it. The greedy player aims as roughly as the casual one and does not plan at all: each shot pops the
/// biggest group it can (<see cref="GreedyChoice"/>).
/// </summary>
public sealed record BotSkill(string Name, float DirectError, float BankError, bool Greedy = false)
{
    public static readonly BotSkill Perfect = new("perfect", 0f, 0f);
    public static readonly BotSkill Expert = new("expert", 1.5f, 3f);
    public static readonly BotSkill Casual = new("casual", 3f, 6f);
    public static readonly BotSkill GreedyPlayer = new("greedy", 3f, 6f, Greedy: true);

    public static IReadOnlyList<BotSkill> All { get; } = new[] { Perfect, Expert, Casual, GreedyPlayer };

    /// <summary>The names of every skill, for messages: "perfect, expert, casual or greedy".</summary>
    public static string Names => string.Join(", ", All.Take(All.Count - 1).Select(s => s.Name)) + " or " + All[^1].Name;

    /// <summary>The skill of that name; null for any other.</summary>
    public static BotSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>The spread of the aim for a shot that does or does not bank.</summary>
    public float ErrorFor(bool banked) => banked ? BankError : DirectError;

    public override string ToString() => Name;
}
