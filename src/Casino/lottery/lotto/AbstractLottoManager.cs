using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The texts of one last-result group of a lottery screen.</summary>
public class PastResultInfo
{
    public Text? jackpotAmount;
    public Text? nextDrawDate;
    public Text? resultDate;
    public Text? resultTime;
    public List<Text> regularBalls = new();
    public Text? bonusBall;
}

/// <summary>
/// The screen of a draw lottery: the pick of regular numbers (and a bonus number where the lottery has one),
/// the number of draws and the add-on, the price, buying through <see cref="LottoAPI"/>, the ticket list, the
/// last result, the ticket check with its claims, the balance and the game records.
/// </summary>
public abstract class AbstractLottoManager : Component
{
    public const float InsufficientCoinsSeconds = 2f;
    public const float PurchaseSuccessSeconds = 1.5f;
    public const float BuyAgainDelay = 1f;
    public const float ParticlesSeconds = 4f;
    /// <summary>
    /// Counted in frames, not seconds, so how long the win amount takes to run up depends on the
    /// frame rate.
    /// </summary>
    public const int CountUpFrames = 120;

    // ---- lottery settings ----
    public string lottoSlug = "";
    public LottoAPI? lottoAPI;
    public int maxSelectedNumber = 5;
    /// <summary>
    /// Highest regular number: the quick pick draws from 1 to this value, both included.
    /// </summary>
    public int regularPick = 39;
    public int bonusPick;
    public decimal basePlayAmount = 2m;
    public bool hasBonusBall;
    public bool hasDrawTime;
    public bool hasJackpotAmount;
    public bool hasQuistral = true;
    /// <summary>Drawn and picked numbers are shown from the lowest up (a ball lottery's; a digit's place is its meaning).</summary>
    public bool sortNumbers;
    /// <summary>The quick pick's draws (a test gives a seeded one).</summary>
    public Random random = new();

    // ---- pick ----
    /// <summary>One slot per regular number; <see cref="EmptySlot"/> marks an empty slot.</summary>
    public List<int> regularSelectedNumbers = new();
    /// <summary>
    /// Kept in step with the slots by hand instead of being counted from them. AddNumber raises it
    /// even when no slot is free, so callers test it against maxSelectedNumber first, as LottoPick
    /// does.
    /// </summary>
    public int pickCount;
    public int pickSelectedNumber;
    /// <summary>
    /// Tells whether a bonus number is held; pickSelectedNumber alone falls back to 0 when the pick
    /// is removed.
    /// </summary>
    public bool hasPickNumber;

    // ---- ticket options ----
    public int numberOfDraws = 1;
    public bool quistral;
    public decimal drawTotalAmount;

    // ---- purchase state ----
    public bool hasInternet = true;
    /// <summary>
    /// Set from the moment a purchase starts until BuyAgain runs, so a second press in between is
    /// ignored.
    /// </summary>
    public bool isBought;
    public int ticketCount;
    /// <summary>
    /// The counter as it stood before the latest purchase: OnTicketBoughtFailed goes back to it,
    /// and SetTicketInfo compares it with the new list to see whether a row must be added.
    /// </summary>
    public int lastTicketcount;
    /// <summary>
    /// True until the ticket rows have been built once; after that SetTicketInfo appends a row
    /// instead of building the whole list.
    /// </summary>
    public bool ticketSetupAtStart = true;
    /// <summary>
    /// Flips with each row added, so neighbouring rows receive opposite values.
    /// </summary>
    public bool ticketIndexBool;
    public List<LottoTicket> instantiatedTickets = new();
    /// <summary>The rows of the ticket check, replaced by each check the backend sends.</summary>
    public List<LottoCheckTicket> instantiatedCheckTickets = new();

    // ---- balance and records ----
    public decimal totalcoins;
    /// <summary>
    /// Baseline for the game records: taken when the screen starts and moved to the current balance
    /// by ResetRecords.
    /// </summary>
    public decimal balanceBefore;

