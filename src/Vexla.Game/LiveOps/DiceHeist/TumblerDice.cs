namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// One tumbler die: a golden cube whose face is drawn from its pips. It tumbles through random faces, then lands on the face
/// the server rolled; after the score it dims, and a die of the combination glows and sends a spark to the heist's bar.
/// </summary>
public sealed class TumblerDice(float side = 88) : View
{
    /// <summary>Where the pips of each face sit, in thirds of the face from its centre.</summary>
    static readonly (int X, int Y)[][] Pips =
    [
        [(0, 0)],
        [(-1, 1), (1, -1)],
        [(-1, 1), (0, 0), (1, -1)],
        [(-1, 1), (1, 1), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (1, -1)],
    ];

    const float TumbleStep = 0.07f;

    readonly Node cube = new("Cube");
    readonly Node[] faces = new Node[6];
    readonly Node glow = new("Glow");
    readonly Node trail = new("Trail");
    int shown;

    /// <summary>The face showing, 1 to 6; 0 before any roll.</summary>
    public int Face => shown;

    public bool IsGlowing => glow.Active;

    public void ResetRoll()
    {
        CancelTimedCalls();
        this.KillTweens();
        trail.KillTweens();
        (trail.Active, trail.Position, glow.Active) = (false, default, false);
        (Node.Alpha, cube.Rotation, cube.Scale) = (1, 0, Vector2.One);
    }

    public void Fade(bool fade) => Node.Alpha = fade ? 0.5f : 1;

    /// <summary>Tumbles for <paramref name="rollTime"/> seconds, then settles on the face over <paramref name="stopTime"/>.</summary>
    public void DoRollAnimation(int roll, float rollTime, float stopTime)
    {
        ResetRoll();
        var spin = 0f;
        Every(TumbleStep, () =>
        {
            SetRoll(Chance.Range(1, 7));
            cube.Rotation = spin += Chance.Range(40f, 80f);
        });
        cube.NewSequence()
            .Append(cube.TweenScale(new Vector2(0.86f, 1.12f), TumbleStep * 2))
            .Append(cube.TweenScale(new Vector2(1.1f, 0.9f), TumbleStep * 2))
            .Looped();
        After(rollTime, () => ShowRoll(roll, stopTime));
    }

    /// <summary>Shows a face at once. Side 1 of the die always shows the rolled value.</summary>
    public void SetRoll(int roll)
    {
        if (roll is < 1 or > 6 || roll == shown)
            return;
        shown = roll;
        for (var i = 0; i < faces.Length; i++)
            faces[i].Active = i == roll - 1;
    }

    public void ShowRoll(int roll, float inTime)
    {
        CancelTimedCalls();
        cube.KillTweens();
        SetRoll(roll);
        cube.Scale = new Vector2(1.2f, 0.82f);
        cube.NewSequence()
            .Append(cube.TweenRotation(MathF.Round(cube.Rotation / 360) * 360, inTime).Eased(Ease.OutBack))
            .Join(cube.TweenScale(1, inTime).Eased(Ease.OutElastic));
    }

    public void ShowGlow()
    {
        Node.Alpha = 1;
        glow.SetActive(true).Scaled(0.6f).TweenScale(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>Sends a spark from the die to a target, arriving at half its size.</summary>
    public void ShowTrail(Node target, float time, float delay)
    {
        trail.KillTweens();
        (trail.Position, trail.Scale) = (default, Vector2.One);
        trail.SetActive(true);
        var start = trail.WorldPosition;
        var end = target.WorldPosition;
        var middle = new Vector2(end.X, (start.Y + end.Y) / 2);
        trail.NewSequence()
            .AppendInterval(delay)
            .Append(trail.TweenValue(0, 1, time, t =>
            {
                var a = Vector2.Lerp(start, middle, t);
                trail.WorldPosition = Vector2.Lerp(a, Vector2.Lerp(middle, end, t), t);
                trail.Scale = new Vector2(1 - 0.5f * t);
            }))
            .AppendInterval(0.3f)
            .AppendCallback(() => trail.Active = false);
    }

    Node FaceOf(int value)
    {
        var face = new Node($"Face{value}").Fill();
        var step = side * 0.24f;
        foreach (var (x, y) in Pips[value - 1])
            face.Add(new Node("Pip").Sized(side * 0.19f).At(x * step, y * step).Having(new RoundedRect(value == 1 ? Tone.Red.Base : Palette.Ink, float.MaxValue)));
        return face;
    }

    protected override Node Build()
    {
        var radius = side * 0.22f;
        cube.Sized(side).With(
            new Node("Lip").Fill().At(0, -6).Having(Theme.Outlined(Tone.Yellow.Lip, radius)),
            new Node("Body").Fill().Having(new Plate(Tone.Yellow) { Radius = radius, Lip = 0, Outline = 4 }),
            new Node("Paper").Fill(side * 0.12f).Having(new RoundedRect(Tone.Paper.Light, radius * 0.7f)));
        for (var i = 0; i < faces.Length; i++)
            cube.Add(faces[i] = FaceOf(i + 1).Hidden());
        SetRoll(6);
        return Layout.Box(side, side,
            glow.Sized(side * 1.6f).With(Theme.Art("Effects/rays", side * 1.6f)).Hidden(),
            cube,
            trail.Sized(side * 0.4f).With(Theme.Icon("star", side * 0.4f)).Hidden());
    }
}
