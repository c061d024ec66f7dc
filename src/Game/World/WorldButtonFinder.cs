using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Finds the button standing in the world (talk, open a chest, take a bush's fruit) that the player presses, by
/// either way in: a tap or click whose screen point, turned into a world point, lies inside the button's own
/// collider (a press on the interface over it is the interface's), or the Use action, which presses the shown
/// world button nearest the player within <see cref="Reach"/>.
/// </summary>
public static class WorldButtonFinder
{
    /// <summary>World units from the player's position to a button's centre.</summary>
    public const float Reach = 3f;

    private static readonly List<Collider2D> Found = new(16);
    private static Runtime? _runtime;
    private static long _frame = -1;
    private static Collider2D? _nearest;

    /// <summary>
    /// How many presses reach <paramref name="own"/> this frame: one for a single finger on it, one for the pointer,
    /// one for Use beside it; so a touch the platform also reports as a pointer press counts twice in the frame it begins.
    /// </summary>
    public static int Presses(Collider2D own)
    {
        int presses = 0;
        if (Input.touchCount == 1)
        {
            var touch = Input.GetTouch(0);
            if (!EventSystem.IsPointerOverUI(EventSystem.TouchPointerId(touch.fingerId)) && Hit(touch.position, own)) presses++;
        }
        if (Input.GetActionDown(EngineActions.Click) && !EventSystem.IsPointerOverUI() && Hit(Input.mousePosition, own)) presses++;
        if (UsedOn(own)) presses++;
        return presses;
    }

    /// <summary>Whether the collider contains the world point under this window pixel (others overlapping it do not hide it).</summary>
    public static bool Hit(Vector2 screen, Collider2D own)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        int n = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), Found);
        bool found = false;
        for (int i = 0; i < n && !found; i++) found = Found[i] == own;
        Found.Clear(); // keep no colliders alive past the query
        return found;
    }

    /// <summary>Whether Use pressed this frame is meant for <paramref name="own"/>: the nearest shown world button, found once a frame.</summary>
    public static bool UsedOn(Collider2D own)
    {
        if (!UsePressed()) return false;
        if (_frame != Time.frameCount || _runtime != Runtime.Current)
        {
            _frame = Time.frameCount;
            _runtime = Runtime.Current;
            _nearest = NearestToPlayer();
        }
        return _nearest == own;
    }

    private static bool UsePressed()
    {
        var focus = EventSystem.current.Focus;
        if (focus.MenuOpen) return false;
        // An open panel's focus (the inventory, the shop) owns the controls that submit (A); the rest of Use is free there.
        if (focus.Top == null) return Input.GetActionDown(ActionNames.Use);
        return Runtime.Current.Input.PressedApartFrom(ActionNames.Use, EngineActions.Submit);
    }

    /// <summary>The shown world button nearest the player within <see cref="Reach"/>: the one Use would press now.</summary>
    public static Collider2D? NearestToPlayer()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return null;
        var at = new Vector2(player.transform.position.X, player.transform.position.Y);
        Collider2D? best = null;
        float bestSq = Reach * Reach;
        for (int i = 0; i < WorldButtons.Count; i++)
        {
            var c = WorldButtons.Pressable(i);
            if (c == null) continue;
            var p = c.transform.position;
            float dx = p.X - at.X, dy = p.Y - at.Y, sq = dx * dx + dy * dy;
            if (sq <= bestSq) { bestSq = sq; best = c; }
        }
        return best;
    }
}