    // ---- views ----
    public Text? firstTotalCoinsText;
    public Text? totalCoinsText;
    public List<Text> regularSelectedNumberText = new();
    public Text? pickSelectedNumberText;
    public Button? confirmBuyButton;
    public Text? confirmAndBuyText;
    public Text? numberOfDrawsText;
    public Text? drawTotalAmountText;
    /// <summary>The bonus-ball control, raised (shown) once every regular number is picked.</summary>
    public SceneObject? pickBonusBallButton;
    /// <summary>The add-on toggle's "on" look.</summary>
    public SceneObject? quistralOnLook;
    /// <summary>
    /// Whether OpenAnimator has raised the bonus-ball control. It is a flag of its own, so code
    /// that hides the control directly must clear it too.
    /// </summary>
    public bool isUp;
    public Text? ticketCountText;
    public PastResultInfo firstUIResultInfo = new();
    public PastResultInfo lastUIResultInfo = new();
    public SceneObject? claimedParticles;
    public Text? winAmountText;
    public SceneObject? insufficientCoinsPopUp;
    public SceneObject? ticketBoughtWaitPopUp;
    public SceneObject? noInternetPopUp;
    public SceneObject? ticketClaimFailed;
    public SceneObject? ticketPurchaseSuccess;
    public ChangeGamePage? changeGamePageScript;
    public PlayerInActive? playerInActiveScript;
    public SceneObject? ticketParent;
    /// <summary>Makes one ticket row under the parent it is given.</summary>
    public Func<SceneObject, LottoTicket>? ticketPrefab;
    public float ticketRectWidth = 1000;
    public float ticketRectHeight = 150;
    public RectTransform? ticketScrollableRectTransform;
    public SceneObject? checkTicketParent;
    /// <summary>Makes one ticket check row under the parent it is given.</summary>
    public Func<SceneObject, LottoCheckTicket>? checkTicketPrefab;
    public float checkTicketWidth = 1000;
    public float checkTicketHeight = 600;
    public RectTransform? scrollTransform;

    /// <summary>What an empty slot holds: 0 for the ball lotteries, 10 for the digit lotteries (0 is a digit there).</summary>
    public virtual int EmptySlot => 0;

    protected override void OnStart()
    {
        if (AuthenticationWebSocketConnection.Existing is { } session) session.isLandscape = false;
        Schedule(PlayMusic, 0.3f);
        // The baseline is taken before the Enter record is written, because that record carries it
        // as its first value.
        balanceBefore = CoinCount;
        AuthenticationManager.Existing?.SetGameRecord(balanceBefore, 0, 0, CoinCount, GameRecordData.Enter);
        SetCoins();
        Listen(() =>
        {
            Casino.Core.NetworkChecker.OnNetworkConnected += SetInternetConnected;
            Casino.Core.NetworkChecker.OnNetworkDisconnected += SetInternetDisconnected;
            APICommunicationManager.CoinsSet += ShowCoins;
        });
    }

    void PlayMusic() => Sound("MusicBG");

    /// <summary>
    /// Counts as 0 while there is no APICommunicationManager, so the screen still starts and shows
    /// a zero balance.
    /// </summary>
    protected static decimal CoinCount => APICommunicationManager.Existing?.GetCoinCount() ?? 0m;

    protected static void Sound(string name) => AudioManager.Existing?.Play(name);

    protected static string Money(decimal amount) => CoinText.Format(amount);

    public void SetInternetConnected()
    {
        hasInternet = true;
        noInternetPopUp?.SetActive(false);
    }

