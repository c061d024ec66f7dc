using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Animation;

/// <summary>
/// Picks one clip by float parameters: the child whose threshold (1D) or position (2D) is nearest the
/// parameter value, e.g. walk clips at (0,-1), (0,1), (-1,0), (1,0) over "MoveHorizontal"/"MoveVertical".
/// On a tie the clip already playing stays, so a character at (0,0) keeps facing where it last looked.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendChild> _children = new();

    /// <summary>A 1D tree over one float parameter.</summary>
    public BlendTree(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        parameterX = parameter;
    }

    /// <summary>A 2D tree over two float parameters.</summary>
    public BlendTree(string parameterX, string parameterY)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterX);
        ArgumentException.ThrowIfNullOrEmpty(parameterY);
        this.parameterX = parameterX;
        this.parameterY = parameterY;
    }

    public string parameterX { get; }
    /// <summary>The second parameter of a 2D tree; null for 1D.</summary>
    public string? parameterY { get; }
    public bool is2D => parameterY != null;
    public IReadOnlyList<BlendChild> children => _children;

    public BlendTree Add(AnimationClip clip, float threshold)
    {
        if (is2D) throw new InvalidOperationException("a 2D blend tree places clips at (x, y)");
        _children.Add(new BlendChild(clip, new Vector2(threshold, 0f)));
        return this;
    }

    public BlendTree Add(AnimationClip clip, float x, float y)
    {
        if (!is2D) throw new InvalidOperationException("a 1D blend tree places clips at a threshold");
        _children.Add(new BlendChild(clip, new Vector2(x, y)));
        return this;
    }

    /// <summary>Index of the nearest child to (x, y) (y ignored in 1D); -1 when empty.</summary>
    internal int Select(float x, float y, int current)
    {
        const float tie = 1e-6f;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _children.Count; i++)
        {
            var p = _children[i].position;
            float dx = p.X - x, dy = is2D ? p.Y - y : 0f;
            float d = dx * dx + dy * dy;
            if (d < bestDistance - tie) { best = i; bestDistance = d; }
        }
        if (current >= 0 && current < _children.Count)
        {
            var p = _children[current].position;
            float dx = p.X - x, dy = is2D ? p.Y - y : 0f;
            if (dx * dx + dy * dy <= bestDistance + tie) return current;
        }
        return best;
    }
}
