/*
 * Turns elapsed time and the object's movement into new particles, then moves and ages the living
 * ones. Start emits the burst and sets the position from which travel is measured. Each Update
 * adds to two fractional carries, calls Emit once per whole particle owed, and then steps the
 * whole list, so new particles also move in the frame they appear.
 */
using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// A world-space particle emitter: a burst at start-up, a rate over time and a rate over the distance its
/// object travels. The simulation runs here so every host shows the same particles; hosts draw them as billboards.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = new();
    private Vector3 _lastPosition;
    private float _distanceCarry;
    private float _timeCarry;
    private uint _seed = 2463534242;

    public float EmissionRateOverDistance { get; set; }
    public float EmissionRateOverTime { get; set; }
    public int Burst { get; set; }
    public float Lifetime { get; set; } = 0.6f;
    public float StartSpeed { get; set; } = 1f;
    public float StartSize { get; set; } = 0.15f;
    public float Spread { get; set; } = 0.3f;
    public float Gravity { get; set; }
    public Color Color { get; set; } = Color.White;
    public int MaxParticles { get; set; } = 256;

    public IReadOnlyList<Particle> Particles => _particles;

    protected override void Start()
    {
        _lastPosition = Transform.Position;
        _seed ^= (uint)GameObject.GetHashCode();
        for (int i = 0; i < Burst; i++) Emit(_lastPosition);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var pos = Transform.Position;
        // Fractions carry over to later frames: at 4 particles per unit, a move of 0.6 adds 2.4,
        // which emits two and leaves about 0.4.
        _distanceCarry += Vector3.Distance(pos, _lastPosition) * EmissionRateOverDistance;
        _timeCarry += dt * EmissionRateOverTime;
        _lastPosition = pos;
        while (_distanceCarry >= 1f) { _distanceCarry -= 1f; Emit(pos); }
        while (_timeCarry >= 1f) { _timeCarry -= 1f; Emit(pos); }

        // Runs backwards because RemoveAt shifts later entries down, and those have already been
        // stepped.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    /// <summary>Forgets the distance travelled so far (after the object jumped to a new place).</summary>
    public void ResetTravel() => _lastPosition = Transform.Position;

    private void Emit(Vector3 at)
    {
        // At the cap the particle is dropped, not postponed: Update has already taken it off the
        // carry.
        if (_particles.Count >= MaxParticles) return;
        // Each axis shifts by -Spread up to just under +Spread, so 0.3 gives -0.3 to 0.3.
        var dir = Transform.Forward + new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) * 2f * Spread;
        // Normalising keeps the launch speed at StartSpeed whatever the spread; a zero direction,
        // which cannot be normalised, becomes straight up.
        _particles.Add(new Particle
        {
            Position = at,
            Velocity = (dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Vector3.UnitY) * StartSpeed,
            Lifetime = Lifetime,
            Size = StartSize,
        });
    }

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        // The low 24 bits over 2^24 fit a float exactly, so the result stays below 1.
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }

    protected override void OnCloned(Component source) => _particles.Clear();
}
