using Emberwild.Engine.Rendering;

namespace Emberwild.Engine.Animation;

/// <summary>
/// A shared animation asset: sprite-frame tracks at <see cref="frameRate"/>, property curves and events,
/// built fluently, e.g. <c>new AnimationClip("WalkDown", 8).Frames(a, b, c, d).Event(0.25f, "PlayAudioFoot")</c>.
/// Its <see cref="length"/> is the explicit length or, if longer, whatever its frames, keys and events need.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<SpriteTrack> _spriteTracks = new();
    private readonly List<PropertyTrack> _propertyTracks = new();
    internal readonly List<AnimationEvent> _events = new();
    private float _explicitLength;

    public AnimationClip(string name, float frameRate = 12f, bool loop = true)
    {
        if (!(frameRate > 0f)) throw new ArgumentOutOfRangeException(nameof(frameRate), "frames per second must be above 0");
        this.name = name;
        this.frameRate = frameRate;
        isLooping = loop;
        length = 1f / frameRate;
    }

    public string name { get; }
    /// <summary>Sprite frames per second.</summary>
    public float frameRate { get; }
    public bool isLooping { get; }
    /// <summary>Seconds of one pass; at least one frame long.</summary>
    public float length { get; private set; }

    public IReadOnlyList<SpriteTrack> spriteTracks => _spriteTracks;
    public IReadOnlyList<PropertyTrack> propertyTracks => _propertyTracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Sprite frames for the animator's own renderer.</summary>
    public AnimationClip Frames(params Sprite[] frames) => Frames("", frames);

    /// <summary>Sprite frames for the renderer of the descendant at <paramref name="path"/>.</summary>
    public AnimationClip Frames(string path, params Sprite[] frames)
    {
        _spriteTracks.Add(new SpriteTrack(path, (Sprite[])frames.Clone()));
        return Grow(frames.Length / frameRate);
    }

    public AnimationClip Curve(AnimatedProperty property, params (float time, float value)[] keys) => Curve("", property, keys);

    public AnimationClip Curve(string path, AnimatedProperty property, params (float time, float value)[] keys)
    {
        var converted = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) converted[i] = new Keyframe(keys[i].time, keys[i].value);
        var track = new PropertyTrack(path, property, converted);
        _propertyTracks.Add(track);
        return Grow(track.lastTime);
    }

    public AnimationClip Event(float time, string functionName) =>
        AddEvent(new AnimationEvent(time, functionName, AnimationEventArgument.None));

    public AnimationClip Event(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName, AnimationEventArgument.String) { stringParameter = argument });

    public AnimationClip Event(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName, AnimationEventArgument.Float) { floatParameter = argument });

    public AnimationClip Event(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName, AnimationEventArgument.Int) { intParameter = argument });

    /// <summary>Sets the length of one pass in seconds (it still grows to hold every frame, key and event).</summary>
    public AnimationClip Length(float seconds)
    {
        _explicitLength = seconds;
        return Grow(seconds);
    }

    private AnimationClip AddEvent(AnimationEvent e)
    {
        int at = _events.Count;
        while (at > 0 && _events[at - 1].time > e.time) at--; // stable: equal times keep authoring order
        _events.Insert(at, e);
        return Grow(e.time);
    }

    private AnimationClip Grow(float seconds)
    {
        if (seconds > length) length = seconds;
        if (_explicitLength > length) length = _explicitLength;
        return this;
    }

    public override string ToString() => name;
}
