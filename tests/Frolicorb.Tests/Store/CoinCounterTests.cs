/*
 * Clicks coin counters through scripted mouse input and checks what the store shows afterwards.
 * Both tests find the "Coins" object, turn its centre into a screen point with ScreenPointOf,
 * click there and step the world before they read CartController. The end panel test goes on to
 * send Escape, to prove that the store takes the key before the panel beneath it.
 */
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;
using Frolicorb.Tests.Frontend;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Store;

/// <summary>A click on a coin counter, on the map or on a level's end panel, opens the coin store.</summary>
[Collection("Scene")]
public class CoinCounterTests
{
    /// <summary>
    /// Projects the rect's world centre through the main camera and drops the depth. The object
    /// needs a RectTransform and the world a main camera.
    /// </summary>
    private static System.Numerics.Vector2 ScreenPointOf(Frolicorb.Platform.World world, GameObject obj)
    {
        System.Numerics.Vector3 s = world.MainCamera!.WorldToScreenPoint(obj.GetComponent<RectTransform>()!.WorldCenter);
        return new System.Numerics.Vector2(s.X, s.Y);
    }

    [Fact]
    public void The_maps_coin_counter_opens_the_coin_store()
    {
        MapFixture.ResetRun();
        MapFixture map = MapFixture.Open(highest: 4);
        GameObject counter = map.World.Scenes.FindObject("Coins")!;

        map.Test.Input.Click(ScreenPointOf(map.World, counter));
        map.Test.Step(30);

        Assert.True(CartController.cartcontroller!.StorePopup!.ActiveSelf);
        // The click must not also reach the map and open a play dialog there.
        Assert.False(map.Map.IsPlayDialogOpen);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    public void An_end_panels_coin_counter_opens_the_coin_store_over_it_and_the_back_key_closes_the_store_first(string panel)
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        GameSceneController scene = GameSceneController.instance!;
        h.Controller.StartCoroutine(panel == "win" ? h.Controller.ShowWinMenuSequence(1, 4) : h.Controller.ShowLoseMenuSequence());
        // The panel has to be up before its counter is looked for and clicked.
        h.Step(150);
        GameObject shown = (panel == "win" ? scene.WinMenu : scene.LoseMenu)!;
        Assert.True(shown.ActiveSelf);
        GameObject counter = shown.Transform.Find("Coins")!.GameObject;

        h.Input.Click(ScreenPointOf(h.World, counter));
        h.Step(30);
        CartController store = CartController.cartcontroller!;
        Assert.True(store.StorePopup!.ActiveSelf, "no coin store");

        h.Input.TapKey(Key.Escape);
        h.Step(30);
        Assert.False(store.IsOpen);
        Assert.True(shown.ActiveSelf, "the back key went past the store");
        Assert.Equal(SceneNames.Game, h.World.Scenes.ActiveSceneName);
    }
}
