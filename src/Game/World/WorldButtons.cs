using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;

namespace Emberwild.Game.World;

/// <summary>
/// The world buttons switched on, with their colliders, in the order they came on: Use looks for the nearest here
/// rather than asking physics for everything round the player, which in a fight is mostly ghosts' sight circles.
/// </summary>
public static class WorldButtons
{
    private static readonly List<(Behaviour button, Collider2D collider, Runtime runtime)> On = new(32);

    public static void Add(Behaviour button, Collider2D? collider)
    {
        if (collider != null) On.Add((button, collider, Runtime.Current));
    }

    public static void Remove(Behaviour button)
    {
        for (int i = On.Count - 1; i >= 0; i--)
            if (On[i].button == button) On.RemoveAt(i);
    }

    public static int Count => On.Count;

    /// <summary>The i-th button's collider when it belongs to the running scene and can be pressed now, else null.</summary>
    public static Collider2D? Pressable(int i)
    {
        var (button, collider, runtime) = On[i];
        if (runtime != Runtime.Current || !button.isActiveAndEnabled || !collider.enabled || !collider.gameObject.activeInHierarchy) return null;
        return collider;
    }
}
