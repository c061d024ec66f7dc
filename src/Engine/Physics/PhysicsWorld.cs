namespace Emberwild.Engine.Physics;

/// <summary>The 2D physics world, stepped once per fixed step; trigger callbacks follow each step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public void Step(float seconds) { }
    public void Dispose() { }
}
