using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexla.Engine.Graphics;

/// <summary>Throws out small fading copies of a picture from anywhere in its node's rectangle: sparks, dust, confetti.</summary>
public sealed class Particles(string picturePath) : Graphic
{
    readonly Picture? picture = Assets.Picture(picturePath);
    readonly List<Particle> particles = [];
    Rect[] pieces = new Rect[16];

    // What a batch draws: the whole sprite, at each particle's place, in its colour.
    SKRect[] sprites = [];
    SKRotationScaleMatrix[] places = [];
    SKColor[] colors = [];
    float owed;
    bool wasReady;

    /// <summary>Particles a second; 0 emits only on <see cref="Burst"/>.</summary>
    public float Rate { get; set; }

    public (float Min, float Max) Life { get; set; } = (0.5f, 0.9f);
    public (float Min, float Max) Speed { get; set; } = (120, 320);
    public (float Min, float Max) Size { get; set; } = (14, 28);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The downward pull, in pixels a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The fastest spin either way, in degrees a second.</summary>
    public float Spin { get; set; } = 180;

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];
    public int Count => particles.Count;

    /// <summary>Where the live particles are: a spray that has died away leaves what lies over it at rest.</summary>
    public override Rect Reach(Rect rect)
    {
        if (particles.Count == 0)
            return new Rect(rect.Center, Vector2.Zero);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in particles)
        {
            // However it is turned, a sprite stays within this distance of its centre.
            var radius = new Vector2(particle.Size * 0.71f);
            (min, max) = (Vector2.Min(min, particle.Position - radius), Vector2.Max(max, particle.Position + radius));
        }
        // Particles are placed from the top-left corner, downwards.
        return new Rect(new Vector2(rect.Min.X + min.X, rect.Max.Y - max.Y), max - min);
    }

    internal override bool TellsPieces => true;

    /// <summary>Each live particle's square, however it is turned.</summary>
    internal override ReadOnlySpan<Rect> Pieces(Rect rect)
    {
        if (pieces.Length < particles.Count)
            Array.Resize(ref pieces, Math.Max(particles.Count, pieces.Length * 2));
        for (var i = 0; i < particles.Count; i++)
        {
            var (position, radius) = (particles[i].Position, particles[i].Size * 0.71f);
            pieces[i] = new Rect(new Vector2(rect.Min.X + position.X - radius, rect.Max.Y - position.Y - radius), new Vector2(2 * radius));
        }
        return pieces.AsSpan(0, particles.Count);
    }

    private protected override bool AddOwnLooks(ref HashCode hash)
    {
        // Nothing to draw needs no pixels; what was drawn last waited for none.
        if (picture is null || particles.Count == 0)
            return true;
        if (!wasReady)
            return false;
        hash.Add(picture);
        hash.Add(Size.Max);
        hash.Add(particles.Count);
        foreach (var particle in particles)
        {
            hash.Add(particle.Position);
            hash.Add(particle.Age);
            hash.Add(particle.Life);
            hash.Add(particle.Size);
            hash.Add(particle.Spin);
            hash.Add(particle.Color);
        }
        return true;
    }

    public void Burst(int count)
    {
        var rect = Node.Rect;
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
            particles.Add(new Particle
            {
                Position = rect.Size * new Vector2(Chance.Value, Chance.Value),
                Velocity = new Vector2(cos, -sin) * Roll(Speed),
                Life = Roll(Life),
                Size = Roll(Size),
                Spin = Chance.Range(-Spin, Spin),
                Color = Chance.Pick(Colors),
            });
        }
    }

    public void Clear() => particles.Clear();

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        var seconds = Time.Delta;
        owed += Rate * seconds;
        if (owed >= 1)
            Burst((int)owed);
        owed %= 1;
        // An idle emitter, as most are in the frame that wakes the lobby, moves nothing: the span over its list is code over a value
        // type that is compiled at its first call.
        if (particles.Count == 0)
            return;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity.Y += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    internal override bool MakesBitmaps => true;

    protected override void Draw(Painter painter)
    {
        if (picture is null || particles.Count == 0)
            return;
        var half = picture.Size / Math.Max(picture.Size.X, picture.Size.Y) / 2;
        var unit = new SKRect(-half.X, -half.Y, half.X, half.Y);
        var sprite = picture.Rasterised(Bitmap.PixelSize(unit, Size.Max * painter.RasterScale));
        wasReady = painter.IsReady(sprite);
        if (!wasReady || painter.IsReadying)
            return;
        if (painter.CanBatch(sprite, unit))
        {
            DrawBatch(painter, sprite, unit);
            return;
        }
        foreach (var particle in particles)
        {
            var progress = particle.Age / particle.Life;
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, particle.Position.Y);
            painter.Canvas.RotateDegrees(particle.Spin * (particle.Age + 1));
            painter.Canvas.Scale(particle.Size * Math.Min(1, progress * 8));
            painter.DrawSprite(sprite, unit, particle.Color.WithAlpha(particle.Color.A * Math.Min(1, (1 - progress) * 3)));
            painter.Canvas.Restore();
        }
    }

    /// <summary>
    /// Draws every particle in one go: a spray of many colours drawn one by one costs the GPU a change of program for each. The
    /// places and colours are kept from frame to frame; those past the live particles draw nothing.
    /// </summary>
    void DrawBatch(Painter painter, Bitmap sprite, SKRect unit)
    {
        if (places.Length < particles.Count)
        {
            var room = Math.Max(particles.Count, places.Length * 2);
            (places, colors, sprites) = (new SKRotationScaleMatrix[room], new SKColor[room], new SKRect[room]);
        }
        var image = sprite.Image;
        // How much of the unit square one pixel of the sprite takes, the same across and down.
        var unitPerPixel = unit.Width / image.Width;
        for (var i = 0; i < places.Length; i++)
        {
            if (i >= particles.Count)
            {
                (places[i], colors[i]) = (default, SKColors.Transparent);
                continue;
            }
            var particle = particles[i];
            var progress = particle.Age / particle.Life;
            var scale = particle.Size * Math.Min(1, progress * 8) * unitPerPixel;
            sprites[i] = new SKRect(0, 0, image.Width, image.Height);
            places[i] = SKRotationScaleMatrix.CreateDegrees(scale, particle.Spin * (particle.Age + 1), particle.Position.X, particle.Position.Y,
                image.Width / 2f, image.Height / 2f);
            colors[i] = painter.SpriteColor(particle.Color.WithAlpha(particle.Color.A * Math.Min(1, (1 - progress) * 3)));
        }
        painter.DrawSprites(sprite, sprites, places, colors);
    }

    static float Roll((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
        public Color Color;
    }
}
