using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Frontend;

/// <summary>One level button of the map: filled from the saved progress each time its page object moves.</summary>
public sealed class SelectLevel : Behaviour
{
    public const string ButtonEffect = "ButtonEffect111";
    public const float SelectedDelaySeconds = 0.3f;

    public int ID = -1;
    public int oldID = -1;
    public Text? MapName;
    public GameObject? StarContainer;
    /// <summary>The star strip for 0, 1, 2 and 3 stars.</summary>
    public Sprite?[] starOn = new Sprite?[4];
    /// <summary>The look a locked button keeps.</summary>
    public Sprite? lockedLook;

    private Image? Face => GetComponent<Image>();
    private Button? Press => GetComponent<Button>();

    public bool IsUnlocked => Press?.Interactable ?? false;

    public void SetLevel(int id)
    {
        GameObject.SetActive(true);
        oldID = ID;
        ID = id;
        if (MapName is not null) MapName.Value = id.ToString();
        bool unlocked = SavedValues.IsLevelUnlocked(id);
        if (Press is { } press) press.Interactable = unlocked;
        MapName?.GameObject.SetActive(unlocked);
        StarContainer?.SetActive(unlocked);
        if (!unlocked)
        {
            if (Face is { } face) face.Sprite = lockedLook;
            return;
        }
        if (StarContainer?.GetComponent<Image>() is { } stars) stars.Sprite = starOn[SavedValues.StarsToShow(id)];
        SetCurrent(id == LevelSelectController.CurrentID);
    }

    /// <summary>A place past the last level: the button goes, and its number, which lies on the page's layer of numbers, with it.</summary>
    public void Hide()
    {
        oldID = ID;
        ID = -1;
        GameObject.SetActive(false);
        MapName?.GameObject.SetActive(false);
    }

    /// <summary>The current level's look, or any other unlocked level's.</summary>
    public void SetCurrent(bool current)
    {
        if (!IsUnlocked || BranchPairSetup._instance is not { } map || Face is not { } face) return;
        face.Sprite = map.CurrentIcon[current ? 0 : 1];
    }

    /// <summary>A tap: the map stops, the shine comes over, and the level's play dialog follows a moment later.</summary>
    public void Select()
    {
        if (!LevelSelectController.FinishedSetup || LevelSelectController._instance is not { } map) return;
        if (!map.Choose(this)) return;
        AudioClipManager.instance?.TapButton();
        if (GetComponent<Animator>() is { } effect && effect.HasState(ButtonEffect)) effect.Play(ButtonEffect);
        Invoke(Selected, SelectedDelaySeconds);
    }

    public void Selected()
    {
        World.Progress.SetInt(PersistentKeys.LastVisitedLevel, ID);
        World.Progress.Flush();
        LevelSelectController._instance?.Restyle(LevelSelectController.LastVisit, current: false);
        LevelSelectController.LastVisit = ID;
        LevelSelectController.ShowPlayDialog(ID);
    }
}
