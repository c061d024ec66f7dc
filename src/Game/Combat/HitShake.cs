using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Combat;

/// <summary>
/// The little side-to-side jolt of a struck tree, rock, box, plant or ghost: its sprites are drawn a pixel off
/// their spot and back for a fraction of a second. Only the drawing moves (colliders and sorting stay put), and
/// the behaviour runs only while shaking; every way it stops puts the sprites back exactly.
/// </summary>
public sealed class HitShake : Behaviour
{
    // Right, left, right, left, centre: a fixed beat, so a shake draws nothing from the game's random numbers.
    private static readonly float[] Beat = [1f, -1f, 1f, -1f, 0f];

    /// <summary>The sprites that shake together (a ghost's face and tail).</summary>
    public SpriteRenderer[] sprites = [];
    /// <summary>Seconds one shake lasts.</summary>
    public float seconds;
    /// <summary>How far the picture jumps, world units.</summary>
    public float amplitude;

    [NonSerialized] private float _age;

    // Idle from the start: a fresh copy of a template comes enabled.
    protected override void Awake() => enabled = false;

    /// <summary>Starts a shake, or starts it over when one is running.</summary>
    public void Shake()
    {
        _age = 0f;
        enabled = true;
        Apply(Beat[0] * amplitude);
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= seconds)
        {
            enabled = false;
            return;
        }
        int step = Math.Min((int)(_age / seconds * Beat.Length), Beat.Length - 1);
        Apply(Beat[step] * amplitude);
    }

    // Ended, switched off by distance or destroyed: the sprites go back to rest, and a shake cut short does
    // not resume when the object comes back.
    protected override void OnDisable()
    {
        Apply(0f);
        enabled = false;
    }

    private void Apply(float x)
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            if (s != null) s.drawOffset = new Vector2(x, 0f);
        }
    }
}
