using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>
/// One of each kind of paint that the graphics put on a GPU: each needs programs of its own, compiled on first use. Paths that the
/// GPU can only draw through a multisampled mask (turned rounded clips, arcs, wedges, square outlines) are left out: their masks would
/// hold tens of megabytes from the start for what few screens draw. A straight clip, however turned, needs no mask.
/// </summary>
static class PaintSamples
{
    const string Art = "Rehearsal/sample";

    // Solid enough in the middle to be drawn around its core, as large art is.
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><rect x='8' y='8' width='384' height='384' rx='40' fill='#3A8'/></svg>";

    /// <summary>The samples one by one, so that each costs the driver a short frame of its own.</summary>
    public static IEnumerable<Node> Build()
    {
        var art = Assets.Picture(Art, () => Svg);
        var face = new RoundedRect(Color.White, 12).Sized(60);
        face.Node.Saturation = 0.5f;
        INode[] samples =
        [
            new RoundedRect(Color.White).Sized(60),
            face,
            new RoundedRect(Color.White, 12) { BottomColor = Color.Black }.Sized(60),
            new RoundedRect(Color.White, 12) { BorderThickness = 3 }.Sized(60),
            new RoundedRect(Color.White, 12) { EnableShadow = true }.Sized(60),
            new RoundedRect(Color.White, 12).Sized(60).Rotated(10),
            new Label(new TextStyle(28, Color.White) { Outline = 0.1f, OutlineColor = Color.Black }, "Aa").Sized(120, 40),
            new Image(art).Sized(400),
            new Image(art).Sized(80).Scaled(1.1f),
            new Image(art) { Tint = new Color(1, 0.5f, 0.5f) }.Sized(80).Faded(0.5f),
            new Node("Rounded clip").Sized(80).Clipped(16).With(new Image(art).Sized(100)),
            // A banner swung across a board as it fades in, and once it is whole: a straight clip, turned and squashed, over a
            // shaded panel and faded art.
            Group(TurnedClip(art, 0.5f), TurnedClip(art, 1)),
            // Sparks in a colour of their own, and white ones, which only fade, each drawn several at a time.
            new Node("Sprite").Attach(new Sprite(art, new Color(1, 0.8f, 0.2f, 0.7f))).Sized(60),
            new Node("Sprite").Attach(new Sprite(art, Color.White)).Sized(60),
        ];
        return samples.Select(sample => Group(sample));
    }

    const string SquareSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 128 128'><rect width='128' height='128' fill='#B9F'/></svg>";

    // Clear beyond a circle, so that it has no solid middle to be drawn around.
    const string RoundSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><circle cx='200' cy='200' r='190' fill='#A38'/></svg>";

    /// <summary>How many pictures <see cref="ClippedPictures"/> holds, each a displayed entry of its own.</summary>
    public const int ClippedPictureCount = 2;

    /// <summary>
    /// Pictures in rounded clips as screens hold them, for the window to draw ahead at rest and as they move, each of which a driver draws
    /// in ways of its own: a wholly solid one filling its clip, whose side is a fraction of a pixel more than its bitmap's, as a player's
    /// picture in a frame of the screen's size; and one with no solid middle, larger than its clip and scaled down, off whole pixels, as
    /// a building's picture on a card.
    /// </summary>
    public static Node ClippedPictures()
    {
        var (square, round) = (Assets.Picture("Rehearsal/square", () => SquareSvg), Assets.Picture("Rehearsal/round", () => RoundSvg));
        return Group(
            new Node("Rounded clip").Sized(78.222f).Clipped(18.77f).At(40, 40).With(new Image(square) { Fit = ImageFit.Cover }.Fill()),
            new Node("Rounded clip").Sized(160, 100).Clipped(14).At(160, 300).With(new Image(round).Sized(169, 205).Scaled(0.55f).At(0.3f, -43)));
    }

    static Node TurnedClip(Picture art, float alpha) =>
        new Node("Turned clip") { Scale = new Vector2(1, 0.5f) }.Sized(200, 90).Rotated(5).Faded(alpha).Clipped().With(
            new RoundedRect(Color.White) { BottomColor = Color.Black, BorderThickness = 6 }.Sized(200, 90),
            new Image(art).Sized(160).Rotated(20).Faded(0.35f));

    static Node Group(params ReadOnlySpan<INode?> samples) => new Node("Paint samples").Sized(Screen.Width, Screen.Height).With(samples);

    /// <summary>Draws as particles do: turned bitmaps in a colour, fading, in one batch, and one by one as a greyed spray is.</summary>
    sealed class Sprite(Picture picture, Color color) : Graphic
    {
        readonly SKRect[] sprites = new SKRect[4];
        readonly SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[4];
        readonly SKColor[] colors = new SKColor[4];

        protected override void Draw(Painter painter)
        {
            var unit = new SKRect(-0.5f, -0.5f, 0.5f, 0.5f);
            var sprite = picture.Rasterised(Bitmap.PixelSize(unit, 40 * painter.RasterScale));
            if (!painter.IsReady(sprite))
                return;
            var image = sprite.Image;
            for (var i = 0; i < 4; i++)
            {
                sprites[i] = new SKRect(0, 0, image.Width, image.Height);
                places[i] = SKRotationScaleMatrix.CreateDegrees((40 - 5 * i) / (float)image.Width, 30 + 40 * i, 30, 30, image.Width / 2f, image.Height / 2f);
                colors[i] = painter.SpriteColor(color.WithAlpha(color.A * (1 - 0.2f * i)));
            }
            painter.DrawSprites(sprite, sprites, places, colors);
            for (var i = 0; i < 4; i++)
            {
                painter.Canvas.Save();
                painter.Canvas.Translate(30, 30);
                painter.Canvas.RotateDegrees(30 + 40 * i);
                painter.Canvas.Scale(40 - 5 * i);
                painter.DrawSprite(sprite, unit, color.WithAlpha(color.A * (1 - 0.2f * i)));
                painter.Canvas.Restore();
            }
        }
    }
}
