using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// A ghost's health, on its body. Weapons lower it through <see cref="ChangeHealth"/> (tool hits also flash it
/// white through <see cref="HitEffect"/>); at 0 the ghost counts for a kill quest, bursts, drops its coins,
/// leaves the chase and the registry, and is destroyed with its whole template.
/// </summary>
public sealed class EnemyHealth : Behaviour
{
    public float health;
    /// <summary>Coins dropped at death.</summary>
    public int coinsPerKill;
    /// <summary>The coins land within this many units either way of the ghost.</summary>
    public float coinScatter;
    /// <summary>The burst spawned where the ghost dies; none spawns nothing.</summary>
    public GameObject? destroyEffect;
    public ShaderRole hitWhiteShader = ShaderRole.FlatColor;
    public ShaderRole defaultSpriteShader = ShaderRole.Lit;

    [NonSerialized] private int _deathsPending;
    [NonSerialized] private bool _flashing;

    protected override void Start()
    {
        hitWhiteShader = ShaderRole.FlatColor;
        defaultSpriteShader = ShaderRole.Lit;
    }

    /// <summary>Adds <paramref name="value"/> (hits pass a negative amount); not clamped either way.</summary>
    public void ChangeHealth(float value)
    {
        bool wasAlive = health > 0f;
        health += value;
        if (value < 0f && wasAlive) Cry(health > 0f ? SoundNames.GhostHurt : SoundNames.GhostDeath);
        CheckIfEnemyIsDead();
    }

    // Every blow that lands is heard, and what it did to the ghost: a hurt wail, or its last one.
    private static void Cry(string cry)
    {
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.GhostHit));
        audio.PlaySFX(audio.FindSoundByName(cry));
    }

    /// <summary>The one-frame white flash of a tool or bare-hand hit, and the little shake where the ghost has one.</summary>
    public void HitEffect()
    {
        StartCoroutine(HitWhiteColor());
        GetComponent<HitShake>()?.Shake();
    }

    /// <summary>At or below 0: the kill counts and a death routine starts (again for every further lethal hit).</summary>
    public void CheckIfEnemyIsDead()
    {
        if (health > 0f) return;
        CountKill();
        StartCoroutine(Die());
    }

    public void DestroyEffect()
    {
        if (destroyEffect != null) Instantiate(destroyEffect, transform.position);
    }

    private void CountKill()
    {
        var goal = PlayerController.instance?.quest?.goal;
        if (goal == null || goal.goalType != GoalType.kill) return;
        if (goal.enemyName != GetComponent<BasicEnemyAI>()?.enemyType) return;
        QuestGiver.instance?.currentQuest?.goal.EnemyKilled();
    }

    private IEnumerator Die()
    {
        DestroyEffect();
        DropCoins();
        _deathsPending++;
        yield return null;
        _deathsPending--;
        Remove();
    }

    private void DropCoins()
    {
        var coin = Resources.Load<GameObject>(ResourcePaths.Money);
        if (coin == null) return;
        var at = transform.position;
        for (int i = 0; i < coinsPerKill; i++)
        {
            float x = GameRandom.Range(-coinScatter, coinScatter);
            float y = GameRandom.Range(-coinScatter, coinScatter);
            Instantiate(coin, new Vector3(at.X + x, at.Y + y, 0f));
        }
    }

    // Leaves the chase and the registry before going, so nothing is left holding a destroyed ghost.
    private void Remove()
    {
        // A body without a template around it is its own root.
        var root = (transform.parent ?? transform).gameObject;
        var chase = PlayerController.instance.Exists() ? PlayerController.instance.GetComponent<FollowingEnemies>() : null;
        chase?.followingEnemies.Remove(root);
        EnableDisableEnemies.instance?.enemies.Remove(root.transform);
        chase?.HandleRemovedEnemy();
        Log.Debug("Enemy destroyed: " + root.name);
        Destroy(root);
    }

    // Switched off by distance in the frame after a lethal hit, the death routine would stop halfway and
    // leave a dead ghost behind; finish it now instead. A flash cut short would leave the ghost white.
    // While being destroyed the object still reads as active: then there is nothing to finish.
    protected override void OnDisable()
    {
        if (_flashing) SetLook(defaultSpriteShader);
        _flashing = false;
        if (_deathsPending == 0 || gameObject.activeInHierarchy) return;
        _deathsPending = 0;
        Remove();
    }

    private IEnumerator HitWhiteColor()
    {
        if (!SetLook(hitWhiteShader)) yield break;
        _flashing = true;
        yield return null;
        _flashing = false;
        SetLook(defaultSpriteShader);
    }

    /// <summary>Gives the top and bottom sprite a shader and a white colour; false when the template lacks them.</summary>
    private bool SetLook(ShaderRole shader)
    {
        var holder = transform.childCount > 0 ? transform.GetChild(0) : null;
        if (holder == null || holder.childCount < 2) return false;
        var top = holder.GetChild(0).GetComponent<SpriteRenderer>();
        var bottom = holder.GetChild(1).GetComponent<SpriteRenderer>();
        if (top == null || bottom == null) return false;
        top.shader = shader;
        top.color = Color.White;
        bottom.shader = shader;
        bottom.color = Color.White;
        return true;
    }
}
