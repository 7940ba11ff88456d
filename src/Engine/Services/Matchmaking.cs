/*
 * Pairs waiting player tickets with running matches that have asked for more players. A caller
 * takes a service from Matchmaking.Service, creates a ticket and polls GetTicketAsync; in
 * InMemoryMatchmaking the poll itself does the matching, as no work runs in the background. A
 * running match posts a backfill ticket with its address, reads joined players back through
 * ApproveBackfillTicketAsync and hands in its roster with UpdateBackfillTicketAsync. Tickets stay
 * until deleted, whatever their status. The tables, the order list and the id counter are shared
 * state, guarded by one lock.
 */
namespace Engine.Services;

public sealed class MatchmakingException(string message) : Exception(message);

/// <summary>One player of a ticket: its id and what the game tells the matchmaker about it.</summary>
public sealed record MatchmakingPlayer(string Id, object? CustomData = null);

public sealed class MatchmakingTeam
{
    public string TeamName { get; set; } = "";
    public List<string> PlayerIds { get; set; } = new();
}

public sealed class MatchProperties
{
    public List<MatchmakingPlayer> Players { get; set; } = new();
    public List<MatchmakingTeam> Teams { get; set; } = new();
}

public sealed record CreateTicketOptions(string QueueName, IReadOnlyDictionary<string, object>? Attributes = null);

public enum MatchTicketStatus { InProgress, Found, Failed, Timeout }

/// <summary>The server the hosting service gave a ticket; <see cref="Port"/> is null when it named none.</summary>
public sealed record MatchAssignment(string? Ip, int? Port, string Message);

/// <summary>
/// Assignment is null while a ticket is in progress. A timed-out ticket of the in-memory service
/// does carry one, with null Ip and Port and just the message, so test Status before using the
/// address.
/// </summary>
public sealed record MatchTicketState(MatchTicketStatus Status, MatchAssignment? Assignment);

/// <summary>What a running match asks for: more players in its queue, reached at <see cref="Connection"/> ("ip:port").</summary>
public sealed record CreateBackfillTicketOptions(string QueueName, string Connection, int MaxPlayers, MatchProperties Properties);

public sealed class BackfillTicket
{
    public string Id { get; set; } = "";
    public string QueueName { get; set; } = "";
    public string Connection { get; set; } = "";
    public int MaxPlayers { get; set; }
    public MatchProperties Properties { get; set; } = new();
}

/// <summary>The matchmaking service: player tickets polled for an assignment, and backfill tickets of running matches.</summary>
public interface IMatchmakingService
{
    Task<string> CreateTicketAsync(IReadOnlyList<MatchmakingPlayer> players, CreateTicketOptions options);
    Task<MatchTicketState> GetTicketAsync(string ticketId);
    Task DeleteTicketAsync(string ticketId);
    Task<string> CreateBackfillTicketAsync(CreateBackfillTicketOptions options);
    Task UpdateBackfillTicketAsync(string ticketId, BackfillTicket ticket);
    Task<BackfillTicket> ApproveBackfillTicketAsync(string ticketId);
    Task DeleteBackfillTicketAsync(string ticketId);
}

/// <summary>The service the current loop uses; a process-wide in-memory stand-in unless one is set.</summary>
public static class Matchmaking
{
    /// <summary>
    /// Holds a loop's own choice of service. While Service is null the getter falls back to Shared,
    /// so setting one affects the current loop and leaves other loops as they are.
    /// </summary>
    sealed class Slot { public IMatchmakingService? Service; }
    static readonly Lazy<InMemoryMatchmaking> Shared = new(() => new InMemoryMatchmaking());

    public static IMatchmakingService Service
    {
        get => EngineLoop.Current.Local<Slot>().Service ?? Shared.Value;
        set => EngineLoop.Current.Local<Slot>().Service = value;
    }
}

/// <summary>
/// In-memory matchmaking stand-in: a player ticket is matched, on a status poll, into the oldest backfill ticket
/// of its queue that has room (the player joins that ticket's first team); a ticket nobody matched within
/// <see cref="TicketTimeout"/> seconds ends as Timeout. Several loops may share one instance.
/// </summary>
public sealed class InMemoryMatchmaking : IMatchmakingService
{
    sealed class Ticket
    {
        public required string Queue;
        public required List<MatchmakingPlayer> Players;
        public double Created;
        public MatchTicketState State = new(MatchTicketStatus.InProgress, null);
    }

    readonly object _gate = new();
    readonly Dictionary<string, Ticket> _tickets = new();
    readonly Dictionary<string, BackfillTicket> _backfills = new();
    /// <summary>
    /// Ids of _backfills, oldest first, since a dictionary promises no order. Both must gain and
    /// lose an id together: TryMatch looks up the listed ids and would throw on one that is
    /// missing.
    /// </summary>
    readonly List<string> _backfillOrder = new();
    readonly Func<double> _now;
    int _next;

    /// <param name="now">Seconds on the service's clock; real time unless given.</param>
    public InMemoryMatchmaking(Func<double>? now = null)
    {
        var start = System.Diagnostics.Stopwatch.StartNew();
        _now = now ?? (() => start.Elapsed.TotalSeconds);
    }

    public double TicketTimeout { get; set; } = 60;

    /// <summary>Tickets and backfill tickets open now.</summary>
    public int OpenTickets { get { lock (_gate) return _tickets.Count; } }
    public IReadOnlyList<BackfillTicket> Backfills { get { lock (_gate) return _backfillOrder.Select(id => _backfills[id]).ToList(); } }

