using Emberwild.Engine.Core;

namespace Emberwild.Engine.Physics;

/// <summary>
/// The layer collision matrix of the current runtime's physics world. By default every layer collides and
/// triggers with every other; an ignored pair neither blocks nor sends trigger callbacks.
/// </summary>
public static class Physics2DSettings
{
    /// <summary>Layers 0–31; takes effect at once, also for colliders already in the world.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        Runtime.Current.Physics.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        LayerMatrix.Check(layerA);
        LayerMatrix.Check(layerB);
        return Runtime.Current.Physics.Layers.Ignores(layerA, layerB);
    }
}
