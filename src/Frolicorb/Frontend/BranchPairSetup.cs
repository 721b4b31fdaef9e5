using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend;

/// <summary>
/// The map's pages: twelve page objects, each a background and a group of ten level buttons, laid out at the pages
/// around the view and moved up or down as the player scrolls, their buttons filled from the saved progress.
/// </summary>
public sealed class BranchPairSetup : Behaviour
{
    public static BranchPairSetup? _instance;
    public static int BtnCounter;
    public static int LoadCounter;

    public RectTransform?[] MapList = new RectTransform?[MapLayout.NUMBER_OF_MAP_FILE];
    public RectTransform?[] GroupList = new RectTransform?[MapLayout.NUMBER_OF_MAP_FILE];
    /// <summary>[0] the current level's look, [1] any other unlocked level's.</summary>
    public Sprite?[] CurrentIcon = new Sprite?[2];
    public ScrollRect? scrollRect;
    public RectTransform? rt;

    public int curMap = -1;
    public int maxMap = 29, minMap = 18;
    public int min, max;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Before every entry into the map: nothing is laid out yet.</summary>
    public static void ResetAllValue()
    {
        LevelSelectController.FinishedSetup = false;
        BtnCounter = 0;
        LoadCounter = 0;
    }

    /// <summary>The first layout of a scene: all twelve objects at twelve pages around page <paramref name="c"/>.</summary>
    public void StarFirstLoad(int c)
    {
        (min, max) = MapLayout.FirstWindow(c);
        for (int page = min; page <= max; page++) PlacePage(page);
        LevelSelectController.needPlayFadeIn = true;
    }

    /// <summary>
    /// Moves page objects from one end of the window to the other until page <paramref name="c"/> is well inside it,
    /// so that a fling across several pages in one frame leaves none of them blank.
    /// </summary>
    public void LoadOnValueChanged(int c, bool up)
    {
        if (up)
        {
            while (MapLayout.NeedsPageAbove(c, max))
            {
                max++;
                min++;
                PlacePage(max);
            }
        }
        else
        {
            while (MapLayout.NeedsPageBelow(c, min))
            {
                min--;
                max--;
                PlacePage(min);
            }
        }
    }

    /// <summary>Only the button groups of the pages around the view are active.</summary>
    public void StartSetupMap(int c, bool up)
    {
        if (curMap != -1 && ((up && c < maxMap) || (!up && c > minMap))) return;
        curMap = c;
        (minMap, maxMap) = MapLayout.ActiveWindow(c);
        var active = new bool[MapLayout.NUMBER_OF_MAP_FILE];
        for (int page = minMap; page <= maxMap; page++) active[MapLayout.ObjectOfPage(page)] = true;
        for (int i = 0; i < GroupList.Length; i++) GroupList[i]?.GameObject.SetActive(active[i]);
    }

    /// <summary>The highest unlocked level's button, and the two ends of the walk a win has asked for.</summary>
    public void SetLastPos()
    {
        int highest = 1;
        int unlocked = LevelSelectController.NewUnlockedLevel;
        for (int level = 1; level <= MapLayout.MAXLEVEL; level++)
        {
            if (!SavedValues.IsLevelUnlocked(level)) continue;
            highest = level;
            if (unlocked == -1) continue;
            if (level == unlocked) LevelSelectController.newButtonID = level;
            if (level == unlocked - 1 && level > 0) LevelSelectController.LastButtonID = level;
        }
        LevelSelectController.HighestButton = GetButtonObject(highest, true, true);
        if (LevelSelectController.LastVisit == -1) LevelSelectController.CurrentID = highest;
    }

    public SelectLevel? GetButton(int id, bool checkPos, bool resetID) => GetButtonObject(id, checkPos, resetID);

    /// <summary>
    /// The button object of level <paramref name="id"/>: with <paramref name="checkPos"/> its group is first moved to
    /// the level's page, with <paramref name="resetID"/> it takes the level's number. No level (−1, as when a run
    /// started in a level) gives the highest unlocked level's button.
    /// </summary>
    public SelectLevel? GetButtonObject(int id, bool checkPos, bool resetID)
    {
        if (!MapLayout.IsLevel(id)) return LevelSelectController.HighestButton;
        int page = MapLayout.PageOf(id);
        if (GroupList[MapLayout.ObjectOfPage(page)] is not { } group) return null;
        if (checkPos) group.AnchoredPosition = new Vector2(0f, page * MapLayout.PageHeight);
        SelectLevel? button = ChildButton(group, MapLayout.ChildOf(id));
        if (button is not null && resetID) button.ID = id;
        return button;
    }

    /// <summary>The button that shows level <paramref name="id"/> right now, if its page is laid out.</summary>
    public SelectLevel? ShownButton(int id)
    {
        if (!MapLayout.IsLevel(id)) return null;
        SelectLevel? button = GetButtonObject(id, false, false);
        return button is not null && button.ID == id ? button : null;
    }

    private void PlacePage(int page)
    {
        int index = MapLayout.ObjectOfPage(page);
        var at = new Vector2(0f, page * MapLayout.PageHeight);
        if (MapList[index] is { } background)
        {
            background.AnchoredPosition = at;
            background.GetComponent<MapPage>()?.ShowPage(page);
        }
        if (GroupList[index] is not { } group) return;
        group.AnchoredPosition = at;
        for (int child = 0; child < MapLayout.NUMBER_OF_LEVEL_IN_MAP; child++)
        {
            if (ChildButton(group, child) is not { } button) continue;
            int level = MapLayout.LevelAt(page, child);
            if (MapLayout.IsLevel(level)) button.SetLevel(level);
            else button.Hide();
            BtnCounter++;
        }
        LoadCounter++;
    }

    private static SelectLevel? ChildButton(RectTransform group, int child) =>
        child < group.Transform.ChildCount ? group.Transform.GetChild(child).GameObject.GetComponent<SelectLevel>() : null;
}
