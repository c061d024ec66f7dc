using Emberwild.Engine.Rendering;

namespace Emberwild.Engine.Animation;

/// <summary>
/// Sprites shown one after another at the clip's frame rate on the <c>SpriteRenderer</c> (or UI <c>Image</c>)
/// of the animator's object, or of the descendant named by <see cref="path"/>.
/// </summary>
public sealed class SpriteTrack
{
    private readonly Sprite[] _frames;

    internal SpriteTrack(string path, Sprite[] frames)
    {
        if (frames.Length == 0) throw new ArgumentException("a sprite track needs at least one frame", nameof(frames));
        this.path = path;
        _frames = frames;
    }

    public string path { get; }
    public IReadOnlyList<Sprite> frames => _frames;

    /// <summary>The frame shown <paramref name="time"/> seconds into the clip (the last one holds).</summary>
    public Sprite FrameAt(float time, float frameRate)
    {
        // The small bias keeps a time that lands on a frame boundary by summed frame steps on the new frame.
        int index = (int)MathF.Floor(time * frameRate + 1e-4f);
        return _frames[Math.Clamp(index, 0, _frames.Length - 1)];
    }
}
