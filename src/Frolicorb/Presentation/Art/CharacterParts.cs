/*
 * Names the painted sprites that Characters hands to ArtCatalog.Sprite when it builds bones, so a
 * changed string changes the sprite looked up for that bone. One name may serve several bones:
 * each character's arm and foot are used for both left and right, and SmokePuff for three puffs.
 * Eyes and mouths are separate sprites because the variants are stacked at one spot on the head.
 */
namespace Frolicorb.Presentation.Art;

/// <summary>Sprite names of the painted parts the two characters and the smoke cover are built from.</summary>
public static class CharacterParts
{
    public const string MotherBody = "char/mother/body";
    public const string MotherHead = "char/mother/head";
    public const string MotherArm = "char/mother/arm";
    public const string MotherFoot = "char/mother/foot";
    public const string MotherTail = "char/mother/tail";
    public const string MotherEyesOpen = "char/mother/eyes-open";
    public const string MotherEyesHappy = "char/mother/eyes-happy";
    public const string MotherEyesSad = "char/mother/eyes-sad";
    public const string MotherMouthSmile = "char/mother/mouth-smile";
    public const string MotherMouthOpen = "char/mother/mouth-open";
    public const string MotherMouthSad = "char/mother/mouth-sad";

    public const string BabyBody = "char/baby/body";
    public const string BabyHead = "char/baby/head";
    public const string BabyArm = "char/baby/arm";
    public const string BabyFoot = "char/baby/foot";
    public const string BabyEyesOpen = "char/baby/eyes-open";
    public const string BabyEyesClosed = "char/baby/eyes-closed";
    public const string BabyMouthSmile = "char/baby/mouth-smile";
    public const string BabyMouthOh = "char/baby/mouth-oh";

    public const string SmokePuff = "char/smoke/puff";

    /// <summary>
    /// Kept by hand: a new constant above has to be added here too, or code walking this array will
    /// miss it.
    /// </summary>
    public static readonly string[] All =
    {
        MotherBody, MotherHead, MotherArm, MotherFoot, MotherTail, MotherEyesOpen, MotherEyesHappy, MotherEyesSad,
        MotherMouthSmile, MotherMouthOpen, MotherMouthSad, BabyBody, BabyHead, BabyArm, BabyFoot, BabyEyesOpen,
        BabyEyesClosed, BabyMouthSmile, BabyMouthOh, SmokePuff,
    };
}
