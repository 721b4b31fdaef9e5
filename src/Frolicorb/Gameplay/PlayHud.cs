using System.Text;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Gameplay;

/// <summary>
/// What the HUD of a level shows and the controller writes: the score, the rescued babies over the level's target,
/// the level's name and the moves. The game scene makes the texts and hands them over; a text it did not make is
/// left alone.
/// </summary>
public sealed class PlayHud
{
    public Text? txtScore;
    public Text? txtTarget;
    /// <summary>The level's number on the band ("Level 12").</summary>
    public Text? txtLevel;
    public TextMesh? txtRemain;

    /// <summary>The rescued babies the counter shows: one more each time a face reaches it.</summary>
    public int displayTarget;

    private readonly StringBuilder _counter = new();

    // the score is rewritten only when it changes; the rescued counter follows the faces
    private int _shownScore = -1;

    public void ShowMoves(int moves)
    {
        if (txtRemain is not null) txtRemain.Phrase = Phrase.Number(moves);
    }

    public void ShowScore(int score)
    {
        if (txtScore is null || _shownScore == score) return;
        _shownScore = score;
        txtScore.Phrase = Phrase.Number(score);
    }

    /// <summary>A face reached the counter: it counts one more rescued baby of <paramref name="target"/>.</summary>
    public void CountRescued(int target)
    {
        displayTarget += 1;
        if (txtTarget is null) return;
        _counter.Clear().Append(displayTarget).Append('/').Append(target);
        txtTarget.Value = _counter.ToString();
    }
}
