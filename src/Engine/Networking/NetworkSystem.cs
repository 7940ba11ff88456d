namespace Engine.Networking;

/// <summary>Polls every running network manager before the frame's updates and sends what they queued after them.</summary>
public sealed class NetworkSystem : EngineSystem
{
    readonly List<NetworkManager> _managers = new();

    public override int Order => -100;
    public IReadOnlyList<NetworkManager> Managers => _managers;

    internal void Add(NetworkManager m) { if (!_managers.Contains(m)) _managers.Add(m); }
    internal void Remove(NetworkManager m) => _managers.Remove(m);

    protected internal override void PreUpdate()
    {
        foreach (var m in _managers.ToArray())
        {
            try { m.Poll(); }
            catch (Exception e) { Log.Error($"Network poll failed: {e}"); }
        }
    }

    protected internal override void LateUpdate()
    {
        foreach (var m in _managers.ToArray())
        {
            try { m.Flush(); }
            catch (Exception e) { Log.Error($"Network send failed: {e}"); }
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var m in _managers.ToArray()) m.Shutdown(true);
        _managers.Clear();
    }
}
