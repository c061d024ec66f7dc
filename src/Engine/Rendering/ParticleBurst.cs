using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// A one-shot burst of particles: every child sprite of this object flies out from the centre in a random
/// direction within the arc, falls a little, spins, fades over the second half of its life, and the whole
/// effect destroys itself when the last one is gone.
/// </summary>
/// <remarks>
/// Directions and speeds are drawn once at Start; a frame of the burst allocates nothing, and a pooled burst
/// (see <see cref="EngineObject.InstantiatePooled"/>) starts over from Start with the arrays it already has.
/// </remarks>
public sealed class ParticleBurst : Behaviour
{
    /// <summary>Seconds each particle lives.</summary>
    public float lifetime = 0.6f;
    public float minSpeed = 1.5f;
    public float maxSpeed = 3f;
    /// <summary>Downward pull, units per second squared (things tumble to the ground seen from the side).</summary>
    public float fall = 6f;
    /// <summary>Arc of directions in degrees, anticlockwise from +x.</summary>
    public float minAngle;
    public float maxAngle = 360f;
    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float maxSpin = 360f;

    [NonSerialized] private Vector2[] _velocity = Array.Empty<Vector2>();
    [NonSerialized] private float[] _spin = Array.Empty<float>();
    [NonSerialized] private SpriteRenderer?[] _sprites = Array.Empty<SpriteRenderer?>();
    [NonSerialized] private float _age;

    protected internal override void Start()
    {
        int n = transform.childCount;
        _age = 0f;
        if (_velocity.Length != n)
        {
            _velocity = new Vector2[n];
            _spin = new float[n];
            _sprites = new SpriteRenderer?[n];
        }
        for (int i = 0; i < n; i++)
        {
            float angle = MathHelper.ToRadians(GameRandom.Range(minAngle, maxAngle));
            float speed = GameRandom.Range(minSpeed, maxSpeed);
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _spin[i] = GameRandom.Range(-maxSpin, maxSpin);
            _sprites[i] = transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>();
        }
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        float fade = _age <= lifetime * 0.5f ? 1f : MathHelper.Clamp(2f * (1f - _age / lifetime), 0f, 1f);
        int n = Math.Min(transform.childCount, _velocity.Length);
        for (int i = 0; i < n; i++)
        {
            _velocity[i].Y -= fall * dt;
            var child = transform.GetChild(i);
            var p = child.localPosition;
            child.localPosition = new Vector3(p.X + _velocity[i].X * dt, p.Y + _velocity[i].Y * dt, p.Z);
            child.localRotation += _spin[i] * dt;
            var sprite = _sprites[i];
            if (sprite != null) sprite.color = new Color(sprite.color, fade);
        }
        if (_age >= lifetime) Destroy(gameObject);
    }
}
