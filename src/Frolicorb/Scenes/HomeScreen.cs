using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Components;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Scenes.Panels;
using Frolicorb.Store.Ads;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>
/// The home screen: the logo over the morning sky, the mother and her baby on the grass, Play, the options button at
/// the lower left with the sound, music and settings buttons that slide out of it, and the rate button at the lower right.
/// </summary>
public static class HomeScreen
{
    private static readonly Vector2 PlayCentre = new(0f, 40f);
    private static readonly Vector2 PlaySize = new(230f, 84f);
    // the player's own levels, under Play
    private static readonly Vector2 CreateCentre = new(-78f, -42f), MyLevelsCentre = new(78f, -42f);
    private static readonly Vector2 SmallSize = new(146f, 54f);
    private static readonly Vector3 MotherPosition = new(-0.6f, -3.0f, 0f);
    private static readonly Vector3 BabyPosition = new(0.75f, -3.15f, 0f);
    private const float MotherScale = 1.3f, BabyScale = 1.7f;
    // the lower corners' buttons, from their corner
    private static readonly Vector2 CornerOffset = new(54f, 54f);
    private const float RoundSize = 68f;
    private const float RightCornerLift = 60f;

    public static void Register(World world) => world.Scenes.Register(SceneNames.Home, w => Build(w));

    public static HomeScene Build(World world)
    {
        MenuScene.MakeCamera(world);
        MenuScene.EnsureSoundManager(world);
        // the advertising service is there before the home screen's first frame, so that its banner can show
        CommonLib.Ensure(world);
        MakeFigures(world);
        var canvasObj = new GameObject(world, "HomeCanvas");
        canvasObj.AddComponent<Canvas>();
        Transform canvas = canvasObj.Transform;
        HomeScene home = new GameObject(world, "HomeScene").AddComponent<HomeScene>();
        MenuScene.MakeLogo(world, canvas);
        Action(world, "Play", canvas, PlayCentre, SpriteNames.ButtonGreen, Tr.Text("home", "Play"), home.PlayHome, PlaySize);
        Action(world, "Create", canvas, CreateCentre, SpriteNames.ButtonBlue, Tr.Text("home", "Create"), home.OpenEditor, SmallSize);
        Action(world, "MyLevels", canvas, MyLevelsCentre, SpriteNames.ButtonBlue, Tr.Text("home", "My levels"), home.OpenMyLevels, SmallSize);
        MakeOptions(world, canvas, home);
        home.btnRate = RoundButton(world, "Rate", Corner(world, canvas, "RateCorner", new Vector2(1f, 0f)).Transform, Vector2.Zero, RoundSize,
            SpriteNames.IconRate, home.ShowRateMene).GameObject;
        home.background = Backdrop(world, "RateBackdrop", canvas, 0.5f);
        home.background.SetActive(false);
        home.popupRate = MenuTemplates.RatePopup(world, canvas, home.ShowRate, home.CloseRateMenu);
        home.settingsPanel = MenuTemplates.Settings(world, canvas);
        return home;
    }


    private static void MakeFigures(World world)
    {
        Figure(world, "Mother", Characters.Mother(), MotherPosition, MotherScale, Const.Momy_State_DungYen);
        Figure(world, "Baby", Characters.Baby(), BabyPosition, BabyScale, Const.Baby_State_NgoiYen);
    }

    private static void Figure(World world, string name, SkeletonData data, Vector3 at, float scale, string animation)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SkeletonAnimation figure = obj.AddComponent<SkeletonAnimation>();
        figure.Data = data;
        figure.SortingOrder = 20;
        figure.PoseTolerance = Characters.IdlePoseTolerance;
        figure.SetAnimation(0, animation, true);
        obj.AddComponent<RestsWhenAlone>();
    }

    /// <summary>
    /// The options button and, behind it, the switches it lets out: sound and music slide to the right, settings
    /// slides up; the options button is drawn last, over them.
    /// </summary>
    private static void MakeOptions(World world, Transform canvas, HomeScene home)
    {
        RectTransform corner = Corner(world, canvas, "OptionsCorner", Vector2.Zero);
        GameObject menu = Box(world, "OptionMenu", corner.Transform, Vector2.Zero, Vector2.Zero).GameObject;
        CustomToggle sound = IconSwitch(world, menu.Transform, "Sound", Vector2.Zero, RoundSize, SpriteNames.IconSound, SpriteNames.IconSoundOff);
        CustomToggle music = IconSwitch(world, menu.Transform, "Music", Vector2.Zero, RoundSize, SpriteNames.IconMusic, SpriteNames.IconMusicOff);
        home.settings = RoundButton(world, "Settings", menu.Transform, Vector2.Zero, RoundSize, SpriteNames.IconSettings, home.OpenSettings).GameObject;
        home.sound = sound.GameObject;
        home.music = music.GameObject;
        home.settingsstep = new Vector3(0f, 1.2f, 0f);
        menu.AddComponent<GameAudioSetting>().Connect(sound, music);
        home.OptionMenu = menu;
        menu.SetActive(false);
        RoundButton(world, "Options", corner.Transform, Vector2.Zero, RoundSize, SpriteNames.IconOptions, home.ShowOptionMenu);
    }

    /// <summary>
    /// A point <see cref="CornerOffset"/> in from a lower corner of the screen; on the right, raised above the house
    /// banner's end.
    /// </summary>
    private static RectTransform Corner(World world, Transform canvas, string name, Vector2 anchor)
    {
        bool right = anchor.X > 0.5f;
        var offset = new Vector2(right ? -CornerOffset.X : CornerOffset.X, CornerOffset.Y + (right ? RightCornerLift : 0f));
        return Anchored(world, name, canvas, anchor, offset, new Vector2(RoundSize));
    }
}
