/*
 * Turns ids from the board's constants into the words a player reads, which ProblemWords slots
 * into its sentences. The three lookups keep nothing and never fail: an id without an arm gets the
 * wording of the last arm. OneOf tries its group tests, such as Const.isLock, from the top before
 * it compares single ids, so an id that passes several tests takes the first one's words.
 */
using Frolicorb.Board;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Checks;

/// <summary>What a player calls each colour, each kind of bubble (with its article, as a sentence speaks of one) and each booster.</summary>
public static class KindWords
{
    /// <summary>
    /// Gives the bare colour word, since the sentence brings its own article, as in "The {colour}
    /// lantern". The words don't follow the constants' names throughout: Normal_Pink reads
    /// "purple", and "pink" is what every id not listed here reads. A new colour therefore needs
    /// its own arm above the last.
    /// </summary>
    public static Phrase Colour(int id) => id switch
    {
        Const.Normal_Blue => Tr.Text("editor kinds", "blue"),
        Const.Normal_Red => Tr.Text("editor kinds", "red"),
        Const.Normal_Yellow => Tr.Text("editor kinds", "yellow"),
        Const.Normal_Green => Tr.Text("editor kinds", "green"),
        Const.Normal_Pink => Tr.Text("editor kinds", "purple"),
        _ => Tr.Text("editor kinds", "pink"),
    };

    /// <summary>"a lock", "an ice bubble": one of the kind, as a sentence about a cell names it.</summary>
    public static Phrase OneOf(int id) => id switch
    {
        _ when Const.isNormal(id) => Tr.Text("editor kinds", "a plain bubble"),
        _ when Const.isLock(id) => Tr.Text("editor kinds", "a lock"),
        _ when Const.isChain(id) => Tr.Text("editor kinds", "a chain"),
        _ when Const.isBumper(id) => Tr.Text("editor kinds", "a bumper"),
        _ when Const.isGift(id) => Tr.Text("editor kinds", "a gift"),
        _ when Const.isCannon(id) => Tr.Text("editor kinds", "a cannon"),
        _ when Const.isSmoke(id) => Tr.Text("editor kinds", "a smoke bubble"),
        _ when Const.isRandomID(id) => Tr.Text("editor kinds", "a random bubble"),
        _ when Const.isSpecial(id) => Tr.Text("editor kinds", "an element bubble"),
        Const.Metal => Tr.Text("editor kinds", "a metal bubble"),
        Const.Spike => Tr.Text("editor kinds", "a spike"),
        Const.Ice => Tr.Text("editor kinds", "an ice bubble"),
        Const.Death => Tr.Text("editor kinds", "a death bubble"),
        Const.Question => Tr.Text("editor kinds", "a question bubble"),
        Const.Cloud => Tr.Text("editor kinds", "a cloud"),
        Const.LanternDrain => Tr.Text("editor kinds", "a lantern drain"),
        Const.Transparent => Tr.Text("editor kinds", "a clear bubble"),
        _ => Tr.Text("editor kinds", "a bubble"),
    };

    /// <summary>
    /// These names open a sentence, hence the capital letter and, for some, "The": suiType_Dragon
    /// gives "The dragon egg is offered, but…". A code not listed reads "Anti-drain".
    /// </summary>
    public static Phrase Booster(int code) => code switch
    {
        Const.suiType_Rainbow => Tr.Text("editor kinds", "The rainbow"),
        Const.suiType_SuperAim => Tr.Text("editor kinds", "Super aim"),
        Const.suiType_SuperSwap => Tr.Text("editor kinds", "Super swap"),
        Const.suiType_Dragon => Tr.Text("editor kinds", "The dragon egg"),
        Const.suiType_AntiBadboon => Tr.Text("editor kinds", "Anti-badboon"),
        Const.suiType_AntiDeath => Tr.Text("editor kinds", "Anti-death"),
        _ => Tr.Text("editor kinds", "Anti-drain"),
    };
}
