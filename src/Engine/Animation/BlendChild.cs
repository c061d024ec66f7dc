using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Animation;

/// <summary>One clip of a blend tree and where it sits: a threshold (1D) or a point (2D).</summary>
public readonly record struct BlendChild(AnimationClip clip, Vector2 position);
