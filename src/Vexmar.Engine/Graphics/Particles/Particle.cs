/*
 * Makes its random choices once, in the constructor, and afterwards works out place, size, turn
 * and opacity from the age alone. Particles creates one for each birth, removes those that are
 * over and draws the rest. Drawing takes the path from TravelAt, scales it about the source and
 * adds one quad to the ground marks or the sprites. Nothing changes between frames, so skipped
 * frames do not alter the path.
 */
namespace Vexmar.Engine;

/// <summary>All that is drawn at a particle's birth. Where it is later follows from its age, so nothing is simulated.</summary>
readonly struct Particle
{
    /// <summary>Flat particles float this far above the ground, so that it does not show through them.</summary>
    const float GroundClearance = 0.03f;

    /// <summary>The golden angle, in turns: however many there are, successive particles spread evenly round.</summary>
    const float EvenTurn = 0.381966f;

    const int PicturePixels = 96;

    readonly ParticleEmitter emitter;
    readonly AtlasRegion picture;
    readonly double bornAt;
    readonly Vector3 origin, offset, start, velocity, drift;
    readonly float life, size, angle, spin;
    readonly Colour colour;

    public Particle(ParticleEmitter emitter, int number, float firstTurn, double bornAt, SceneObject source)
    {
        (this.emitter, this.bornAt) = (emitter, bornAt);
        picture = Sprite.FromSvg(emitter.PicturePath).AtResolution(PicturePixels);
        origin = source.Position;

        // Without a rate the burst's size is known and divides the circle equally: a burst of 4
        // lands at 0, 0.25, 0.5 and 0.75 turns past firstTurn. With a rate the total is
        // open-ended, hence the golden angle.
        var turn = firstTurn + (emitter.Rate == 0 ? (float)number / emitter.Burst : number * EvenTurn);
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-Draw(emitter.Elevation), turn * 360, 0));
        start = direction * Draw(emitter.Radius);
        velocity = direction * Draw(emitter.Speed);
        offset = Vector3.Transform(emitter.Offset, source.Rotation);
        drift = Vector3.Transform(emitter.Drift, source.Rotation);

        // Drawing from an infinite range could give NaN. With infinite life, age / life is 0, so
        // Growth and Fade stay at their start.
        life = float.IsInfinity(emitter.Life.X) ? float.PositiveInfinity : Draw(emitter.Life);
        size = Draw(emitter.Size);
        spin = float.DegreesToRadians(Rng.Cosmetic.Range(-emitter.Spin, emitter.Spin));
        var heading = emitter.Facing == ParticleFacing.Ground ? MathF.Atan2(source.Forward.X, source.Forward.Z) : 0;
        angle = emitter.Spin == 0 ? heading : Rng.Cosmetic.Range(0, MathF.Tau);
        colour = emitter.Colours[Rng.Cosmetic.Next(emitter.Colours.Length)];
    }

    public bool IsOver => GameTime.Now - bornAt >= life;

    public void Draw(WorldView view, Vector3 sourcePosition, float scale, Colour tint)
    {
        var age = (float)(GameTime.Now - bornAt);
        var centre = (emitter.Follows ? sourcePosition : origin) + TravelAt(age) * scale;
        var half = size * scale * emitter.Growth.Evaluate(age / life) / 2;
        // With gravity the centre stops at half the drawn size: at 0.3 across it rests at 0.15.
        centre.Y = MathF.Max(centre.Y, emitter.Gravity > 0 ? half : GroundClearance);

        var eye = view.Camera.Object;
        centre += (eye.Position - centre).Direction() * emitter.Nearer * scale;
        var (right, up) = emitter.Facing == ParticleFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (eye.Right, eye.Up);
        var (sin, cos) = MathF.SinCos(emitter.Facing == ParticleFacing.Motion ? Heading(age, right, up) : angle + spin * age);
        var shade = (emitter.Tinted ? colour * tint : colour).Fade(emitter.Fade.Evaluate(age / life));
        (emitter.Facing == ParticleFacing.Ground ? view.GroundMarks : view.Sprites).Add(
            picture.Texture,
            picture.Uv,
            centre,
            (right * cos - up * sin) * half,
            (up * cos + right * sin) * half,
            QuadList.Premultiply(shade, emitter.Glows));
    }

    static float Draw(Vector2 range) => Rng.Cosmetic.Range(range.X, range.Y);

    float Heading(float age, Vector3 right, Vector3 up)
    {
        // Looking one fixed step ahead lets gravity, drag and orbit all turn the picture; motion
        // straight along up gives angle 0.
        var motion = TravelAt(age + GameTime.FixedStep) - TravelAt(age);
        return MathF.Atan2(Vector3.Dot(motion, right), Vector3.Dot(motion, up));
    }

    Vector3 TravelAt(float age)
    {
        // Speed decays exponentially, so this nears 1 / Drag: at speed 3 and drag 2 a particle
        // gets at most 1.5 further out. Zero drag would divide 0 by 0.
        var coasted = emitter.Drag == 0 ? age : (1 - MathF.Exp(-emitter.Drag * age)) / emitter.Drag;
        var outwards = start + velocity * coasted;
        if (emitter.Orbit != 0)
            outwards = Vector3.Transform(outwards, Rotations.Yaw(emitter.Orbit * age));
        // Drift and gravity join after drag and orbit, which therefore bend only the outward part.
        return offset + outwards + drift * age - Vector3.UnitY * emitter.Gravity * age * age / 2;
    }
}
