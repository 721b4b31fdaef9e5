namespace Frolicorb.Presentation;

/// <summary>
/// Every sprite name the game draws. This list is the contract between the looks the game builds and the painters
/// in <c>Presentation/Art</c>: each name here has a painter, and code draws nothing that is not named here.
/// </summary>
public static class SpriteNames
{
    // the six plain colours, in colour-index order: blue, red, yellow, green, then pink (ids 4 and 69) and gray (id 70)
    public const string AppIcon = "icon/app";
    public const string BubbleBlue = "bubble/blue";
    public const string BubbleRed = "bubble/red";
    public const string BubbleYellow = "bubble/yellow";
    public const string BubbleGreen = "bubble/green";
    public const string BubblePink = "bubble/pink";
    public const string BubbleGray = "bubble/gray";
    public static readonly string[] NormalBubbles = { BubbleBlue, BubbleRed, BubbleYellow, BubbleGreen, BubblePink, BubbleGray };

    public const string BubbleFire = "bubble/fire";
    public const string BubbleWater = "bubble/water";
    public const string BubbleLeaf = "bubble/leaf";
    public const string BubbleSun = "bubble/sun";
    public const string BubbleRainbow = "bubble/rainbow";
    public const string BubbleDragonEgg = "bubble/dragon-egg";
    public const string BubbleMetal = "bubble/metal";
    public const string BubbleSpike = "bubble/spike";
    /// <summary>The frozen shell drawn over the inner colour.</summary>
    public const string BubbleIce = "bubble/ice";
    public const string BubbleDeath = "bubble/death";
    public const string BubbleCloud = "bubble/cloud";
    public const string BubbleQuestion = "bubble/question";
    public const string BubbleGift = "bubble/gift";
    public const string BubbleSmoke = "bubble/smoke";
    public const string BubbleCannon = "bubble/cannon";
    public const string CannonBarrel = "bubble/cannon-barrel";
    public const string BubbleLanternDrain = "bubble/lantern-drain";
    /// <summary>An empty picture: the transparent bubble shows nothing.</summary>
    public const string BubbleTransparent = "bubble/transparent";

    /// <summary>The nine bumpers in their catalogue order: hor middle, hor left, right middle, left middle, right top, left bottom, hor right, right bottom, left top.</summary>
    public static readonly string[] Bumpers =
    {
        "bumper/hor-middle", "bumper/hor-left", "bumper/right-middle", "bumper/left-middle", "bumper/right-top",
        "bumper/left-bottom", "bumper/hor-right", "bumper/right-bottom", "bumper/left-top",
    };

    /// <summary>The nine locks: hor centre, right centre, left centre, hor right, right above, left above, hor left, right below, left below.</summary>
    public static readonly string[] Locks =
    {
        "lock/hor-center", "lock/right-center", "lock/left-center", "lock/hor-right", "lock/right-above",
        "lock/left-above", "lock/hor-left", "lock/right-below", "lock/left-below",
    };

    /// <summary>The nine chains: hor centre, right centre, left centre, hor right, right above, left below, hor left, right below, left above.</summary>
    public static readonly string[] Chains =
    {
        "chain/hor-center", "chain/right-center", "chain/left-center", "chain/hor-right", "chain/right-above",
        "chain/left-below", "chain/hor-left", "chain/right-below", "chain/left-above",
    };

    // accessories drawn over a bubble
    public const string BadAnimal = "accessory/bad-animal";
    public const string PlusTwo = "accessory/plus-two";
    public const string LanternFill = "accessory/lantern-fill";
    public const string BabyFace = "accessory/baby-face";