    public Task<string> CreateTicketAsync(IReadOnlyList<MatchmakingPlayer> players, CreateTicketOptions options)
    {
        if (players.Count == 0) return Task.FromException<string>(new MatchmakingException("A ticket needs a player."));
        if (string.IsNullOrWhiteSpace(options.QueueName)) return Task.FromException<string>(new MatchmakingException("A ticket needs a queue."));
        lock (_gate)
        {
            var id = NewId("ticket");
            _tickets[id] = new Ticket { Queue = options.QueueName, Players = players.ToList(), Created = _now() };
            return Task.FromResult(id);
        }
    }

    public Task<MatchTicketState> GetTicketAsync(string ticketId)
    {
        lock (_gate)
        {
            if (!_tickets.TryGetValue(ticketId, out var t)) return Task.FromException<MatchTicketState>(new MatchmakingException($"No ticket {ticketId}."));
            // Found and Timeout are final: matching again would add the same players to a backfill
            // ticket twice.
            if (t.State.Status == MatchTicketStatus.InProgress) TryMatch(t);
            return Task.FromResult(t.State);
        }
    }

    /// <summary>
    /// Takes the oldest ticket that fits, and tries this before the timeout test, so a late poll
    /// can still end as Found.
    /// </summary>
    void TryMatch(Ticket t)
    {
        foreach (var id in _backfillOrder)
        {
            var b = _backfills[id];
            // A ticket is placed whole or not at all: with MaxPlayers 4 and 3 players present, a
            // ticket of 2 would make 5 and moves on to the next backfill, while a ticket of 1
            // fits.
            if (b.QueueName != t.Queue || b.Properties.Players.Count + t.Players.Count > b.MaxPlayers) continue;
            b.Properties.Players.AddRange(t.Players);
            if (b.Properties.Teams.Count == 0) b.Properties.Teams.Add(new MatchmakingTeam { TeamName = "Main" });
            b.Properties.Teams[0].PlayerIds.AddRange(t.Players.Select(p => p.Id));
            var (ip, port) = SplitConnection(b.Connection);
            t.State = new MatchTicketState(MatchTicketStatus.Found, new MatchAssignment(ip, port, $"Matched into {b.Id}"));
            return;
        }
        // The limit itself still counts as waiting: at the default 60, a ticket aged exactly 60
        // seconds stays in progress and one aged 60.5 times out.
        if (_now() - t.Created > TicketTimeout)
            t.State = new MatchTicketState(MatchTicketStatus.Timeout, new MatchAssignment(null, null, "No match was found in time."));
    }

    static (string? Ip, int? Port) SplitConnection(string connection)
    {
        // Splitting at the last colon lets a bracketed IPv6 host keep its inner colons.
        // "host:7777" gives host and 7777; without a colon the port is null. The port must be
        // plain digits: a sign, a space or a number too large for int gives null.
        var i = connection.LastIndexOf(':');
        if (i < 0) return (connection, null);
        return (connection[..i], int.TryParse(connection[(i + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var p) ? p : null);
    }

    /// <summary>
    /// Deleting an unknown id does nothing. Players already matched stay in the backfill ticket
    /// they joined.
    /// </summary>
    public Task DeleteTicketAsync(string ticketId)
    {
        lock (_gate) _tickets.Remove(ticketId);
        return Task.CompletedTask;
    }

    public Task<string> CreateBackfillTicketAsync(CreateBackfillTicketOptions options)
    {
        lock (_gate)
        {
            var id = NewId("backfill");
            _backfills[id] = new BackfillTicket
            {
                Id = id, QueueName = options.QueueName, Connection = options.Connection, MaxPlayers = options.MaxPlayers,
                Properties = Copy(options.Properties),
            };
            _backfillOrder.Add(id);
            return Task.FromResult(id);
        }
    }

    public Task UpdateBackfillTicketAsync(string ticketId, BackfillTicket ticket)
    {
        lock (_gate)
        {
            if (!_backfills.TryGetValue(ticketId, out var b)) return Task.FromException(new MatchmakingException($"No backfill ticket {ticketId}."));
            // Replaces the whole roster but keeps queue, connection and MaxPlayers, whatever the
            // passed ticket says. Start from an approved copy, since players missing from the new
            // roster are dropped.
            b.Properties = Copy(ticket.Properties);
            return Task.CompletedTask;
        }
    }

    public Task<BackfillTicket> ApproveBackfillTicketAsync(string ticketId)
    {
        lock (_gate)
        {
            if (!_backfills.TryGetValue(ticketId, out var b)) return Task.FromException<BackfillTicket>(new MatchmakingException($"No backfill ticket {ticketId}."));
            // Hands out a copy and leaves the ticket open, so later polls can go on filling it.
            return Task.FromResult(new BackfillTicket { Id = b.Id, QueueName = b.QueueName, Connection = b.Connection, MaxPlayers = b.MaxPlayers, Properties = Copy(b.Properties) });
        }
    }

    public Task DeleteBackfillTicketAsync(string ticketId)
    {
        lock (_gate)
        {
            _backfills.Remove(ticketId);
            _backfillOrder.Remove(ticketId);
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Builds new lists and team objects, so that edits on one side do not reach the other outside
    /// the lock; the player records themselves are shared.
    /// </summary>
    static MatchProperties Copy(MatchProperties p) => new()
    {
        Players = p.Players.ToList(),
        Teams = p.Teams.Select(t => new MatchmakingTeam { TeamName = t.TeamName, PlayerIds = t.PlayerIds.ToList() }).ToList(),
    };

    /// <summary>
    /// Call it while holding _gate, which guards the counter. Both kinds draw on the same counter,
    /// giving ticket-1 and then backfill-2, each followed by a GUID.
    /// </summary>
    string NewId(string kind) => $"{kind}-{++_next}-{Guid.NewGuid():N}";
}
