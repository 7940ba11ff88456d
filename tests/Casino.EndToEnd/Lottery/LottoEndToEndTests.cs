/*
 * Takes one lottery ticket through its whole life in a headless app: bought for 3 out of 100
 * coins, drawn with numbers fixed by test control, then checked and claimed. The screen has to be
 * left and opened again between draw and claim, because the check list is loaded on opening.
 * Loaded tells when a screen has its data, and Screen finds whichever one exists at the moment.
 * The shown balance is compared with the backend's after the purchase and after the claim.
 */
using System.Globalization;
using Casino.Core;
using Casino.Lobby;
using Casino.Lottery.Lotto;
using Casino.Lottery.Vastrimo;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Lottery;

/// <summary>The headless app on the real clock: a draw-lottery ticket bought, drawn by test control, checked and claimed.</summary>
public sealed class LottoEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    const string User = "player2", Password = "secret2";
    /// <summary>
    /// Against the ticket's 1 to 5 this matches four balls, 9 standing where 5 would be; the bonus
    /// ball 7 matches too.
    /// </summary>
    static readonly int[] Drawn = [1, 2, 3, 4, 9];
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    static string Money(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    static VastrimoLottoManager? Screen => Component.Find<VastrimoLottoManager>();

    /// <summary>
    /// Four separate pieces of data must have arrived; without a screen the pattern meets null and
    /// gives false, so this can be polled at any time.
    /// </summary>
    static bool Loaded() => Screen is { lottoAPI: { drawInfo: not null, lottoTicketInfo: not null, lottoCheckTicket: not null, pastWinningNumbers: not null } };

    [Fact]
    public void A_ticket_bought_wins_in_the_forced_draw_and_its_claim_pays_once_at_the_backends_balance()
    {
        _app = new HeadlessApp(backend, "vastrimo");
        var host = _app.Host;
        backend.TestControl("balance", new { username = User, balance = 100 });
        _app.OpenLogin();
        _app.LogInToLobby(User, Password);
        _app.OpenFromLobby(VastrimoScene.Slug, Loaded);
        var screen = Screen!;
        Assert.Equal("100.00", screen.firstTotalCoinsText!.Value);
        Assert.NotEqual("", screen.firstUIResultInfo.nextDrawDate!.Value);

        var pages = screen.changeGamePageScript!;
        // Ball n is held at index n - 1, so number 1 goes to lottoPicks[0] and, below, bonus
        // number 7 to lottoBonusPicks[6].
        foreach (var n in new[] { 1, 2, 3, 4, 5 }) pages.lottoPicks[n - 1].SetSelected(n);
        Assert.False(screen.IsBuyUsable);
        pages.lottoBonusPicks[6].SetSelectedPick(7);
        Assert.True(screen.IsBuyUsable);
        screen.Quistral();
        Assert.Equal("3.00", screen.drawTotalAmountText!.Value);
        screen.ConfirmTicket();
        // The ticket count is required too, since isBought being false would not by itself tell a
        // finished purchase from one not yet begun.
        Assert.True(host.RunUntil(() => !screen.isBought && screen.ticketCount == 1, 15), _app.Report);
        Assert.Equal(97, backend.BalanceOf(User));
        Assert.Equal("97.00", screen.firstTotalCoinsText.Value);
        Assert.Single(screen.instantiatedTickets);

        // The numbers have to be fixed before the draw is run, as the second call is what draws
        // them.
        backend.TestControl("lotto-next-draw", new { slug = VastrimoScene.Slug, regularBalls = Drawn, bonusBall = 7, multiplier = 3 });
        backend.TestControl("lotto-run-draw", new { slug = VastrimoScene.Slug });

        // The check list is fetched when the screen opens: back to the lobby and in again.
        Component.Find<ExitToMainMenu>()!.Exit();
        _app.WaitForLobby();
        // The old screen must be gone before the game is reopened, or Loaded could be met by the
        // data it still holds.
        Assert.True(host.RunUntil(() => Screen == null, 10), _app.Report);
        Component.Find<GameCategoryController>()!.categoryList
            .SelectMany(p => p?.GetComponentsInChildren<GameButton>(true) ?? [])
            .First(b => b.GetGameSlug() == VastrimoScene.Slug).SetPreload();
        Assert.True(host.RunUntil(Loaded, 30), _app.Report);
        // Looked up again, because the variable still refers to the screen that was left.
        screen = Screen!;
        var row = screen.checkTicketParent!.GetComponentsInChildren<LottoCheckTicket>(true).First();
        Assert.Equal(1500m, row._winAmount);
        Assert.True(row.claimButton!.Interactable);

        // Two presses must pay once: 97 + 1500 gives 1597, while a second payment would give 3097.
        row.Claim();
        row.Claim();
        Assert.True(host.RunUntil(() => row.claimText!.Value == "Claimed" && screen.firstTotalCoinsText!.Value == Money(1597), 20), _app.Report);
        Assert.Equal(1597, backend.BalanceOf(User));
        Assert.Equal(1597m, APICommunicationManager.Instance!.GetCoinCount());
    }
}
