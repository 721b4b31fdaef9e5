using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>Lays the ring's pieces around a rectangle of the overlay: four turned corners and four stretched edges.</summary>
internal static class FocusRingDrawing
{
    public static void Emit(DrawList list, FocusRing ring, Rect control)
    {
        float c = ring.CornerSize, m = ring.Margin;
        var outer = Rect.FromMinMax(control.Min - new Vector2(m), control.Max + new Vector2(m));
        // corners keep their size; a control smaller than two corners still gets a whole ring
        float width = MathF.Max(outer.Width, 2f * c), height = MathF.Max(outer.Height, 2f * c);
        outer = new Rect(outer.Center.X - width / 2f, outer.Center.Y - height / 2f, width, height);
        Corner(list, ring, new Vector2(outer.X + c / 2f, outer.YMax - c / 2f), 0f);
        Corner(list, ring, new Vector2(outer.XMax - c / 2f, outer.YMax - c / 2f), -MathF.PI / 2f);
        Corner(list, ring, new Vector2(outer.XMax - c / 2f, outer.Y + c / 2f), MathF.PI);
        Corner(list, ring, new Vector2(outer.X + c / 2f, outer.Y + c / 2f), MathF.PI / 2f);
        float across = width - 2f * c, down = height - 2f * c, t = ring.Thickness;
        if (across > 0f)
        {
            Edge(list, ring, new Vector2(outer.Center.X, outer.YMax - t / 2f), across, 0f);
            Edge(list, ring, new Vector2(outer.Center.X, outer.Y + t / 2f), across, MathF.PI);
        }
        if (down > 0f)
        {
            Edge(list, ring, new Vector2(outer.X + t / 2f, outer.Center.Y), down, MathF.PI / 2f);
            Edge(list, ring, new Vector2(outer.XMax - t / 2f, outer.Center.Y), down, -MathF.PI / 2f);
        }
    }

    private static void Corner(DrawList list, FocusRing ring, Vector2 centre, float turn) =>
        list.AddOverlay(new SpriteCommand
        {
            Sprite = ring.Corner,
            Matrix = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(centre),
            Tint = Color.White,
            Size = new Vector2(ring.CornerSize),
        });

    // the edge strip is painted lying along the top: turned, it runs down the sides and along the bottom, its outside out
    private static void Edge(DrawList list, FocusRing ring, Vector2 centre, float length, float turn) =>
        list.AddOverlay(new SpriteCommand
        {
            Sprite = ring.Edge,
            Matrix = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(centre),
            Tint = Color.White,
            Size = new Vector2(length, ring.Thickness),
        });
}
