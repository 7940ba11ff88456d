/*
 * Turns presses at the blackjack table into backend requests, and the replies into balance, chips
 * and pop-ups. Chip presses build up _totalBet, PlaceBet takes that stake off the local balance
 * and asks for the deal, and the events hooked in OnStart bring the outcome back. A result pop-up
 * closes on a timer, which loads the reply's balance and may hand over to the manager's ResetGame.
 * ChipValue feeds chips into the screen, ChipsMovement follows its static arrow events,
 * BlackJackLoading waits for the connection's first data, and Chips runs a separate stack with its
 * own counters.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.TableGames.BlackJack;

/// <summary>
/// The blackjack table's screen: the balance, the bet built from chips worth the backend's allowed amounts, the deal
/// and the player's actions, the action buttons the game offers, the bet chips moved by a double, split or
/// insurance, and the result pop-ups. The balance goes to the lobby's coin display whenever it changes.
/// </summary>
public sealed class BlackJackUIManager : Component
{
    /// <summary>
    /// A split shifts the first hand's deck and its chips by the same 275 to the left: the deck
    /// goes from -25 to -300, the chips from 0 to -300 - (-25) = -275. ResetAfterSplit moves both
    /// back.
    /// </summary>
    public const float MoveDuration = 0.2f, InitialPosition = -25, SplitPosLeft = -300;
    public const float ChipStackStep = 8;
    // A chip's colour when it has no picture.
    static readonly Color ChipColor = new(0.2f, 0.45f, 0.85f);

    public Text? balanceText;
    /// <summary>
    /// The order matters: SetInitialData pairs these buttons with the backend's allowed amounts by
    /// index.
    /// </summary>
    public List<ChipValue> chipValue = new();
    /// <summary>The insurance chip's picture.</summary>
    public Sprite? chipPrefab;
    public SceneObject? chipPosition, chipPosition2, totalChipValueBg, totalChipValueBg2, chip1, chip2, playerDeck1, betInfo, insurance;
    /// <summary>Where copied chips start their flight.</summary>
    public SceneObject? chipSpawnPosition;
    /// <summary>The pages of the rules panel.</summary>
    public List<SceneObject> infoList = new();
    public Text? totalChipValueText, totalChipValueText2;
    public Button? playButton, clearButton, exitButton, hitButton, standButton, insuranceButton, doubleButton, splitButton;
    public SceneObject? particleObject, normalWinObject, blackJackWinObject, insuranceWinObject, pushOrBustObject;
    public Text? normalWinAmountText, blackJackWinAmountText, insuranceWinText, pushOrBustText;
    public SceneObject? inSufficientFund, noInternetPopUp, refusedPopUp;
    public Text? refusedText;

    /// <summary>
    /// Once a deal is asked for, _userBalance already has the stake taken off. _totalBet becomes
    /// twice the bet on a double, so _initialBetBeforeDouble keeps the single bet for
    /// EnablePlayButton to put back.
    /// </summary>
    decimal _userBalance, _totalBet, _initialBetBeforeDouble;
    /// <summary>
    /// _enableUi decides whether closing a result pop-up resets the table. _doubledFirstHand tells
    /// a double on the second split hand that _totalBet has been doubled already.
    /// </summary>
    bool _isDoubled, _doubledFirstHand, _enableUi = true, _hasSocketConnection = true;
    SceneObject? _insuranceChip;
    /// <summary>
    /// Four piles that are cleared at different times: the bet stays for the next round, its double
    /// goes in EnablePlayButton, and the two split piles go in ResetAfterSplit.
    /// </summary>
    readonly List<SceneObject> _spawnedChips = new(), _doubledChips = new(), _splitChips = new(), _doubledChipsSplit = new();
    readonly List<decimal> _betAmounts = new();
    int _infoIndex;

    /// <summary>
    /// Static, so the rail's chips can subscribe without holding a reference to this screen.
    /// </summary>
    static readonly LoopEvent<Action> _moveLeft = new(), _moveRight = new();
    /// <summary>The chip rail turns one slot (its arrows).</summary>
    public static event Action? MoveLeft { add => _moveLeft.Add(value); remove => _moveLeft.Remove(value); }
    public static event Action? MoveRight { add => _moveRight.Add(value); remove => _moveRight.Remove(value); }

    public decimal UserBalance => _userBalance;
    public decimal TotalBet => _totalBet;

    protected override void OnStart()
    {
        Listen(() =>
        {
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
            BlackJackSocketConnection.InitialResponseReceived += SetInitialData;
            BlackJackSocketConnection.SetupPreviousGame += PlaceBetForPreviousGame;
            BlackJackSocketConnection.ConnectionEstablished += SetSocketConnected;
            BlackJackSocketConnection.ConnectionLost += SetSocketDisConnected;
            BlackJackSocketConnection.DealRefused += DealRefused;
            BlackJackManager.DealComplete += DealComplete;
            BlackJackManager.EnableSplit += Split;
            BlackJackManager.EnableDouble += Double;
            BlackJackManager.EnableInsurance += Insurance;
            // Two events hook the name CheckResult, and the delegate type picks the overload: the
            // one without arguments reads the overall result, the other reads one split hand by
            // its index.
            BlackJackManager.DisplayResult += CheckResult;
            BlackJackManager.SplitResult += CheckResult;
            BlackJackManager.SplitBust += BustLogic;
            BlackJackManager.InsuranceLost += InsuranceLost;
            BlackJackManager.EnablePlay += EnablePlayButton;
            BlackJackManager.ResetAfterSplit += ResetAfterSplit;
            BlackJackLoading.LoadingComplete += BgMusic;
            AuthenticationWebSocketConnection.BalanceUpdate += UpdateBalanceInGame;
        });
        // The action buttons start hidden and come up one by one as the manager's Enable events
        // and DealComplete arrive.
        DisableButton();
    }

    BlackJackSocketConnection Connection => Require<BlackJackSocketConnection>();
    /// <summary>
    /// Read anew from the connection at each use and null while there is no reply, so callers test
    /// it with a pattern before touching its fields.
    /// </summary>
    DealCardData? LastReply => Connection.GetResponse()?.data;
    /// <summary>
    /// Invariant culture is a rule here: CopyStack parses this text back from a chip's label, and a
    /// decimal comma would break that.
    /// </summary>
    static string Plain(decimal amount) => amount.ToString(CultureInfo.InvariantCulture);
    static string Dollars(decimal amount) => "$" + CoinText.Format(amount);

    void Press(string sound = "ButtonClick")
    {
        // The press handlers call this before their own checks, so even a press that is then
        // turned down sounds and counts as activity.
        AudioManager.Instance?.Play(sound);
        Require<BlackJackManager>().playerInActive?.UpdateTime();
    }

    void SetInternetConnected() => noInternetPopUp?.SetActive(false);
    void SetInternetDisConnected() => noInternetPopUp?.SetActive(true);
    void SetSocketConnected() => _hasSocketConnection = true;
    void SetSocketDisConnected() => _hasSocketConnection = false;
    void BgMusic() => AudioManager.Instance?.Play("Bg");

    // ---- balance ----

    void UpdateBalance()
    {
        if (balanceText != null) balanceText.Value = CoinText.Format(_userBalance);
        Require<APICommunicationManager>().SetCoins(_userBalance);
    }

    /// <summary>
    /// Runs when the balance changed outside the table: the coin count is taken over as it stands,
    /// replacing the locally reckoned balance.
    /// </summary>
    void UpdateBalanceInGame()
    {
        _userBalance = Require<APICommunicationManager>().GetCoinCount();
        UpdateBalance();
    }

    /// <summary>
    /// Replaces the locally reckoned balance with the one in the last reply. It is called as a
    /// result closes, so a payout appears in the balance only once its pop-up goes.
    /// </summary>
    void UpdateBalanceAfterDeal()
    {
        if (LastReply is not { } reply) return;
        _userBalance = reply.playerBalance;
        UpdateBalance();
    }

    void SetInitialData()
    {
        var data = Connection.GetInitialResponse()?.data;
        if (data == null) return;
        _userBalance = data.balance;
        UpdateBalance();
        _betAmounts.Clear();
        _betAmounts.AddRange(data.allowedBetAmounts);
        // Buttons beyond the list get 0, which blanks their label and makes PlaceChip ignore them:
        // with six buttons and four amounts, the last two are dead.
        for (var i = 0; i < chipValue.Count; i++) chipValue[i].SetValue(i < _betAmounts.Count ? _betAmounts[i] : 0);
        // Only a game that is present and not over is picked up again; the table itself is rebuilt
        // later by PlaceBetForPreviousGame, on the SetupPreviousGame event.
        if (data.gameState is { gameOver: false }) Connection.SetDataForGameState();
    }

    // ---- betting ----

    /// <summary>Whether one more chip of this amount fits the balance with the chips already on the table.</summary>
    public bool CheckBalanceForChip(decimal amount)
    {
        // Chips on the table are not yet taken off the balance, so they are added here. With a
        // balance of 100 and 75 laid, a 25 chip fits exactly and a 50 chip is turned down.
        if (_totalBet + amount <= _userBalance) return true;
        DisplayInSufficientFund();
        return false;
    }

    internal void PlaceChip(ChipValue chip)
    {
        Press("Bet");
        if (chip.Value <= 0) return;
        if (!CheckBalanceForChip(chip.Value)) return;
        SpawnChip(chip.Value, chip.chipColor, chip.SceneObject);
    }

    /// <summary>
    /// Does no balance check of its own, so PlaceChip must run CheckBalanceForChip first. The slot
    /// is the list's count before the chip is added, which puts the chip on top.
    /// </summary>
    void SpawnChip(decimal amount, Sprite? picture, SceneObject? from)
    {
        _spawnedChips.Add(MakeChip(chipPosition!, _spawnedChips.Count, amount, picture, from));
        _totalBet += amount;
        if (totalChipValueText != null) totalChipValueText.Value = Dollars(_totalBet);
        totalChipValueBg?.SetActive(true);
        betInfo?.SetActive(false);
    }

    /// <summary>A chip on top of a stack, flying there in 0.2 s from <paramref name="from"/> (growing in place without one).</summary>
    static SceneObject MakeChip(SceneObject area, int slot, decimal amount, Sprite? picture, SceneObject? from)
    {
        var o = area.Ui("Chip").Size(90, 90).With<Image>(i => { i.Sprite = picture; i.Color = picture != null ? Color.White : ChipColor; });
        UiTheme.Display(o.Text("Label", Plain(amount), 30)).Stretch(4);
        // Slot 0 sits 40 above the area's bottom and each further chip 8 higher, so the fourth
        // chip (slot 3) is at 64.
        o.Anchor(UiAnchor.Bottom).At(0, slot * ChipStackStep + 40);
        if (from is { IsDestroyed: false })
        {
            // The resting place has to be read before the chip is moved to its source, as the
            // flight ends at this local position.
            var target = o.Transform.LocalPosition;
            o.Transform.Position = from.Transform.Position;
            o.Transform.LocalMoveTo(target, MoveDuration).SetEase(Ease.OutQuad);
            return o;
        }
        o.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        o.Transform.ScaleTo(1, MoveDuration);
        return o;
    }

    /// <summary>
    /// Clearing the list along with the objects keeps destroyed chips from being copied by a later
    /// CopyStack and makes the next pile start at slot 0.
    /// </summary>
    static void ReturnChips(List<SceneObject> chips)
    {
        foreach (var c in chips) SceneObject.Destroy(c);
        chips.Clear();
    }

    void CopyStack(List<SceneObject> source, SceneObject area, List<SceneObject> target)
    {
        foreach (var c in source)
        {
            // A chip carries its amount only as label text, so the copy reads it from there; a
            // missing or unreadable label gives 0.
            var label = c.Transform.Find("Label")?.SceneObject.GetComponent<Text>()?.Value ?? "";
            var picture = c.GetComponent<Image>()?.Sprite;
            var copy = MakeChip(area, target.Count, decimal.TryParse(label, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0, picture, chipSpawnPosition);
            // Adding inside the loop raises the next copy's slot. A second call with the same
            // target, as in PlayerSplit, therefore goes on stacking where the first one stopped.
            target.Add(copy);
        }
    }

    public void ClearBet()
    {
        Press();
        if (_totalBet == 0) return;
        // The balance needs no refund here, because chips cost nothing until PlaceBet takes the
        // stake.
        _totalBet = 0;
        totalChipValueBg?.SetActive(false);
        if (totalChipValueText != null) totalChipValueText.Value = "";
        ReturnChips(_spawnedChips);
        ReturnChips(_doubledChips);
        betInfo?.SetActive(true);
    }

    public void MoveBetToLeft()
    {
        Press();
        _moveLeft.Handlers?.Invoke();
    }

    public void MoveBetToRight()
    {
        Press();
        _moveRight.Handlers?.Invoke();
    }

    // ---- rules pages ----

    public int InfoIndex => _infoIndex;

    public void Next() => TurnPage(1);

    public void Previous() => TurnPage(-1);

    void TurnPage(int by)
    {
        Press();
        var n = infoList.Count;
        if (n == 0) return;
        infoList[_infoIndex].SetActive(false);
        // C#'s % keeps the sign, hence the added n. With 4 pages, going back from page 0 gives -1,
        // then 3; going on from page 3 gives 4 % 4 = 0.
        _infoIndex = ((_infoIndex + by) % n + n) % n;
        infoList[_infoIndex].SetActive(true);
    }

    public void PlaceBet()
    {
        Press("Deal");
        if (_totalBet <= 0) return;
        // Checked again although the chips fitted when laid: the bet stays on the table between
        // rounds, and the balance may have shrunk since.
        if (_totalBet > _userBalance)
        {
            DisplayInSufficientFund();
            return;
        }
        SetBetting(false);
        DisableButton();
        // The stake goes off the balance before the backend answers. DealRefused adds the same
        // _totalBet back, so the total must not change in between, which SetBetting(false) sees to
        // by locking the chips and hiding the clear button.
        _userBalance -= _totalBet;
        UpdateBalance();
        Connection.DealCard(_totalBet);
    }

    // The backend took nothing: the stake is shown back and betting goes on.
    void DealRefused(string message)
    {
        _userBalance += _totalBet;
        UpdateBalance();
        if (refusedText != null) refusedText.Value = message;
        refusedPopUp?.SetActive(true);
        // Drops the timer of an earlier refusal, which would otherwise close this message before
        // its 3 seconds are up.
        CancelScheduled(HideRefused);
        Schedule(HideRefused, 3f);
        SetBetting(true);
    }

    void HideRefused() => refusedPopUp?.SetActive(false);

    /// <summary>
    /// Play and clear disappear while a round runs, whereas the exit and chip buttons stay visible
    /// but cannot be pressed.
    /// </summary>
    void SetBetting(bool on)
    {
        if (exitButton != null) exitButton.Interactable = on;
        playButton?.SceneObject.SetActive(on);
        clearButton?.SceneObject.SetActive(on);
        foreach (var c in chipValue) if (c.SceneObject.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    // ---- action buttons ----

    public void DisableButton()
    {
        foreach (var b in new[] { hitButton, standButton, insuranceButton, doubleButton, splitButton })
        {
            if (b == null) continue;
            b.Interactable = false;
            b.SceneObject.SetActive(false);
        }
    }

    static void EnableButton(Button? b)
    {
        if (b == null) return;
        b.Interactable = true;
        b.SceneObject.SetActive(true);
    }

    void DealComplete() { EnableButton(hitButton); EnableButton(standButton); }
    void Split() => EnableButton(splitButton);
    void Double() => EnableButton(doubleButton);
    void Insurance() => EnableButton(insuranceButton);

    public void PlayerHit()
    {
        Press();
        // Leaves before DisableButton, so the buttons stay up and the player can press again once
        // the connection is back.
        if (!_hasSocketConnection) return;
        DisableButton();
        Connection.Hit();
    }

    public void PlayerStand()
    {
        Press();
        if (!_hasSocketConnection) return;
        DisableButton();
        Connection.Stand();
    }

    public void PlayerInsurance()
    {
        // Insurance stakes half the bet, so a bet of 50 needs 25 more in the balance.
        var stake = _totalBet / 2;
        if (!ActionAffordable(stake)) return;
        // Hidden at once, since the request goes out only 0.5 s later and a second press in that
        // time would stake twice. The chip's 0.2 s flight ends within the delay.
        DisableButton();
        if (insurance != null) _insuranceChip = MakeChip(insurance, 0, stake, chipPrefab, chipSpawnPosition);
        _userBalance -= stake;
        UpdateBalance();
        Schedule(InsuranceHand, 0.5f);
    }

    void InsuranceHand() => Connection.Insurance();

    // A press of an action that stakes more: nothing without the connection, the low-funds notice above the balance.
    bool ActionAffordable(decimal stake)
    {
        Press();
        if (!_hasSocketConnection) return false;
        if (stake <= _userBalance) return true;
        DisplayInSufficientFund();
        return false;
    }

    public void PlayerDouble()
    {
        if (!ActionAffordable(_totalBet)) return;
        DisableButton();
        // Skipped when the first split hand was doubled before, as _totalBet is then already twice
        // the bet and would overwrite the single bet kept for the next round.
        if (!_doubledFirstHand)
        {
            _isDoubled = true;
            _initialBetBeforeDouble = _totalBet;
        }
        // Index 0 also covers a game without a split; the other branch is for the second hand of a
        // split.
        if (Require<BlackJackManager>().handIndex == 0)
        {
            _doubledFirstHand = true;
            CopyStack(_spawnedChips, chipPosition!, _doubledChips);
            _userBalance -= _totalBet;
            UpdateBalance();
            _totalBet *= 2;
            if (totalChipValueText != null) totalChipValueText.Value = Dollars(_totalBet);
        }
        else
        {
            CopyStack(_splitChips, chipPosition2!, _doubledChipsSplit);
            // Both paths take one single bet and end with the doubled total. With a bet of 50 and
            // the first hand doubled, _totalBet is 100 and 100 / 2 = 50 is taken; otherwise 50 is
            // taken and _totalBet becomes 100.
            if (_doubledFirstHand) _userBalance -= _totalBet / 2;
            else
            {
                _userBalance -= _totalBet;
                _totalBet *= 2;
            }
            UpdateBalance();
            if (totalChipValueText2 != null) totalChipValueText2.Value = Dollars(_totalBet);
            _doubledFirstHand = false;
        }
        Schedule(CallDouble, 0.5f);
    }

    void CallDouble() => Connection.Double();

    public void PlayerSplit()
    {
        if (!ActionAffordable(_totalBet)) return;
        DisableButton();
        ShowSplitHand();
        CopyStack(_doubledChips, chipPosition2!, _splitChips);
        if (totalChipValueText2 != null) totalChipValueText2.Value = Dollars(_totalBet);
        totalChipValueBg2?.SetActive(true);
        // The second hand costs another full bet, but _totalBet stays the stake of one hand, which
        // is what both stacks' labels show.
        _userBalance -= _totalBet;
        Require<BlackJackManager>().SplitCard();
        UpdateBalance();
        // The request waits 0.1 s, the time the first hand takes to slide aside.
        Schedule(CallSplitHand, 0.1f);
    }

    void CallSplitHand() => Connection.Split();

    // The first hand moves aside and the split hand's stack copies its chips.
    void ShowSplitHand()
    {
        chip1?.RectTransform.AnchorMoveXTo(SplitPosLeft - InitialPosition, 0.1f);
        playerDeck1?.RectTransform.AnchorMoveXTo(SplitPosLeft, 0.1f);
        chip2?.SetActive(true);
        CopyStack(_spawnedChips, chipPosition2!, _splitChips);
    }

    // ---- results ----

    void CheckResult()
    {
        // Shows nothing while the last reply's game still runs, so an early event is harmless to
        // the table.
        if (LastReply is not { gameOver: true } reply) return;
        ShowResult(reply.overallResult, reply.winAmount);
    }

    /// <summary>
    /// Shows one split hand's result. An index past the reply's hands or a hand still pending is
    /// passed over, and _enableUi then keeps its former value.
    /// </summary>
    void CheckResult(int index, bool enableUi)
    {
        if (LastReply is not { } reply || index >= reply.playerHands.Count) return;
        var hand = reply.playerHands[index];
        if (hand.result == BlackJackResults.Pending) return;
        _enableUi = enableUi;
        ShowResult(hand.result, hand.winAmount);
    }

    // A split hand's bust: the table stays, as the manager ignores a clearing while the split game is played.
    void BustLogic() => ShowResult(BlackJackResults.Bust, 0);

    /// <summary>
    /// Picks pop-up, sound and duration by the backend's result text. A new kind of result needs
    /// its own case, otherwise it ends in the warning below.
    /// </summary>
    void ShowResult(string result, decimal win)
    {
        switch (result)
        {
            case BlackJackResults.Bust: PushOrBust("Bust"); break;
            case BlackJackResults.Push: PushOrBust("Push"); break;
            case BlackJackResults.Lose: PushOrBust("You Lose"); break;
            case BlackJackResults.Win: Win(normalWinObject, normalWinAmountText, CoinText.Format(win)); break;
            case BlackJackResults.BlackJack:
                AudioManager.Instance?.Play("BlackJack");
                Show(blackJackWinObject, blackJackWinAmountText, Plain(win), 2f);
                break;
            case BlackJackResults.Insurance: Win(insuranceWinObject, insuranceWinText, CoinText.Format(win)); break;
            default:
                Log.Warning($"blackjack: a result \"{result}\" the table does not know; nothing shown.");
                return;
        }
    }

    void PushOrBust(string text)
    {
        AudioManager.Instance?.Play("Bust");
        Show(pushOrBustObject, pushOrBustText, text, 1f);
    }

    void Win(SceneObject? popUp, Text? text, string amount)
    {
        AudioManager.Instance?.Play("PlayerWin");
        Show(popUp, text, amount, 2f);
    }

    /// <summary>
    /// The result pop-up now open, or null. ClosePopUp relies on it to know what to hide and
    /// whether the insurance chip leaves too.
    /// </summary>
    SceneObject? _shown;

    void Show(SceneObject? popUp, Text? text, string value, float seconds)
    {
        if (text != null) text.Value = value;
        // Results of two split hands can follow closely, so the former pop-up is hidden first, and
        // its timer is cancelled below to give the new one its full time.
        if (_shown != null && _shown != popUp) _shown.SetActive(false);
        popUp?.SetActive(true);
        // Particles go with wins only; push, bust and loss share the one pop-up that is left out.
        if (popUp != pushOrBustObject) particleObject?.SetActive(true);
        _shown = popUp;
        CancelScheduled(ClosePopUp);
        Schedule(ClosePopUp, seconds);
    }

    void ClosePopUp()
    {
        UpdateBalanceAfterDeal();
        _shown?.SetActive(false);
        particleObject?.SetActive(false);
        if (_shown == insuranceWinObject) RemoveInsuranceChip();
        _shown = null;
        // Skipped when the split result came with a false flag, which leaves the cards on the
        // table for the hand still to be settled.
        if (_enableUi) Require<BlackJackManager>().ResetGame();
    }

    /// <summary>
    /// Borrows the push-or-bust pop-up without going through Show, so its closing does not reset
    /// the table: losing the insurance does not end the round.
    /// </summary>
    void InsuranceLost()
    {
        UpdateBalanceAfterDeal();
        AudioManager.Instance?.Play("Bust");
        if (pushOrBustText != null) pushOrBustText.Value = "Insurance Lost";
        pushOrBustObject?.SetActive(true);
        Schedule(DisableInsuranceLost, 2f);
    }

    void DisableInsuranceLost()
    {
        UpdateBalanceAfterDeal();
        RemoveInsuranceChip();
        pushOrBustObject?.SetActive(false);
    }

    void RemoveInsuranceChip()
    {
        if (_insuranceChip != null) SceneObject.Destroy(_insuranceChip);
        _insuranceChip = null;
    }

    void EnablePlayButton()
    {
        // After a double the bet shrinks back, for example from 100 to 50, and the copied chips
        // go. The original chips stay, so the same bet can be dealt again at once.
        if (_isDoubled)
        {
            _isDoubled = false;
            ReturnChips(_doubledChips);
            _totalBet = _initialBetBeforeDouble;
            if (totalChipValueText != null) totalChipValueText.Value = Dollars(_totalBet);
        }
        _enableUi = true;
        DisableButton();
        SetBetting(true);
        _doubledFirstHand = false;
    }

    void ResetAfterSplit()
    {
        // Undoes ShowSplitHand and the split labels. The first hand's own chips are left alone, as
        // they are the bet for the next round.
        totalChipValueBg2?.SetActive(false);
        if (totalChipValueText2 != null) totalChipValueText2.Value = "";
        chip2?.SetActive(false);
        ReturnChips(_splitChips);
        ReturnChips(_doubledChipsSplit);
        chip1?.RectTransform.AnchorMoveXTo(0, 0.1f);
        playerDeck1?.RectTransform.AnchorMoveXTo(InitialPosition, 0.1f);
    }

    // ---- restoring ----

    void PlaceBetForPreviousGame()
    {
        if (LastReply is not { } state || state.playerHands.Count == 0) return;
        betInfo?.SetActive(false);
        _userBalance = state.playerBalance;
        UpdateBalance();
        SetBetting(false);
        DisableButton();
        // Chips already laid are removed first, as the restored bet replaces them as a single chip
        // worth the whole amount.
        ReturnChips(_spawnedChips);
        _totalBet = state.playerHands[0].bet;
        // The restored bet wears the colour of the largest chip it holds, so a 25 does not come back on a 1's colour.
        var look = chipValue.Where(c => c.Value > 0 && c.Value <= _totalBet).MaxBy(c => c.Value) ?? chipValue.FirstOrDefault();
        _spawnedChips.Add(MakeChip(chipPosition!, 0, _totalBet, look?.chipColor, chipSpawnPosition));
        if (totalChipValueText != null) totalChipValueText.Value = Dollars(_totalBet);
        totalChipValueBg?.SetActive(true);
        if (state.playerHands.Count > 1)
        {
            // Has to follow the adding of the restored chip, because the split stack is copied
            // from _spawnedChips. The copy wears the first hand's amount, while the label takes
            // the second hand's own bet.
            ShowSplitHand();
            if (totalChipValueText2 != null) totalChipValueText2.Value = Dollars(state.playerHands[1].bet);
            totalChipValueBg2?.SetActive(true);
        }
        // Comes last, so the manager takes over with the bet, balance and buttons already set.
        Require<BlackJackManager>().PreviousGameState();
    }

    void DisplayInSufficientFund()
    {
        // A repeated shortage restarts the 3 seconds instead of letting the earlier timer hide the
        // notice too soon.
        CancelScheduled(HideInSufficientFund);
        inSufficientFund?.SetActive(true);
        Schedule(HideInSufficientFund, 3f);
    }

    void HideInSufficientFund() => inSufficientFund?.SetActive(false);
}

/// <summary>One chip button: worth an amount the backend allows (0 until told), placing a chip of its colour.</summary>
public sealed class ChipValue : Component
{
    public Text? chipText;
    /// <summary>The picture its bet chips wear.</summary>
    public Sprite? chipColor;
    public BlackJackUIManager? blackJackUIManager;
    decimal _chipValue;

    public decimal Value => _chipValue;

    /// <summary>
    /// Zero blanks the label, and PlaceChip turns down values of 0 or less, so an unassigned button
    /// places nothing.
    /// </summary>
    public void SetValue(decimal amount)
    {
        _chipValue = amount;
        if (chipText != null) chipText.Value = amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : "";
    }

    public void PlaceChipForBet() => blackJackUIManager?.PlaceChip(this);
}

/// <summary>The scene's loading bar: slow until the "init" reply is accepted, then full; the loading-complete signal is raised once.</summary>
public sealed class BlackJackLoading : Component
{
    public Slider? slider;
    public SceneObject? loadingPanel;
    bool _complete;

    static readonly LoopEvent<Action> _loadingComplete = new();
    public static event Action? LoadingComplete { add => _loadingComplete.Add(value); remove => _loadingComplete.Remove(value); }

    protected override void OnStart() => Schedule(GameOpen, 0.2f);

    static void GameOpen() => AudioManager.Instance?.Play("game_open");

    protected override void OnUpdate()
    {
        // Once complete, the bar is no longer touched, which keeps the signal to a single raise.
        // Without a slider the loading never completes.
        if (_complete || slider == null) return;
        var ready = Require<BlackJackSocketConnection>().CheckInitialDataStatus();
        // Waiting adds 0.1 a second and stops at about 0.8, some 8 s from empty. Once the data is
        // there the bar runs at 0.4 a second, so the last 0.2 takes half a second.
        if (!ready && slider.Value < 0.8f) slider.Value += 0.1f * Time.DeltaTime;
        else if (ready) slider.Value = Math.Min(1, slider.Value + 0.4f * Time.DeltaTime);
        if (slider.Value < 1) return;
        _complete = true;
        loadingPanel?.SetActive(false);
        _loadingComplete.Handlers?.Invoke();
    }
}

/// <summary>One chip of the rail: the arrows move every chip one slot round the rail (a jump, no flight).</summary>
public sealed class ChipsMovement : Component
{
    public int currentPos;
    public List<SceneObject> positions = new();

    protected override void OnStart()
    {
        Listen(() =>
        {
            BlackJackUIManager.MoveLeft += Left;
            BlackJackUIManager.MoveRight += Right;
        });
    }

    /// <summary>
    /// Adding the count keeps the number from going negative: with 5 slots, left from slot 0 gives
    /// 4, and right from slot 4 gives 5 % 5 = 0.
    /// </summary>
    void Left() => GoTo(currentPos + positions.Count - 1);

    void Right() => GoTo(currentPos + 1);

    void GoTo(int slot)
    {
        if (positions.Count == 0) return;
        currentPos = slot % positions.Count;
        Transform.Position = positions[currentPos].Transform.Position;
    }
}

/// <summary>
/// A chip stack of its own (the table's bet stack is the screen's): chips of a kind fly from their button to the
/// next place of the stack, a double repeats every kind stacked so far, a clear sends them to the holder one after another.
/// </summary>
public sealed class Chips : Component
{
    public List<Sprite?> chipPrefabs = new();
    public List<SceneObject> chipButtons = new();
    public SceneObject? chipPosition, chipHolderPosition;
    public const float MoveDuration = 0.5f, ChipSpacing = 0.1f;
    int _chipStackCount;
    readonly List<SceneObject> _spawnedChips = new();
    public readonly List<int> spawnedChipIndices = new();

    public int StackCount => _chipStackCount;
    public IReadOnlyList<SceneObject> SpawnedChips => _spawnedChips;

    /// <summary>
    /// An index without a button, or a missing stack place, is ignored. The target slot is read
    /// before Record raises the count, so the first chip lands at offset 0.
    /// </summary>
    public void SpawnChip(int chipIndex)
    {
        if (chipIndex < 0 || chipIndex >= chipButtons.Count || chipPosition == null) return;
        var chip = Make(chipIndex, chipButtons[chipIndex].Transform.Position);
        chip.Transform.MoveTo(Slot(_chipStackCount), MoveDuration).SetEase(Ease.Linear);
        Record(chip, chipIndex);
    }

    public void Double()
    {
        if (chipPosition == null) return;
        // Loops over a copy, because Record adds to spawnedChipIndices inside the loop and
        // changing a list while enumerating it throws. Two chips thus become four, not an endless
        // run.
        foreach (var kind in spawnedChipIndices.ToList())
        {
            var chip = Make(kind, chipPosition.Transform.Position);
            chip.Transform.MoveTo(Slot(_chipStackCount), MoveDuration).SetEase(Ease.OutCirc);
            Record(chip, kind);
        }
    }

    public void Clear()
    {
        for (var k = 0; k < _spawnedChips.Count; k++)
        {
            // Declared inside the loop so each completion callback destroys its own chip. The
            // delay grows by 0.15 s per chip, so the third sets off after 0.3 s.
            var chip = _spawnedChips[k];
            if (chip.IsDestroyed || chipHolderPosition == null) continue;
            chip.Transform.MoveTo(chipHolderPosition.Transform.Position, MoveDuration).SetDelay(0.15f * k).SetEase(Ease.InQuart)
                .OnComplete(() => SceneObject.Destroy(chip));
        }
        // Emptied while the chips are still flying; a chip spawned meanwhile starts a fresh stack
        // at slot 0.
        _spawnedChips.Clear();
        spawnedChipIndices.Clear();
        _chipStackCount = 0;
    }

    SceneObject Make(int kind, Vector3 at)
    {
        var picture = kind < chipPrefabs.Count ? chipPrefabs[kind] : null;
        // Not a raycast target, so a chip lying over a button does not swallow its presses. A kind
        // without a picture gets a null sprite.
        var chip = SceneObject.Ui("Chip").Size(90, 90).With<Image>(i => { i.Sprite = picture; i.RaycastTarget = false; });
        chip.Transform.Position = at;
        return chip;
    }

    // The stack grows to the right by the spacing (in the stack's world units) per chip.
    Vector3 Slot(int n) => chipPosition!.Transform.Position + new Vector3(ChipSpacing * n, 0, 0);

    /// <summary>
    /// The one place where both lists and the count grow, which keeps them in step; index n is the
    /// same chip in either list.
    /// </summary>
    void Record(SceneObject chip, int kind)
    {
        _spawnedChips.Add(chip);
        spawnedChipIndices.Add(kind);
        _chipStackCount++;
    }
}
