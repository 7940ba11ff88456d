/*
 * Pins down how ApiUrls builds its addresses from configurable bases. Configure takes a lookup
 * from key to base, and a null or unusable answer leaves the default in place, while UseSingleBase
 * sets one base for the lottery addresses tested here. The tests cover the fixed REST paths, the
 * rejected bases, the local defaults and the escaping of slugs. Each test sets the bases it needs
 * itself and does not rely on another test having run.
 */
using Casino.Core;
using Xunit;

namespace Casino.Tests.Core;

public class ApiUrlsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets a host of
    /// its own, made before the test body and disposed after it.
    /// </summary>
    readonly Engine.HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rest_addresses_hang_off_their_own_base()
    {
        // The bases differ on purpose, so an address built from the wrong one fails. The second
        // ends in a slash, which must not be doubled in the result, and the third has a port,
        // which must be kept.
        ApiUrls.Configure(k => k switch
        {
            "api" => "https://game.example",
            "orchestator" => "https://orch.example/",
            "gameRecordDomain" => "https://records.example:8443",
            _ => null,
        });
        Assert.Equal("https://game.example/api/v2/login", ApiUrls.loginUrl);
        Assert.Equal("https://game.example/api/logout", ApiUrls.logoutUrl);
        Assert.Equal("https://game.example/api/reset-password", ApiUrls.resetPasswordUrl);
        Assert.Equal("https://game.example/api/check-version", ApiUrls.gameUpdateUrl);
        Assert.Equal("https://game.example/api/v3/game-categories", ApiUrls.mainMenuGamesUrl);
        Assert.Equal("https://game.example/api/hourly-spin/spin", ApiUrls.hourlySpinUrl);
        Assert.Equal("https://game.example/api/v2/game-type", ApiUrls.gameTypeUrl);
        Assert.Equal("https://orch.example/api/missions/redeem-menu", ApiUrls.redeemMenuGetUrl);
        Assert.Equal("https://orch.example/api/missions/balls-redeem", ApiUrls.redeemBallUrl);
        Assert.Equal("https://orch.example/api/leader-board/rank", ApiUrls.leaderboardUrl);
        Assert.Equal("https://orch.example/api/cash-back", ApiUrls.cashBackUrl);
        Assert.Equal("https://records.example:8443/api/game-record", ApiUrls.gameRecordUrl);
        // The lookup returned null for this key, so it falls back to the default even though other
        // bases were set.
        Assert.Equal(ApiUrls.DefaultBase, ApiUrls.webSocket);
    }

    /// <summary>
    /// A base may hold only scheme, host and port. The cases break this in turn with another
    /// scheme, plain text, a path, a query and user information.
    /// </summary>
    [Theory]
    [InlineData("ftp://host.example")]
    [InlineData("not a url")]
    [InlineData("https://host.example/path")]
    [InlineData("https://host.example?x=1")]
    [InlineData("https://user:pw@host.example")]
    public void A_base_that_is_not_an_http_origin_keeps_the_default(string raw)
    {
        ApiUrls.Configure(k => k == "api" ? raw : null);
        Assert.Equal(ApiUrls.DefaultBase, ApiUrls.api);
        // The derived address is checked as well as the base, so a refused value must not show up
        // in either.
        Assert.Equal(ApiUrls.DefaultBase + "/api/v2/login", ApiUrls.loginUrl);
    }

    [Fact]
    public void Defaults_point_at_the_local_backend()
    {
        Assert.Equal("http://127.0.0.1:8095", ApiUrls.DefaultBase);
        foreach (var v in new[] { ApiUrls.api, ApiUrls.webSocket, ApiUrls.slotApi, ApiUrls.balanceSocket, ApiUrls.orchestator, ApiUrls.gameSocket, ApiUrls.gameRecordDomain })
            Assert.Equal(ApiUrls.DefaultBase, v);
    }

    [Fact]
    public void Lottery_addresses_put_the_slug_in_as_one_segment()
    {
        ApiUrls.UseSingleBase("https://game.example");
        Assert.Equal("https://game.example/api/lotto-tickets/abc/buy", ApiUrls.URLBuyTicket("abc"));
        Assert.Equal("https://game.example/api/lotto/abc/draws-info", ApiUrls.URLInfo("abc"));
        Assert.Equal("https://game.example/api/lotto/abc/past-winning-numbers", ApiUrls.URLPastWinningNumbers("abc"));
        Assert.Equal("https://game.example/api/lotto-tickets/abc", ApiUrls.URLTicketInfo("abc"));
        Assert.Equal("https://game.example/api/lotto-tickets/abc/check", ApiUrls.URLCheckTickets("abc"));
        Assert.Equal("https://game.example/api/lotto-tickets/abc/claim", ApiUrls.URLClaimPrize("abc"));
        // Separators and query characters cannot reach another route.
        Assert.Equal("https://game.example/api/lotto-tickets/..%2Fadmin%3Fx%3D1%23/buy", ApiUrls.URLBuyTicket("../admin?x=1#"));
        // The percent sign is itself escaped to %25, so a slug cannot bring in an escape sequence
        // of its own.
        Assert.Equal("https://game.example/api/lotto-tickets/a%20b%25/buy", ApiUrls.URLBuyTicket("a b%"));
    }

    /// <summary>
    /// Dots are left alone by percent-encoding, so "." and ".." would remain path steps, and an
    /// empty slug would leave an empty segment. Assert.Throws wants the exact type: for null too it
    /// must be ArgumentException, not the derived ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData(null)]
    public void Slugs_no_escaping_can_make_safe_are_refused(string? slug) =>
        Assert.Throws<ArgumentException>(() => ApiUrls.URLClaimPrize(slug!));
}
