using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Gameplay;

/// <summary>A controller and its counters alone, with a star bar and three dark stars: enough to watch points fill the bar.</summary>
internal sealed class ScoreFixture
{
    public ScoreFixture(int first = 1000, int second = 2000, int third = 3000)
    {
        GlobalData.gameMode = GameMode.PUZZLE_MODE;
        Test = TestWorld.Create();
        Manager = Test.Add<GameManager>("GameManager");
        Manager.StarTargets = new[] { first, second, third };
        Controller = Test.Add<GameplayController>("GameplayController");
        Controller.Starbar = Test.Add<Image>("StarBar");
        Controller.Starbar.Type = ImageType.Filled;
        Controller.Starbar.FillAmount = 0f;
        for (int i = 0; i < 3; i++)
        {
            GameObject star = Test.Object("Star" + i);
            star.SetActive(false);
            Controller.StarDisplayGame[i] = star;
        }
    }

    public TestWorld Test { get; }
    public GameManager Manager { get; }
    public GameplayController Controller { get; }
    public float Fill => Controller.Starbar!.FillAmount;

    public bool[] Lit => Controller.StarDisplayGame.Select(s => s!.ActiveSelf).ToArray();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Test.World.Step();
    }

    /// <summary>Steps until the fill routine has stopped; the bar moves a hundredth a frame, so 150 frames cover it.</summary>
    public void Settle()
    {
        for (int i = 0; i < 150 && (i == 0 || Controller.isRunningStarBar); i++) Step();
    }
}
