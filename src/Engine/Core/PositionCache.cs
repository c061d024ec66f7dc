using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Core;

/// <summary>
/// A transform's world position, worked out again only after the transform or a parent was moved: for things
/// that stand still and are asked where they are every frame (a tree's foot, a culled sprite).
/// </summary>
/// <remarks>Like the sprite grid, it hears position writes: a parent's scale or rotation changed in place is not one.</remarks>
public sealed class PositionCache : TransformWatch
{
    private Vector3 _position;
    private bool _stale = true;

    public PositionCache(Transform target) => Watch(target);

    public Vector3 Position
    {
        get
        {
            if (_stale && Watched != null)
            {
                _position = Watched!.position;
                _stale = false;
            }
            return _position;
        }
    }

    protected internal override void Changed() => _stale = true;
}
