/*
 * Holds the strings that join the code building animator controllers to the code playing them.
 * Names that start with "anim/" are controller keys; the others are states inside a controller, so
 * one state name, such as Idle, can serve several controllers. The arrays are indexed by explosion
 * id or lantern colour, so changing their order changes which animation a number selects.
 */
namespace Frolicorb.Presentation.Art;

/// <summary>Names of the animator controllers <see cref="ArtCatalog.Animator"/> builds, and the states they hold.</summary>
public static class AnimatorNames
{
    /// <summary>The state one-shot effects start in when they are shown.</summary>
    public const string Play = "Play";
    public const string Idle = "Idle";

    public const string FireActive = "FireActive", EarthActive = "EarthActive", SunExplore = "SunExplore";
    public const string WaterActive = "WaterActive", WaterExplore = "WaterExplore";
    public const string Fade = "Fade";
    /// <summary>
    /// All three are states of the SmokeCover controller, which starts in the loop.
    /// </summary>
    public const string SmokeLoop = "smoke_bubble", SmokeAppear = "smoke_bubble2", SmokeFadeOut = "smoke_bubble_fade_out";
    public const string CannonShotState = "CannonShot";
    public const string End = "End";
    public const string Deactive = "Deactive";

    public const string QuestionBubble = "anim/question";
    public const string SmokeCover = "anim/smoke-cover";
    public const string Cannon = "anim/cannon";
    public const string VineGreen = "anim/vine-green";
    public const string VineRed = "anim/vine-red";
    public const string WaterTrail = "anim/water-trail";
    public const string SunRunPiece = "anim/sun-run-piece";
    public const string ComboEffect = "anim/combo";
    public const string LightHit = "anim/light-hit";
    public const string GiftExplosion = "anim/gift-explosion";
    public const string DeathExplosion = "anim/death-explosion";
    public const string BabyFace = "anim/baby-face";
    public const string CounterBurst = "anim/counter-burst";
    public const string LanternDrainBurst = "anim/lantern-drain-burst";
    public const string WinStar = "anim/win-star";

    /// <summary>Explosion animations by animation id, 0 to 13; id 1 is the element effect with its five states.</summary>
    public static readonly string[] Explosions = Enumerable.Range(0, 14).Select(i => $"anim/explosion-{i}").ToArray();

    /// <summary>
    /// An alias for "anim/explosion-1", which All already yields through Explosions.
    /// </summary>
    public static string ElementEffect => Explosions[1];

    /// <summary>Per lantern colour (blue, red, yellow, green).</summary>
    public static readonly string[] LanternFirstEffects = Colours("anim/lantern-first-");
    public static readonly string[] LanternParticles = Colours("anim/lantern-particle-");
    public static readonly string[] Lanterns = Colours("anim/lantern-");

    /// <summary>
    /// The position is the colour number, so Colours("anim/lantern-")[2] is "anim/lantern-yellow".
    /// </summary>
    private static string[] Colours(string prefix) => new[] { "blue", "red", "yellow", "green" }.Select(c => prefix + c).ToArray();

    /// <summary>
    /// The single names are listed by hand, so a new controller constant has to be added here too.
    /// The result is 41 names: 15 single ones, 14 explosions and three sets of four for the
    /// lanterns.
    /// </summary>
    public static IEnumerable<string> All =>
        new[]
        {
            QuestionBubble, SmokeCover, Cannon, VineGreen, VineRed, WaterTrail, SunRunPiece, ComboEffect, LightHit,
            GiftExplosion, DeathExplosion, BabyFace, CounterBurst, LanternDrainBurst, WinStar,
        }.Concat(Explosions).Concat(LanternFirstEffects).Concat(LanternParticles).Concat(Lanterns);
}
