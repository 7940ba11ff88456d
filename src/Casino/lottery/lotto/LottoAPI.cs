using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Net;

namespace Casino.Lottery.Lotto;

/// <summary>
/// A draw-lottery screen's client of the lottery REST service: draw information, the player's tickets for the
/// coming draw, past winning numbers page by page, the ticket check of past draws, purchases and claims. Each
/// reply goes to the screen, the countdown and the result widgets; the backend decides every price, ticket and win.
/// </summary>
public class LottoAPI : Component
{
    public const string SceneObjectName = "===LottoAPI===";
    public const float BuyFailedPopUpSeconds = 2f;
    public const float TicketLoadFailedSeconds = 3f;
    /// <summary>After the countdown ends, the draw information is asked for every so often until the draw shows in it.</summary>
    public const float DrawCheckSeconds = 2f;
    public const int DrawChecks = 30;

    public string lottoSlug = "";
    /// <summary>The form field that carries the add-on flag of a purchase.</summary>
    public string multiplierSlug = "";
    public AbstractLottoManager? lottoManager;
    public DrawTimeDisplay? drawTimeDisplay;
    public LottoPastWinningNumber? lottoPastWinningNumber;
    public ChangePastWinningNumber? changePastWinningNumber;
    public SceneObject? lottoTicketBuyFailedPopUp;
    public SceneObject? ticketLoadFailedPopUp;

    public string token = "";
    /// <summary>The next past-winning-numbers page; empty when there is none.</summary>
    public string url = "";

    public LottoDrawInfo? drawInfo;
    public LottoTicketInfo? lottoTicketInfo;
    public LottoCheckTickets? lottoCheckTicket;
    public PastWinningNumbers? pastWinningNumbers;
    public LottoTicketInfoReceived? ticketInfo;
    public ClaimReceived? claimInfo;

    bool _refreshing;

    sealed class Shared { public bool HasTicket; }

    /// <summary>Whether the latest ticket list held tickets for the next draw; it outlives the scene.</summary>
    public static bool hasTicket
    {
        get => EngineLoop.Current.Local<Shared>().HasTicket;
        set => EngineLoop.Current.Local<Shared>().HasTicket = value;
    }

    protected override void OnStart()
    {
        url = ApiUrls.URLPastWinningNumbers(lottoSlug);
        token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
        if (drawTimeDisplay != null) drawTimeDisplay.drawTimeReached = DrawTimeReached;
        StartRoutine(GetDrawInfo());
        StartRoutine(GetTicketInfo(false));
        StartRoutine(GetPastWinningNumbersPage());
        StartRoutine(GetCheckTickets());
    }

    // ---- operations ----

    /// <summary>Starts a purchase with the screen's choices.</summary>
    public void ConfirmBuy(List<int> regularNumbers, int bonusNumber, int numberOfDraws, string address, string playType,
        string drawTime, decimal basePlayAmount, bool addOn)
    {
        var form = new WebForm()
            .AddField("regular_balls", string.Join(",", regularNumbers.Select(n => n.ToString(CultureInfo.InvariantCulture))))
            .AddField("multi_draw", numberOfDraws.ToString(CultureInfo.InvariantCulture))
            .AddField("trelloquin", bonusNumber.ToString(CultureInfo.InvariantCulture))
            .AddField(multiplierSlug, addOn ? "1" : "0")
            .AddField("play_type", (playType ?? "").ToLowerInvariant())
            .AddField("draw_time", (drawTime ?? "").ToLowerInvariant())
            .AddField("base_play_amount", basePlayAmount.ToString(CultureInfo.InvariantCulture));
        StartRoutine(Purchase(address, form));
    }

    /// <summary>Asks for the next page of past winning numbers, when there is one.</summary>
    public void PastWinningNumber()
    {
        lottoManager?.playerInActiveScript?.UpdateTime();
        if (string.IsNullOrEmpty(url)) return;
        StartRoutine(GetPastWinningNumbersPage());
    }

