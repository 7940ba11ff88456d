using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A callback at a normalised time (0..1) of a clip; it fires each time playback passes it.</summary>
public sealed record AnimationEvent(float NormalizedTime, Action<Animator> Callback);

/// <summary>What a state plays: tracks over <see cref="Length"/> seconds, once or looping, with events.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0.001f, length);
        Loop = loop;
    }

    /// <summary>A clip of sprite frames at <paramref name="framesPerSecond"/>, set on the <see cref="ISpriteTarget"/> at <paramref name="path"/>.</summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true, string path = "")
    {
        var fps = framesPerSecond > 0 ? framesPerSecond : 12;
        var clip = new AnimationClip(name, Math.Max(1, frames.Count) / fps, loop);
        clip.Add(new SpriteTrack(frames.Select((s, i) => (i / fps, s)).ToArray()) { Path = path });
        return clip;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, Action<Animator> callback)
    {
        _events.Add(new AnimationEvent(Math.Clamp(normalizedTime, 0, 1), callback));
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, Action callback) => AddEvent(normalizedTime, _ => callback());

    public override string ToString() => Name;
}
