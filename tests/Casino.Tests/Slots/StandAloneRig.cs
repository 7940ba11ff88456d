using Casino.Slots.Titles;
using Casino.Slots.Titles.StandAlonePattern;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// A stand-alone title's scene over a stand-in lobby on the virtual clock, its namespace on the socket fake: the test
/// plays the server with the replies built here, and counts the pattern's spin and stop events.
/// </summary>
public sealed class StandAloneRig : IDisposable
{
    readonly string _slug;

    public T Get<T>() where T : Component => Component.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public static readonly string[][] Plain =
    [
        ["Ten", "Jack", "Queen", "King", "Ace"],
        ["Ring", "Goblet", "Crown", "Knight", "Ten"],
        ["Jack", "Queen", "King", "Ace", "Ring"],
    ];

    // Line 0 the middle row, 1 the top, 2 the bottom; the rest as the backend has them.
    public static readonly int[][] Paylines =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [1, 0, 1, 2, 1],
        [1, 2, 1, 0, 1], [0, 1, 1, 1, 0], [2, 1, 1, 1, 2], [0, 1, 0, 1, 0], [2, 1, 2, 1, 2],
        [1, 1, 0, 1, 1], [1, 1, 2, 1, 1], [0, 0, 2, 0, 0], [2, 2, 0, 2, 2], [0, 2, 2, 2, 0],
    ];

    public static readonly float[] Bets = [0.01f, 0.02f, 0.05f, 0.1f];

    readonly GameSceneRig _world = new(Base);
    readonly SoundNameCheck _sounds;
    public HeadlessHost Host => _world.Host;
    public int SetSpins;
    public int SetStops;

    public StandAloneGameManager Manager => Component.Find<StandAloneGameManager>()!;
    public StandAloneSpin Spin => Component.Find<StandAloneSpin>()!;
    public StandAloneBonus Bonus => Component.Find<StandAloneBonus>()!;
    public StandAloneUI Panel => Component.Find<StandAloneUI>()!;
    public FakeSocketConnection Socket => _world.Sockets.Find("/" + _slug) ?? throw new InvalidOperationException("no /" + _slug + " socket");
    public int SpinsSent => Socket.SentOf("spin").Count();
    public int Acks => Socket.SentOf("free-spin-ack").Count();
    public string Balance => Manager.userBalance!.Value;
    public string WinText => Panel.winAmountText!.Value;
    public string Credit => Panel.creditWonText!.Value;

    /// <param name="slug">The title's slug, which is also its scene's key.</param>
    /// <param name="bets">The set-up's bets (<see cref="Bets"/> by default) and its default position.</param>
    /// <param name="board">The init board, the five-reel <see cref="Plain"/> unless given; <paramref name="paylines"/> likewise.</param>
    public StandAloneRig(string slug, IReadOnlyList<string> symbols, double balance = 1000, float[]? bets = null, int defaultIndex = 2,
        string[][]? board = null, int[][]? paylines = null)
        : this(slug, symbols, balance, bets, defaultIndex, [("board", board ?? Plain), ("paylines", paylines ?? Paylines)]) { }

    /// <param name="init">Fields of the "init" beside or in place of the rig's own (its board, pay lines and bets).</param>
    public StandAloneRig(string slug, IReadOnlyList<string> symbols, double balance, params (string Key, object? Value)[] init)
        : this(slug, symbols, balance, null, 2, init) { }

    StandAloneRig(string slug, IReadOnlyList<string> symbols, double balance, float[]? bets, int defaultIndex, (string Key, object? Value)[] init)
    {
        _slug = slug;
        SlotTitleScenes.RegisterAll();
        StandAloneSpin.SetSpin += () => SetSpins++;
        StandAloneSpin.SetStop += () => SetStops++;
        _sounds = new SoundNameCheck(Host, _world.Session);
        _world.OpenGame(slug);
        Host.StepFrames(3);
        var fields = Map(
            ("userBalance", balance),
            ("symbols", symbols.ToArray()),
            ("betAmounts", Map(("amounts", bets ?? Bets), ("defaultIndex", defaultIndex), ("defaultBetIndex", defaultIndex), ("JackpotTier", Map()))),
            ("board", Plain),
            ("paylines", Paylines));
        foreach (var (key, value) in init) fields[key] = value;
        Socket.Push("init", Pack(fields));
        Host.StepFrames(2);
        TitleRig.PastLoadingScreen(Host);
    }

    public static object[] Cells(params (int Row, int Column)[] cells) =>
        cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray();

    public static Dictionary<string, object?> Board(string[][] board, (int, int)[]? scatters = null, (int, int)[]? winScatters = null) =>
        Map(("board", board), ("scatters", Cells(scatters ?? [])), ("winscatters", Cells(winScatters ?? [])), ("wilds", Cells()));

    public static Dictionary<string, object?> Entry(string[][] board, float lines, float cumulative, (int, int)[]? winScatters = null,
        params Dictionary<string, object?>[] winLines) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Board(board, winScatters: winScatters)), ("winLines", winLines));

    /// <summary>A spin reply; <paramref name="success"/> false is the server refusing it.</summary>
    public static byte[] Reply(string[][] board, float lines = 0, float? total = null, Dictionary<string, object?>[]? winLines = null,
        Dictionary<string, object?>[]? freeSpins = null, (int, int)[]? scatters = null, (int, int)[]? winScatters = null,
        bool triggerFreeSpin = false, bool triggerMiniFreeSpin = false, bool success = true) =>
        Pack(Map(("data", Map(("success", success), ("spinDetails", Map(
            ("win", Win(lines, total ?? lines)),
            ("slotBoard", Board(board, scatters, winScatters)),
            ("winLines", winLines ?? []),
            ("freeSpins", freeSpins ?? []),
            ("triggerFreeSpin", triggerFreeSpin),
            ("triggerMiniFreeSpin", triggerMiniFreeSpin)))))));

    /// <summary>A press of the spin button.</summary>
    public void PressSpin()
    {
        Spin.hold!.isButtonPressed = true;
        Spin.Spin();
    }

    public void Answer(byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        if (oldBalance is { } o) Socket.Push("user-balance", new { oldBalance = o, newBalance = newBalance ?? o });
        Socket.Reply("spin", reply);
    }

    /// <summary>Spins, answers, and runs until the last reel has let the win check run (a title that stops on the spin's stop stops by itself).</summary>
    public void SpinAndStop(byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        PressSpin();
        Answer(reply, oldBalance, newBalance);
        if (!Host.RunUntil(() => Manager.checkingGranted, 10)) throw new InvalidOperationException("the reels did not stop");
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        try { _sounds.Verify(); }
        finally { _world.Dispose(); }
    }
}
