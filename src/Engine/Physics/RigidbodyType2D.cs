namespace Emberwild.Engine.Physics;

/// <summary>
/// How a body moves: Dynamic (forces, impulses, contacts), Kinematic (only its velocity or MovePosition),
/// Static (never moves by itself). Contacts need at least one Dynamic body in the pair.
/// </summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
