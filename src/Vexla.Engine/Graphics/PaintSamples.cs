using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>One of each kind of paint that the graphics put on a GPU: each needs programs of its own, compiled on first use.</summary>
static class PaintSamples
{
    const string Art = "Rehearsal/sample";

    // Solid enough in the middle to be drawn around its core, as large art is.
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><rect x='8' y='8' width='384' height='384' rx='40' fill='#3A8'/></svg>";

    public static Node Build()
    {
        var art = Assets.Picture(Art, () => Svg);
        var face = new RoundedRect(Color.White, 12).Sized(60);
        face.Node.Saturation = 0.5f;
        return new Node("Paint samples").Sized(Screen.Width, Screen.Height).With(
            new RoundedRect(Color.White).Sized(60).At(-250, 400),
            face.At(-180, 400),
            new RoundedRect(Color.White, 12) { BottomColor = Color.Black }.Sized(60).At(-110, 400),
            new RoundedRect(Color.White, 12) { BorderThickness = 3 }.Sized(60).At(-40, 400),
            new RoundedRect(Color.White) { BorderThickness = 3 }.Sized(60).At(30, 400),
            new RoundedRect(Color.White, 12) { EnableShadow = true }.Sized(60).At(100, 400),
            new RoundedRect(Color.White, 12).Sized(60).At(170, 400).Rotated(10),
            new Ring(Color.White, 6).Sized(60).At(240, 400),
            new Spotlight(Color.Black.WithAlpha(0.5f)) { Hole = new Rect(new Vector2(-20, 180), new Vector2(40, 40)) }.Sized(120).At(0, 200),
            new Image(art).Sized(400).At(0, -100),
            new Image(art).Sized(80).At(-250, 250).Scaled(1.1f),
            new Image(art) { Tint = new Color(1, 0.5f, 0.5f) }.Sized(80).At(-160, 250).Faded(0.5f),
            new Image(art) { FillStyle = FillStyle.Clockwise, FillAmount = 0.6f }.Sized(80).At(-70, 250),
            new Node("Rounded clip").Sized(80).At(20, 250).Clipped(16).With(new Image(art).Sized(100)),
            new Node("Turned clip").Sized(80).At(110, 250).Rotated(8).Clipped(16).With(new Image(art).Sized(100)),
            new Node("Sprite").Attach(new Sprite(art)).Sized(60).At(200, 250),
            new Label(new TextStyle(28, Color.White) { Outline = 0.1f, OutlineColor = Color.Black }, "Aa").Sized(120, 40).At(0, -400));
    }

    /// <summary>Draws as particles do: a turned bitmap in a colour of its own.</summary>
    sealed class Sprite(Picture picture) : Graphic
    {
        protected override void Draw(Painter painter)
        {
            var unit = new SKRect(-0.5f, -0.5f, 0.5f, 0.5f);
            var sprite = picture.Rasterised(Bitmap.PixelSize(unit, 40 * painter.RasterScale));
            if (!painter.IsReady(sprite))
                return;
            painter.Canvas.Translate(30, 30);
            painter.Canvas.RotateDegrees(30);
            painter.Canvas.Scale(40);
            painter.DrawSprite(sprite.Image, unit, new Color(1, 0.8f, 0.2f, 0.7f));
        }
    }
}