    // play screen
    public const string Background = "screen/background";
    public const string ShooterBase = "screen/shooter-base";
    /// <summary>Guide-line dots by colour index: blue, red, yellow, green, other, gray, pink.</summary>
    public static readonly string[] GuideDots =
    {
        "dot/blue", "dot/red", "dot/yellow", "dot/green", "dot/other", "dot/gray", "dot/pink",
    };
    /// <summary>The sparks of a lantern's burst, by colour index: blue, red, yellow, green.</summary>
    public static readonly string[] Sparks = { "fx/spark-blue", "fx/spark-red", "fx/spark-yellow", "fx/spark-green" };
    /// <summary>The same dots while super aim is on: gold-ringed and glowing.</summary>
    public static readonly string[] GuideDotsAimed =
    {
        "dot/aimed-blue", "dot/aimed-red", "dot/aimed-yellow", "dot/aimed-green", "dot/aimed-other", "dot/aimed-gray", "dot/aimed-pink",
    };
    public const string HudBand = "hud/band";
    /// <summary>The landscape column's slim ceiling: the band's foot with its brass rim.</summary>
    public const string HudCeiling = "hud/ceiling";
    /// <summary>The plate the score, stars, babies and level stand on beside the landscape column.</summary>
    public const string HudSidePlate = "hud/side-plate";
    public const string StarBarFrame = "hud/star-bar-frame";
    public const string StarBarFill = "hud/star-bar-fill";
    public const string StarBarMark = "hud/star-bar-mark";
    public const string StarLit = "hud/star-lit";
    public const string StarDark = "hud/star-dark";
    public const string ScorePlate = "hud/score-plate";
    public const string MovesPlate = "hud/moves-plate";
    public const string BabyCounterPlate = "hud/baby-counter-plate";
    public const string PauseButton = "hud/pause-button";
    public const string HintButton = "hud/hint-button";
    public const string Banner = "hud/banner";
    public const string BannerWin = "hud/banner-win";
    public const string BannerLose = "hud/banner-lose";
    /// <summary>The four lanterns by colour (blue, red, yellow, green), and the glass that shows their fill.</summary>
    public static readonly string[] Lanterns = { "lantern/blue", "lantern/red", "lantern/yellow", "lantern/green" };
    public static readonly string[] LanternFills = { "lantern/fill-blue", "lantern/fill-red", "lantern/fill-yellow", "lantern/fill-green" };

    // user interface
    public const string Panel = "ui/panel";
    /// <summary>The plate behind a line the program shows for a moment ("Screenshot saved").</summary>
    public const string NoticePlate = "ui/notice-plate";
    /// <summary>The ring round a booster slot whose booster is on for the level.</summary>
    public const string BoosterOn = "ui/booster-on";
    public const string ButtonGreen = "ui/button-green";
    public const string ButtonBlue = "ui/button-blue";
    public const string ButtonRed = "ui/button-red";
    public const string Coin = "ui/coin";
    public const string ButtonGray = "ui/button-gray";
    /// <summary>The lose panel's baby: eyes down, a frown and a tear.</summary>
    public const string BabySad = "ui/baby-sad";

    // the booster panel
    public const string ShooterBaseQueue = "screen/shooter-base-queue";
    public const string SuperAimIcon = "booster/super-aim";
    public const string SuperSwapIcon = "booster/super-swap";
    public const string BanMark = "booster/ban";
    /// <summary>The lit glass of each lantern alone (blue, red, yellow, green): the gauge that fills from below.</summary>
    public static readonly string[] LanternGauges = { "lantern/gauge-blue", "lantern/gauge-red", "lantern/gauge-yellow", "lantern/gauge-green" };
    public const string White = "ui/white";

    /// <summary>The picture of each help the store sells, by booster type: the seven boosters, ten moves, the four lantern fills.</summary>
    public static readonly string[] Helps =
    {
        BubbleRainbow, SuperAimIcon, SuperSwapIcon, BubbleDragonEgg, BadAnimal, BubbleDeath, BubbleLanternDrain,
        BubbleBlue, Lanterns[0], Lanterns[1], Lanterns[2], Lanterns[3],
    };

    // the house adverts, painted when first shown
    public const string AdBanner = "ui/ad-banner";
    public const string AdMeadow = "ui/ad-meadow";
    public const string AdMotherStand = "ui/ad-mother-stand";
    public const string AdMotherCheer = "ui/ad-mother-cheer";
    public const string AdBabyStand = "ui/ad-baby-stand";
    public const string AdBabyCheer = "ui/ad-baby-cheer";
    public const string AdTimerRing = "ui/ad-timer-ring";
    public const string AdClose = "ui/ad-close";

    // tutorials: the pointing arrow (tip at the top), the help panel's plates by row count, and the icons of what is taught
    public const string TutorialArrow = "tutorial/arrow";
    public static readonly string[] TutorialPlates = { "tutorial/plate-1", "tutorial/plate-2", "tutorial/plate-3" };
    public const string TutorialMouse = "tutorial/mouse";
    public const string TutorialSwap = "tutorial/swap";
    public const string TutorialBounce = "tutorial/bounce";
    public const string TutorialDrop = "tutorial/drop";

