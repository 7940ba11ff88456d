using Engine;

namespace Casino.Core;

/// <summary>
/// The backend's base addresses and the REST addresses built from them. The bases are settings
/// ("ApiUrls:api", "ApiUrls:webSocket", ...) that default to the local backend; <see cref="Configure"/>
/// replaces them and rebuilds every address.
/// </summary>
public static class ApiUrls
{
    public const string DefaultBase = "http://127.0.0.1:8095";

    /// <summary>The setting keys of the seven bases, in table order.</summary>
    public static readonly string[] BaseKeys =
        ["api", "webSocket", "slotApi", "balanceSocket", "orchestator", "gameSocket", "gameRecordDomain"];

    static readonly object Gate = new();

    public static string api { get; private set; } = DefaultBase;
    public static string webSocket { get; private set; } = DefaultBase;
    public static string slotApi { get; private set; } = DefaultBase;
    public static string balanceSocket { get; private set; } = DefaultBase;
    public static string orchestator { get; private set; } = DefaultBase;
    public static string gameSocket { get; private set; } = DefaultBase;
    public static string gameRecordDomain { get; private set; } = DefaultBase;

    public static string gameUpdateUrl { get; private set; } = "";
    public static string loginUrl { get; private set; } = "";
    public static string logoutUrl { get; private set; } = "";
    public static string resetPasswordUrl { get; private set; } = "";
    public static string mainMenuGamesUrl { get; private set; } = "";
    public static string hourlySpinUrl { get; private set; } = "";
    public static string gameRecordUrl { get; private set; } = "";
    public static string redeemMenuGetUrl { get; private set; } = "";
    public static string redeemBallUrl { get; private set; } = "";
    public static string leaderboardUrl { get; private set; } = "";
    public static string cashBackUrl { get; private set; } = "";

    static ApiUrls() => Build();

    /// <summary>
    /// Sets the bases from a look-up by setting key ("api", "webSocket", ...). A key the look-up lacks
    /// falls back to <see cref="DefaultBase"/>; a value that is not an absolute http(s) origin is refused
    /// with a log line and the default kept.
    /// </summary>
    public static void Configure(Func<string, string?> lookup)
    {
        lock (Gate)
        {
            string Read(string key)
            {
                var raw = lookup(key);
                if (string.IsNullOrWhiteSpace(raw)) return DefaultBase;
                if (TryNormaliseBase(raw, out var normalised)) return normalised;
                Log.Error($"ApiUrls: the setting '{key}' is not an absolute http(s) address; using {DefaultBase}.");
                return DefaultBase;
            }

            api = Read("api");
            webSocket = Read("webSocket");
            slotApi = Read("slotApi");
            balanceSocket = Read("balanceSocket");
            orchestator = Read("orchestator");
            gameSocket = Read("gameSocket");
            gameRecordDomain = Read("gameRecordDomain");
            Build();
        }
    }

    /// <summary>Points every base at one origin (the local backend on a test port, say).</summary>
    public static void UseSingleBase(string origin) => Configure(_ => origin);

    static void Build()
    {
        gameUpdateUrl = api + "/api/check-version";
        loginUrl = api + "/api/v2/login";
        logoutUrl = api + "/api/logout";
        resetPasswordUrl = api + "/api/reset-password";
        mainMenuGamesUrl = api + "/api/v3/game-categories";
        hourlySpinUrl = api + "/api/hourly-spin/spin";
        gameRecordUrl = gameRecordDomain + "/api/game-record";
        redeemMenuGetUrl = orchestator + "/api/missions/redeem-menu";
        redeemBallUrl = orchestator + "/api/missions/balls-redeem";
        leaderboardUrl = orchestator + "/api/leader-board/rank";
        cashBackUrl = orchestator + "/api/cash-back";
    }

    /// <summary>The start-up's game-type address.</summary>
    public static string gameTypeUrl => api + "/api/v2/game-type";

    public static string URLInfo(string gameSlug) => api + "/api/lotto/" + Segment(gameSlug) + "/draws-info";
    public static string URLPastWinningNumbers(string gameSlug) => api + "/api/lotto/" + Segment(gameSlug) + "/past-winning-numbers";
    public static string URLTicketInfo(string gameSlug) => api + "/api/lotto-tickets/" + Segment(gameSlug);
    public static string URLBuyTicket(string gameSlug) => api + "/api/lotto-tickets/" + Segment(gameSlug) + "/buy";
    public static string URLCheckTickets(string gameSlug) => api + "/api/lotto-tickets/" + Segment(gameSlug) + "/check";
    public static string URLClaimPrize(string gameSlug) => api + "/api/lotto-tickets/" + Segment(gameSlug) + "/claim";

    /// <summary>
    /// A slug or id as exactly one path segment: escaped so "/", "?", "#" or "%" cannot change the address,
    /// and refused when empty or a dot segment (which no escaping neutralises).
    /// </summary>
    public static string Segment(string value)
    {
        if (string.IsNullOrEmpty(value) || value == "." || value == "..")
            throw new ArgumentException($"'{value}' cannot be used as a path segment.", nameof(value));
        return Uri.EscapeDataString(value);
    }

    /// <summary>"scheme://host[:port]" without a path, query or trailing slash.</summary>
    public static bool TryNormaliseBase(string raw, out string origin)
    {
        origin = "";
        if (!Uri.TryCreate(raw.Trim().TrimEnd('/'), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (uri.AbsolutePath != "/" || uri.Query != "" || uri.Fragment != "" || uri.UserInfo != "") return false;
        origin = uri.GetLeftPart(UriPartial.Authority);
        return true;
    }
}
