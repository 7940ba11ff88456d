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

    // Each loop's addresses: a test's backend, or another world's, never leaks into the next.
    sealed class Table
    {
        public string api = DefaultBase;
        public string webSocket = DefaultBase;
        public string slotApi = DefaultBase;
        public string balanceSocket = DefaultBase;
        public string orchestator = DefaultBase;
        public string gameSocket = DefaultBase;
        public string gameRecordDomain = DefaultBase;
        public string gameUpdateUrl = "";
        public string loginUrl = "";
        public string logoutUrl = "";
        public string resetPasswordUrl = "";
        public string mainMenuGamesUrl = "";
        public string hourlySpinUrl = "";
        public string gameRecordUrl = "";
        public string redeemMenuGetUrl = "";
        public string redeemBallUrl = "";
        public string leaderboardUrl = "";
        public string cashBackUrl = "";
        public Table() => Build(this);
    }

    static Table T => EngineLoop.Current.Local<Table>();

    public static string api => T.api;
    public static string webSocket => T.webSocket;
    public static string slotApi => T.slotApi;
    public static string balanceSocket => T.balanceSocket;
    public static string orchestator => T.orchestator;
    public static string gameSocket => T.gameSocket;
    public static string gameRecordDomain => T.gameRecordDomain;

    public static string gameUpdateUrl => T.gameUpdateUrl;
    public static string loginUrl => T.loginUrl;
    public static string logoutUrl => T.logoutUrl;
    public static string resetPasswordUrl => T.resetPasswordUrl;
    public static string mainMenuGamesUrl => T.mainMenuGamesUrl;
    public static string hourlySpinUrl => T.hourlySpinUrl;
    public static string gameRecordUrl => T.gameRecordUrl;
    public static string redeemMenuGetUrl => T.redeemMenuGetUrl;
    public static string redeemBallUrl => T.redeemBallUrl;
    public static string leaderboardUrl => T.leaderboardUrl;
    public static string cashBackUrl => T.cashBackUrl;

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

            var t = T;
            t.api = Read("api");
            t.webSocket = Read("webSocket");
            t.slotApi = Read("slotApi");
            t.balanceSocket = Read("balanceSocket");
            t.orchestator = Read("orchestator");
            t.gameSocket = Read("gameSocket");
            t.gameRecordDomain = Read("gameRecordDomain");
            Build(t);
        }
    }

    /// <summary>Points every base at one origin (the local backend on a test port, say).</summary>
    public static void UseSingleBase(string origin) => Configure(_ => origin);

    static void Build(Table t)
    {
        t.gameUpdateUrl = t.api + "/api/check-version";
        t.loginUrl = t.api + "/api/v2/login";
        t.logoutUrl = t.api + "/api/logout";
        t.resetPasswordUrl = t.api + "/api/reset-password";
        t.mainMenuGamesUrl = t.api + "/api/v3/game-categories";
        t.hourlySpinUrl = t.api + "/api/hourly-spin/spin";
        t.gameRecordUrl = t.gameRecordDomain + "/api/game-record";
        t.redeemMenuGetUrl = t.orchestator + "/api/missions/redeem-menu";
        t.redeemBallUrl = t.orchestator + "/api/missions/balls-redeem";
        t.leaderboardUrl = t.orchestator + "/api/leader-board/rank";
        t.cashBackUrl = t.orchestator + "/api/cash-back";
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
