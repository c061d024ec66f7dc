using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.World;

/// <summary>
/// Buttons standing in the world (talk, open a chest, take a bush's fruit) for keyboard and gamepad: E, or A while no panel has the
/// focus, presses the shown world button nearest the player within <see cref="Reach"/>, as a tap on it would.
/// </summary>
public static class WorldUse
{
    public const Keys UseKey = Keys.E;
    public const GamepadButton UseButton = GamepadButton.A;
    /// <summary>World units from the player's position to a button's centre.</summary>
    public const float Reach = 3f;

    private static readonly List<Collider2D> Near = new(16);
    private static Runtime? _runtime;
    private static long _frame = -1;
    private static Collider2D? _chosen;

    /// <summary>Whether the use key pressed this frame is meant for <paramref name="own"/>.</summary>
    public static bool UsedOn(Collider2D own)
    {
        if (!Pressed()) return false;
        if (_frame != Time.frameCount || _runtime != Runtime.Current)
        {
            _frame = Time.frameCount;
            _runtime = Runtime.Current;
            _chosen = Nearest();
        }
        return _chosen == own;
    }

    private static bool Pressed()
    {
        var focus = EventSystem.current.Focus;
        if (focus.MenuOpen) return false;
        // A belongs to an open panel's focus (the inventory, the shop); E is free there.
        return Input.GetKeyDown(UseKey) || (focus.Top == null && Input.GetButtonDown(UseButton));
    }

    private static Collider2D? Nearest()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return null;
        var at = new Vector2(player.transform.position.X, player.transform.position.Y);
        int n = Physics2D.OverlapBoxAll(at, new Vector2(2 * Reach, 2 * Reach), 0f, Near);
        Collider2D? best = null;
        float bestSq = Reach * Reach;
        for (int i = 0; i < n; i++)
        {
            var c = Near[i];
            if (c.gameObject.GetComponent<IWorldButton>() is not Behaviour { isActiveAndEnabled: true }) continue;
            var p = c.transform.position;
            float dx = p.X - at.X, dy = p.Y - at.Y, sq = dx * dx + dy * dy;
            if (sq <= bestSq) { bestSq = sq; best = c; }
        }
        Near.Clear(); // keep no colliders alive past the query
        return best;
    }
}
