using Emberwild.Engine.Core;

namespace Emberwild.Engine.Physics;

/// <summary>Base of the 2D colliders; trigger callbacks name the other collider.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
}
