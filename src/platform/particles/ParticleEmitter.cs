/*
 * Runs a particle effect from a list of structs, a clock and a debt of births. Play resets the
 * clock and the debt; each late frame then moves the living, removes the expired and emits the
 * new, until emission has ended and the list is empty. Draw places each particle from its age, the
 * values drawn at its birth and the style's curves. Particles left behind live in world space, the
 * others in the node's own space.
 */
using System.Runtime.InteropServices;

namespace Tessaroo.Platform;

/// <summary>Emits, moves and draws particles, in the world or under a canvas.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Drawable
{
    const int MostParticles = 1000;
    const float NarrowestRaster = 16, WidestRaster = 512;

    readonly List<Particle> particles = [];
    Random random = null!;
    float age;
    /// <summary>
    /// Births due but not yet made. The fraction carries over, so a Rate of 30 at 60 frames a
    /// second gives one birth every second frame.
    /// </summary>
    float owed;

    /// <summary>Raised when emission has ended and the last particle has gone.</summary>
    public event Action? Stopped;

    public ParticleStyle Style { get; set; } = style;

    public bool PlaysWhenShown { get; init; } = true;

    /// <summary>Particles that are left behind bounce at this node's height.</summary>
    public Node? Floor { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    public void Play()
    {
        (IsEmitting, IsPlaying) = (true, true);
        (age, owed) = (0, Style.Burst);
        // Room for as many as live at once, rather than growing through every smaller size as they are born.
        var born = Style.Rate > 0 ? Style.Rate * MathF.Min(Style.Duration, Style.Lifetime.Most) : 0;
        particles.EnsureCapacity((int)MathF.Min(Style.Burst + MathF.Ceiling(born) + 1, MostParticles));
    }

    /// <summary>Ends the emission; particles already born live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    protected internal override void OnCreated() => random = Engine.Current.Single<Chance>().Random;

    protected internal override void OnEnabled()
    {
        Clear();
        if (PlaysWhenShown)
            Play();
    }

    protected internal override void OnDisabled() => (IsEmitting, IsPlaying) = (false, false);

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;
        var delta = Time.Delta;
        // The span gives references into the list, so Move changes the particles and not copies;
        // nothing may add or remove during the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            Move(ref particle, delta);
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            Emit(delta);
        if (IsEmitting || particles.Count > 0)
            return;
        // Cleared before the event, so that a handler can call Play and have it last.
        IsPlaying = false;
        Stopped?.Invoke();
    }

    internal override void Draw(Brush brush)
    {
        var space = Style.IsLeftBehind ? Matrix3x2.Identity : Node.LocalToWorld.Flatten();
        var tint = brush.Tint;
        brush.IsAdditive = Style.IsAdditive;

        // Rasterised about as small as they show, particles need no mipmaps. Doublings let a scaling emitter reuse rasters.
        var widest = Style.Size.Most * Math.Abs(Node.WorldScale.Y) / Camera.Main.CanvasScale;
        // A width of 100 becomes 128. The scale below divides by it, so the raster chosen never
        // changes the size shown.
        var width = BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(widest, NarrowestRaster, WidestRaster));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var scale = particle.Size * Style.SizeOverLife.Evaluate(life) / width;
            // The cosine narrows the sprite as if it turned: with Flutter 1 it is edge-on at age
            // 0.25 and mirrored at 0.5. This must come before the rotation.
            brush.UseSpace(Matrix3x2.CreateScale(scale * MathF.Cos(particle.Flutter * particle.Age * MathF.Tau), scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position) * space);
            brush.Tint = tint * particle.Colour * Colour.White.WithAlpha(Style.AlphaOverLife.Evaluate(life));
            brush.DrawSprite(particle.Sprite, Rect.Centred(particle.Sprite.Size * (width / particle.Sprite.Size.X)).ToSkia());
        }
    }

    void Emit(float delta)
    {
        age += delta;
        // Births beyond the limit still pay off the debt, which would otherwise burst out once
        // there was room.
        for (owed += Style.Rate * delta; owed >= 1; owed--)
            if (particles.Count < MostParticles)
                particles.Add(Born());
        // Without a Rate, emission ends after this first pass, which has borne the burst.
        IsEmitting = Style.Rate > 0 && age < Style.Duration;
    }

    Particle Born()
    {
        var space = Style.IsLeftBehind ? Node.LocalToWorld.Flatten() : Matrix3x2.Identity;
        // Gravity and Size are plain numbers that the transform cannot scale, so they take its X
        // axis length: 2 for a node at scale 2, 1 for the identity.
        var unit = new Vector2(space.M11, space.M12).Length();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Direction.Draw(random)));
        return new Particle
        {
            Sprite = Style.Sprites[random.Next(Style.Sprites.Length)],
            Colour = Style.Colours[random.Next(Style.Colours.Length)],
            Position = Vector2.Transform(new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Style.Area, space),
            Velocity = Vector2.TransformNormal(new Vector2(cos, sin) * Style.Speed.Draw(random), space),
            Gravity = Style.Gravity * unit,
            Size = Style.Size.Draw(random) * unit,
            Lifetime = Style.Lifetime.Draw(random),
            Angle = Style.Angle.Draw(random),
            Spin = Style.Spin.Draw(random),
            Flutter = Style.Flutter.Draw(random),
        };
    }

    void Move(ref Particle particle, float delta)
    {
        particle.Age += delta;
        particle.Velocity.Y -= particle.Gravity * delta;
        // Dividing cannot reverse the velocity, however long the frame: Drag 2 over 0.5 seconds
        // halves it.
        particle.Velocity /= 1 + Style.Drag * delta;
        particle.Position += particle.Velocity * delta;
        // Only a falling particle turns, or one still below the floor on its way up would be
        // thrown down again. With Bounce 0.6, -4 becomes 2.4.
        if (Floor is not null && particle.Position.Y < Floor.Position.Y && particle.Velocity.Y < 0)
            particle.Velocity.Y *= -Style.Bounce;
    }

    struct Particle
    {
        public Sprite Sprite;
        public Colour Colour;
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Gravity, Size, Angle, Spin, Flutter;
    }

    /// <summary>A source of its own, so that a change of effects never changes the cards dealt.</summary>
    sealed class Chance
    {
        /// <summary>
        /// The fixed seed repeats the same numbers in each run, so the order of the draws in Born
        /// matters.
        /// </summary>
        public Random Random { get; } = new(0);
    }
}