    /// <summary>
    /// Besides showing the pop-up, the cleared flag makes PickRandomNumber and ConfirmTicket return
    /// without acting.
    /// </summary>
    public void SetInternetDisconnected()
    {
        hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    /// <summary>
    /// The amount sent with the event is ignored; SetCoins reads the balance from its source, so
    /// every refresh takes the same path.
    /// </summary>
    void ShowCoins(decimal _) => SetCoins();

    /// <summary>Shows the one balance; bound to every change of it.</summary>
    public void SetCoins()
    {
        totalcoins = CoinCount;
        ShowBalance(totalcoins);
    }

    void ShowBalance(decimal balance)
    {
        if (firstTotalCoinsText != null) firstTotalCoinsText.Value = Money(balance);
        if (totalCoinsText != null) totalCoinsText.Value = Money(balance);
    }

    public void SetPlayerActiveState() => playerInActiveScript?.UpdateTime();

    // ---- regular numbers ----

    public virtual void AddNumber(int number)
    {
        SetPlayerActiveState();
        pickCount += 1;
        // The first empty slot is used, so a number taken out of the middle leaves a gap that the
        // next pick fills: with 0 as the empty mark, 5, 0, 9 plus a pick of 12 becomes 5, 12, 9.
        var slot = regularSelectedNumbers.IndexOf(EmptySlot);
        if (slot >= 0)
        {
            regularSelectedNumbers[slot] = number;
            ShowSlot(slot, number);
        }
        // With five numbers to pick, the fifth one brings the count to 5 and raises the bonus-ball
        // control.
        if (pickCount >= maxSelectedNumber) OpenAnimator();
    }

    public virtual void RemoveNumber(int number)
    {
        SetPlayerActiveState();
        // Falls whether or not the number is found in a slot, so call this for a number that is
        // held; LottoPick does so for a ball that is selected.
        pickCount -= 1;
        var slot = regularSelectedNumbers.IndexOf(number);
        if (slot >= 0)
        {
            regularSelectedNumbers[slot] = EmptySlot;
            ShowSlot(slot, null);
        }
        if (pickCount < maxSelectedNumber) CloseAnimator();
    }

    /// <summary>Shows a slot's number, or empties and hides its text.</summary>
    protected void ShowSlot(int slot, int? number)
    {
        // The slot list and the text list may differ in length; a slot without a text still keeps
        // its number but shows nothing.
        if (slot >= regularSelectedNumberText.Count) return;
        var t = regularSelectedNumberText[slot];
        t.Value = number?.ToString(CultureInfo.InvariantCulture) ?? "";
        // Switching the text object matters beyond the text itself: FollowText reads this state to
        // show or hide the ball behind it.
        t.SceneObject.SetActive(number != null);
    }

    public virtual void OpenAnimator()
    {
        // Returning early when already raised keeps the slide sound from playing again.
        if (isUp) return;
        pickBonusBallButton?.SetActive(true);
        Sound("ButtonSlide");
        isUp = true;
    }

    public virtual void CloseAnimator()
    {
        if (!isUp) return;
        pickBonusBallButton?.SetActive(false);
        isUp = false;
    }

    /// <summary>
    /// Clears the flag without touching the control. The ticket page's reset button calls it after
    /// ResetSelectBallsButton, which hides the control but leaves isUp set; with the flag still
    /// set, the next full pick would return early from OpenAnimator and the control would stay
    /// hidden.
    /// </summary>
    public void SetIsUp() => isUp = false;

    /// <summary>
    /// Hides the bonus-ball control and closes buying after a reset; follow it with SetIsUp so that
    /// the control can be raised again.
    /// </summary>
    public virtual void ResetSelectBallsButton()
    {
        pickBonusBallButton?.SetActive(false);
        DisableButtons();
    }

    // ---- bonus number ----

    public void AddPickNumber(int number)
    {
        SetPlayerActiveState();
        pickSelectedNumber = number;
        hasPickNumber = true;
        if (pickSelectedNumberText != null)
        {
            pickSelectedNumberText.Value = number.ToString(CultureInfo.InvariantCulture);
            pickSelectedNumberText.SceneObject.SetActive(true);
        }
        // The bonus number completes the pick, so it opens the buy control; AddNumber itself just
        // raises the bonus-ball control.
        EnableButtons();
    }

    public void RemovePickNumber()
    {
        SetPlayerActiveState();
        hasPickNumber = false;
        pickSelectedNumber = 0;
        if (pickSelectedNumberText != null)
        {
            pickSelectedNumberText.Value = "";
            pickSelectedNumberText.SceneObject.SetActive(false);
        }
        // Without its bonus number the pick is incomplete, so buying closes until AddPickNumber
        // runs again.
        DisableButtons();
    }

    public bool AllowSelect() => pickCount < maxSelectedNumber;
    public bool AllowPickSelect() => !hasPickNumber;
    public int GetNumberOfDraws() => numberOfDraws;
    public decimal GetBalanceBefore() => balanceBefore;

    // ---- buy control ----

    public virtual void EnableButtons() => SetBuyUsable(true);

    public virtual void DisableButtons() => SetBuyUsable(false);

    void SetBuyUsable(bool usable)
    {
        if (confirmBuyButton != null) confirmBuyButton.Interactable = usable;
        // The label is dimmed to half opacity by changing alpha alone, which keeps its colour.
        if (confirmAndBuyText != null) confirmAndBuyText.Color = confirmAndBuyText.Color with { A = usable ? 1f : 0.5f };
    }

    /// <summary>Whether the buy control takes a press now.</summary>
    public bool IsBuyUsable => confirmBuyButton is { Interactable: true };

    // ---- price ----

    public virtual void SetNumberOfDraws(int count)
    {
        SetPlayerActiveState();
        numberOfDraws = count;
        ShowDraws();
        // The add-on costs 1 per draw on top of the base price: at a base of 2, five draws cost
        // 10, or 15 with the add-on. Quistral and QuistralDeActive work out the same sum, so a
        // change of price rule must be made in all three.
        drawTotalAmount = basePlayAmount * count + (quistral ? count : 0);
        ShowPrice();
    }

    protected void ShowDraws()
    {
        if (numberOfDrawsText != null) numberOfDrawsText.Value = numberOfDraws.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowPrice()
    {
        if (drawTotalAmountText != null) drawTotalAmountText.Value = Money(drawTotalAmount);
    }

    /// <summary>The add-on toggle: it costs 1 per draw.</summary>
    public virtual void Quistral()
    {
        SetPlayerActiveState();
        // A second press switches the add-on off: three draws at a base of 2 go from 6 to 9 and
        // back to 6.
        if (quistral)
        {
            QuistralDeActive();
            return;
        }
        quistral = true;
        quistralOnLook?.SetActive(true);
        drawTotalAmount = basePlayAmount * numberOfDraws + numberOfDraws;
        ShowPrice();
    }

    /// <summary>
    /// Works the price out afresh instead of subtracting the add-on, so calling it while the add-on
    /// is already off changes no amount.
    /// </summary>
    public virtual void QuistralDeActive()
    {
        SetPlayerActiveState();
        drawTotalAmount = basePlayAmount * numberOfDraws;
        quistral = false;
        ShowPrice();
        quistralOnLook?.SetActive(false);
    }

    // ---- reset and quick pick ----

    public virtual void ResetYourNumbers()
    {
        // Removing the bonus number also closes the buy control, so during a quick pick in a bonus
        // lottery buying stays closed until the new bonus number is set.
        if (hasBonusBall) RemovePickNumber();
        pickCount = 0;
        for (var i = 0; i < regularSelectedNumbers.Count; i++)
        {
            regularSelectedNumbers[i] = EmptySlot;
            ShowSlot(i, null);
        }
        // The highlights live in the LottoPick balls, not in the slots. A ball left selected would
        // take its next press as a removal.
        changeGamePageScript?.ResetPicks();
    }

    public void PickRandomNumber()
    {
        if (!hasInternet) return;
        // The slots are emptied before the routine starts, because it skips any number it finds in
        // them; the previous pick would otherwise be barred from the new one.
        ResetYourNumbers();
        StartRoutine(PickRandomNumberRoutine());
    }

    /// <summary>One number a frame into the next slot; a number already picked costs its frame.</summary>
    public virtual IEnumerator PickRandomNumberRoutine()
    {
        var filled = 0;
        while (filled < maxSelectedNumber)
        {
            // The upper bound of Next is exclusive: with regularPick at 39 it gives 0 to 38, and
            // adding 1 makes 1 to 39.
            var n = random.Next(0, regularPick) + 1;
            // A repeated number is thrown away and drawn again. The loop ends when
            // maxSelectedNumber slots are filled, so it needs at least that many slots and that
            // many different numbers to draw from.
            if (!regularSelectedNumbers.Contains(n) && filled < regularSelectedNumbers.Count)
            {
                regularSelectedNumbers[filled] = n;
                filled++;
            }
            yield return null;
        }
        // The count is set and the texts are shown after the last number is found, so the whole
        // pick appears at once.
        pickCount = maxSelectedNumber;
        for (var i = 0; i < regularSelectedNumbers.Count; i++) ShowSlot(i, regularSelectedNumbers[i]);
        AfterRandomNumberRoutine();
    }

    public virtual void AfterRandomNumberRoutine()
    {
        // A 0-based index: a draw of 6 stands for bonus number 7, so AddPickNumber gets 7 while
        // SetPick gets 6 to find the ball in its list.
        var b = random.Next(0, bonusPick);
        AddPickNumber(b + 1);
        changeGamePageScript?.SetPick(regularSelectedNumbers, b);
    }

    // ---- buying ----

    public void ConfirmTicket()
    {
        SetPlayerActiveState();
        if (!hasInternet || isBought) return;
        // A balance equal to the price is enough. The check uses the balance held by this screen,
        // and a refusal leaves isBought clear, so the player can try again at once.
        if (totalcoins < drawTotalAmount)
        {
            insufficientCoinsPopUp?.SetActive(true);
            Schedule(DisableInsufficientCoinPopUp, InsufficientCoinsSeconds);
            return;
        }
        isBought = true;
        if (confirmBuyButton != null) confirmBuyButton.Interactable = false;
        var address = ApiUrls.URLBuyTicket(lottoSlug);
        // The old count must be saved before it is raised, or a failed purchase would have nothing
        // to go back to.
        lastTicketcount = ticketCount;
        ticketCount += 1;
        ShowTicketCount();
        ConfirmTicketData(address);
        // Stays up until the answer arrives: SetTicketInfo, TicketBoughtWithZeroNextDraw and
        // OnTicketBoughtFailed take it down.
        ticketBoughtWaitPopUp?.SetActive(true);
    }

    public void DisableInsufficientCoinPopUp() => insufficientCoinsPopUp?.SetActive(false);

    /// <summary>
    /// Virtual, so a lottery can send its pick in another form. The add-on is sent when the lottery
    /// offers it and the player has switched it on.
    /// </summary>
    public virtual void ConfirmTicketData(string address) =>
        lottoAPI?.ConfirmBuy(regularSelectedNumbers, pickSelectedNumber, numberOfDraws, address, "", "", 0m, hasQuistral && quistral);

    void ShowTicketCount()
    {
        if (ticketCountText != null) ticketCountText.Value = ticketCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnTicketPurchaseSuccess()
    {
        changeGamePageScript?.DefaultAnimation();
        ticketPurchaseSuccess?.SetActive(true);
        Schedule(HidePurchaseSuccess, PurchaseSuccessSeconds);
    }

    void HidePurchaseSuccess() => ticketPurchaseSuccess?.SetActive(false);

    /// <summary>
    /// Buying reopens after a delay rather than at once; until then isBought still blocks
    /// ConfirmTicket.
    /// </summary>
    public void EnableBuy() => Schedule(BuyAgain, BuyAgainDelay);

    void BuyAgain()
    {
        isBought = false;
        EnableButtons();
    }

    /// <summary>
    /// Undoes what ConfirmTicket did ahead of the answer: counter, wait pop-up and purchase lock.
    /// The page shown next depends on LottoAPI.hasTicket: the tickets page if it is set, otherwise
    /// the ticket being built.
    /// </summary>
    public void OnTicketBoughtFailed()
    {
        // The counter was raised when the purchase started; a refused ticket is not counted.
        ticketCount = lastTicketcount;
        ShowTicketCount();
        changeGamePageScript?.ChangePageAccordingToTicketInfo();
        ticketBoughtWaitPopUp?.SetActive(false);
        EnableBuy();
    }

    // ---- ticket list ----

    public void SetTicketInfo(LottoTicketInfo info, bool afterPurchase)
    {
        SetPlayerActiveState();
        ticketCount = info.result.ticketsCount;
        if (afterPurchase) TakeNewBalance();
        ShowTicketCount();
        if (ticketScrollableRectTransform != null)
            ticketScrollableRectTransform.SizeDelta = new System.Numerics.Vector2(ticketRectWidth, ticketRectHeight * ticketCount);
        changeGamePageScript?.ChangeToThirdPage();
        // Built afresh from the list each time: a draw the screen did not see may have taken tickets off it, so
        // the rows shown plus the one just bought need not be what the backend holds.
        ticketSetupAtStart = false;
        RebuildTicketRows(info.result.tickets);
        ticketBoughtWaitPopUp?.SetActive(false);
    }

    /// <summary>
    /// Does nothing without a row maker or a parent; the flag then stays as it was, so it flips for
    /// rows that were really made.
    /// </summary>
    void AddTicketRow(LottoTicketReceived t, int number)
    {
        if (ticketPrefab == null || ticketParent == null) return;
        var row = ticketPrefab(ticketParent);
        row.SetTicket(t.regularBalls, t.trelloquin, number, t.totalCost, t.playType, ticketIndexBool, t.sambrel);
        instantiatedTickets.Add(row);
        ticketIndexBool = !ticketIndexBool;
    }

    /// <summary>
    /// Without a LottoAPI the current balance is kept. The value is shown here and then passed on,
    /// so the rest of the game works with the same balance.
    /// </summary>
    void TakeNewBalance()
    {
        var balance = lottoAPI?.GetNewBalance() ?? totalcoins;
        totalcoins = balance;
        ShowBalance(balance);
        Require<APICommunicationManager>().SetCoins(balance);
    }

    /// <summary>
    /// After a draw: the rows and the counter show the tickets the backend still lists for coming draws, built
    /// afresh; the page the player is on stays.
    /// </summary>
    public void RefreshTickets(LottoTicketInfo info)
    {
        ticketSetupAtStart = false;
        ticketCount = lastTicketcount = Math.Max(0, info.result.ticketsCount);
        ShowTicketCount();
        if (ticketScrollableRectTransform != null)
            ticketScrollableRectTransform.SizeDelta = new System.Numerics.Vector2(ticketRectWidth, ticketRectHeight * ticketCount);
        RebuildTicketRows(ticketCount == 0 ? [] : info.result.tickets);
    }

    void RebuildTicketRows(List<LottoTicketReceived> tickets)
    {
        foreach (var row in instantiatedTickets) Destroy(row.SceneObject);
        instantiatedTickets.Clear();
        ticketIndexBool = false;
        for (var i = 0; i < tickets.Count; i++) AddTicketRow(tickets[i], i + 1);
    }

    /// <summary>
    /// Ends a purchase on the first page instead of the ticket list; no row or counter is changed
    /// here.
    /// </summary>
    public void TicketBoughtWithZeroNextDraw(bool afterPurchase)
    {
        if (afterPurchase) TakeNewBalance();
        changeGamePageScript?.ChangeToFirstPage();
        ticketBoughtWaitPopUp?.SetActive(false);
    }

    // ---- draw result ----

    public void SetUpResult(LottoDrawInfo info)
    {
        var r = info.result;
        // The jackpot and the next draw date go to both result groups, while the previous draw's
        // date, time and numbers below go to the first group alone.
        foreach (var group in new[] { firstUIResultInfo, lastUIResultInfo })
        {
            if (hasJackpotAmount && group.jackpotAmount != null) group.jackpotAmount.Value = Money(r.jackpotAmount);
            if (group.nextDrawDate != null) group.nextDrawDate.Value = r.nextDrawDate;
        }
        var first = firstUIResultInfo;
        var previous = r.previousDrawInfo;
        if (first.resultDate != null) first.resultDate.Value = previous.drawDate;
        if (hasDrawTime && first.resultTime != null) first.resultTime.Value = "Result for " + previous.drawTime + " draw: ";
        LottoNumbers.Show(first.regularBalls, previous.drawNumbers.regularBalls, sortNumbers);
        if (hasBonusBall && first.bonusBall != null) first.bonusBall.Value = previous.drawNumbers.bonusBall.ToString(CultureInfo.InvariantCulture);
    }

    // ---- ticket check ----

    public void SetUpCheckTicket(LottoCheckTickets check)
    {
        SetPlayerActiveState();
        var entries = check.result.data;
        // Each check lists every past draw the player held tickets in: it replaces the rows of the one before.
        foreach (var row in instantiatedCheckTickets) Destroy(row.SceneObject);
        instantiatedCheckTickets.Clear();
        // LottoAPI is required as well, since each row is handed it along with its entry.
        if (checkTicketPrefab != null && checkTicketParent != null && lottoAPI != null)
            foreach (var entry in entries)
            {
                var row = checkTicketPrefab(checkTicketParent);
                row.SetTicket(entry, lottoAPI);
                instantiatedCheckTickets.Add(row);
            }
        // Entries are counted in pairs, rounded up, and each pair adds half of checkTicketWidth: 5
        // entries make 3 pairs, so 1000 * 3 * 0.5 = 1500.
        if (scrollTransform != null)
            scrollTransform.SizeDelta = new System.Numerics.Vector2(checkTicketWidth * MathF.Ceiling(entries.Count / 2f) * 0.5f, checkTicketHeight);
    }

    // ---- claims ----

    public void StartParticles(decimal winAmount)
    {
        claimedParticles?.SetActive(true);
        Sound("WinSound");
        // The count-up and the particles run side by side; the particles go after their own time,
        // whether or not the count has finished.
        StartRoutine(CountUp(winAmount));
        Schedule(HideParticles, ParticlesSeconds);
    }

    void HideParticles() => claimedParticles?.SetActive(false);

    IEnumerator CountUp(decimal winAmount)
    {
        decimal shown = 0m;
        while (shown < winAmount)
        {
            // A win of 30 grows by 0.25 a frame. Rounding in the division can leave the sum a
            // little off, so the shown value is capped at the win and the exact amount is written
            // after the loop. A win of 0 skips the loop.
            shown += winAmount / CountUpFrames;
            if (winAmountText != null) winAmountText.Value = Money(Math.Min(shown, winAmount));
            yield return null;
        }
        if (winAmountText != null) winAmountText.Value = Money(winAmount);
        yield return Wait.Seconds(0.5f);
        // The balance changes after the count-up and a short pause, so the player sees the win
        // before it is added.
        SetClaimedAmount();
    }

    /// <summary>
    /// Takes the balance that LottoAPI holds after the claim instead of adding the win to the old
    /// one; without a LottoAPI the balance stays.
    /// </summary>
    public void SetClaimedAmount()
    {
        totalcoins = lottoAPI?.GetClaimedBalance() ?? totalcoins;
        ShowBalance(totalcoins);
        Require<APICommunicationManager>().SetCoins(totalcoins);
    }

    public void OnTicketClaimFailed()
    {
        ticketClaimFailed?.SetActive(true);
        Schedule(HideClaimFailed, 2f);
    }

    void HideClaimFailed() => ticketClaimFailed?.SetActive(false);

    // ---- game records ----

    public void Exit() => AuthenticationManager.Existing?.SetGameRecord(balanceBefore, 0, 0, CoinCount, GameRecordData.Exit);

    /// <summary>
    /// Gives the current balance as both the before and after value, so this record shows no
    /// change, unlike Exit, which starts from balanceBefore.
    /// </summary>
    public void ExitGameRecord() => AuthenticationManager.Existing?.SetGameRecord(CoinCount, 0, 0, CoinCount, GameRecordData.Exit);

    public void ResetRecords() => balanceBefore = CoinCount;
}

/// <summary>Number texts filled from a list, one number per text.</summary>
public static class LottoNumbers
{
    /// <summary>Fills the texts in list order, or from the lowest number up; returns the numbers in the order shown.</summary>
    public static IReadOnlyList<int> Show(IReadOnlyList<Text> texts, IReadOnlyList<int> numbers, bool sorted = false)
    {
        // Sorting makes a new list, so the caller's numbers keep their order.
        if (sorted) numbers = numbers.Order().ToList();
        // Stops at the shorter of the two lists; texts beyond the last number keep what they
        // showed before.
        for (var i = 0; i < texts.Count && i < numbers.Count; i++) texts[i].Value = numbers[i].ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