    // round buttons and switches of the menus
    public const string IconOptions = "ui/icon-options";
    public const string IconMusic = "ui/icon-music";
    public const string IconMusicOff = "ui/icon-music-off";
    public const string IconSound = "ui/icon-sound";
    public const string IconSoundOff = "ui/icon-sound-off";
    public const string IconSettings = "ui/icon-settings";
    public const string IconRate = "ui/icon-rate";
    public const string IconHome = "ui/icon-home";
    public const string IconClose = "ui/icon-close";
    public const string Tick = "ui/tick";
    public const string CountBadge = "ui/count-badge";
    public const string PriceTag = "ui/price-tag";
    public const string SwitchOn = "ui/switch-on";
    public const string SwitchOff = "ui/switch-off";

    // home and loading screens
    public const string Logo = "ui/logo";

    // the level map: one page painting per theme, its scenery, the buttons and their marks
    public static readonly string[] MapPages = { "map/page-0", "map/page-1", "map/page-2", "map/page-3", "map/page-4", "map/page-5" };
    public const string MapSeam = "map/seam";
    public const string MapSign = "map/sign";
    public const string MapFinale = "map/finale";
    /// <summary>The painting of the last page, above level 300, where the trail ends at the castle.</summary>
    public const string MapFinalePage = "map/page-finale";
    public const string MapButtonCurrent = "map/button-current";
    public const string MapButtonOpen = "map/button-open";
    public const string MapButtonLocked = "map/button-locked";
    /// <summary>The star strip under a button, for 0, 1, 2 and 3 stars.</summary>
    public static readonly string[] MapStars = { "map/stars-0", "map/stars-1", "map/stars-2", "map/stars-3" };
    public const string MapShine = "map/shine";
    public const string MapFocusRing = "map/focus-ring";
    public const string MapPlayerIcon = "map/player-icon";

    // the level editor: the looks of what has none in play, the marks on its board and its tools
    /// <summary>A random bubble, which play shows only once it has become a colour.</summary>
    public const string EditorRandom = "editor/random";
    /// <summary>A clear bubble, which play shows as nothing.</summary>
    public const string EditorClear = "editor/clear";
    /// <summary>An empty cell of the grid.</summary>
    public const string EditorSlot = "editor/slot";
    public const string EditorHover = "editor/hover";
    public const string EditorProblem = "editor/problem";
    public const string EditorPaint = "editor/paint";
    public const string EditorErase = "editor/erase";
    public const string EditorFill = "editor/fill";
    public const string EditorPick = "editor/pick";
    public const string EditorUndo = "editor/undo";
    public const string EditorRedo = "editor/redo";
    /// <summary>The frame around the chosen kind or tool.</summary>
    public const string EditorChosen = "editor/chosen";

    // the pad: the focus ring's pieces, and a glyph for each of its buttons in the hints
    public const string PadFocusCorner = "pad/focus-corner";
    public const string PadFocusEdge = "pad/focus-edge";
    public const string PadStick = "pad/stick";
    public const string PadDpad = "pad/dpad";
    public const string PadDpadSides = "pad/dpad-sides";
    public const string PadDpadUpDown = "pad/dpad-up-down";

    /// <summary>The glyph a hint shows for <paramref name="button"/>.</summary>
    public static string PadGlyph(Platform.Input.PadButton button) => "pad/" + button switch
    {
        Platform.Input.PadButton.LeftShoulder => "lb",
        Platform.Input.PadButton.RightShoulder => "rb",
        Platform.Input.PadButton.LeftTrigger => "lt",
        Platform.Input.PadButton.RightTrigger => "rt",
        Platform.Input.PadButton.LeftStick => "l3",
        Platform.Input.PadButton.RightStick => "r3",
        Platform.Input.PadButton.DpadUp => "dpad-up",
        Platform.Input.PadButton.DpadDown => "dpad-down",
        Platform.Input.PadButton.DpadLeft => "dpad-left",
        Platform.Input.PadButton.DpadRight => "dpad-right",
        _ => button.ToString().ToLowerInvariant(),
    };

    /// <summary>Scenery piece <paramref name="piece"/> (0 to 3) of theme <paramref name="theme"/> (0 to 5).</summary>
    public static string MapDecor(int theme, int piece) => $"map/decor-{theme}-{piece}";
}
