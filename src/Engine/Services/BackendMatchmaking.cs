/*
 * Turns matchmaking and identity calls into JSON requests to the backend. The public methods all
 * go through Send, which unwraps the reply envelope and returns its data or throws, so they only
 * choose a path and body and decide what missing data means. The instance keeps nothing but the
 * base address between calls.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Services;

/// <summary>Matchmaking and anonymous sign-in through the backend ("/match/..."), for running against the local backend.</summary>
public sealed class BackendMatchmaking(string backendBase) : IMatchmakingService, IIdentityService
{
    /// <summary>
    /// Serves both directions: camelCase names, case-insensitive reading, and enums written as
    /// names instead of numbers.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };
    /// <summary>
    /// Paths passed to Send start with "/", so a trailing slash here would double it.
    /// </summary>
    readonly string _base = backendBase.TrimEnd('/');

    sealed class Envelope<T>
    {
        public bool success { get; set; }
        public string? message { get; set; }
        public T? data { get; set; }
    }

    sealed class IdReply { public string id { get; set; } = ""; }
    sealed class VerifyReply { public string? playerId { get; set; } }

    /// <summary>
    /// Returns the envelope's data, which may be null even on success; callers that need a value
    /// must check for that.
    /// </summary>
    async Task<T?> Send<T>(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, _base + path);
        request.Headers.Accept.ParseAdd("application/json");
        if (body != null) request.Content = JsonContent.Create(body, options: Options);
        using var reply = await ServicesHttp.Client.SendAsync(request);
        Envelope<T>? envelope;
        try { envelope = await reply.Content.ReadFromJsonAsync<Envelope<T>>(Options); }
        catch (JsonException e) { throw new MatchmakingException($"{path}: an answer that cannot be read ({e.Message})"); }
        // Both the HTTP status and the envelope's own flag must report success. The error text
        // falls back from the envelope's message to the reason phrase to the numeric status, so a
        // 404 without a message reads "path: Not Found".
        if (!reply.IsSuccessStatusCode || envelope is not { success: true })
            throw new MatchmakingException($"{path}: {envelope?.message ?? reply.ReasonPhrase ?? ((int)reply.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return envelope.data;
    }

    /// <summary>
    /// Keeps an id within one path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    static string Seg(string id) => Uri.EscapeDataString(id);

    public async Task<string> CreateTicketAsync(IReadOnlyList<MatchmakingPlayer> players, CreateTicketOptions options) =>
        (await Send<IdReply>(HttpMethod.Post, "/match/tickets", new { queueName = options.QueueName, players }))?.id
        ?? throw new MatchmakingException("No ticket id.");

    public async Task<MatchTicketState> GetTicketAsync(string ticketId) =>
        await Send<MatchTicketState>(HttpMethod.Get, "/match/tickets/" + Seg(ticketId), null) ?? throw new MatchmakingException("No ticket state.");

    /// <summary>
    /// The reply's data is ignored, but a refusal still faults the returned task.
    /// </summary>
    public Task DeleteTicketAsync(string ticketId) => Send<object>(HttpMethod.Delete, "/match/tickets/" + Seg(ticketId), null);

    public async Task<string> CreateBackfillTicketAsync(CreateBackfillTicketOptions options) =>
        (await Send<IdReply>(HttpMethod.Post, "/match/backfill", options))?.id ?? throw new MatchmakingException("No backfill ticket id.");

    /// <summary>
    /// The id travels in the path and only the ticket's properties in the body.
    /// </summary>
    public Task UpdateBackfillTicketAsync(string ticketId, BackfillTicket ticket) =>
        Send<object>(HttpMethod.Put, "/match/backfill/" + Seg(ticketId), new { properties = ticket.Properties });

    public async Task<BackfillTicket> ApproveBackfillTicketAsync(string ticketId) =>
        await Send<BackfillTicket>(HttpMethod.Post, "/match/backfill/" + Seg(ticketId) + "/approve", null) ?? throw new MatchmakingException("No backfill ticket.");

    public Task DeleteBackfillTicketAsync(string ticketId) => Send<object>(HttpMethod.Delete, "/match/backfill/" + Seg(ticketId), null);

    public async Task<SignedInPlayer> SignInAnonymouslyAsync()
    {
        // Send reports refusals as MatchmakingException; they are rethrown with the same message
        // as the exception type that identity callers expect.
        try { return await Send<SignedInPlayer>(HttpMethod.Post, "/match/sign-in", new { }) ?? throw new IdentityException("No player."); }
        catch (MatchmakingException e) { throw new IdentityException(e.Message); }
    }

    /// <summary>
    /// A successful reply without a playerId gives null, meaning the token is unknown.
    /// </summary>
    public async Task<string?> VerifyAsync(string accessToken) =>
        (await Send<VerifyReply>(HttpMethod.Post, "/match/verify", new { accessToken }))?.playerId;
}
