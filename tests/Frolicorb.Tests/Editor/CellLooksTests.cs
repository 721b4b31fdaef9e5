/*
 * Compares the sprite names the editor uses with those on the game's own templates. The first test
 * fills a BubblePrefabManager, makes an object from the template of each fixed palette piece and
 * of four passengers, and sets its sprite beside the answer of CellLooks. The second checks the
 * layers CellLooks.Of gives for one cell that holds a lock, a colour and a baby.
 */
using Frolicorb.Board;
using Frolicorb.Editor;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Looks;
using Frolicorb.Scenes.Templates;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Editor;

/// <summary>The editor shows each kind with the picture its look in play wears, so that the board it builds is the board the player meets.</summary>
[Collection("Scene")]
public class CellLooksTests
{
    [Fact]
    public void Every_kind_of_the_palette_wears_the_picture_of_its_look_in_play()
    {
        TestWorld tw = TestWorld.Create();
        BubblePrefabManager looks = new GameObject(tw.World, "Looks").AddComponent<BubblePrefabManager>();
        BubbleLookTemplates.Fill(looks);
        // Differences are gathered and asserted once at the end, so a single run names each
        // mismatch and not just the first.
        var differing = new List<string>();
        // Passengers are left to the second loop, which takes their pictures from prefabs. Random,
        // transparent and smoke ids are skipped and not compared.
        foreach (PaletteKind kind in KindPalette.All.Where(k => !k.IsPassenger))
            foreach (int id in kind.Pieces.Where(id => !Const.isRandomID(id) && id != Const.Transparent && !Const.isSmoke(id)))
            {
                GameObject look = GameObject.Instantiate(looks.GetBubbleWithID(id)!);
                string shown = look.GetComponent<SpriteRenderer>()!.Sprite!.Name;
                if (shown != CellLooks.MainSprite(id)) differing.Add($"{kind.Name} {id}: play {shown}, editor {CellLooks.MainSprite(id)}");
            }
        // Passengers are not looked up by bubble id: each sub value is paired by hand with its
        // template, so a new passenger needs its own pair here.
        foreach ((int sub, Template? template) in new[] { (Const.Baby, looks.KidPrefab), (Const.Badboon, looks.DogPrefab), (Const.Plus, looks.PlusPrefab), (Const.LanternFill, looks.LanternFill) })
        {
            string shown = GameObject.Instantiate(template!).GetComponent<SpriteRenderer>()!.Sprite!.Name;
            if (shown != CellLooks.PassengerSprite(sub)) differing.Add($"passenger {sub}: play {shown}, editor {CellLooks.PassengerSprite(sub)}");
        }

        Assert.Empty(differing);
    }

    [Fact]
    public void A_lock_shows_its_colour_behind_it_and_a_baby_in_front()
    {
        // The arguments are the cell's bubble, its passenger and its inner colour.
        List<CellLayer> layers = CellLooks.Of(new DraftCell(Const.Lock_Hor_Center, Const.Baby, Const.Normal_Red));

        Assert.Equal(new[] { SpriteNames.BubbleRed, SpriteNames.Locks[0], SpriteNames.BabyFace }, layers.Select(l => l.Sprite));
        // A greater depth lies further back, so the depths must fall from the red bubble through
        // the lock to the baby.
        Assert.True(layers[0].Depth > layers[1].Depth && layers[1].Depth > layers[2].Depth);
    }
}