    public void ClaimPrize(string drawDate, decimal winAmount, LottoCheckTicket row)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "drawDate: {0} winamount {1} lottocheckticket {2}", drawDate, winAmount, row.SceneObject.Name));
        StartRoutine(Claim(drawDate, winAmount, row));
    }

    public decimal GetNewBalance() => ticketInfo?.result.balanceAfterBuy ?? 0m;
    public decimal GetClaimedBalance() => claimInfo?.result.balanceAfterClaim ?? 0m;
    public PastWinningNumbers? GetPastWinningNumbers() => pastWinningNumbers;

    public void DisablePopUp() => lottoTicketBuyFailedPopUp?.SetActive(false);

    public void DisableTicketLoadFailedPopUp()
    {
        ticketLoadFailedPopUp?.SetActive(false);
        if (Scene_Manager.Existing is { } scenes) scenes.LoadScene(Scene_Manager.LobbyScene);
        else SceneManager.LoadScene(Scene_Manager.LobbyScene);
    }

    // ---- after a draw ----

    void DrawTimeReached()
    {
        if (_refreshing || !IsAlive) return;
        StartRoutine(RefreshAfterDraw());
    }

    /// <summary>
    /// The countdown has run out: asks for the draw information until the next draw it names is a new one, then
    /// fetches what the draw changed: the tickets left for coming draws, the past winning numbers from the first
    /// page, and the ticket check with the new results to claim.
    /// </summary>
    IEnumerator RefreshAfterDraw()
    {
        _refreshing = true;
        var before = drawInfo?.result.nextDrawDate;
        for (var check = 0; check < DrawChecks; check++)
        {
            yield return Wait.Seconds(DrawCheckSeconds);
            yield return GetDrawInfo();
            if (drawInfo == null || drawInfo.result.nextDrawDate == before) continue;
            StartRoutine(Send<LottoTicketInfo>(WebRequest.Get(ApiUrls.URLTicketInfo(lottoSlug)), "ticket list", reply =>
            {
                lottoTicketInfo = reply;
                hasTicket = reply.result.ticketsCount > 0;
                lottoManager?.RefreshTickets(reply);
            }, Log.Error));
            lottoPastWinningNumber?.Clear();
            url = ApiUrls.URLPastWinningNumbers(lottoSlug);
            StartRoutine(GetPastWinningNumbersPage());
            StartRoutine(GetCheckTickets());
            _refreshing = false;
            yield break;
        }
        Log.Warning($"Lottery {lottoSlug}: the draw of {before} has not shown in the draw information yet.");
        _refreshing = false;
    }

    // ---- requests ----

    IEnumerator GetDrawInfo() => Send<LottoDrawInfo>(WebRequest.Get(ApiUrls.URLInfo(lottoSlug)), "draw information", reply =>
    {
        drawInfo = reply;
        drawTimeDisplay?.StartCountDown(reply.result.nextDrawDate);
        lottoManager?.SetUpResult(reply);
    }, Log.Error);

    IEnumerator GetTicketInfo(bool afterPurchase) => Send<LottoTicketInfo>(WebRequest.Get(ApiUrls.URLTicketInfo(lottoSlug)), "ticket list", reply =>
    {
        lottoTicketInfo = reply;
        if (reply.result.ticketsCount <= 0)
        {
            hasTicket = false;
            lottoManager?.TicketBoughtWithZeroNextDraw(afterPurchase);
        }
        else
        {
            hasTicket = true;
            lottoManager?.SetTicketInfo(reply, afterPurchase);
        }
    }, error =>
    {
        Log.Error(error);
        ticketLoadFailedPopUp?.SetActive(true);
        Schedule(DisableTicketLoadFailedPopUp, TicketLoadFailedSeconds);
    });

    IEnumerator GetPastWinningNumbersPage()
    {
        // The bearer token goes to the service's own origin only: a page link elsewhere ends paging.
        if (!SameOrigin(url, ApiUrls.api))
        {
            Log.Error($"Past winning numbers: the next page {url} is not on the lottery service's origin; paging ends.");
            url = "";
            return Empty();
        }
        return Send<PastWinningNumbers>(WebRequest.Get(url), "past winning numbers", reply =>
        {
            pastWinningNumbers = reply;
            changePastWinningNumber?.SetData();
            url = reply.result.links.next ?? "";
            foreach (var d in reply.result.data)
                lottoPastWinningNumber?.SetWinningNumber(d.drawDate, d.drawTime, d.drawNumbers.bonusBall, d.drawNumbers.regularBalls);
        }, Log.Error);
    }

    static IEnumerator Empty() { yield break; }

    IEnumerator GetCheckTickets() => Send<LottoCheckTickets>(WebRequest.Get(ApiUrls.URLCheckTickets(lottoSlug)), "ticket check", reply =>
    {
        lottoCheckTicket = reply;
        lottoManager?.SetUpCheckTicket(reply);
    }, Log.Error);

    IEnumerator Purchase(string address, WebForm form)
    {
        var request = WebRequest.Post(address, form);
        request.SetRequestHeader("Accept", "application/json");
        return Send<LottoTicketInfoReceived>(request, "ticket purchase", reply =>
        {
            lottoManager?.OnTicketPurchaseSuccess();
            // The purchase is kept before the ticket list is asked for, so the list's handler shows its balance.
            ticketInfo = reply;
            StartRoutine(GetTicketInfo(true));
            lottoManager?.EnableBuy();
            MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest { eventId = "playGame", gameCategory = "drawings", gameSlug = lottoSlug });
        }, error =>
        {
            Log.Error(error);
            lottoManager?.OnTicketBoughtFailed();
            lottoTicketBuyFailedPopUp?.SetActive(true);
            Schedule(DisablePopUp, BuyFailedPopUpSeconds);
            // A purchase whose answer was lost may have been charged: the backend's balance push puts it on screen.
            AuthenticationWebSocketConnection.Existing?.RequestBalance();
        });
    }

    IEnumerator Claim(string drawDate, decimal winAmount, LottoCheckTicket row)
    {
        var request = WebRequest.Post(ApiUrls.URLClaimPrize(lottoSlug), new WebForm().AddField("draw_date", drawDate));
        request.SetRequestHeader("Accept", "application/json");
        return Send<ClaimReceived>(request, "prize claim", reply =>
        {
            claimInfo = reply;
            row.SetClaimed();
            lottoManager?.StartParticles(winAmount);
        }, error =>
        {
            Log.Error(error);
            lottoManager?.OnTicketClaimFailed();
            row.EnableClaim();
        });
    }

    /// <summary>
    /// Sends with the session's bearer token and hands the reply over; a transfer error, an error status, an
    /// unreadable body or an envelope that reports a failure all go to <paramref name="onFailure"/>.
    /// </summary>
    IEnumerator Send<T>(WebRequest request, string what, Action<T> onSuccess, Action<string> onFailure) where T : LottoReply
    {
        request.SetRequestHeader("Authorization", "Bearer " + token);
        var op = request.SendWebRequest();
        yield return Wait.For(op);
        if (!request.Succeeded)
        {
            onFailure($"Lottery {what} failed: {request.Error ?? request.Result.ToString()} {Envelope(request.Text)}".TrimEnd());
            yield break;
        }
        var parsed = Json.Deserialize<T>(request.Text, "lottery " + what);
        if (!parsed.Ok || parsed.Value == null)
        {
            onFailure($"Lottery {what}: the reply could not be read ({parsed.Error}).");
            yield break;
        }
        if (!parsed.Value.IsSuccess)
        {
            onFailure($"Lottery {what}: the service answered status \"{parsed.Value.status}\" ({parsed.Value.message}).");
            yield break;
        }
        onSuccess(parsed.Value);
    }

    /// <summary>The message of an error reply's envelope, for the log.</summary>
    static string Envelope(string text) =>
        Json.TryDeserialize<ClaimReceived>(text, out var e) && e is { message.Length: > 0 } ? "(" + e.message + ")" : "";

    /// <summary>Whether <paramref name="address"/> is an absolute http(s) address on the origin of <paramref name="api"/>.</summary>
    public static bool SameOrigin(string address, string api) =>
        Uri.TryCreate(address, UriKind.Absolute, out var a) && Uri.TryCreate(api, UriKind.Absolute, out var b)
        && (a.Scheme == Uri.UriSchemeHttp || a.Scheme == Uri.UriSchemeHttps)
        && a.Scheme == b.Scheme && string.Equals(a.Host, b.Host, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;
}
