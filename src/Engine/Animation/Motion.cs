namespace Emberwild.Engine.Animation;

/// <summary>
/// What an animator state plays: a single <see cref="AnimationClip"/> or a <see cref="BlendTree"/> that picks
/// a clip from parameters. Motions are shared assets: many animators and controllers use the same one.
/// </summary>
public abstract class Motion
{
    private protected Motion() { }
}
