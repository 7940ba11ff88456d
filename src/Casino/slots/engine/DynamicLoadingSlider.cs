using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A slot scene's loading bar: creeps up to 0.8 while the server's "init" has not been read, then
/// fills at 0.4 per second; when full it hides the loading screen and raises <see cref="LoadingComplete"/>.
/// </summary>
public class DynamicLoadingSlider : Component
{
    public const float WaitingRate = 0.1f;
    public const float WaitingCap = 0.8f;
    public const float LoadedRate = 0.4f;
    public const string OpenSound = "game_open";

    public Slider? value;
    public SceneObject? loadingMenu;
    public bool hasSound = true;

    public static event Action? LoadingComplete { add => LoadingCompleteEvent.Add(value); remove => LoadingCompleteEvent.Remove(value); }

    static readonly LoopEvent<Action> LoadingCompleteEvent = new();

    /// <summary>A slot scene's loading screen still lies over its game: nothing under it can be pressed yet.</summary>
    public static bool Showing => FindAll<DynamicLoadingSlider>().Any(d => d.loadingMenu is { ActiveInHierarchy: true });

    protected override void OnCreate() => value ??= GetComponent<Slider>();

    protected override void OnStart()
    {
        if (hasSound) Schedule(PlayOpenSound, 0.2f);
    }

    void PlayOpenSound() => AudioManager.Instance?.Play(OpenSound);

    protected override void OnUpdate()
    {
        if (value == null) return;
        var v = value.Value;
        if (SlotWebSocketConnection.Existing is { initialResponseReceived: true }) v = Math.Min(1f, v + LoadedRate * Time.DeltaTime);
        else if (v < WaitingCap) v = Math.Min(WaitingCap, v + WaitingRate * Time.DeltaTime);
        value.Value = v;
        if (v < 1f) return;
        if (loadingMenu != null) loadingMenu.SetActive(false);
        LoadingCompleteEvent.Handlers?.Invoke();
    }
}

/// <summary>The loading bar of a scene without a slot connection: fills at 0.4 per second from the start.</summary>
public class LoadingSlider : Component
{
    public Slider? value;
    public SceneObject? loadingMenu;
    public bool hasSound = true;

    public static event Action? LoadingComplete { add => LoadingCompleteEvent.Add(value); remove => LoadingCompleteEvent.Remove(value); }

    static readonly LoopEvent<Action> LoadingCompleteEvent = new();

    protected override void OnCreate() => value ??= GetComponent<Slider>();

    protected override void OnUpdate()
    {
        if (value == null) return;
        var v = Math.Min(1f, value.Value + DynamicLoadingSlider.LoadedRate * Time.DeltaTime);
        value.Value = v;
        if (v < 1f) return;
        if (loadingMenu != null) loadingMenu.SetActive(false);
        LoadingCompleteEvent.Handlers?.Invoke();
    }
}
