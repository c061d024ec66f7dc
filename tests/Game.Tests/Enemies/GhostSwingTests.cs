/*
 * Spawns a ghost from the shipped templates and hits it through the tool's trigger until it dies.
 * The helper registers the templates and sets the chase music before it creates the ghost, then
 * runs one frame. The theory checks the health after each blow but the last, and drives that one
 * by hand to catch the white flash and count the coins.
 */
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Tests.Combat;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>Real swings from the tool hit trigger on the real ghost templates.</summary>
[Collection("Runtime")]
public sealed class GhostSwingTests
{
    private static GameObject Ghost(CombatFixture f, Vector2 at)
    {
        GhostTemplates.Register(f.Host.Runtime);
        GhostSections.SetChaseMusic(f.Player.gameObject.AddComponent<FollowingEnemies>(), GameContent.Data.Ghosts);
        var ghost = EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!, new Vector3(at, 0f));
        f.Host.Step();
        return ghost;
    }

    [Theory]
    [InlineData(null, 4f, 5)]
    [InlineData("BasicSword", 7f, 3)]
    public void Swings_take_the_hand_or_tool_damage_flash_white_and_the_last_one_kills(string? tool, float damage, int swings)
    {
        using var f = new CombatFixture();
        var at = new Vector2(6f, 0f);
        var ghost = Ghost(f, at);
        var health = ghost.Health();
        float start = health.health;
        f.Equip(tool);
        // Stops one swing short: with the bare hand, four swings take 4 each, 16 in all, and the
        // ghost must still exist before the fifth.
        for (int i = 1; i < swings; i++)
        {
            f.Swing(at + new Vector2(0f, 0.5f));
            Assert.Equal(start - i * damage, health.health, 3);
        }
        Assert.True(ghost.Exists());

        var top = ghost.TopSprite();
        // The trigger is held on by hand here so the shader can be looked at after each step.
        f.ToolTrigger.transform.position = new Vector3(at.X, at.Y + 0.5f, 0f);
        f.ToolTrigger.SetActive(true);
        Assert.True(f.Host.StepUntil(() => top.shader == ShaderRole.FlatColor, 4), "no white flash on the killing swing");
        f.ToolTrigger.SetActive(false);
        f.Host.Step(2);
        Assert.False(ghost.Exists());
        int coins = 0;
        // Only parentless objects count as dropped coins.
        foreach (var go in f.Host.Runtime.SceneObjects)
            if (!go.IsDestroyed && go.transform.parent == null && go.name.StartsWith("Money", StringComparison.Ordinal)) coins++;
        Assert.Equal(GameContent.Data.Ghosts.CoinsPerKill, coins);
    }
}
