using System.Collections;

namespace Engine.Tests.Core;

/// <summary>Records its life-cycle calls into a shared journal.</summary>
public class Probe : Component
{
    // One journal per test thread: test classes run side by side and all of them make probes.
    [ThreadStatic] static List<string>? _journal;
    public static List<string> Journal => _journal ??= [];
    public string Label = "";
    public Action<Probe>? OnUpdateAction;
    public int Updates;

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");
    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");
    protected internal override void OnStart() => Journal.Add($"{Label}.start");
    protected internal override void OnUpdate() { Updates++; OnUpdateAction?.Invoke(this); }
    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");

    public IEnumerator Steps(List<string> log)
    {
        log.Add("a");
        yield return Wait.Seconds(1);
        log.Add("b");
        yield return null;
        log.Add("c");
    }
}
