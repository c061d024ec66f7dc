/*
 * Inspects ghost and projectile templates as loaded resources, then runs the real game scene to
 * check its spawn sections and its music. Every test gets its own headless host: the constructor
 * installs the content into that host's runtime before the test body runs, and Dispose tears it
 * down. The two template tests need no scene and walk fixed child indexes. The two scene tests
 * load SampleScene and step two frames before they read singletons or scene objects.
 */
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Content;

/// <summary>The ghost templates, their shots and the game scene's sections hold what the ghost code looks up.</summary>
[Collection("Runtime")]
public sealed class GhostContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GhostContentTests() => GameContent.Install(_host.Runtime);
    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(EnemyNames.DarkGhost, EnemyNames.DarkGhostIdle)]
    [InlineData(EnemyNames.SnowGhost, EnemyNames.SnowGhostIdle)]
    public void A_ghost_template_has_the_layout_the_code_reads(string kind, string idle)
    {
        // The indexes follow one fixed tree: root, body (child 0), holder (its child 0) with two
        // sprite children, and the range (body's child 1). Reordering children in the template
        // breaks this test even if no component is lost.
        var root = Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!;
        var body = root.transform.GetChild(0);
        Assert.True(body.gameObject.CompareTag("Enemy"));
        var ai = body.GetComponent<BasicEnemyAI>()!;
        Assert.Equal(kind, ai.enemyType);
        Assert.True(body.GetComponent<EnemyHealth>()!.health > 0f);
        Assert.NotNull(body.GetComponent<EnemyHealth>()!.destroyEffect);
        var holder = body.GetChild(0);
        var top = holder.GetChild(0);
        Assert.NotNull(top.GetComponent<SpriteRenderer>());
        Assert.NotNull(holder.GetChild(1).GetComponent<SpriteRenderer>());
        // Compares references, so an Animator of the same kind elsewhere would not do: the AI must
        // drive the one on this template's own top sprite.
        Assert.Same(top.GetComponent<Animator>(), ai.topAnim);
        Assert.NotNull(top.GetComponent<EnemyAttack>());
        var range = body.GetChild(1).GetComponent<EnemyRange>()!;
        // The pathfinding script sits on the root while the range sits two levels below it, so the
        // link between them has to be wired in the template.
        Assert.Same(root.GetComponent<AIPathfindingScript>(), range.AIScript);
        Assert.True(range.GetComponent<CircleCollider2D>()!.isTrigger);

        var controller = ai.topAnim.runtimeAnimatorController!;
        // A negative index means the state was not found. Layer 0 is the one searched, so an idle
        // state on another layer would not count.
        Assert.True(controller.layers[0].FindState(idle) >= 0, $"no state {idle}");
    }

    [Theory]
    [InlineData(ResourcePaths.BasicMagicBall, "MagicBall")]
    [InlineData(ResourcePaths.BasicSnowBall, ThrowableWeaponObject.SnowBallName)]
    public void The_ghost_shots_are_three_level_projectiles_that_hurt_the_player(string path, string objName)
    {
        var root = Resources.Load<GameObject>(path)!;
        var body = root.transform.GetChild(0);
        Assert.NotNull(body.GetComponent<Rigidbody2D>());
        var weapon = body.GetChild(0).GetComponent<ThrowableWeaponObject>()!;
        Assert.Equal(ThrowableWeaponObject.PlayerTag, weapon.opponenteTag);
        Assert.Equal(objName, weapon.objName);
        Assert.True(weapon.damage > 0f);
        Assert.NotNull(weapon.hitEffect);
    }

    [Fact]
    public void The_game_scene_has_ghost_sections_and_start_points_on_the_player()
    {
        _host.Runtime.Scenes.LoadNow(SceneNames.SampleScene);
        _host.Step(2);
        var player = PlayerController.instance!;
        Assert.NotNull(player.GetComponent<FollowingEnemies>());
        Assert.True(player.GetComponent<SpawnSystem>()!.spawnPoints.Length >= 2);
        int sections = 0, kinds = 0;
        var seen = new HashSet<string>();
        // Add returns true only the first time an enemy type is seen, so four sections alternating
        // between two ghosts give sections = 4 and kinds = 2.
        foreach (var go in _host.Runtime.SceneObjects)
            if (go.GetComponent<EnemySpawnSection>() is { } s)
            {
                sections++;
                Assert.True(s.spawnPoints.Length >= 3, $"{go.name} has too few points to ever hold a ghost");
                if (seen.Add(s.enemyPrefab.transform.GetChild(0).GetComponent<BasicEnemyAI>()!.enemyType)) kinds++;
            }
        Assert.True(sections >= 4);
        Assert.Equal(2, kinds);
        Assert.NotNull(EnableDisableEnemies.instance);
    }

    [Fact]
    public void Starting_the_game_again_during_a_chase_leaves_the_new_ambience_alone()
    {
        var scenes = _host.Runtime.Scenes;
        scenes.LoadNow(SceneNames.SampleScene);
        _host.Step(2);
        var player = PlayerController.instance!;
        var template = Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!;
        var ghost = EngineObject.Instantiate(template, player.transform.position + new Vector3(1f, 0f, 0f));
        EnableDisableEnemies.instance!.enemies.Add(ghost.transform);
        _host.Run(6f);
        // These two checks prove that a chase and its song are under way. Without them the rest
        // could pass with nothing to carry over into the new scene.
        Assert.NotEmpty(player.GetComponent<FollowingEnemies>()!.followingEnemies);
        Assert.Equal(SoundNames.AttackEnemySong, AudioManager.Instance.musicSource.clip?.name);

        scenes.LoadNow(SceneNames.SampleScene);
        _host.Step(2);
        // Read again after the reload, so the checks look at the manager that is current now. The
        // volume is taken before the three seconds run, which lets a leftover fade show as a drop.
        var audio = AudioManager.Instance;
        float level = audio.musicSource.volume;
        _host.Run(3f);
        Assert.Equal(SoundNames.Ambience, audio.musicSource.clip?.name);

        // The old scene's chase ends with it; it must not fade the new scene's music down.
        Assert.False(audio.keepFadingOut);
        Assert.Equal(level, audio.musicSource.volume, 3);
    }
}
