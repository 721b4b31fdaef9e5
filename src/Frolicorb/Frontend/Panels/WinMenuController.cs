using System.Collections;
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Frontend.Panels;

/// <summary>The win panel: score and best score, level, the stars one by one and the bonus coins counted into the balance.</summary>
public sealed class WinMenuController : Behaviour
{
    public const float SlideSeconds = 0.4f;
    public const float StarGrowSeconds = 0.5f;

    public static Phrase WellDone => Tr.Text("win", "Well done!");
    public static Phrase AllDone => Tr.Text("win", "All levels done!");
    public static Phrase NextCaption => Tr.Text("win", "Next");
    public static Phrase NextKeys => Tr.Text("win", "Enter: next   Esc: map");
    // after the last level the green button leads back to the map, which opens at the castle
    public static Phrase MapCaption => Tr.Text("game", "Map");
    public static Phrase MapKeys => Tr.Text("win", "Enter or Esc: map");

    public Text? txtTitle;
    public Text? txtLevel;
    public Text? nextCaption;
    public Text? keyHints;
    public Text? txtScore;
    /// <summary>The level's best score, with <see cref="newBest"/> shown when this win set it.</summary>
    public Text? txtBest;
    public GameObject? newBest;
    /// <summary>Where the best score's line stands beside the "New best!" badge, from the panel's middle.</summary>
    public const float BestBesideBadge = -58f;
    public Text? coinNumber;
    public GameObject?[] StarDisplay = new GameObject?[3];

    // the balance before this win's bonus; the bonus is credited once, when the panel first opens
    private int _balanceBefore;
    private bool _credited;

    public int ShownCoins { get; private set; }

    public void ShowWinMenu(int star, int bonusCoin)
    {
        CreditBonusOnce(bonusCoin);
        ShownCoins = _balanceBefore;
        if (coinNumber is not null) coinNumber.Phrase = Phrase.Number(_balanceBefore);
        if (txtScore is not null) txtScore.Phrase = ScoreLine(GameManager.instance?.CurrentScore ?? 0);
        if (txtBest is not null) txtBest.Phrase = BestLine(GameManager.instance?.CurrentHighScore ?? 0);
        bool isNew = GameManager.instance?.NewHighScore ?? false;
        newBest?.SetActive(isNew);
        // beside the badge the best score stands left of the middle, so the badge covers none of its digits
        if (txtBest?.RectTransform is { } best) best.AnchoredPosition = best.AnchoredPosition with { X = isNew ? BestBesideBadge : 0f };
        if (txtLevel is not null) txtLevel.Phrase = LevelLine();
        ShowWhatComesNext(GlobalData.Level >= Frontend.PersistentKeys.LastLevel);
        Transform.Position = Const.back;
        GameObject.SetActive(true);
        World.Tweens.Cancel(GameObject);
        World.Tweens.Move(GameObject, Vector3.Zero, ReducedMotion.Seconds(SlideSeconds)).OnComplete(() =>
        {
            StartCoroutine(ShowStar(star));
            StartCoroutine(ShowBonusCoin(bonusCoin));
        });
    }

    private void ShowWhatComesNext(bool lastLevel)
    {
        if (OwnLevelPlay.Current is not null)
        {
            // a player's own level leads back to where it was opened from
            if (txtTitle is not null) txtTitle.Phrase = WellDone;
            if (nextCaption is not null) nextCaption.Phrase = Tr.Text("game", "Back");
            if (keyHints is not null) keyHints.Phrase = Tr.Text("game", "Enter or Esc: back");
            return;
        }
        if (txtTitle is not null) txtTitle.Phrase = lastLevel ? AllDone : WellDone;
        if (nextCaption is not null) nextCaption.Phrase = lastLevel ? MapCaption : NextCaption;
        if (keyHints is not null) keyHints.Phrase = lastLevel ? MapKeys : NextKeys;
    }

    public static Phrase ScoreLine(long score) => Tr.Text("win", "Your score: {score}").With("score", score);

    public static Phrase BestLine(long best) => Tr.Text("win", "Best: {score}").With("score", best);

    /// <summary>"Level: 12" on the win and lose panels, or an own level's title.</summary>
    public static Phrase LevelLine() =>
        OwnLevelPlay.Current is { } own ? Phrase.Verbatim(own.Title) : Tr.Text("game", "Level: {level}").With("level", GlobalData.Level);

    private void CreditBonusOnce(int bonusCoin)
    {
        if (_credited) return;
        _credited = true;
        _balanceBefore = SavedValues.Coins();
        World.EngineStore.SetInt(Frontend.PersistentKeys.Coin, _balanceBefore + bonusCoin);
    }

    public IEnumerator ShowStar(int star)
    {
        for (int i = 0; i < star && i < StarDisplay.Length; i++)
        {
            if (StarDisplay[i] is not { } shown) continue;
            shown.SetActive(true);
            World.Tweens.Scale(shown, Vector3.One, StarGrowSeconds);
            if (BubblePrefabManager._instance?.starEff is { } effect && !SavedValues.ReduceMotion)
                GameObject.Destroy(GameObject.Instantiate(effect, shown.Transform.Position), 1f);
            AudioClipManager.instance?.TallyStar();
            yield return new WaitForSeconds(0.2f);
        }
    }

    /// <summary>Counts the bonus up on the panel, one coin a frame; the coins were already saved when it opened.</summary>
    public IEnumerator ShowBonusCoin(int bonusCoin)
    {
        for (int i = 0; i < bonusCoin; i++)
        {
            ShownCoins = _balanceBefore + i + 1;
            if (coinNumber is not null) coinNumber.Phrase = Phrase.Number(ShownCoins);
            yield return null;
        }
    }

    public void Next() => GameSceneController.instance?.DoAction(0);

    public void Restart() => GameSceneController.instance?.DoAction(1);
}
