namespace Engine.Networking;

/// <summary>Polls every running network manager before the frame's updates and sends what they queued after them.</summary>
public sealed class NetworkSystem : EngineSystem
{
    readonly List<NetworkManager> _managers = new();

    public override int Order => -100;
    public IReadOnlyList<NetworkManager> Managers => _managers;

    // The list as a phase sees it (a manager may start or stop another), kept until it changes.
    NetworkManager[]? _running;
    NetworkManager[] Running => _running ??= _managers.ToArray();

    internal void Add(NetworkManager m) { if (!_managers.Contains(m)) { _managers.Add(m); _running = null; } }
    internal void Remove(NetworkManager m) { if (_managers.Remove(m)) _running = null; }

    protected internal override void PreUpdate()
    {
        foreach (var m in Running)
        {
            try { m.Poll(); }
            catch (Exception e) { Log.Error($"Network poll failed: {e}"); }
        }
    }

    protected internal override void LateUpdate()
    {
        foreach (var m in Running)
        {
            try { m.Flush(); }
            catch (Exception e) { Log.Error($"Network send failed: {e}"); }
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var m in _managers.ToArray()) m.Shutdown(true);
        _managers.Clear();
        _running = null;
    }
}
