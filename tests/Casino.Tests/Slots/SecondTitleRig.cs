using System.Text.Json;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.Slots;

/// <summary>
/// A second-framework title's scene over a stand-in lobby on the virtual clock, its namespace on the socket fake:
/// the test plays the server with the replies built here, and counts the framework's events in their order.
/// </summary>
public sealed class SecondTitleRig : IDisposable
{
    readonly SoundNameCheck _sounds;
    readonly GameSceneRig _world = new(TitleRig.Base);
    readonly string _slug;
    public HeadlessHost Host => _world.Host;
    public readonly List<string> Events = new();

    public TwinTitleManager Manager => Component.Find<TwinTitleManager>()!;
    /// <summary>The title's manager and free game whatever their pattern.</summary>
    public SecondTitleManager TitleManager => Component.Find<SecondTitleManager>()!;
    public SecondTitleBonus TitleBonus => Component.Find<SecondTitleBonus>()!;
    public TitleSpin Spin => Component.Find<TitleSpin>()!;
    public TwinTitleBonus Bonus => Component.Find<TwinTitleBonus>()!;
    public TitleUiManager Panel => Component.Find<TitleUiManager>()!;
    public SlotWebSocketConnection Connection => Component.Find<SlotWebSocketConnection>()!;
    public FakeSocketConnection Socket => _world.Sockets.Find("/" + _slug) ?? throw new InvalidOperationException($"no /{_slug} socket");
    public int SpinsSent => Socket.SentOf("spin").Count();
    public int Acks => Socket.SentOf("free-spin-ack").Count();

    public static readonly int[][] Paylines =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [1, 0, 1, 2, 1],
    ];

    /// <param name="betExtras">More fields of the set-up's bet amounts (a title's default index, its jackpot tiers).</param>
    public SecondTitleRig(string slug, string[][] board, float[] bets, int[]? lines = null, int defaultBetIndex = 2, int defaultLineIndex = 0,
        double balance = 1000, (string Key, object? Value)[]? betExtras = null)
    {
        _slug = slug;
        SlotTitleScenes.RegisterAll();
        _sounds = new SoundNameCheck(Host, _world.Session);
        _world.OpenGame(slug);
        Count("StartSpin", h => SlotSpin.StartSpin += h);
        Count("EnableStop", h => SlotReel.EnableStop += h);
        Count("ReelStopStarted", h => SlotReel.ReelStopStarted += h);
        Count("OnFinalReelStopped", h => SlotReel.OnFinalReelStopped += h);
        Count("ReelStopCompleted", h => SlotReel.ReelStopCompleted += h);
        Count("SpinCompleted", h => SlotManager.SpinCompleted += h);
        Count("NextAutoSpin", h => SlotManager.NextAutoSpin += h);
        Count("BonusGameStart", h => SlotManager.BonusGameStart += h);
        Count("NextBonusSpin", h => SlotManager.NextBonusSpin += h);
        Host.StepFrames(3);
        var betAmounts = TitleRig.Map(("amounts", bets), ("lines", lines ?? [Paylines.Length]), ("defaultBetIndex", defaultBetIndex),
            ("defaultLineIndex", defaultLineIndex), ("amountDefaultIndex", defaultBetIndex), ("linesDefaultIndex", defaultLineIndex));
        foreach (var (k, v) in betExtras ?? []) betAmounts[k] = v;
        Socket.Push("init", TitleRig.Pack(TitleRig.Map(("userBalance", balance), ("board", board), ("paylines", Paylines), ("betAmounts", betAmounts))));
        Host.StepFrames(3);
        TitleRig.PastLoadingScreen(Host);
    }

    void Count(string name, Action<Action> add) => add(() => Events.Add(name));

    public T Get<T>() where T : Component => Component.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public int Times(string name) => Events.Count(e => e == name);

    /// <summary>The pictures of the title's look as its canvas shows them: the backdrop, the reel frame and the logo.</summary>
    public string[] LookShown()
    {
        var canvas = Panel.SceneObject.Transform;
        return LookObjects.Select(n => canvas.Find(n)?.SceneObject.GetComponent<Engine.UI.Image>()?.Sprite?.Name ?? $"no {n}").ToArray();
    }

    static readonly string[] LookObjects = ["Backdrop Picture", "Reel Frame", "Logo"];

    /// <summary>The look's base-game pictures, and their free-game forms (a scene without its bundle shows each one's placeholder, by its name).</summary>
    public static readonly string[] BaseLook = ["TitleBackdrop", "ReelFrame", "Logo"], FreeLook = ["TitleBackdropBonus", "ReelFrameBonus", "LogoBonus"];

    public JsonElement LastSpinBody => Socket.LastSent("spin")!.Args.GetJson(0)!.Value;

    /// <summary>A press of the spin button: the hold detector takes the press, the click spins.</summary>
    public void PressSpin()
    {
        Spin.slotHoldTime?.SetButtonPressed(true);
        Spin.Spin();
    }

    /// <summary>Answers the pending spin with <paramref name="reply"/>, after the balance the server settled.</summary>
    public void Answer(byte[] reply, double oldBalance, double newBalance)
    {
        Socket.Push("user-balance", new { oldBalance, newBalance });
        Socket.Reply("spin", reply);
    }

    /// <summary>Runs until the spin button can be pressed again (or the time is up).</summary>
    public bool RunUntilSpinnable(float seconds = 30) =>
        Host.RunUntil(() => Spin.spinButton is { Interactable: true } b && b.SceneObject.ActiveSelf && Component.Find<SlotManager>() is { SpinInFlight: false },
            seconds);

    public void Dispose()
    {
        try { _sounds.Verify(); }
        finally { _world.Dispose(); }
    }
}
