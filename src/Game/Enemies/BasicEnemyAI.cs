using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// A ghost's mind, on its body: while it follows the player it aims at it and feeds the aim to its shooting
/// animation, whose event fires <see cref="Attack"/>; otherwise it idles. Shots fly along the last aim.
/// </summary>
public sealed class BasicEnemyAI : Behaviour
{
    /// <summary>Units per second of this kind's shots.</summary>
    public float shotSpeed;
    /// <summary>Seconds a shot that hit nothing lasts.</summary>
    public float shotLifetime;
    public GameObject player = null!;
    private Vector2 direction;
    private Vector2 shootDirection;
    public Animator topAnim = null!;
    public bool followingPlayer;
    /// <summary>"DarkGhost" or "SnowGhost"; any other kind follows but never shoots or idles.</summary>
    public string enemyType = "";
    /// <summary>The last non-zero aim (unit length): where the next shot goes. Zero until the first aim.</summary>
    public Vector3 lastDirection;
    /// <summary>The spark that warns of a shot: shown by the animation's tell event until the shot leaves or the aim ends. None shows nothing.</summary>
    public SpriteRenderer? tell;
    private GameObject? magicBallPrefab;
    private GameObject? snowBallPrefab;

    protected override void Start()
    {
        player = PlayerController.instance!.gameObject;
        magicBallPrefab = Resources.Load<GameObject>(ResourcePaths.BasicMagicBall);
        snowBallPrefab = Resources.Load<GameObject>(ResourcePaths.BasicSnowBall);
    }

    protected override void Update()
    {
        if (followingPlayer && player.Exists())
        {
            var toPlayer = player.transform.position - transform.position;
            toPlayer = toPlayer.LengthSquared() > 0f ? Vector3.Normalize(toPlayer) : Vector3.Zero;
            direction = shootDirection = new Vector2(toPlayer.X, toPlayer.Y);
        }
        else
        {
            direction = shootDirection = Vector2.Zero;
            PlayIdle();
            if (tell != null && tell.enabled) tell.enabled = false;
        }
        AimParameters.Write(topAnim, shootDirection.X, shootDirection.Y);
        if (shootDirection.LengthSquared() > 0f)
            lastDirection = new Vector3(Vector2.Normalize(shootDirection), 0f);
    }

    private void PlayIdle()
    {
        if (enemyType == EnemyNames.DarkGhost) topAnim.Play(EnemyNames.DarkGhostIdle);
        else if (enemyType == EnemyNames.SnowGhost) topAnim.Play(EnemyNames.SnowGhostIdle);
    }

    public void FollowPlayer() => followingPlayer = true;

    public void Idle() => followingPlayer = false;

    /// <summary>Shows the tell while aiming; a shot is on its way.</summary>
    public void Tell()
    {
        if (tell != null && followingPlayer) tell.enabled = true;
    }

    /// <summary>Fires this kind's projectile; other kinds do nothing.</summary>
    public void Attack()
    {
        if (tell != null) tell.enabled = false;
        if (enemyType == EnemyNames.DarkGhost) Shoot(magicBallPrefab);
        else if (enemyType == EnemyNames.SnowGhost) Shoot(snowBallPrefab);
    }

    /// <summary>One projectile from the body along <see cref="lastDirection"/>; it lasts <see cref="shotLifetime"/> s unless it hits first.</summary>
    public void Shoot(GameObject? objToShoot)
    {
        // A template that failed to load leaves the kind unable to shoot.
        if (objToShoot == null) return;
        var shot = InstantiatePooled(objToShoot, transform.position);
        ShotFlight.Launch(shot, lastDirection, shotSpeed);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.EnemyAttack));
        Destroy(shot, shotLifetime);
    }
}
