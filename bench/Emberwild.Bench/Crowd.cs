using Emberwild.Content;
using Emberwild.Content.Combat;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// A fight kept at a fixed size for drawing: ghosts chasing and shooting round a player who cannot die, and the
/// player's arrows in flight across the view, each count topped up every frame as ghosts fall and arrows land,
/// so the hits' bursts, white flashes and death bursts are on screen too. Seeded, so every build sees the same.
/// </summary>
internal sealed class Crowd(int ghosts, int arrows)
{
    private readonly List<GameObject> _ghosts = new(ghosts), _arrows = new(arrows);
    private readonly Random _random = new(7);

    public void TopUp()
    {
        if (ghosts == 0 && arrows == 0) return;
        var player = PlayerController.instance;
        if (player == null) return;
        player.restartingTimer = true;
        var at = player.transform.position;
        _ghosts.RemoveAll(g => !g.Exists());
        while (_ghosts.Count < ghosts)
        {
            // Inside their sight of the player, as in the ghosts bench.
            float angle = (float)(_random.NextDouble() * Math.PI * 2), r = 1.5f + (float)_random.NextDouble() * 2f;
            string kind = _ghosts.Count % 2 == 0 ? EnemyNames.DarkGhost : EnemyNames.SnowGhost;
            _ghosts.Add(EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!,
                at + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f), 0f));
        }
        _arrows.RemoveAll(a => !a.Exists());
        var combat = GameContent.Data.Combat;
        while (_arrows.Count < arrows)
        {
            // Anywhere in the camera's 20 × 11.25 units, flying any way.
            var from = at + new Vector3(((float)_random.NextDouble() - 0.5f) * 20f, ((float)_random.NextDouble() - 0.5f) * 11f, 0f);
            float angle = (float)(_random.NextDouble() * Math.PI * 2);
            var arrow = EngineObject.Instantiate(Resources.Load<GameObject>(CombatTemplates.ArrowPath)!, from, 0f);
            ShotFlight.Launch(arrow, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f), combat.ArrowSpeed);
            EngineObject.Destroy(arrow, combat.ArrowLifetime);
            _arrows.Add(arrow);
        }
    }
}
