using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Something to harvest (tree, rock, flax, grain, box) on the child of its root: hit points that tool hits wear
/// down, a one-frame white flash and a short shake per hit, and the burst of particles it leaves when it breaks.
/// </summary>
public sealed class Resource : Behaviour
{
    /// <summary>Every resource drops this many items, whatever the scene data says.</summary>
    public const int MaterialAmount = 2;

    /// <summary>Hit points left; the resource breaks below 1.</summary>
    public int health;
    public int materialAmount;
    /// <summary>Particle burst spawned where the resource breaks.</summary>
    public GameObject destroyEffect = null!;
    public ShaderRole hitWhiteShader = ShaderRole.FlatColor;
    public ShaderRole defaultSpriteShader = ShaderRole.Lit;
    private SpriteRenderer? _spriteRenderer;
    /// <summary>Frame of the latest flash: an older flash ending in that frame must not cut the new one short.</summary>
    private long _flashFrame = -1;

    private SpriteRenderer Sprite => _spriteRenderer ??= GetComponent<SpriteRenderer>()!;

    protected override void Start() => StartCoroutine(Initialize());

    public IEnumerator Initialize()
    {
        materialAmount = MaterialAmount;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        hitWhiteShader = ShaderRole.FlatColor;
        defaultSpriteShader = ShaderRole.Lit;
        yield return null;
    }

    /// <summary>Flashes the sprite white for one frame.</summary>
    public IEnumerator HitWhiteColor()
    {
        var sprite = Sprite;
        _flashFrame = Time.frameCount;
        sprite.shader = hitWhiteShader;
        sprite.color = Color.White;
        yield return null;
        if (Time.frameCount <= _flashFrame) yield break;
        sprite.shader = defaultSpriteShader;
        sprite.color = Color.White;
    }

    /// <summary>The white flash, and the little shake where the object has one.</summary>
    public void HitEffect()
    {
        StartCoroutine(HitWhiteColor());
        GetComponent<HitShake>()?.Shake();
    }

    /// <summary>The break burst, at this object's own spot (not the root's).</summary>
    public void DestroyEffect()
    {
        if (destroyEffect.Exists()) Instantiate(destroyEffect, transform.position, 0f);
    }
}
