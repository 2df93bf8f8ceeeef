using System.Runtime.InteropServices;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>Throws out small pictures that fly, turn and fade in its local space. Pairs are ranges to draw from.</summary>
public sealed class ParticleEmitter : Drawable
{
    private const int ExtraRoom = 4;

    private readonly List<Particle> particles = [];
    private float owed;

    public ParticleEmitter(string name = "")
        : base(name) => Components.Add(new EveryStep(Step));

    public required Picture Picture { get; set; }

    /// <summary>New particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown all at once in the next step.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far out along its direction a particle is born.</summary>
    public float Radius { get; set; }

    public (float, float) Lifetime { get; set; } = (1, 1);
    public (float, float) Size { get; set; } = (1, 1);
    public (float, float) Speed { get; set; }

    /// <summary>Degrees.</summary>
    public (float, float) Direction { get; set; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float, float) Spin { get; set; }

    public (Color, Color) StartColor { get; set; } = (Color.White, Color.White);
    public Gradient ColorOverLife { get; set; } = new(Color.White, Color.White.WithAlpha(0));

    /// <summary>A particle's size at its end, as a share of its size at birth.</summary>
    public float EndScale { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>The rate, per second, at which speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle swings to either side of its course.</summary>
    public Vector2 Sway { get; set; }

    /// <summary>Particles start at any angle and turn over as they sway, like falling leaves.</summary>
    public bool Tumbles { get; set; }

    /// <summary>Seconds that the emitter runs through in its next step, so that it seems to have been going all along.</summary>
    public float HeadStart { get; set; }

    /// <summary>Particles are on screen or still to come.</summary>
    public bool IsPlaying => particles.Count > 0 || Burst > 0 || Rate > 0;

    public void Clear() => particles.Clear();

    /// <summary>Makes room for so many particles, so that a burst of them later adds them without allocating.</summary>
    public void Reserve(int count) => particles.EnsureCapacity(count);

    protected internal override void Draw(Painter painter)
    {
        if (particles.Count == 0)
            PrepareForNext(painter);
        else
            KeepSizes(painter);
        var sizes = SizesTaken();
        foreach (var particle in particles)
        {
            float life = particle.Age / particle.Lifetime;
            var tint = Color * particle.Color * ColorOverLife.At(life);
            var box = Box.Centered(new(particle.Size * float.Lerp(1, EndScale, life)));
            painter.Canvas.Save();
            float swing = particle.Phase + particle.Age * (0.8f + 0.1f * particle.Phase);
            var (sin, cos) = MathF.SinCos(swing);
            painter.Canvas.Translate(particle.Position.X + Sway.X * sin, particle.Position.Y + Sway.Y * cos);
            painter.Canvas.RotateDegrees(
                particle.Spin * particle.Age + (Tumbles ? float.RadiansToDegrees(particle.Phase) : 0)
            );
            if (Tumbles)
                painter.Canvas.Scale(0.65f + 0.35f * sin * sin, 0.6f + 0.4f * cos);
            painter.DrawPicture(Picture, sizes, box, tint, IsAdditive);
            painter.Canvas.Restore();
        }
    }

    protected internal override void Prepare(Painter painter) => PrepareForNext(painter);

    protected internal override void KeepPictures(Painter painter) => painter.KeepPicture(Picture);

    /// <summary>
    /// While none are out, has the picture painted and kept at every size a particle takes from its birth to its end,
    /// all on one sheet so that the graphics card draws the particles together, and so that the next to be born shows
    /// at once however long it was in coming. One with particles out paints the sizes they take as they take them.
    /// </summary>
    private void PrepareForNext(Painter painter)
    {
        var (least, most) = SizesTaken();
        painter.PreparePicture(Picture, least, most, onOneSheet: true);
    }

    /// <summary>
    /// Keeps the sizes that particles have taken, so that one that some time passes by, such as the largest of a ring
    /// that widens as it goes, is not let go of and painted anew.
    /// </summary>
    private void KeepSizes(Painter painter)
    {
        var (least, most) = SizesTaken();
        painter.KeepPicture(Picture, least, most, onOneSheet: true);
    }

    /// <summary>The least and the most size of a particle from its birth to its end.</summary>
    private (Vector2 Least, Vector2 Most) SizesTaken()
    {
        var (smaller, larger) = (MathF.Min(Size.Item1, Size.Item2), MathF.Max(Size.Item1, Size.Item2));
        return (new(smaller * MathF.Min(1, EndScale)), new(larger * MathF.Max(1, EndScale)));
    }

    private void Step(FrameTime time)
    {
        // Room for twice as many as are out at a time on average and a few more, so that a step with more of them
        // than any before grows nothing.
        float lasting = MathF.Max(Lifetime.Item1, Lifetime.Item2);
        int room = Math.Min(MaxParticles, (int)MathF.Ceiling(2 * Rate * lasting) + ExtraRoom);
        if (particles.Capacity < room)
            particles.Capacity = room;
        for (; HeadStart > 0; HeadStart -= FrameTime.LongStep)
            Advance(FrameTime.LongStep);
        Advance(time.Delta);
    }

    private void Advance(float seconds)
    {
        float slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        owed += Rate * seconds + Burst;
        Burst = 0;
        for (int due = (int)owed; due > 0 && particles.Count < MaxParticles; due--)
            particles.Add(NewParticle(Runtime!.Random));
        owed %= 1;
    }

    private Particle NewParticle(Random random)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
        var direction = new Vector2(cos, sin);
        return new()
        {
            Position = Area * new Vector2(Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f))) + direction * Radius,
            Velocity = direction * Draw(Speed),
            Lifetime = Draw(Lifetime),
            Size = Draw(Size),
            Spin = Draw(Spin),
            Color = Color.Lerp(StartColor.Item1, StartColor.Item2, random.NextSingle()),
            Phase = Tumbles || Sway != Vector2.Zero ? Draw((0, MathF.Tau)) : 0,
        };

        float Draw((float From, float To) range) => random.Range(range.From, range.To);
    }

    private record struct Particle(
        Vector2 Position,
        Vector2 Velocity,
        float Age,
        float Lifetime,
        float Size,
        float Spin,
        Color Color,
        float Phase
    );
}
