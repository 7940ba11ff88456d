using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;
using Engine.UI;

namespace Casino.Tests.Slots;

/// <summary>
/// The Pandrevi scene over a stand-in lobby on the virtual clock, its namespace on the socket fake: the test
/// plays the server with scripted replies built here.
/// </summary>
public sealed class PandreviRig : IDisposable
{
    public const string Base = "http://slots.test";
    public static readonly string[] Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Lotus", "Lantern", "Drum", "Panda", "Wild", "Scatter"];
    public static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2]];
    public static readonly float[] Bets = [0.25f, 0.5f, 1f, 2.5f, 5f];

    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public FakeSocketConnectionFactory Sockets => _world.Sockets;
    public APICommunicationManager Api => _world.Api;
    public readonly List<float> Stops = new();   // times of SetStop

    public TitleManagerTesting Manager => Component.Find<TitleManagerTesting>()!;
    public TitleSpinTesting Spin => Component.Find<TitleSpinTesting>()!;
    public TitleBonusTesting Bonus => Component.Find<TitleBonusTesting>()!;
    public PandreviUIManagerTesting Panel => Component.Find<PandreviUIManagerTesting>()!;
    public SlotWebSocketConnection Connection => Component.Find<SlotWebSocketConnection>()!;
    public FakeSocketConnection Socket => Sockets.Find("/pandrevi") ?? throw new InvalidOperationException("no /pandrevi socket");
    public int SpinsSent => Socket.SentOf("spin").Count();

    /// <param name="values">Pandrevi's scene with these values in place of its own (slug and symbols kept).</param>
    /// <param name="layout">The same with another layout.</param>
    /// <param name="init">False leaves the game connected and waiting for its "init".</param>
    public PandreviRig(double balance = 1000, TitleValues? values = null, TitleLayout? layout = null, bool init = true)
    {
        SlotTitleScenes.RegisterAll();
        if (values != null || layout != null) SceneRegistry.Register(PandreviScene.Key, _ => PandreviScene.Create(values, layout));
        _world.OpenGame(PandreviScene.Key);
        SlotSpinTesting.SetStop += () => Stops.Add(Time.TimeSinceStart);
        Host.StepFrames(3);
        if (init) PushInit(balance);
    }

    public void PushInit(double balance = 1000)
    {
        Socket.Push("init", Pack(Init(balance)));
        Host.StepFrames(2);
        TitleRig.PastLoadingScreen(Host);
    }

    public static byte[] Pack(object value) => TitleRig.Pack(value);

    static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => TitleRig.Map(entries);

    public static string[][] Board(string fill = "Ten") =>
        [[fill, "Jack", "Queen", "King", "Ace"], ["Lotus", "Lantern", "Drum", "Ten", "Jack"], ["Queen", "King", "Ace", "Lotus", "Lantern"]];

    static Dictionary<string, object?> Init(double balance) => Map(
        ("userBalance", balance),
        ("symbols", Symbols),
        ("betAmounts", Map(("amounts", Bets), ("defaultIndex", 2))),
        ("board", Board()),
        ("paylines", Paylines));

    public static Dictionary<string, object?> Win(float lines, float total, float cumulative = 0) => TitleRig.Win(lines, total, cumulative);

    public static Dictionary<string, object?> Line(int payline, int length, float amount) => TitleRig.Line(payline, length, amount);

    public static Dictionary<string, object?> FreeSpin(string[][] board, Dictionary<string, object?> win, params Dictionary<string, object?>[] lines) =>
        TitleRig.FreeSpin(board, win, lines);

    /// <summary>A successful spin reply.</summary>
    public static byte[] Reply(string[][] board, float lines = 0, float? total = null, Dictionary<string, object?>[]? winLines = null,
        Dictionary<string, object?>[]? freeSpins = null, (int Row, int Column)[]? scatters = null) =>
        TitleRig.Reply(board, lines, total, winLines, freeSpins, scatters);

    public static readonly byte[] NoWin = Reply(Board());

    /// <summary>A real press and release on the spin button (the hold detector sees it).</summary>
    public void PressSpin() => Click("Spin");

    public void Click(string name)
    {
        var o = Find(name);
        Host.Click(Canvas.ScreenCenterOf(o.RectTransform));
    }

    public static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no active object \"{name}\"");

    public Vector2 CentreOf(string name) => Canvas.ScreenCenterOf(Find(name).RectTransform);

    /// <summary>Answers the pending spin with <paramref name="reply"/>, then pushes the balance the server settled.</summary>
    public void Answer(byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        if (oldBalance is { } o) Socket.Push("user-balance", new { oldBalance = o, newBalance = newBalance ?? o });
        Socket.Reply("spin", reply);
    }

    /// <summary>Every spin is answered at once with what <paramref name="reply"/> gives for its number (from 1).</summary>
    public void AutoAnswer(Func<int, byte[]> reply)
    {
        var n = 0;
        Socket.AutoReply("spin", _ => [reply(++n)]);
    }

    public string Balance => Manager.userBalance!.Value;
    public string WinText => Panel.winAmountText!.Value;

    public void Dispose() => _world.Dispose();
}
