using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// How a button standing in the world sees a tap on itself: a single finger resting on it, or a primary
/// pointer press in this frame, whose screen point turned into a world point lies inside the button's own
/// collider, or the use key beside it (see <see cref="WorldUse"/>). A press on the interface (a panel over the
/// button) is the interface's, not the world's.
/// </summary>
public static class WorldTap
{
    private static readonly List<Collider2D> Hits = new(8);

    /// <summary>
    /// How many presses reach <paramref name="own"/> this frame: one for the finger, one for the pointer, so
    /// a touch the platform also reports as a pointer press counts twice in the frame it begins.
    /// </summary>
    public static int Presses(Collider2D own)
    {
        int presses = 0;
        if (Input.touchCount == 1)
        {
            var touch = Input.GetTouch(0);
            if (!EventSystem.IsPointerOverUI(EventSystem.TouchPointerId(touch.fingerId)) && Hit(touch.position, own)) presses++;
        }
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI() && Hit(Input.mousePosition, own)) presses++;
        if (WorldUse.UsedOn(own)) presses++; // E or A beside it
        return presses;
    }

    /// <summary>Whether the collider contains the world point under this window pixel (others overlapping it do not hide it).</summary>
    public static bool Hit(Vector2 screen, Collider2D own)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        int n = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), Hits);
        bool found = false;
        for (int i = 0; i < n && !found; i++) found = Hits[i] == own;
        Hits.Clear(); // keep no colliders alive past the query
        return found;
    }
}
