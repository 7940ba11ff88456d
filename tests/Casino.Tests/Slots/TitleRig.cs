using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;
using MessagePack;
using MessagePack.Resolvers;

namespace Casino.Tests.Slots;

/// <summary>
/// Any first-framework title's scene over a stand-in lobby on the virtual clock, its namespace on the socket fake:
/// the test plays the server with the replies built here.
/// </summary>
public sealed class TitleRig : IDisposable
{
    public const string Base = "http://slots.test";

    readonly SoundNameCheck _sounds;
    readonly GameSceneRig _world = new(Base);
    readonly string _slug;
    public HeadlessHost Host => _world.Host;
    public FakeSocketConnectionFactory Sockets => _world.Sockets;
    public Casino.Core.APICommunicationManager Api => _world.Api;

    public TitleManagerTesting Manager => Component.Find<TitleManagerTesting>()!;
    public TitleSpinTesting Spin => Component.Find<TitleSpinTesting>()!;
    public TitleBonusTesting Bonus => Component.Find<TitleBonusTesting>()!;
    public TitleUIManagerTesting Panel => Component.Find<TitleUIManagerTesting>()!;
    public SlotWebSocketConnection Connection => Component.Find<SlotWebSocketConnection>()!;
    public FakeSocketConnection Socket => Sockets.Find("/" + _slug) ?? throw new InvalidOperationException($"no /{_slug} socket");
    public int SpinsSent => Socket.SentOf("spin").Count();
    public int Acks => Socket.SentOf("free-spin-ack").Count();

    /// <param name="slug">The title's slug, which is also its scene's key.</param>
    /// <param name="board">The set-up board; its rows and reels are the title's.</param>
    /// <param name="jackpotTier">The pots the bet table carries, when the test reads them.</param>
    /// <param name="session">Adds to the session, before the game opens, what the test's session holds.</param>
    /// <param name="pastLoading">Steps on until the loading screen has gone (a test of the first seconds does not).</param>
    /// <param name="initExtra">The title's own set-up fields, or a field in place of the common one.</param>
    public TitleRig(string slug, string[] symbols, int[][] paylines, string[][] board, float[] bets, int defaultIndex = 1, double balance = 1000,
        Dictionary<string, object?>? jackpotTier = null, Action<SceneObject>? session = null, bool pastLoading = true,
        params (string Key, object? Value)[] initExtra)
    {
        _slug = slug;
        SlotTitleScenes.RegisterAll();
        _sounds = new SoundNameCheck(Host, _world.Session);
        session?.Invoke(_world.Session);
        _world.OpenGame(slug);
        Host.StepFrames(3);
        var init = Map(
            ("userBalance", balance),
            ("symbols", symbols),
            ("betAmounts", Map(("amounts", bets), ("defaultIndex", defaultIndex), ("JackpotTier", jackpotTier ?? Map()))),
            ("board", board),
            ("paylines", paylines));
        foreach (var (k, v) in initExtra) init[k] = v;
        _init = init;
        Socket.Push("init", Pack(init));
        Host.StepFrames(2);
        if (pastLoading) PastLoadingScreen(Host);
    }

    Dictionary<string, object?> _init;

    /// <summary>Leaves the title for the lobby and opens it again, as a player does; the server's "init" carries <paramref name="balance"/>.</summary>
    public void Reopen(double balance)
    {
        SceneManagerGame.Instance!.UnloadAdditiveScene();
        Host.StepFrames(3);
        _world.OpenGame(_slug);
        Host.StepFrames(3);
        _init["userBalance"] = balance;
        Socket.Push("init", Pack(_init));
        Host.StepFrames(2);
        PastLoadingScreen(Host);
    }

    /// <summary>Steps on until the scene's loading screen has gone, as a player waits before pressing anything.</summary>
    public static void PastLoadingScreen(HeadlessHost host) =>
        host.RunUntil(() => Component.FindAll<DynamicLoadingSlider>().All(d => d.loadingMenu is not { ActiveInHierarchy: true }), 5);

    public T Get<T>() where T : Component => Component.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public static byte[] Pack(object value) => MessagePackSerializer.Serialize(value, ContractlessStandardResolver.Options);

    public static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => entries.ToDictionary(e => e.Key, e => e.Value);

    public static Dictionary<string, object?> Win(float lines, float total, float cumulative = 0) =>
        Map(("lines", lines), ("total", total), ("cummulativeTotal", cumulative));

    public static Dictionary<string, object?> Line(int payline, int length, float amount, string symbol = "Ten") =>
        Map(("payline", payline), ("length", length), ("amount", amount), ("symbol", symbol));

    public static Dictionary<string, object?> FreeSpin(string[][] board, Dictionary<string, object?> win, params Dictionary<string, object?>[] lines) =>
        Map(("win", win), ("slotBoard", Map(("board", board))), ("winLines", lines));

    static object[] Cells((int Row, int Column)[]? cells) => (cells ?? []).Select(s => (object)Map(("row", s.Row), ("column", s.Column))).ToArray();

    /// <summary>A successful spin reply; <paramref name="extra"/> adds the title's own reply fields.</summary>
    public static byte[] Reply(string[][] board, float lines = 0, float? total = null, Dictionary<string, object?>[]? winLines = null,
        Dictionary<string, object?>[]? freeSpins = null, (int Row, int Column)[]? scatters = null, (int Row, int Column)[]? wilds = null,
        params (string Key, object? Value)[] extra)
    {
        var detail = Map(
            ("win", Win(lines, total ?? lines)),
            ("slotBoard", Map(("board", board), ("scatters", Cells(scatters)), ("wilds", Cells(wilds)))),
            ("winLines", winLines ?? []),
            ("freeSpins", freeSpins ?? []));
        foreach (var (k, v) in extra) detail[k] = v;
        return Pack(Map(("data", Map(("success", true), ("spinDetails", detail)))));
    }

    /// <summary>A spin as the player's press gives it: the spin button counts as held.</summary>
    public void PressSpin()
    {
        if (Spin.slotHoldTimeTesting != null) Spin.slotHoldTimeTesting.isButtonPressed = true;
        Spin.Spin();
    }

    /// <summary>Answers the pending spin with <paramref name="reply"/>, after the balance the server settled.</summary>
    public void Answer(byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        if (oldBalance is { } o) Socket.Push("user-balance", new { oldBalance = o, newBalance = newBalance ?? o });
        Socket.Reply("spin", reply);
    }

    /// <summary>Spins, answers, and runs until the last reel has let the win check run.</summary>
    public void SpinAndStop(byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        PressSpin();
        Answer(reply, oldBalance, newBalance);
        // Long enough for the one spin in 24 whose anticipation slows five reels down.
        if (!Host.RunUntil(() => Manager.checkingGranted, 12)) throw new InvalidOperationException("the reels did not stop");
        Host.StepFrames(2);
    }

    public string Balance => Manager.userBalance!.Value;
    public string WinText => Panel.winAmountText!.Value;

    public void Dispose()
    {
        try { _sounds.Verify(); }
        finally { _world.Dispose(); }
    }
}
