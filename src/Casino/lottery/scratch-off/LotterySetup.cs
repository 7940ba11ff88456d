/*
 * Carries one ticket at a time from purchase to result. BuyTicket only sends the request; the
 * socket events subscribed in OnStart bring the answer, and SetTicket then fills in the numbers,
 * records the matches and opens scratching after a delay. Claim, FastScratch and AutoClaim lead to
 * ClaimComplete, which starts the lights and the wait for the result side by side. DisplayWinPopUp
 * shows the outcome and DisableWinPopUp frees the screen for the next purchase. The flags
 * _hasBought, _hasClaimed and _awaitingResult hold the stage, so a change to one step must keep
 * them in order.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Services;
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>
/// The scratch-off ticket screen. The ticket is bought over the session's lottery-ticket connection; the backend
/// decides its numbers and settles its price and win at once; this screen reveals the ticket under the scratch
/// surface, lights the matches and shows the win that the backend's balances for this ticket imply.
/// </summary>
public class LotterySetup : Component
{
    public const float EnableScratchDelay = 1.5f;
    public const float PurchaseFailedSeconds = 3f;
    public const float InsufficientSeconds = 2f;
    public const float ClaimReminderSeconds = 3f;
    public const float InfoSettleSeconds = 0.5f;
    /// <summary>
    /// The longest wait for a balance once the lights are done; after it the result falls back to
    /// MatchedPrizes.
    /// </summary>
    public const float BalanceWaitSeconds = 10f;

    public string gameSlug = "";

    // ---- scene objects ----
    public ScratchSurface? scratchScript;
    /// <summary>The hand that follows the scratch position; shown with the cursor.</summary>
    public SceneObject? scratchHandGo;
    /// <summary>
    /// RunScript shows the surface's cursor and the hand only when this is set and the caller asks
    /// for them.
    /// </summary>
    public bool hasCursor;

    public NumberToSprite? numberToSprite;
    public Text? ticketNumber;
    /// <summary>
    /// Read only when useNumberForTicketDisplay is off: true writes the number into one text, false
    /// draws it through numberToSprite.
    /// </summary>
    public bool doesUseNumber;
    public List<Text?> ticketNumberText = new();
    public bool useNumberForTicketDisplay;
    public Text? boughtTicketNumberText;

    /// <summary>
    /// The length of this list sets how many winning numbers a ticket must bring; when it is empty,
    /// SetTicket publishes no numbers and looks for no matches.
    /// </summary>
    public List<Text?> winningNumber = new();
    /// <summary>The light behind each winning number, shown when it is matched.</summary>
    public List<SceneObject?> winningNumberBackgroundAnimators = new();
    public List<Text?> yourNumber = new();
    public List<SceneObject?> yourNumberBackgroundAnimators = new();
    public List<Text?> yourWinningAmount = new();

    public Button? buy, claim, fastScratch, infoBtn, homeBtn;
    public bool hasLotteryAnimation;
    public LotteryAnimation? lotteryAnimationController;

    public SceneObject? insufficientCoinsPopUp, ticketPurchaseFailedPopUp, claimReminder, winPopUp, tryAgainPopUp, noInternetPopUp, buyLoadingScreen, coinParticleEffect;
    public Text? winDisplayText;
    public Image? tryAgainImage;
    public bool hasCoinParticleEffect;

    /// <summary>The ticket's info side; shown while the info is open.</summary>
    public SceneObject? flipAnimator;
    public Image? infoButtonImage;
    public List<Engine.Rendering.Sprite?> infoSpriteList = new();
    /// <summary>
    /// Chooses what Info does to the buttons: true swaps the info sprite and hides the button
    /// objects, false leaves them visible but locked and dimmed.
    /// </summary>
    public bool ischanged = true;

    public Text? playerCoinsText;

    public float coinParticleWaitTime = 4f;
    public float tryAgainWaitTime = 3.5f;
    public float youWinWaitTime = 3.5f;

    // ---- state ----
    public decimal playerCoins;
    public decimal winAmount;
    public LotteryTicketData? lotteryTicketData;
    /// <summary>
    /// Winning numbers in ticket order, so a position here is also the position in the ticket's
    /// winningNumbers and in the list of lights.
    /// </summary>
    public List<int> winNumber = new();
    /// <summary>
    /// Filled in step with sameWinningNumberIndex: entry m of both describes one match. Winning
    /// numbers 7, 12 and own numbers 3, 12, 7 give 1, 2 here and 1, 0 there.
    /// </summary>
    public List<int> sameYourNumberIndex = new();
    public List<int> sameWinningNumberIndex = new();
    /// <summary>
    /// _hasBought stays true through the claim until DisableWinPopUp; _hasClaimed turns true as a
    /// claim starts and false with the next ticket. A ticket still to be revealed is therefore
    /// bought and not claimed.
    /// </summary>
    bool _isFirstScratch = true, _isInfoActive, _isFastScratchActive, _hasBought, _hasClaimed, _hasInternet = true;
    // The balance push of the ticket now held; null until it arrives.
    LotteryBalance? _ticketBalance;
    Routine? _blinkRoutine;
    Routine? _resultRoutine;
    // Set from the claim's end until the result shows (a routine handle can outlive a routine that ended at once).
    bool _awaitingResult;

    /// <summary>
    /// This and the two totals below cover one record period: LotteryGameRecords sends them and
    /// then calls ResetRecords.
    /// </summary>
    public decimal balanceBefore;
    public int totalPlayed;
    public decimal totalWon;

    public bool HasBought => _hasBought;
    public bool HasClaimed => _hasClaimed;
    public bool IsInfoActive => _isInfoActive;

    /// <summary>No ticket is held or on its way, and the last one's result and balance are shown.</summary>
    public bool IsIdle => !_hasBought && buy is { Interactable: true } && !_awaitingResult && !IsScheduled(UpdateBalanceOnWin)
                          && buyLoadingScreen is not { ActiveSelf: true };

    static LotteryWebSocketConnection? Connection => LotteryWebSocketConnection.Instance;
    static decimal AppCoins => APICommunicationManager.Existing?.GetCoinCount() ?? 0m;
    static string Coins(decimal v) => CoinText.Format(v);

    // ---- start and end ----

    protected override void OnStart()
    {
        if (AuthenticationWebSocketConnection.Instance is { } auth) auth.isLandscape = false;
        balanceBefore = AppCoins;
        AuthenticationManager.Existing?.SetGameRecord(AppCoins, 0, 0, AppCoins, "enter");
        Schedule(PlayMusic, 0.3f);
        playerCoins = AppCoins;
        ShowCoins(playerCoins);
        // Draws a number the connection may already hold; OnTicketDataGet runs the same method
        // again later.
        ShowTicketNumber();
        scratchScript?.Hide();
        SetScratchable(false);
        _hasInternet = NetworkChecker.CurrentlyConnected;
        noInternetPopUp?.SetActive(!_hasInternet);

        Listen(() =>
        {
            LotteryWebSocketConnection.OnTicketDataReceive += SetTicket;
            LotteryWebSocketConnection.OnBalanceInsufficient += InsufficientBalancePopup;
            LotteryWebSocketConnection.OnTicketDataGet += ShowTicketNumber;
            LotteryWebSocketConnection.TicketBoughtFailed += TicketPurchaseFailed;
            LotteryWebSocketConnection.TicketBoughtPanelDisable += DisableTicketPurchaseFailed;
            LotteryWebSocketConnection.OnBalanceData += UpdateBalanceAfterBuy;
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
            AuthenticationWebSocketConnection.BalanceUpdate += UpdateBalanceInGame;
        });
        // The local keeps the same surface for both subscribing and unsubscribing, even if the
        // field is changed in between.
        if (scratchScript is { } surface) Listen(() => surface.ScriptStopped += HideCursor, () => surface.ScriptStopped -= HideCursor);
    }

    protected override void OnDestroy() => scratchScript?.StopScript();

    void PlayMusic() => AudioManager.Instance?.Play("BgMusic");

    static void Play(string sound) => AudioManager.Existing?.Play(sound);

    void ShowCoins(decimal v)
    {
        if (playerCoinsText != null) playerCoinsText.Value = Coins(v);
    }

    // ---- ticket number ----

    void ShowTicketNumber()
    {
        var text = Connection?.GetTicketNumber(gameSlug) ?? "";
        // Without a connection, or with text that is not an integer, the number already on screen
        // stays.
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        if (useNumberForTicketDisplay)
        {
            // 47 becomes 0, 4, 7. The first place is not cut to one digit, so 1234 becomes 12, 3,
            // 4.
            string[] digits = [(n / 100).ToString(CultureInfo.InvariantCulture), (n / 10 % 10).ToString(CultureInfo.InvariantCulture), (n % 10).ToString(CultureInfo.InvariantCulture)];
            for (var i = 0; i < Math.Min(3, ticketNumberText.Count); i++)
                if (ticketNumberText[i] is { } t) t.Value = digits[i];
        }
        else if (doesUseNumber)
        {
            if (ticketNumber != null) ticketNumber.Value = n.ToString("000", CultureInfo.InvariantCulture);
        }
        else numberToSprite?.SetTicketNumber(n);
    }

    // ---- buying ----

    public void BuyTicket()
    {
        // Locked before any check so that a second press cannot send a second request. Each way
        // out that sends nothing has to unlock it again, either directly or through the timer of
        // TicketPurchaseFailed.
        SetInteractable(buy, false);
        if (!_hasInternet)
        {
            SetInteractable(buy, true);
            return;
        }
        if (Connection is { IsSocketConnected: true } connection && !_hasBought)
        {
            Play("ButtonClick");
            var text = connection.GetTicketNumber(gameSlug);
            // A missing number ends quietly with no pop-up, while a 0 or unreadable one falls
            // through to TicketPurchaseFailed.
            if (text.Length == 0)
            {
                SetInteractable(buy, true);
                return;
            }
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n != 0)
            {
                DisableWinPopUp();
                // Closing the last result must not open buying again while this purchase is on its way.
                SetInteractable(buy, false);
                // PublishNumbers only appends, so numbers left from the last ticket would shift
                // the positions and give false matches.
                winNumber.Clear();
                winAmount = 0;
                connection.BuyTicket(gameSlug);
                // Stays up until EnableScratch, a failed purchase or a refusal for lack of coins
                // takes it down.
                buyLoadingScreen?.SetActive(true);
                return;
            }
        }
        // Reached when the socket is not connected, a ticket is still held, or the ticket number
        // is 0 or not an integer.
        TicketPurchaseFailed();
    }

    void DisableTicketPurchaseFailed()
    {
        CancelScheduled(HidePurchaseFailed);
        ticketPurchaseFailedPopUp?.SetActive(false);
    }

    public void TicketPurchaseFailed()
    {
        buyLoadingScreen?.SetActive(false);
        ticketPurchaseFailedPopUp?.SetActive(true);
        // A second failure while the pop-up is open restarts its three seconds instead of being
        // cut short by the first timer.
        CancelScheduled(HidePurchaseFailed);
        Schedule(HidePurchaseFailed, PurchaseFailedSeconds);
    }

    void HidePurchaseFailed()
    {
        ticketPurchaseFailedPopUp?.SetActive(false);
        // A ticket may have been accepted while the pop-up was showing; buying then has to stay
        // locked.
        if (!_hasBought) SetInteractable(buy, true);
    }

    /// <summary>
    /// The buy button, locked by BuyTicket, opens again only when the timer started here runs
    /// DisableInsufficientCoinPopUp.
    /// </summary>
    void InsufficientBalancePopup()
    {
        insufficientCoinsPopUp?.SetActive(true);
        buyLoadingScreen?.SetActive(false);
        CancelScheduled(DisableInsufficientCoinPopUp);
        Schedule(DisableInsufficientCoinPopUp, InsufficientSeconds);
    }

    void DisableInsufficientCoinPopUp()
    {
        SetInteractable(buy, true);
        insufficientCoinsPopUp?.SetActive(false);
    }

    /// <summary>The insufficient-coins pop-up for 3 s (the purchase road shows its own pop-ups; nothing calls this).</summary>
    public void TicketBoughtFailed()
    {
        insufficientCoinsPopUp?.SetActive(true);
        CancelScheduled(DisableTicketBoughtFailed);
        Schedule(DisableTicketBoughtFailed, PurchaseFailedSeconds);
    }

    public void DisableTicketBoughtFailed()
    {
        CancelScheduled(DisableTicketBoughtFailed);
        insufficientCoinsPopUp?.SetActive(false);
    }

    // ---- the accepted ticket ----

    void SetTicket()
    {
        if (_hasBought)
        {
            // A ticket accepted late while another is held: the backend settled it; its balance shows as it comes.
            Log.Warning($"{gameSlug}: a ticket was accepted while another is held; it is not shown.");
            return;
        }
        SetInteractable(buy, false);
        lotteryTicketData = Connection?.lotteryTicketData;
        _hasClaimed = false;
        // The last ticket's balance must go first, or ShowResultAfterBlinks would find it and show
        // the old win for this ticket.
        _ticketBalance = null;
        sameYourNumberIndex.Clear();
        sameWinningNumberIndex.Clear();
        var data = lotteryTicketData?.data;
        // A ticket without data shows 000.
        if (boughtTicketNumberText != null) boughtTicketNumberText.Value = (data?.ticketNumber ?? 0).ToString("000", CultureInfo.InvariantCulture);
        if (winningNumber.Count > 0 && data != null) PublishNumbers(data);
        TicketBoughtSuccessBehaviour();
    }

    /// <summary>
    /// Writes the ticket's numbers into their places and records each match by position. The first
    /// loop must finish before the second, which searches the winNumber list it fills.
    /// </summary>
    void PublishNumbers(LotteryData data)
    {
        var winning = data.winningNumbers ?? [];
        var regular = data.regularNumbers ?? [];
        for (var i = 0; i < winningNumber.Count; i++)
        {
            // A ticket with too few winning numbers ends the method before any match is looked
            // for; SetTicket still goes on to open the ticket.
            if (i >= winning.Count || winning[i] == null)
            {
                Log.Warning($"{gameSlug}: the ticket has {winning.Count} winning numbers for {winningNumber.Count} places.");
                SetInteractable(buy, true);
                return;
            }
            if (winningNumber[i] is { } t) t.Value = winning[i].number.ToString(CultureInfo.InvariantCulture);
            winNumber.Add(winning[i].number);
        }
        for (var j = 0; j < yourNumber.Count; j++)
        {
            // Matches found before the numbers ran out stay recorded and are still lit at the
            // claim.
            if (j >= regular.Count)
            {
                Log.Warning($"{gameSlug}: the ticket has {regular.Count} numbers for {yourNumber.Count} places.");
                SetInteractable(buy, true);
                return;
            }
            if (yourNumber[j] is { } t) t.Value = regular[j].ToString(CultureInfo.InvariantCulture);
            // Only a match shows a prize, the one the backend gave its winning number.
            var amount = j < yourWinningAmount.Count ? yourWinningAmount[j] : null;
            if (amount != null) amount.Value = "";
            // With winning numbers 5 and 9, an own number 9 gives k = 1, so the prize is read from
            // winning[1]. If a winning number is repeated, the first one is taken.
            var k = winNumber.IndexOf(regular[j]);
            if (k < 0) continue;
            sameYourNumberIndex.Add(j);
            sameWinningNumberIndex.Add(k);
            // The format rounds to a whole number, so any fraction of the prize is not shown.
            if (amount != null) amount.Value = "$" + winning[k].amount.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    void TicketBoughtSuccessBehaviour()
    {
        // The surface is made ready while hidden under the loading screen.
        scratchScript?.Show();
        if (!_isFirstScratch) scratchScript?.Clear();
        scratchScript?.Hide();
        _isFirstScratch = false;
        CancelScheduled(EnableScratch);
        // Until this fires the claim button is locked, and the surface is hidden and not yet
        // opened for scratching.
        Schedule(EnableScratch, EnableScratchDelay);
        // Blink only switches lights on, so those of the last ticket are put out here.
        foreach (var o in winningNumberBackgroundAnimators) o?.SetActive(false);
        foreach (var o in yourNumberBackgroundAnimators) o?.SetActive(false);
        _isFastScratchActive = true;
        // From here on UpdateBalanceAfterBuy keeps an arriving balance as this ticket's own.
        _hasBought = true;
        scratchScript?.Clear();
        buy?.SceneObject.SetActive(false);
        claim?.SceneObject.SetActive(true);
        SetInteractable(claim, false);
        // Comes after the claim button is activated, because LotteryAnimation passes over inactive
        // objects.
        BuyClaimAnimation(false);
        totalPlayed += 1;
    }

    /// <summary>
    /// Opens the surface, the claim and the fast scratch together and only then lifts the loading
    /// screen, so the player never sees a ticket that does not respond.
    /// </summary>
    void EnableScratch()
    {
        scratchScript?.Show();
        SetScratchable(true);
        SetInteractable(claim, true);
        SetInteractable(fastScratch, true);
        BuyClaimAnimation(true);
        FastScratchAnimation(true);
        buyLoadingScreen?.SetActive(false);
    }

    // ---- balances ----

    void UpdateBalanceAfterBuy()
    {
        if (Connection?.balanceDetail is not { } b) return;
        // The && binds before the ||: the balance is kept for a held, unclaimed ticket or while a
        // result is awaited. At other times it only changes the coins.
        if (_hasBought && !_hasClaimed || _awaitingResult) _ticketBalance = b;
        // Showing balanceAfterClaim here would give the win away before the ticket is scratched;
        // UpdateBalanceOnWin brings it in later.
        playerCoins = b.balanceAfterBuy;
        Require<APICommunicationManager>().SetCoins(playerCoins);
        ShowCoins(playerCoins);
    }

    void UpdateBalanceInGame() => ShowCoins(AppCoins);

    // ---- network ----

    void SetInternetConnected()
    {
        _hasInternet = true;
        noInternetPopUp?.SetActive(false);
    }

    void SetInternetDisConnected()
    {
        // While this is false BuyTicket refuses, and Exit no longer insists on a claim first;
        // claiming itself does not look at it.
        _hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    // ---- claiming ----

    /// <summary>The claim button, and the end of a fast scratch: the rest of the coating goes, then the result.</summary>
    public void Claim()
    {
        // A ticket is settled when it is bought: revealing it needs no network.
        if (_hasClaimed || !_hasBought) return;
        // Set before any other step because the button, the end of a fast scratch and the coin's
        // release can all ask for a claim; only the first may run.
        _hasClaimed = true;
        // Info and home stay locked until ClaimComplete, so the ticket cannot be left or covered
        // while the script runs.
        SetInteractable(infoBtn, false);
        SetInteractable(homeBtn, false);
        SetInteractable(buy, false);
        SetInteractable(claim, false);
        BuyClaimAnimation(false);
        HideClaimReminder();
        Play("ButtonClick");
        SetScratchable(false);
        // Without a surface the ticket counts as fully erased, which leads straight to the result.
        var p = scratchScript?.ErasedFraction ?? 1f;
        if (p > 0.95f)
        {
            ClaimComplete();
            return;
        }
        // The step depends on what is left: 0.3 erased gives 0.001, 0.7 gives 0.009, and 0.96
        // never gets here because it completes above.
        RunScript(p < 0.5f ? 0.001f : 0.009f, withCursor: true, sound: true, ClaimComplete);
    }

    /// <summary>The fast-scratch button: scratches at speed, then claims.</summary>
    public void FastScratch()
    {
        // _isFastScratchActive allows one fast scratch per ticket: the purchase sets it, and this
        // method or ClaimComplete clears it.
        if (!_hasBought || _hasClaimed || !_isFastScratchActive) return;
        SetInteractable(infoBtn, false);
        SetInteractable(homeBtn, false);
        SetInteractable(claim, false);
        BuyClaimAnimation(false);
        HideClaimReminder();
        SetScratchable(false);
        _isFastScratchActive = false;
        // _hasClaimed is left false here on purpose of the callback: Claim sets it, and would
        // return at once if it were already true.
        RunScript(0.01f, withCursor: true, sound: true, () =>
        {
            AudioManager.Existing?.Stop("FastScratch");
            Claim();
        });
    }

    /// <summary>From the coin: most of the ticket is scratched, so the rest goes at once.</summary>
    public void AutoClaim()
    {
        if (_hasClaimed || !_hasBought) return;
        _hasClaimed = true;
        SetInteractable(buy, false);
        SetInteractable(claim, false);
        BuyClaimAnimation(false);
        HideClaimReminder();
        SetScratchable(false);
        // Goes to ClaimComplete like Claim, but without the cursor, the click or the scratch
        // sound, and with a far larger step.
        RunScript(1f, withCursor: false, sound: false, ClaimComplete);
    }

    void RunScript(float extraStep, bool withCursor, bool sound, Action onComplete)
    {
        // With no surface there is nothing to animate, yet the callback must still run or the
        // claim would never reach its result.
        if (scratchScript == null)
        {
            onComplete();
            return;
        }
        scratchScript.ScriptExtraStep = extraStep;
        if (withCursor && hasCursor)
        {
            // HideCursor takes the cursor and the hand away again when the surface raises
            // ScriptStopped.
            scratchScript.ShowCursor();
            scratchHandGo?.SetActive(true);
        }
        if (sound) Play("FastScratch");
        // Locked for every script, so a fast scratch cannot be started on top of one that is
        // running.
        SetInteractable(fastScratch, false);
        FastScratchAnimation(false);
        scratchScript.PlayScript(onComplete);
    }

    void HideCursor()
    {
        scratchScript?.HideCursor();
        scratchHandGo?.SetActive(false);
    }

    void HideClaimReminder()
    {
        CancelScheduled(HideClaimReminderNow);
        claimReminder?.SetActive(false);
    }

    void HideClaimReminderNow() => claimReminder?.SetActive(false);

    // ---- the result ----

    void ClaimComplete()
    {
        AudioManager.Existing?.Stop("FastScratch");
        // Activated before the dimming call, which skips inactive objects. The button is visible
        // from here but cannot be used until DisableWinPopUp unlocks it.
        buy?.SceneObject.SetActive(true);
        BuyClaimAnimation(false);
        // An earlier blink still running would go on lighting places alongside the new one.
        StopRoutine(_blinkRoutine);
        _blinkRoutine = StartRoutine(Blink());
        claim?.SceneObject.SetActive(false);
        SetInteractable(fastScratch, false);
        FastScratchAnimation(false);
        _isFastScratchActive = false;
        SetInteractable(infoBtn, true);
        SetInteractable(homeBtn, true);
        StopRoutine(_resultRoutine);
        // Must come before the routine starts: with no matches and the balance already here, the
        // routine finishes at once and clears the flag, and setting it afterwards would leave it
        // on.
        _awaitingResult = true;
        _resultRoutine = StartRoutine(ShowResultAfterBlinks(sameYourNumberIndex.Count));
    }

    /// <summary>
    /// Lights each matched pair, the winning number first and the own number half a second later. A
    /// pair takes one second, which ShowResultAfterBlinks counts on; change the two together.
    /// </summary>
    IEnumerator Blink()
    {
        for (var m = 0; m < sameYourNumberIndex.Count; m++)
        {
            Play("BlinkSound");
            Light(winningNumberBackgroundAnimators, sameWinningNumberIndex[m]);
            yield return Wait.Seconds(0.5f);
            Light(yourNumberBackgroundAnimators, sameYourNumberIndex[m]);
            yield return Wait.Seconds(0.5f);
        }
    }

    static void Light(List<SceneObject?> lights, int index)
    {
        // A layout may have fewer lights than numbers; a match without a light is passed over.
        if (index >= 0 && index < lights.Count) lights[index]?.SetActive(true);
    }

    // One second per lit pair; then this ticket's balances decide, once they are here.
    IEnumerator ShowResultAfterBlinks(int matches)
    {
        if (matches > 0) yield return Wait.Seconds(matches);
        var waited = 0f;
        // Checks once a frame. With two matches and no balance the result comes after about 2 + 10
        // = 12 seconds.
        while (_ticketBalance == null && waited < BalanceWaitSeconds)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        // Cleared before the pop-up opens, since DisableWinPopUp frees the ticket only while this
        // is false.
        _awaitingResult = false;
        DisplayWinPopUp();
    }

    void DisplayWinPopUp()
    {
        // The price is already out of both balances: 95 after buying and 120 after claiming make a
        // win of 25.
        if (_ticketBalance is { } b) winAmount = b.balanceAfterClaim - b.balanceAfterBuy;
        else
        {
            // No balance came for this ticket: its own prizes (the backend's) say what it won.
            Log.Warning($"{gameSlug}: no balance arrived for ticket {lotteryTicketData?.data?.ticketNumber}; its matched prizes are shown.");
            winAmount = MatchedPrizes();
        }
        if (winAmount > 0)
        {
            Device.Vibrate();
            // Stores the new coin count now; UpdateBalanceOnWin writes it to the label later. In
            // the fallback case nothing is stored, as no balance is known.
            if (_ticketBalance != null) Require<APICommunicationManager>().SetCoins(_ticketBalance.balanceAfterClaim);
            totalWon += winAmount;
            // Rounded to a whole number for display only; totalWon keeps the exact amount.
            if (winDisplayText != null) winDisplayText.Value = winAmount.ToString("0", CultureInfo.InvariantCulture);
            winPopUp?.SetActive(true);
            Schedule(DisableWinPopUp, youWinWaitTime);
            Schedule(EnableCoinParticle, 1f);
            Play("Win");
        }
        else
        {
            if (tryAgainImage != null) tryAgainImage.Enabled = false;
            Play("TryAgain");
            tryAgainPopUp?.SetActive(true);
            Schedule(DisableWinPopUp, tryAgainWaitTime);
        }
    }

    decimal MatchedPrizes()
    {
        var winning = lotteryTicketData?.data?.winningNumbers;
        if (winning == null) return 0m;
        // An index is listed once per match, so a winning number matched by two own numbers counts
        // its prize twice.
        return sameWinningNumberIndex.Where(k => k < winning.Count).Sum(k => CoinAmount.FromWire(winning[k].amount));
    }

    void EnableCoinParticle()
    {
        CancelScheduled(UpdateBalanceOnWin);
        // This method runs one second after the pop-up opens, so the default 4 leaves 3 more
        // seconds before the label changes. It is scheduled ahead of the return below so that
        // screens without particles update too.
        Schedule(UpdateBalanceOnWin, Math.Max(0f, coinParticleWaitTime - 1f));
        if (!hasCoinParticleEffect || coinParticleEffect == null) return;
        coinParticleEffect.SetActive(true);
        CancelScheduled(HideCoinParticle);
        Schedule(HideCoinParticle, coinParticleWaitTime);
    }

    void HideCoinParticle() => coinParticleEffect?.SetActive(false);

    void UpdateBalanceOnWin()
    {
        CancelScheduled(UpdateBalanceOnWin);
        // Without a balance for this ticket the app's own coin count is shown.
        playerCoins = _ticketBalance?.balanceAfterClaim ?? AppCoins;
        ShowCoins(playerCoins);
    }

    public void DisableWinPopUp()
    {
        // When the pop-up is closed early, a timer left running could fire during the next ticket,
        // hide its surface and mark it as not bought.
        CancelScheduled(DisableWinPopUp);
        winPopUp?.SetActive(false);
        tryAgainPopUp?.SetActive(false);
        scratchScript?.Hide();
        SetScratchable(false);
        // A ticket whose result is still on its way stays held.
        if (_awaitingResult) return;
        // The ticket is let go only here; _hasClaimed stays true until SetTicket takes the next
        // one.
        _hasBought = false;
        SetInteractable(buy, true);
        BuyClaimAnimation(true);
    }

    // ---- info and leaving ----

    public void Info()
    {
        Play("Swipe");
        if (_isInfoActive)
        {
            if (ischanged && infoButtonImage != null && infoSpriteList.Count > 0) infoButtonImage.Sprite = infoSpriteList[0];
            flipAnimator?.SetActive(false);
            _isInfoActive = false;
        }
        else
        {
            if (ischanged && infoButtonImage != null && infoSpriteList.Count > 1) infoButtonImage.Sprite = infoSpriteList[1];
            flipAnimator?.SetActive(true);
            _isInfoActive = true;
            if (ischanged)
            {
                buy?.SceneObject.SetActive(false);
                claim?.SceneObject.SetActive(false);
                fastScratch?.SceneObject.SetActive(false);
            }
            else
            {
                SetInteractable(buy, false);
                SetInteractable(claim, false);
                SetInteractable(fastScratch, false);
                BuyClaimAnimation(false);
                FastScratchAnimation(false);
            }
        }
        // Each toggle restarts the wait. After opening, DisableAnimator finds the info open and
        // does nothing; after closing, it brings the buttons back.
        CancelScheduled(DisableAnimator);
        Schedule(DisableAnimator, InfoSettleSeconds);
    }

    void DisableAnimator()
    {
        // The info was opened again before the wait ended, so the buttons stay away.
        if (_isInfoActive) return;
        if (ischanged)
        {
            // A held, unclaimed ticket brings back the claim button; no ticket, or one already
            // claimed, brings back the buy button.
            var showBuy = !_hasBought || _hasClaimed;
            buy?.SceneObject.SetActive(showBuy);
            claim?.SceneObject.SetActive(!showBuy);
            fastScratch?.SceneObject.SetActive(true);
            return;
        }
        SetInteractable(buy, true);
        SetInteractable(claim, true);
        BuyClaimAnimation(true);
        // A fast scratch already used, or a finished claim, leaves that button locked.
        if (!_isFastScratchActive) return;
        SetInteractable(fastScratch, true);
        FastScratchAnimation(true);
    }

    public void Exit()
    {
        // Offline the ticket can be left: it was settled when it was bought.
        if (_hasBought && !_hasClaimed && _hasInternet)
        {
            // The first press with an unrevealed ticket only shows the reminder, and further
            // presses restart its three seconds while the ticket stays unclaimed.
            claimReminder?.SetActive(true);
            CancelScheduled(HideClaimReminderNow);
            Schedule(HideClaimReminderNow, ClaimReminderSeconds);
            return;
        }
        Play("ButtonClick");
        AuthenticationManager.Existing?.SetGameRecord(AppCoins, 0, 0, AppCoins, "exit");
        if (AudioManager.Instance is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        Require<SceneManagerGame>().UnloadAdditiveScene();
    }

    // ---- records ----

    public decimal GetBalanceBefore() => balanceBefore;
    public int GetTotalPlayed() => totalPlayed;
    public decimal GetTotalWon() => totalWon;

    /// <summary>
    /// The new period starts from the present coin count, so a ticket already sent in one record is
    /// not counted in the next.
    /// </summary>
    public void ResetRecords()
    {
        balanceBefore = AppCoins;
        totalPlayed = 0;
        totalWon = 0;
    }

    // ---- small helpers ----

    void SetScratchable(bool on)
    {
        if (scratchScript != null) scratchScript.interactable = on;
    }

    static void SetInteractable(Button? b, bool on)
    {
        if (b != null) b.Interactable = on;
    }

    /// <summary>
    /// Changes only the look, and does nothing on a screen without the controller; callers set
    /// Interactable themselves.
    /// </summary>
    void BuyClaimAnimation(bool on)
    {
        if (!hasLotteryAnimation || lotteryAnimationController == null) return;
        if (on) lotteryAnimationController.EnableBuyClaimAnimation();
        else lotteryAnimationController.DisableBuyClaimAnimation();
    }

    void FastScratchAnimation(bool on)
    {
        if (!hasLotteryAnimation || lotteryAnimationController == null) return;
        if (on) lotteryAnimationController.EnableFastScratchAnimation();
        else lotteryAnimationController.DisableFastScratchAnimation();
    }
}
