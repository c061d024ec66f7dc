using Emberwild.Engine.Physics;

namespace Emberwild.Content.Physics;

/// <summary>The layers the builders put colliders on, and the layer pairs that never touch, as layers.txt gives them.</summary>
public sealed record CollisionLayers
{
    public required int Player { get; init; }
    public required int PlayerReach { get; init; }
    public required int PlayerShot { get; init; }
    public required int GhostBody { get; init; }
    public required int GhostSight { get; init; }
    public required int GhostShot { get; init; }
    public required int PickUp { get; init; }
    /// <summary>Every pair of layer numbers (lower first) whose colliders must not touch.</summary>
    public required IReadOnlyList<(int A, int B)> Apart { get; init; }

    public bool Touch(int a, int b)
    {
        var pair = a <= b ? (a, b) : (b, a);
        for (int i = 0; i < Apart.Count; i++)
            if (Apart[i] == pair) return false;
        return true;
    }

    /// <summary>Sets the whole matrix of a runtime's physics, so a reinstall leaves nothing of the last one behind.</summary>
    public void ApplyTo(PhysicsWorld physics)
    {
        for (int a = 0; a < Physics2D.LayerCount; a++)
            for (int b = a; b < Physics2D.LayerCount; b++) physics.IgnoreLayerCollision(a, b, !Touch(a, b));
    }
}
