using Frolicorb.Headless;

namespace Frolicorb.Bots;

/// <summary>What a bot does besides aiming: helps it spends at the start and before a shot (the boosters and lanterns).</summary>
public interface IBotTactics
{
    /// <summary>Once play has started, before the first shot.</summary>
    void AtStart(HeadlessGame harness);

    /// <summary>Before the planned shot; true when anything was used, so the shot is planned again.</summary>
    bool BeforeShot(HeadlessGame harness, ShotPlan plan);
}
