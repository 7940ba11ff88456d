using System.Text.Json;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;
using Engine.Networking;

namespace Casino.Tests.Fishing;

/// <summary>
/// The dedicated fish server in a loop of its own, on the in-memory network, with the backend's registry and balance
/// service as scripted sockets: a join ticket is confirmed once, for this room only.
/// </summary>
public sealed class FishServerPeer : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly FakeSocketConnectionFactory Sockets = new();
    public readonly LogCapture Log;
    /// <summary>The tickets the backend would confirm, each once: ticket -> (room, user name).</summary>
    public readonly Dictionary<string, (string Map, string User)> Tickets = new();
    /// <summary>Every report the balance service applied, by id (a resend is counted once).</summary>
    public readonly Dictionary<string, (string User, decimal Amount)> Applied = new();
    /// <summary>The balance a confirmed ticket's player has.</summary>
    public decimal ConfirmedBalance = 500m;
    public readonly List<ServerData> Records = new();
    /// <summary>Hold ticket confirmations until <see cref="Confirm"/> answers them.</summary>
    public bool HoldConfirmations;
    /// <summary>Leave balance reports unanswered.</summary>
    public bool HoldReports;

    public FishServerPeer(MemoryNetwork network, bool loginFails = false)
    {
        var web = new FakeWebTransport().Reply(r => !r.Url.EndsWith("/api/v2/login", StringComparison.Ordinal) ? null
            : loginFails ? FakeWebTransport.Response(401, System.Text.Encoding.UTF8.GetBytes("""{"status":"error","message":"Invalid credentials"}"""))
            : FakeWebTransport.Response(200, System.Text.Encoding.UTF8.GetBytes(
                """{"status":"ok","message":"","result":{"accessToken":"server-token","playerInfo":{"userId":"9001","username":"fishserver","balance":0}}}""")));
        var platform = Platform.InMemory(web, Sockets);
        platform.NetTransports = network.CreateTransport;
        Sockets.OnCreate = Script;
        Host = new HeadlessHost(platform, current: false);
        using (Host.Enter())
        {
            Log = Engine.Log.Capture(Host.Loop);
            FishRoomRandom.Seed(FishRoomFixture.Seed);
            FishingGames.Register();
            DedicatedServer.Register();
            DedicatedServer.Account = ServerAccount.Load([], k => k == ServerAccount.UserVariable ? "fishserver" : "secret", out _);
            SceneManager.LoadScene(DedicatedServer.SceneKey);
        }
        Host.StepFrames(3);
    }

    void Script(FakeSocketConnection s)
    {
        if (s.Namespace == FishingGameWebSocketConnection.NamespacePath)
            s.AutoReply("confirm-ticket", args => HoldConfirmations ? null : [Confirmation(args)]);
        else if (s.Namespace == UpdateBalanceWebSocketConnection.NamespacePath)
            s.AutoReply("update-balance", args =>
            {
                if (HoldReports) return null;
                Apply(args);
                return [new { ok = true }];
            });
    }

    public object Confirmation(SocketArgs args)
    {
        var ask = args.GetJson(0)!.Value;
        var ticket = ask.GetProperty("ticket").GetString()!;
        // Single use: gone once asked about.
        if (!Tickets.Remove(ticket, out var t) || t.Map != ask.GetProperty("map").GetString()) return new { ok = false, message = "Unknown or expired ticket" };
        return new { ok = true, username = t.User, balance = ConfirmedBalance };
    }

    public void Apply(SocketArgs args)
    {
        var r = args.GetJson(0)!.Value;
        Applied.TryAdd(r.GetProperty("id").GetString()!, (r.GetProperty("username").GetString()!, r.GetProperty("amount").GetDecimal()));
    }

    /// <summary>Answers every held ticket confirmation.</summary>
    public void Confirm()
    {
        var registry = Registry;
        Do(() =>
        {
            foreach (var e in registry.SentOf("confirm-ticket").Where(e => !e.IsDone).ToArray()) registry.Reply(e, Confirmation(e.Args));
        });
    }

    public FakeSocketConnection Registry => Sockets.Find(FishingGameWebSocketConnection.NamespacePath)!;
    public FakeSocketConnection Reports => Sockets.Find(UpdateBalanceWebSocketConnection.NamespacePath)!;

    public T In<T>(Func<T> read)
    {
        using (Host.Enter()) return read();
    }

    /// <summary>Runs in the server's loop: the fake sockets post their events to the loop that is current.</summary>
    public void Do(Action act)
    {
        using (Host.Enter()) act();
    }

    public ServerSetupManager Setup => In(() => ServerSetupManager.Existing!);
    public Engine.Networking.NetworkManager Net => In(() => MultiplayerManager.Existing!.Network);

    /// <summary>What the registry has been told, as (map, playerCount) pairs.</summary>
    public List<(string? Map, int Count)> Updates => Sockets.Created.Where(c => c.Namespace == FishingGameWebSocketConnection.NamespacePath)
        .SelectMany(c => c.SentOf("update")).Select(e => e.Args.GetJson(0)!.Value)
        .Select(j => (j.GetProperty("map").ValueKind == JsonValueKind.Null ? null : j.GetProperty("map").GetString(), j.GetProperty("playerCount").GetInt32())).ToList();

    public void Dispose()
    {
        using (Host.Enter()) MultiplayerManager.Existing?.Network.Shutdown(true);
        Log.Dispose();
        Host.Dispose();
    }
}
