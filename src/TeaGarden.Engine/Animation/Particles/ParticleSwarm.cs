/*
 * Keeps one kind of particle packed at the front of an array, where the first Count entries are
 * alive. Restart empties it and throws the burst; then, each frame, Advance ages, moves and weeds
 * out the living before it adds the stream's newcomers, and Draw works out each pose and tint from
 * the particle's age. Chance comes in only when particles are made, so Draw changes nothing.
 */
namespace TeaGarden.Engine;

/// <summary>The living particles of one kind, in an array that is made once.</summary>
sealed class ParticleSwarm(ParticleSettings settings, ContentFolder content, Random random)
{
    const float SwayRate = 4;
    const float TumbleRate = 9;

    /// <summary>
    /// Room for the burst and for what a stream keeps alive: a Rate of 10 and a longest Life of 0.9
    /// need 9, with one to spare. When it is full, Spawn drops the newcomer.
    /// </summary>
    readonly Particle[] particles = new Particle[settings.Count + (int)MathF.Ceiling(settings.Rate * settings.Life.Max) + 1];

    readonly Picture[] pictures =
        [.. settings.Pictures.Select(name => content.FindSprite(name) ?? throw new FileNotFoundException($"There is no picture {name}."))];

    /// <summary>
    /// Stream particles due but not yet thrown. The fraction carries over: at 30 a second and 60
    /// frames a second, one comes every other frame. Restart sets it to 1, so that a stream starts
    /// at once.
    /// </summary>
    float owed;

    public int Count { get; private set; }
    public bool IsDone => Count == 0 && settings.Rate == 0;

    public void Restart()
    {
        (Count, owed) = (0, 1);
        for (var i = 0; i < settings.Count; i++)
            Spawn((i + random.NextSingle()) / settings.Count);
    }

    public void Advance(float seconds, bool emits)
    {
        // An exponential makes the slowing the same however the time is cut into frames.
        var slowing = MathF.Exp(-settings.Drag * seconds);
        var living = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, settings.Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            // Survivors move down over the dead. The target is never ahead of the particle being
            // read, so nothing unread is overwritten.
            if (particle.Age < particle.Life)
                particles[living++] = particle;
        }
        Count = living;
        if (!emits || settings.Rate == 0)
            return;
        // The cap keeps a very long frame from looping over more particles than the array can
        // hold.
        for (owed = Math.Min(owed + settings.Rate * seconds, particles.Length); owed >= 1; owed--)
            Spawn(random.NextSingle());
    }

    public void Draw(Painter painter)
    {
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var progress = particle.Age / particle.Life;
            var natural = particle.Picture.Size;
            var full = natural * (settings.Size.Max / Math.Max(natural.X, natural.Y));
            var flip = settings.Tumbles ? MathF.Cos(particle.Age * TumbleRate + particle.Phase) : 1;
            // Taking off the sine of the phase makes the swing start at 0, so that a particle
            // appears where it was placed.
            var sway = settings.Sway * (MathF.Sin(particle.Age * SwayRate + particle.Phase) - MathF.Sin(particle.Phase));
            var scale = particle.Size / settings.Size.Max * Along(settings.SizeOverLife, progress);
            var pose = Matrix3x2.CreateScale(scale, scale * flip)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Tilt + particle.Spin * particle.Age))
                * Matrix3x2.CreateTranslation(particle.Position + new Vector2(sway, 0));
            var tint = particle.Color.WithAlpha(particle.Color.A * Along(settings.AlphaOverLife, progress));
            painter.DrawShrunk(particle.Picture, Rect.Around(Vector2.Zero, full), tint, pose);
        }
    }

    static float Along(IReadOnlyList<float> keys, float progress)
    {
        // Four keys and a progress of 0.9 give place 2.7, which is 70% of the way from the third
        // key to the last.
        var place = progress * (keys.Count - 1);
        return float.Lerp(keys[(int)place], keys[Math.Min((int)place + 1, keys.Count - 1)], place % 1);
    }

    /// <param name="across">Where in the fan it heads, from 0 to 1. A burst shares the fan out, so that it is never lopsided.</param>
    void Spawn(float across)
    {
        if (Count == particles.Length)
            return;
        var (up, right) = MathF.SinCos(float.DegreesToRadians(settings.Direction + (across - 0.5f) * settings.Spread));
        particles[Count++] = new Particle
        {
            Picture = random.Pick(pictures),
            Color = random.Pick(settings.Colors),
            Position = new Vector2(EitherWay(settings.Area.X), EitherWay(settings.Area.Y)) / 2,
            Velocity = new Vector2(right, up) * Within(settings.Speed),
            Life = Within(settings.Life),
            Size = Within(settings.Size),
            Tilt = EitherWay(settings.Tilt),
            Spin = EitherWay(settings.Spin),
            Phase = EitherWay(MathF.PI),
        };
    }

    float Within((float Min, float Max) range) => random.Range(range.Min, range.Max);

    float EitherWay(float most) => random.Range(-most, most);

    struct Particle
    {
        public Picture Picture;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Tilt, Spin, Phase;
    }
}
