/*
 * Edits numbers in six data files at once, installs the result and follows each number to the
 * component or template that uses it. Loaded templates and the live scene are both checked, since
 * some numbers reach shared templates and others reach parts of the built player and scene.
 * Installing has to precede the fixture and the template loads, or they would show the earlier
 * numbers.
 */
using Emberwild.Content.Enemies;
using Emberwild.Content.Loading;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Building;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.UI;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The numbers of ghosts.txt, fire.txt, combat.txt, player.txt, hud.txt and survival.txt's timers are what the
/// game scene's components and templates hold: an edit to each reaches the part that uses it.
/// </summary>
[Collection("Runtime")]
public sealed class EditedTuningTests
{
    [Fact]
    public void An_edited_number_in_each_file_is_what_the_built_scene_holds()
    {
        using var copy = new DataFolderCopy();
        // The trailing space in some search texts ends the number: "speed = 10 " cannot match
        // inside "speed = 100". The replacement carries the same space, so the rest of the line
        // keeps its distance.
        copy.Edit("ghosts.txt", "health = 25", "health = 31")
            .Edit("ghosts.txt", "damage = 6", "damage = 9")
            .Edit("ghosts.txt", "refill-seconds = 120", "refill-seconds = 90")
            .Edit("fire.txt", "warmth = 1.5 ", "warmth = 2 ")
            .Edit("fire.txt", "hunger-fall = 2", "hunger-fall = 3")
            .Edit("survival.txt", "seconds = 20 ", "seconds = 30 ")
            .Edit("combat.txt", "speed = 10 ", "speed = 12 ")
            .Edit("player.txt", "range = 0.6 ", "range = 0.8 ")
            .Edit("hud.txt", "seconds = 1.8 ", "seconds = 2.5 ");
        using var content = new InstalledContent(GameDataLoader.Load(copy.Folder));
        using var f = new GameSceneFixture();

        var snowGhost = Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.SnowGhost))!;
        var snowBall = Resources.Load<GameObject>(ResourcePaths.BasicSnowBall)!;
        var campfire = Resources.Load<GameObject>(ResourcePaths.Placeable("Campfire"))!;
        var player = f.Player;
        Assert.Equal(31f, snowGhost.GetComponentInChildren<EnemyHealth>()!.health);
        Assert.Equal(9f, snowBall.GetComponentInChildren<ThrowableWeaponObject>()!.damage);
        Assert.All(f.All<EnemySpawnSection>(), s => Assert.Equal(90f, s.refillSeconds));
        // Warmth is the radius of the circle collider on the campfire's first child, so reordering
        // the children breaks this lookup.
        Assert.Equal(2f, campfire.transform.GetChild(0).GetComponent<CircleCollider2D>()!.radius);
        Assert.Equal(3f, player.GetComponent<FireSystem>()!.torchRate);
        // The survival timer is checked through the repeat period of the method named here, in
        // seconds, and not through a field.
        Assert.Equal(30f, player.InvokePeriod(nameof(PlayerController.HungerFallRate)));
        Assert.Equal(12f, player.GetComponent<ShootingAndToolSystem>()!.arrowSpeed);
        Assert.Equal(0.8f, player.transform.Find("PickUpRange")!.GetComponent<CircleCollider2D>()!.radius);
        Assert.Equal(2.5f, PopUpMessagesSystem.instance!.messageSeconds);
    }
}
