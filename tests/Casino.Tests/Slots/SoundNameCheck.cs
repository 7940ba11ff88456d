using Casino.Core;
using Engine;

namespace Casino.Tests.Slots;

/// <summary>
/// The session's audio manager for a title rig, and the check at the rig's end that the title asked it for no sound
/// its scene did not register (such a sound plays nothing, whatever its bundle carries).
/// </summary>
public sealed class SoundNameCheck : IDisposable
{
    const string Unknown = "is not a sound of this scene";
    readonly LogCapture _log;

    public SoundNameCheck(HeadlessHost host, SceneObject session)
    {
        _log = Log.Capture(host.Loop);
        session.Add<AudioManager>();
    }

    /// <summary>Throws with the names asked for that the scene did not register.</summary>
    public void Verify()
    {
        var unknown = _log.Lines.Where(l => l.Message.Contains(Unknown, StringComparison.Ordinal)).Select(l => l.Message).ToList();
        _log.Dispose();
        if (unknown.Count > 0) throw new InvalidOperationException("The title played sounds its scene does not register:\n" + string.Join("\n", unknown));
    }

    public void Dispose() => _log.Dispose();
}
