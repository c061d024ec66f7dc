using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Names;
using Emberwild.Game.Player;

namespace Emberwild.Game.Enemies;

/// <summary>
/// A ghost's sight range (a trigger on the child of its body): the player's pick-up area entering it starts
/// the chase, staying in it moves the ghost each physics step, leaving it ends the chase.
/// </summary>
public sealed class EnemyRange : Behaviour
{
    private BasicEnemyAI enemyAI = null!;
    private FollowingEnemies followEnemiesScript = null!;
    /// <summary>The component that moves this ghost.</summary>
    public AIPathfindingScript AIScript = null!;

    [NonSerialized] private bool _ready;
    [NonSerialized] private bool _playerInside;

    protected override void Start() => Ready();

    // The player can already overlap a freshly spawned ghost in the physics step before its Start.
    private void Ready()
    {
        if (_ready) return;
        _ready = true;
        enemyAI = transform.parent!.GetComponent<BasicEnemyAI>()!;
        followEnemiesScript = PlayerController.instance!.GetComponent<FollowingEnemies>()!;
    }

    private GameObject Root => transform.parent!.parent!.gameObject;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(TagNames.PlayerPickUp)) return;
        Ready();
        _playerInside = true;
        enemyAI.FollowPlayer();
        followEnemiesScript.followingEnemies.Add(Root);
        followEnemiesScript.HandleAddedEnemy();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(TagNames.PlayerPickUp)) return;
        AIScript.Move();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(TagNames.PlayerPickUp)) return;
        PlayerLeft();
    }

    /// <summary>The chase ends: the ghost stops, idles and leaves the chase list. Nothing happens if it was not chasing.</summary>
    public void PlayerLeft()
    {
        if (!_playerInside) return;
        _playerInside = false;
        AIScript.Stop();
        enemyAI.Idle();
        followEnemiesScript.followingEnemies.Remove(Root);
        followEnemiesScript.HandleRemovedEnemy();
    }
}
