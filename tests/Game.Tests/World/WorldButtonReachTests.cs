using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>
/// The world button Use would press: the nearest shown one within reach, checked against the rule asked of physics
/// directly (every collider round the player, kept if its object carries a world button that is on), walking the
/// player past every chest, bush and the druid, with ghosts crowding round and one button switched off.
/// </summary>
[Collection("Runtime")]
public sealed class WorldButtonReachTests
{
    private static Collider2D? ByPhysics(Vector2 at)
    {
        var found = new List<Collider2D>();
        int n = Physics2D.OverlapBoxAll(at, new Vector2(2 * WorldButtonFinder.Reach, 2 * WorldButtonFinder.Reach), 0f, found);
        Collider2D? best = null;
        float bestSq = WorldButtonFinder.Reach * WorldButtonFinder.Reach;
        for (int i = 0; i < n; i++)
        {
            var c = found[i];
            if (c.gameObject.GetComponent<IWorldButton>() is not Behaviour { isActiveAndEnabled: true }) continue;
            float sq = Vector2.DistanceSquared(new Vector2(c.transform.position.X, c.transform.position.Y), at);
            if (sq <= bestSq) { bestSq = sq; best = c; }
        }
        return best;
    }

    [Fact]
    public void Use_reaches_the_button_physics_finds_nearest_beside_every_button_in_the_world()
    {
        using var f = new GameSceneFixture();
        var buttons = f.Host.Runtime.SceneObjects.Where(o => o.GetComponent<IWorldButton>() != null).ToList();
        Assert.Contains(buttons, b => b.GetComponent<TakeButtonBush>() != null);
        Assert.Contains(buttons, b => b.GetComponent<ChestOpenButton>() != null);
        Assert.Contains(buttons, b => b.GetComponent<Emberwild.Game.Trade.TalkButton>() != null);
        buttons[1].SetActive(false);
        int reached = 0;
        foreach (var button in buttons)
        {
            var at = button.transform.position + new Vector3(0.9f, -0.4f, 0f);
            f.Player.transform.position = at;
            for (int i = 0; i < 6; i++)
                EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!, at + new Vector3(i % 3 - 1, i / 3 - 0.5f, 0f), 0f);
            f.Host.Step(3);
            var expected = ByPhysics(new Vector2(at.X, at.Y));
            Assert.Same(expected, WorldButtonFinder.NearestToPlayer());
            if (expected != null) reached++;
        }
        Assert.True(reached >= buttons.Count - 2, $"{reached} of {buttons.Count} buttons in reach");
    }
}
