/*
 * Registers the pictures a character is assembled from and holds the painters for them. Register
 * opens one size scope per character and a third for the smoke puff; the two character methods add
 * body, head, limbs and faces, with eyes and mouths going through AddFace and AddMouth. The
 * painters are public and work from a centre and a radius, so the same code draws both characters'
 * heads and also the complete head in BabyHead. Eyes and mouths have transparent pictures of their
 * own, which lets an animation such as those in BabyMoves exchange them over an unchanged head.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The painted parts of the two characters: round, soft creatures with big eyes, rounded ears and a two-leaf sprout
/// on top. Faces are separate parts so that an animation can swap the expression.
/// </summary>
public static class CharacterArt
{
    /// <summary>
    /// None has no case in DrawEyes, and likewise in DrawMouth, so choosing it leaves that part of
    /// the face empty.
    /// </summary>
    public enum Eyes { None, Open, Happy, Sad, Closed }
    public enum Mouth { None, Smile, Open, Sad, Oh }

    /// <summary>Head radii in design pixels; the face parts are laid out from them.</summary>
    public const float MotherHeadRadius = 38f, BabyHeadRadius = 22f;

    /// <summary>Parts are painted in roomy boxes and shown smaller: the mother stands about 1.3 units tall, a baby about half a unit.</summary>
    public const float MotherShown = 0.8f, BabyShown = 0.6f;

    /// <summary>
    /// Each using ends before the next scope opens, so every group is declared at its own scale.
    /// The puff shares the bubbles' scale, 56 / 80 = 0.7.
    /// </summary>
    public static void Register(ArtBook book)
    {
        using (book.ShownAt(MotherShown)) RegisterMother(book);
        using (book.ShownAt(BabyShown)) RegisterBaby(book);
        using (book.ShownAt(BubbleArt.Shown))
            book.Add(CharacterParts.SmokePuff, 64, 52, (c, w, h) => SmokePuff(c, w / 2f, h / 2f, w * 0.46f, h * 0.44f));
    }

    private static void RegisterMother(ArtBook book)
    {
        book.Add(CharacterParts.MotherBody, 92, 80, (c, w, h) => Body(c, w / 2f, h / 2f, 40f, 36f, Palette.MotherFur, Palette.MotherBelly));
        // The head sits 8 units below the middle of its box to make room for the sprout. The
        // centre is at 54, so the chin at 0.92 of the radius comes to about 89 of 92.
        book.Add(CharacterParts.MotherHead, 100, 92, (c, w, h) => Head(c, w / 2f, h / 2f + 8f, MotherHeadRadius, Palette.MotherFur));
        // One arm and one foot picture are registered per character, with no left or right
        // version.
        book.Add(CharacterParts.MotherArm, 24, 46, (c, w, h) => Limb(c, w, h, Palette.MotherFur));
        book.Add(CharacterParts.MotherFoot, 34, 20, (c, w, h) => Foot(c, w, h, Palette.MotherFur));
        book.Add(CharacterParts.MotherTail, 46, 46, (c, w, h) => Tail(c, w / 2f, h / 2f, 20f, Palette.MotherFur));
        AddFace(book, CharacterParts.MotherEyesOpen, Eyes.Open, MotherHeadRadius);
        AddFace(book, CharacterParts.MotherEyesHappy, Eyes.Happy, MotherHeadRadius);
        AddFace(book, CharacterParts.MotherEyesSad, Eyes.Sad, MotherHeadRadius);
        AddMouth(book, CharacterParts.MotherMouthSmile, Mouth.Smile, MotherHeadRadius);
        AddMouth(book, CharacterParts.MotherMouthOpen, Mouth.Open, MotherHeadRadius);
        AddMouth(book, CharacterParts.MotherMouthSad, Mouth.Sad, MotherHeadRadius);
    }

    /// <summary>
    /// Uses the mother's painters with smaller numbers and the baby's fur, but the mother's belly
    /// colour. The two eye and two mouth parts are the expressions that BabyMoves switches between;
    /// there is no tail.
    /// </summary>
    private static void RegisterBaby(ArtBook book)
    {

        book.Add(CharacterParts.BabyBody, 48, 42, (c, w, h) => Body(c, w / 2f, h / 2f, 21f, 18f, Palette.BabyFur, Palette.MotherBelly));
        book.Add(CharacterParts.BabyHead, 60, 56, (c, w, h) => Head(c, w / 2f, h / 2f + 5f, BabyHeadRadius, Palette.BabyFur));
        book.Add(CharacterParts.BabyArm, 14, 24, (c, w, h) => Limb(c, w, h, Palette.BabyFur));
        book.Add(CharacterParts.BabyFoot, 20, 13, (c, w, h) => Foot(c, w, h, Palette.BabyFur));
        AddFace(book, CharacterParts.BabyEyesOpen, Eyes.Open, BabyHeadRadius);
        AddFace(book, CharacterParts.BabyEyesClosed, Eyes.Closed, BabyHeadRadius);
        AddMouth(book, CharacterParts.BabyMouthSmile, Mouth.Smile, BabyHeadRadius);
        AddMouth(book, CharacterParts.BabyMouthOh, Mouth.Oh, BabyHeadRadius);
    }

    private static void AddFace(ArtBook book, string name, Eyes eyes, float headRadius)
    {
        // The box follows the head radius, rounded up so that it never comes out smaller than the
        // proportions ask: 38 gives 65 by 29 and 22 gives 38 by 17. The painter still receives the
        // head radius, not the box size, so the eyes keep their proportion to the head.
        int w = (int)MathF.Ceiling(headRadius * 1.7f), h = (int)MathF.Ceiling(headRadius * 0.75f);
        book.Add(name, w, h, (c, cw, ch) => DrawEyes(c, cw / 2f, ch / 2f, headRadius, eyes));
    }

    private static void AddMouth(ArtBook book, string name, Mouth mouth, float headRadius)
    {
        // Same rule as for the eyes with a narrower box: 35 by 23 for the mother and 20 by 14 for
        // the baby.
        int w = (int)MathF.Ceiling(headRadius * 0.9f), h = (int)MathF.Ceiling(headRadius * 0.6f);
        book.Add(name, w, h, (c, cw, ch) => DrawMouth(c, cw / 2f, ch / 2f, headRadius, mouth));
    }

    public static void Body(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fur, SKColor belly)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Gloss.Shaded(c, body, fur, 2.5f, 0.35f);
        using var tummy = Gloss.Fill(belly);
        // The belly is set 0.18 of the height radius low and reaches 0.62 of it, so it ends at 0.8
        // and stays inside the body's outline.
        c.DrawOval(cx, cy + ry * 0.18f, rx * 0.58f, ry * 0.62f, tummy);
    }

    /// <summary>A round head with rounded ears and a curl of fur on top; the face is drawn by separate parts.</summary>
    public static void Head(SKCanvas c, float cx, float cy, float r, SKColor fur)
    {
        // The ears are painted before the head, which then covers their inner edges so that they
        // seem to grow from behind it.
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            ear.AddOval(new SKRect(cx + side * r * 0.72f - r * 0.32f, cy - r * 1.08f, cx + side * r * 0.72f + r * 0.32f, cy - r * 0.42f));
            // The outline gets thinner with the head but not in full proportion: 3 units at the
            // mother's radius of 38 and about 1.9 at the baby's 22, so small heads keep a readable
            // edge.
            Gloss.Shaded(c, ear, fur, 2.5f * r / MotherHeadRadius + 0.5f, 0.3f);
            using var inner = Gloss.Fill(Palette.Blush.WithAlpha(200));
            c.DrawOval(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.17f, r * 0.2f, inner);
        }
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(cx - r, cy - r * 0.88f, cx + r, cy + r * 0.92f));
            Gloss.Shaded(c, head, fur, 2.5f * r / MotherHeadRadius + 0.5f, 0.4f);
        }
        using (var stem = Gloss.Stroke(Palette.Dark(Palette.Leaf, 0.4f), r * 0.07f))
        {
            stem.StrokeCap = SKStrokeCap.Round;
            // The stem starts at 0.84 of the radius, just inside the head's top edge at 0.88, so
            // no gap shows. The leaves are painted afterwards and cover its upper end.
            c.DrawLine(cx, cy - r * 0.84f, cx, cy - r * 1.06f, stem);
        }
        float outline = r / MotherHeadRadius + 0.5f;
        using (SKPath left = Shapes.Leaf(cx, cy - r * 1.04f, r * 0.42f, -160f))
            Gloss.Shaded(c, left, Palette.Leaf, outline, 0.4f);
        using (SKPath right = Shapes.Leaf(cx, cy - r * 1.04f, r * 0.5f, -25f))
            Gloss.Shaded(c, right, Palette.Light(Palette.Leaf, 0.15f), outline, 0.4f);
        // Cheeks and nose belong to the head picture itself, so they stay in place when the eye or
        // mouth part is exchanged.
        using var cheek = Gloss.Fill(Palette.Blush.WithAlpha(150));
        c.DrawOval(cx - r * 0.56f, cy + r * 0.28f, r * 0.17f, r * 0.1f, cheek);
        c.DrawOval(cx + r * 0.56f, cy + r * 0.28f, r * 0.17f, r * 0.1f, cheek);
        using var nose = Gloss.Fill(Palette.Dark(fur, 0.7f));
        c.DrawOval(cx, cy + r * 0.12f, r * 0.09f, r * 0.065f, nose);
    }

    /// <summary>The baby's whole head with its face, for the face icon and the sheet.</summary>
    public static void BabyHead(SKCanvas c, float cx, float cy, float r, Eyes eyes, Mouth mouth)
    {
        // The head has to come first, as the face is painted on top of it. The offsets put the
        // eyes slightly above the centre and the mouth below the nose, which Head places at 0.12
        // of the radius.
        Head(c, cx, cy, r, Palette.BabyFur);
        DrawEyes(c, cx, cy - r * 0.05f, r, eyes);
        DrawMouth(c, cx, cy + r * 0.36f, r, mouth);
    }

    /// <summary>
    /// The radius is that of the whole head, not of an eye; every measure below is a share of it.
    /// The side is -1 for the left eye and 1 for the right and mirrors whatever must be
    /// symmetrical.
    /// </summary>
    public static void DrawEyes(SKCanvas c, float cx, float cy, float r, Eyes eyes)
    {
        float dx = r * 0.4f;
        using var ink = Gloss.Fill(Palette.Ink);
        using var line = Gloss.Stroke(Palette.Ink, r * 0.09f);
        line.StrokeCap = SKStrokeCap.Round;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = cx + side * dx;
            switch (eyes)
            {
                case Eyes.Open:
                    c.DrawOval(x, cy, r * 0.14f, r * 0.19f, ink);
                    using (var glint = Gloss.Fill(SKColors.White))
                    {
                        // The glints are not mirrored: both eyes have the large one at the upper
                        // left, as if lit from the same side. They must follow the dark oval or it
                        // would hide them.
                        c.DrawCircle(x - r * 0.05f, cy - r * 0.08f, r * 0.06f, glint);
                        c.DrawCircle(x + r * 0.05f, cy + r * 0.07f, r * 0.03f, glint);
                    }
                    break;
                case Eyes.Happy:
                    // Skia measures angles clockwise from the right, so 200 to 340 degrees passes
                    // over the top and gives an arched, smiling eye.
                    c.DrawArc(new SKRect(x - r * 0.15f, cy - r * 0.1f, x + r * 0.15f, cy + r * 0.18f), 200f, 140f, false, line);
                    break;
                case Eyes.Closed:
                    // From 20 to 160 degrees the arc passes through the bottom, so the lid hangs
                    // downwards, the opposite of the happy eye.
                    c.DrawArc(new SKRect(x - r * 0.14f, cy - r * 0.16f, x + r * 0.14f, cy + r * 0.08f), 20f, 140f, false, line);
                    break;
                case Eyes.Sad:
                    c.DrawOval(x, cy + r * 0.04f, r * 0.12f, r * 0.15f, ink);
                    // Multiplying by side makes the brow's inner end the higher one on both eyes,
                    // 0.34 against 0.22 of the radius, which gives the worried slant. The tear
                    // falls on the outer side.
                    c.DrawLine(x - side * r * 0.2f, cy - r * 0.34f, x + side * r * 0.1f, cy - r * 0.22f, line);
                    using (var tear = Gloss.Fill(Palette.Water.WithAlpha(220)))
                        c.DrawOval(x + side * r * 0.12f, cy + r * 0.26f, r * 0.05f, r * 0.08f, tear);
                    break;
            }
        }
    }

    public static void DrawMouth(SKCanvas c, float cx, float cy, float r, Mouth mouth)
    {
        using var line = Gloss.Stroke(Palette.Ink, r * 0.08f);
        line.StrokeCap = SKStrokeCap.Round;
        switch (mouth)
        {
            case Mouth.Smile:
                // The lower part of the oval makes a smile; the sad mouth below uses the upper
                // part, 200 to 340 degrees, for the opposite curve.
                c.DrawArc(new SKRect(cx - r * 0.2f, cy - r * 0.18f, cx + r * 0.2f, cy + r * 0.12f), 20f, 140f, false, line);
                break;
            case Mouth.Open:
                using (var path = new SKPath())
                {
                    path.MoveTo(cx - r * 0.24f, cy - r * 0.08f);
                    // A quadratic curve does not touch its control point: aimed at 0.42 of the
                    // radius, the lip reaches only 0.17 at its lowest, which is why the tongue
                    // sits as high as 0.12.
                    path.QuadTo(cx, cy + r * 0.42f, cx + r * 0.24f, cy - r * 0.08f);
                    path.Close();
                    Gloss.FillPath(c, path, Palette.Ink);
                    using var tongue = Gloss.Fill(Palette.Blush);
                    c.DrawOval(cx, cy + r * 0.12f, r * 0.1f, r * 0.06f, tongue);
                }
                break;
            case Mouth.Sad:
                c.DrawArc(new SKRect(cx - r * 0.18f, cy - r * 0.02f, cx + r * 0.18f, cy + r * 0.24f), 200f, 140f, false, line);
                break;
            case Mouth.Oh:
                using (var o = Gloss.Fill(Palette.Ink))
                    c.DrawOval(cx, cy, r * 0.1f, r * 0.13f, o);
                break;
        }
    }

    /// <summary>An arm or leg hanging from the top of its box: the bone sits at the shoulder, above the box.</summary>
    public static void Limb(SKCanvas c, float w, float h, SKColor fur)
    {
        using var path = new SKPath();
        // The corner radius is half the inset width, so both ends are full half circles: a 24 wide
        // arm leaves 20 inside and a radius of 10. The inset of 2 leaves room for the outline.
        path.AddRoundRect(new SKRect(2f, 2f, w - 2f, h - 2f), w / 2f - 2f, w / 2f - 2f);
        Gloss.Shaded(c, path, fur, 2f, 0.3f);
        using var pad = Gloss.Fill(Palette.Light(fur, 0.45f));
        // The height h - w / 2 is the centre of the lower round end, so the pad stays in the paw
        // whatever the limb's length.
        c.DrawOval(w / 2f, h - w / 2f, w * 0.22f, w * 0.18f, pad);
    }

    public static void Foot(SKCanvas c, float w, float h, SKColor fur)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(2f, 2f, w - 2f, h - 2f));
        // Slightly darker than the fur passed in, which sets the foot apart from a body of the
        // same colour.
        Gloss.Shaded(c, path, Palette.Dark(fur, 0.08f), 2f, 0.3f);
    }

    public static void Tail(SKCanvas c, float cx, float cy, float r, SKColor fur)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        Gloss.Shaded(c, path, Palette.Light(fur, 0.25f), 2.5f, 0.5f);
        using var curl = Gloss.Stroke(Palette.Dark(fur, 0.2f), 2.5f);
        // The curl is an open arc of 220 degrees at half the radius, starting at the left and
        // running over the top.
        c.DrawArc(new SKRect(cx - r * 0.5f, cy - r * 0.5f, cx + r * 0.5f, cy + r * 0.5f), 180f, 220f, false, curl);
    }

    public static void SmokePuff(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using SKPath cloud = Shapes.Cloud(cx, cy, rx, ry);
        // The gradient spans exactly the puff's height, light at the top and darker below; Clamp
        // continues the end colours for any part of the cloud that goes beyond it.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - ry), new SKPoint(cx, cy + ry),
                   new[] { new SKColor(0xEE, 0xEA, 0xF4), new SKColor(0xA8, 0xA0, 0xBC) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(cloud, paint);
        using var line = Gloss.Stroke(new SKColor(0x6E, 0x66, 0x86), 2.5f);
        // The outline is drawn after the fill, which would otherwise cover the inner half of the
        // line.
        c.DrawPath(cloud, line);
    }
}
