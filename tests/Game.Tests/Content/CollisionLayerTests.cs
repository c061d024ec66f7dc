/*
 * Checks the layer matrix twice: by overlapping real colliders in the game scene, and by comparing
 * the content's table with the physics settings pair by pair. The first test piles a wall, a plain
 * circle, two ghosts, an arrow, a magic ball and a money item on the player's spot, puts recorders
 * on the colliders of interest, steps the host and compares the recorded layers with the allowed
 * ones. Recorders have to be in place before the first step, as they note only the moment of
 * entry.
 */
using Emberwild.Content;
using Emberwild.Content.Combat;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The shipped layer matrix in the game scene: a ghost's sight, the shots and a map item, all put down where the
/// player stands beside something blocking, something on the default layer and a second ghost, meet only what
/// layers.txt lets them meet.
/// </summary>
[Collection("Runtime")]
public sealed class CollisionLayerTests : IDisposable
{
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Every layer this object's colliders were seen to touch.</summary>
    private sealed class Met : Behaviour
    {
        /// <summary>
        /// A set, so several colliders on one layer count once and the result compares by layer
        /// alone.
        /// </summary>
        public readonly HashSet<int> Layers = new();
        protected override void OnTriggerEnter2D(Collider2D other) => Layers.Add(other.gameObject.layer);
    }

    /// <summary>
    /// Has to be given the object that carries the collider, often a child of the spawned root, as
    /// the callers below take care to do.
    /// </summary>
    private Met Probe(GameObject go) => go.AddComponent<Met>();

    [Fact]
    public void Sight_shots_and_map_items_meet_only_the_layers_the_matrix_allows()
    {
        var layers = GameContent.Data.Layers;
        var at = _f.Player.transform.position;
        // The 3 by 3 wall and the circle of radius 1.5 share the player's centre, so both reach
        // 1.5 units out along the axes and overlap what is spawned there.
        var wall = new GameObject("Wall") { layer = Physics2D.BlockingLayer };
        wall.transform.position = at;
        wall.AddComponent<BoxCollider2D>().size = new Vector2(3f, 3f);
        var plain = new GameObject("Plain");
        plain.transform.position = at;
        plain.AddComponent<CircleCollider2D>().radius = 1.5f;

        GameObject Spawn(string path) => EngineObject.Instantiate(Resources.Load<GameObject>(path)!, at, 0f);
        var ghost = Spawn(GhostTemplates.PathOf(EnemyNames.DarkGhost));
        // Gets no recorder: it is there so that a contact between two ghosts would show up on the
        // first one.
        Spawn(GhostTemplates.PathOf(EnemyNames.SnowGhost));
        var sight = Probe(ghost.GetComponentInChildren<EnemyRange>()!.gameObject);
        var body = Probe(ghost.transform.GetChild(0).gameObject);
        var arrow = Probe(Spawn(CombatTemplates.ArrowPath).GetComponentInChildren<Collider2D>()!.gameObject);
        var ball = Probe(Spawn(ResourcePaths.BasicMagicBall).GetComponentInChildren<Collider2D>()!.gameObject);
        var item = Probe(Spawn(ResourcePaths.Money).GetComponentInChildren<Collider2D>()!.gameObject);
        _f.Host.Step(3);

        // Equal demands exactly this one layer. Subset below only sets the limit of what may be
        // met, and Contains adds what must be met: the arrow has to touch the wall, while touching
        // a ghost's body is allowed but not required.
        Assert.Equal([layers.PlayerReach], sight.Layers);
        Assert.Equal([layers.PlayerReach], item.Layers);
        Assert.Subset(new HashSet<int> { layers.GhostBody, Physics2D.BlockingLayer }, arrow.Layers);
        Assert.Contains(Physics2D.BlockingLayer, arrow.Layers);
        Assert.Subset(new HashSet<int> { layers.Player, Physics2D.BlockingLayer }, ball.Layers);
        // The body still meets what can strike it, but neither the walls nor the player nor another ghost's parts.
        Assert.Contains(0, body.Layers);
        Assert.Subset(new HashSet<int> { 0, layers.PlayerShot }, body.Layers);
    }

    [Theory]
    [InlineData("GhostSight", "Blocking", false)]
    [InlineData("GhostSight", "GhostBody", false)]
    [InlineData("GhostSight", "PlayerReach", true)]
    [InlineData("GhostShot", "GhostBody", false)]
    [InlineData("GhostShot", "Player", true)]
    [InlineData("PlayerShot", "Player", false)]
    [InlineData("PlayerShot", "GhostBody", true)]
    [InlineData("PickUp", "Default", false)]
    [InlineData("GhostBody", "GhostBody", false)]
    [InlineData("GhostBody", "Blocking", false)]
    [InlineData("GhostBody", "Default", true)]
    [InlineData("Player", "Blocking", true)]
    public void The_runtime_matrix_is_the_one_the_file_gives(string a, string b, bool touch)
    {
        var layers = GameContent.Data.Layers;
        // Names without an arm of their own fall through to PickUp, so a new layer in the rows
        // above needs its own arm here.
        int Number(string name) => name switch
        {
            "Default" => 0,
            "Blocking" => Physics2D.BlockingLayer,
            "Player" => layers.Player,
            "PlayerReach" => layers.PlayerReach,
            "PlayerShot" => layers.PlayerShot,
            "GhostBody" => layers.GhostBody,
            "GhostSight" => layers.GhostSight,
            "GhostShot" => layers.GhostShot,
            _ => layers.PickUp,
        };
        Assert.Equal(touch, layers.Touch(Number(a), Number(b)));
        // The physics setting says what to ignore, so it is the opposite of touch. The pair is
        // asked in reverse order, which also checks that the matrix reads the same both ways.
        Assert.Equal(!touch, Physics2DSettings.GetIgnoreLayerCollision(Number(b), Number(a)));
    }
}
