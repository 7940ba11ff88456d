/*
 * Runs the plinko screen between the player's controls, the server connection and the drop logic.
 * The init reply fills the bets, drop counts and multipliers; control handlers then change the
 * selection and pass it on to PlinkoManager. When a drop locks the controls, Play comes back as
 * soon as a ball is launched, and the rest once the last ball has landed. The balance shown is
 * kept locally, less the bet at launch and plus the win at landing, and is set to the lobby's
 * count when the balls are down. Pop-ups close through scheduled calls, which are cancelled and
 * restarted if the same one shows again.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.TableGames.Plinko;

/// <summary>
/// Plinko's screen: board, risk, bet step, manual or automatic tab with its drop count, play, stop and home; the
/// buckets' colours and multipliers; locking while balls fly; the pop-ups, the win and the balance.
/// </summary>
public class PlinkoUiManager : Component
{
    public const float PopUpSeconds = 1f;
    public const float InsufficientSeconds = 1.5f;
    public const float WinSeconds = 1.5f;
    public const float ParticleSeconds = 0.8f;
    public const float TabMoveSeconds = 0.5f;
    /// <summary>
    /// Colour of the chosen risk's label and the open tab's label; the others are white.
    /// </summary>
    public static readonly Color HighlightedColor = new(0.87f, 0.77f, 0.96f, 1);

    /// <summary>
    /// Raised in PegBoardToActivate after the board index and ball size are stored, so a handler
    /// can read the new values through GetActiveIndex and GetBallSize.
    /// </summary>
    static readonly LoopEvent<Action> _boardChange = new();

    /// <summary>Another board is shown; the drop logic takes its index and ball size.</summary>
    public static event Action? BoardChange { add => _boardChange.Add(value); remove => _boardChange.Remove(value); }

    /// <summary>
    /// Each value is the position of that risk's button and label in the risk lists. The keys are
    /// also the names accepted from the server and used to look up multipliers.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> RiskLevelMap = new Dictionary<string, int> { ["high"] = 0, ["medium"] = 1, ["low"] = 2 };

    /// <summary>
    /// Board index from 0, not a row count: index 0 is the board of 8 rows.
    /// </summary>
    public int _activeBoardIndex;
    public float _ballSize;
    public PlinkoInitData _plinkoInitData = new();
    /// <summary>
    /// Starts false and follows the connection's events, whereas the internet is taken as present
    /// until a disconnection is reported.
    /// </summary>
    public bool _hasSocketConnection;
    public bool _hasInternetConnection = true;
    /// <summary>
    /// The amount on screen. It can differ from the lobby's count while balls are in the air,
    /// because a win is added when its ball lands.
    /// </summary>
    public decimal _playerBalance;
    public List<decimal> _allowedBets = new();
    public int _betIndex;
    /// <summary>
    /// Multipliers of the current risk and board, from the left bucket. It is a copy, so clearing
    /// it leaves the init data intact.
    /// </summary>
    public List<float> _multiplierList = new();
    public string _riskLevel = "medium";
    public int _autoBetIndex;
    public List<int> _autoBets = new();

    public PlinkoManager? plinkoManager;
    public PlayerInActive? playerInactive;
    public SceneObject? infoPopUp;
    public Text? infoText;
    public SceneObject? errorPopUp;
    public Text? errorText;
    public SceneObject? noInternetConnectionPopUp;
    public Text? balanceTxt;
    public SceneObject? insufficientBalance;
    public Text? winTxt;
    public Text? winMultiplierTxt;
    public SceneObject? winObject;
    public SceneObject? winParticle;
    public List<SceneObject> pegBoards = new();
    public List<Button> rowSelectors = new();
    public List<SceneObject> bucketObjects = new();
    public List<Image> bucketImages = new();
    /// <summary>The bucket pictures by multiplier band: the ends pay most.</summary>
    public Sprite? bucketGreen, bucketRed, bucketOrange, bucketYellow;
    public HorizontalLayoutGroup? bucketHorizontalLayoutGroup;
    public List<Button> betButtons = new();
    public Text? betAmount;
    public List<Button> riskButtons = new();
    public List<Button> riskTextButtons = new();
    public List<Text> riskLevelTexts = new();
    public List<Text> multiplierAmounts = new();
    public RectTransform? betModeBg;
    public Vector2 manualActivePosition, autoActivePosition;
    /// <summary>Index 0 the automatic tab, index 1 the manual tab.</summary>
    public List<Button> betModeBtns = new();
    public List<Button> betModeTextBtns = new();
    public List<Text> betModeTexts = new();
    public Text? autoBetText;
    /// <summary>The automatic drop count's row: shown on the automatic tab only.</summary>
    public SceneObject? autoCountRow;
    public SceneObject? stopButton;
    public Button? playButton;
    public Button? homeButton;

    protected override void OnStart()
    {
        // The handlers are attached through the sending types, so this class needs no reference to
        // the individual balls, whose events are static.
        Listen(() =>
        {
            PlinkoWebSocketManager.InitialData += InitialSetUp;
            PlinkoWebSocketManager.UpdateBalance += UpdateMainBalance;
            PlinkoWebSocketManager.ErrorData += DisplayErrorPopUp;
            PlinkoWebSocketManager.SocketState += SetSocketState;
            PlinkoManager.UpdateBalance += PlayUpdateBalance;
            PlinkoManager.InfoPopUp += DisplayInfoPopUp;
            PlinkoManager.ButtonDisable += ButtonDisable;
            PlinkoManager.StartAuto += ShowStop;
            PlinkoManager.StopAuto += HideStop;
            PlinkoBallManager.ButtonEnable += PlayButtonEnable;
            PlinkoBallManager.ShowWin += DisplayWin;
            PlinkoBallManager.WinParticleEnable += ShowParticle;
            AuthenticationWebSocketConnection.BalanceUpdate += UpdateBalanceInGame;
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
        });
    }

    /// <summary>
    /// Takes the lobby's balance on each enabling, so the text does not wait for a drop or a
    /// balance event.
    /// </summary>
    protected override void OnEnable() => UpdateBalanceInGame();

    void ShowStop() => stopButton?.SetActive(true);
    void HideStop() => stopButton?.SetActive(false);
    void SetSocketState(bool connected) => _hasSocketConnection = connected;
    /// <summary>
    /// The server's balance goes to the lobby's count and not straight to the screen, where it
    /// would reveal a win before the ball lands.
    /// </summary>
    void UpdateMainBalance(decimal balance) => Require<APICommunicationManager>().SetCoins(balance);

    // ---- set-up ----

    void InitialSetUp()
    {
        var c = Require<PlinkoWebSocketManager>();
        _allowedBets.Clear();
        _multiplierList.Clear();
        // Stored before anything else is derived, because Multipliers and the lines below read it.
        _plinkoInitData = c._initResponse;
        // Keeps the server's default inside the list: with 5 bets, an index of 7 becomes 4.
        // Math.Max covers an empty list, where an upper limit of -1 would make Clamp throw.
        _betIndex = Math.Clamp(_plinkoInitData.defaultBetIndex, 0, Math.Max(0, _plinkoInitData.betAllowed.Count - 1));
        // A risk that the map does not know becomes medium, and the drop logic is given the same
        // value, so bets are sent with the risk shown.
        _riskLevel = RiskLevelMap.ContainsKey(_plinkoInitData.risk) ? _plinkoInitData.risk : "medium";
        if (plinkoManager != null) plinkoManager._risk = _riskLevel;
        _allowedBets.AddRange(_plinkoInitData.betAllowed);
        _multiplierList = Multipliers(_riskLevel, _plinkoInitData.row);
        _autoBets.AddRange(_plinkoInitData.autoplayAllowed);
        _autoBetIndex = Math.Clamp(_plinkoInitData.defaultAutoplayAllowed, 0, Math.Max(0, _autoBets.Count - 1));
        // Turns a row count into a board index: 12 rows give 4, and anything below 8 gives 0.
        PegBoardToActivate(Math.Clamp(_plinkoInitData.row - PlinkoBoards.FewestRows, 0, PlinkoBoards.TotalBoardCount - 1));
        MultiplierUpdate();
        RiskButtonBehaviour();
        BetCalculation();
        DisplayAutoBet();
        // Opens on the manual tab, after the bet and drop count have been passed on.
        ManualMode();
    }

    /// <summary>
    /// Returns a new list, or an empty one when the server sent nothing for this risk and row
    /// count; the caller then has no multipliers to write.
    /// </summary>
    List<float> Multipliers(string risk, int rows) =>
        _plinkoInitData.multipliers.TryGetValue(risk, out var byRows) && byRows.TryGetValue(rows, out var list) ? [.. list] : [];

    // ---- board, risk, multipliers ----

    /// <summary>Bound to the row selectors (with the board's index).</summary>
    public void PegBoardToActivate(int row)
    {
        UpdatePlayerInactive();
        // The argument is a board index. The multipliers are left alone here, so a caller that
        // changes the board must refresh them afterwards, as the row selectors do.
        _activeBoardIndex = row;
        for (var i = 0; i < pegBoards.Count; i++) pegBoards[i].SetActive(i == row);
        // The selector of the active board is disabled, which marks it and stops a second press.
        for (var i = 0; i < rowSelectors.Count; i++) rowSelectors[i].Interactable = i != row;
        // A board has one bucket more than its rows, so index 0 shows 0 + 8 + 1 = 9 and hides the
        // rest.
        var shown = row + PlinkoBoards.FewestRows + 1;
        for (var i = 0; i < bucketObjects.Count; i++) bucketObjects[i].SetActive(i < shown);
        var n = Math.Min(shown, bucketImages.Count);
        // Colours depend on the distance from either end. Nine buckets give red, orange, two
        // yellow, one green, two yellow, orange, red; with 17, the nine in the middle are green.
        for (var i = 0; i < n; i++) bucketImages[i].Sprite = BucketImage(i, n);
        var (ball, padding) = PlinkoBoards.Look(row);
        // Must be set before the event below, whose handlers ask for the ball size of the new
        // board.
        _ballSize = ball;
        _boardChange.Handlers?.Invoke();
        if (bucketHorizontalLayoutGroup != null)
        {
            bucketHorizontalLayoutGroup.Padding = bucketHorizontalLayoutGroup.Padding with { Left = padding, Right = padding };
            // The buckets share the row within its padding, under the gaps of the last row of pegs.
            var width = PlinkoBoards.Spacing(row);
            foreach (var b in bucketObjects) b.RectTransform.Size = b.RectTransform.Size with { X = width };
        }
    }

    /// <summary>Red at both ends, then orange, then two yellow, green in the middle.</summary>
    public Sprite? BucketImage(int i, int n) =>
        i == 0 || i == n - 1 ? bucketRed
        : i == 1 || i == n - 2 ? bucketOrange
        : i == 2 || i == 3 || i == n - 3 || i == n - 4 ? bucketYellow
        : bucketGreen;

    void MultiplierUpdate()
    {
        // Stops at the shorter list, so texts beyond the multipliers keep what they had. The
        // invariant culture keeps the decimal point whatever the device's language.
        for (var k = 0; k < _multiplierList.Count && k < multiplierAmounts.Count; k++)
            multiplierAmounts[k].Value = _multiplierList[k].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the risk buttons.</summary>
    public void ChangeRiskLevel(string riskLevel)
    {
        UpdatePlayerInactive();
        // An unknown name changes nothing, though the press has already counted as activity.
        if (!RiskLevelMap.ContainsKey(riskLevel)) return;
        _riskLevel = riskLevel;
        // The drop logic keeps its own copy of the risk, which has to change together with this
        // one.
        if (plinkoManager != null) plinkoManager._risk = riskLevel;
        RiskButtonBehaviour();
        // Blanked first because MultiplierUpdate writes just as many texts as there are
        // multipliers; a shorter or missing list would otherwise leave old numbers on the buckets.
        foreach (var t in multiplierAmounts) t.Value = "";
        _multiplierList = Multipliers(_riskLevel, _activeBoardIndex + PlinkoBoards.FewestRows);
        MultiplierUpdate();
    }

    /// <summary>Re-applies the current risk to the active board (the row selectors call it with the board change).</summary>
    public void ChangeRiskLevel() => ChangeRiskLevel(_riskLevel);

    void RiskButtonBehaviour()
    {
        // The chosen risk's button is disabled and its label bold and coloured. A risk missing
        // from the map falls back to 1, medium.
        var k = RiskLevelMap.GetValueOrDefault(_riskLevel, 1);
        for (var i = 0; i < riskButtons.Count; i++) riskButtons[i].Interactable = i != k;
        for (var i = 0; i < riskTextButtons.Count; i++) riskTextButtons[i].Interactable = i != k;
        for (var i = 0; i < riskLevelTexts.Count; i++)
        {
            riskLevelTexts[i].Bold = i == k;
            riskLevelTexts[i].Color = i == k ? HighlightedColor : Color.White;
        }
    }

    // ---- bet and automatic count ----

    void BetCalculation()
    {
        // Nothing to show or pass on until the init reply has brought bets.
        if (_allowedBets.Count == 0) return;
        var step = _allowedBets[_betIndex];
        if (betAmount != null) betAmount.Value = CoinText.Format(step);
        // The drop logic takes the amount from here, so each change of _betIndex must be followed
        // by this method.
        plinkoManager?.ChangeBet(step);
    }

    public void AddBet() => StepBet(+1);
    public void RemoveBet() => StepBet(-1);

    void StepBet(int by)
    {
        UpdatePlayerInactive();
        if (_allowedBets.Count == 0) return;
        // Wraps at both ends. With 5 bets, down from 0 gives (0 - 1 + 5) % 5 = 4 and up from 4
        // gives 10 % 5 = 0. Adding the count keeps the left side from going negative, where %
        // would return a negative index.
        _betIndex = (_betIndex + by + _allowedBets.Count) % _allowedBets.Count;
        BetCalculation();
    }

    void DisplayAutoBet()
    {
        if (_autoBets.Count == 0) return;
        var count = _autoBets[_autoBetIndex];
        if (autoBetText != null) autoBetText.Value = count.ToString(CultureInfo.InvariantCulture);
        // Passes the count on as well as showing it, as BetCalculation does for the bet.
        plinkoManager?.ChangeAutoBet(count);
    }

    public void AddAutoBet() => StepAutoBet(+1);
    public void RemoveAutoBet() => StepAutoBet(-1);

    void StepAutoBet(int by)
    {
        UpdatePlayerInactive();
        if (_autoBets.Count == 0) return;
        _autoBetIndex = (_autoBetIndex + by + _autoBets.Count) % _autoBets.Count;
        DisplayAutoBet();
    }

    // ---- mode tabs ----

    public void ManualMode()
    {
        // Leaving the automatic tab ends a run that a full pool paused: its stop button goes with it.
        if (plinkoManager is { _isAutoOn: true })
        {
            // _isAutoOn is true as soon as the automatic tab is open, even with no run started, so
            // leaving that tab goes through StopAutoMode rather than directly to SetMode.
            plinkoManager.StopAutoMode();
            return;
        }
        SetMode(auto: false);
    }

    public void AutoMode() => SetMode(auto: true);

    void SetMode(bool auto)
    {
        // Index 0 is the automatic tab, index 1 the manual one.
        var active = auto ? 0 : 1;
        for (var i = 0; i < betModeTexts.Count; i++) betModeTexts[i].Color = i == active ? HighlightedColor : Color.White;
        for (var i = 0; i < betModeBtns.Count; i++) betModeBtns[i].Interactable = i != active;
        for (var i = 0; i < betModeTextBtns.Count; i++) betModeTextBtns[i].Interactable = i != active;
        if (betModeBg != null)
        {
            // Ends a slide still under way, so that quick presses do not leave two tweens pulling
            // the highlight to different places.
            Tween.Kill(betModeBg);
            betModeBg.AnchorMoveTo(auto ? autoActivePosition : manualActivePosition, TabMoveSeconds);
        }
        // This flag is the record of which tab is open: ManualMode and IsModeFree both read it.
        if (plinkoManager != null) plinkoManager._isAutoOn = auto;
        autoCountRow?.SetActive(auto);
    }

    // ---- locking ----

    void ButtonDisable() => SetControls(false);

    void PlayButtonEnable()
    {
        // Each launched ball raises this, and just Play is freed. Further balls can be dropped
        // while bet, risk and board stay locked, and IsLocked stays true.
        if (playButton != null) playButton.Interactable = true;
    }

    /// <summary>Everything back, once no ball is in the air.</summary>
    void ButtonsEnable()
    {
        // Called after each win. A landing ball deactivates itself before it reports the win, so
        // the last one no longer holds the controls locked.
        if (plinkoManager != null && !plinkoManager.AreAllBallsInactive()) return;
        SetControls(true);
    }

    /// <summary>True while the controls are locked for a drop.</summary>
    public bool IsLocked { get; private set; }

    void SetControls(bool on)
    {
        // Unlocking does not free everything: the open tab, the active board and the chosen risk
        // stay disabled, since they are already selected.
        IsLocked = !on;
        if (homeButton != null) homeButton.Interactable = on;
        if (playButton != null) playButton.Interactable = on;
        foreach (var b in betButtons) b.Interactable = on;
        var alpha = on ? 1f : 0.5f;
        void Switch(Button b, bool interactable)
        {
            b.Interactable = interactable;
            // The dimming follows the lock and not the button's own state, so the selected item is
            // disabled but at full strength once the controls are free. For a tab, the graphic is
            // its label.
            if (b.TargetGraphic is { } g) g.Alpha = alpha;
        }
        for (var i = 0; i < betModeBtns.Count; i++) Switch(betModeBtns[i], on && IsModeFree(i));
        for (var i = 0; i < betModeTextBtns.Count; i++) betModeTextBtns[i].Interactable = on && IsModeFree(i);
        for (var i = 0; i < rowSelectors.Count; i++) Switch(rowSelectors[i], on && i != _activeBoardIndex);
        var k = RiskLevelMap.GetValueOrDefault(_riskLevel, 1);
        for (var i = 0; i < riskButtons.Count; i++) Switch(riskButtons[i], on && i != k);
        for (var i = 0; i < riskTextButtons.Count; i++) riskTextButtons[i].Interactable = on && i != k;
    }

    // The tab that is shown stays pressed in.
    bool IsModeFree(int i) => i != ((plinkoManager?._isAutoOn ?? false) ? 0 : 1);

    // ---- pop-ups ----

    void DisplayInfoPopUp(string message)
    {
        if (infoText != null) infoText.Value = message;
        infoPopUp?.SetActive(true);
        // Restarts the second for a new message; without the cancel, the earlier call would close
        // it too soon.
        CancelScheduled(CloseInfo);
        Schedule(CloseInfo, PopUpSeconds);
    }

    void CloseInfo()
    {
        infoPopUp?.SetActive(false);
        // Gives Play back after a notice, without touching the other controls.
        PlayButtonEnable();
    }

    void DisplayErrorPopUp(string errorMsg)
    {
        if (errorText != null) errorText.Value = errorMsg;
        errorPopUp?.SetActive(true);
        CancelScheduled(CloseError);
        Schedule(CloseError, PopUpSeconds);
    }

    void CloseError()
    {
        errorPopUp?.SetActive(false);
        // An automatic run ends when the error closes, one second after it appeared, and not when
        // it arrives.
        plinkoManager?.StopAutoMode();
        // A drop sent while the game is on its way back to the lobby would be taken and never shown.
        if (Require<PlinkoWebSocketManager>().IsGivingUp) return;
        // Still does nothing while a ball is in the air; the win of the last ball then unlocks the
        // controls.
        ButtonsEnable();
    }

    public void DisplayInsufficientBalance()
    {
        insufficientBalance?.SetActive(true);
        CancelScheduled(HideInsufficient);
        Schedule(HideInsufficient, InsufficientSeconds);
    }

    void HideInsufficient() => insufficientBalance?.SetActive(false);

    // ---- network ----

    void SetInternetDisConnected()
    {
        _hasInternetConnection = false;
        // Ends an automatic run as the network goes. This notice has no timer: it stays until the
        // network is reported back.
        plinkoManager?.StopAutoMode();
        noInternetConnectionPopUp?.SetActive(true);
    }

    void SetInternetConnected()
    {
        _hasInternetConnection = true;
        noInternetConnectionPopUp?.SetActive(false);
        // The connection is retried after the flag is set, so code that asks GetInternetState
        // during the retry is told the network is there.
        Require<PlinkoWebSocketManager>().RetryConnection();
    }

    // ---- money ----

    void UpdateBalanceInGame()
    {
        // Replaces the local balance with the lobby's count, or 0 when there is no lobby manager
        // to ask.
        _playerBalance = APICommunicationManager.Existing?.GetCoinCount() ?? 0;
        ShowBalance();
    }

    void PlayUpdateBalance()
    {
        // Takes the bet off at once, before the result is known. From 100 with a bet of 2 the
        // screen shows 98, and a win of 3 makes it 101 when the ball lands.
        if (_allowedBets.Count > 0) _playerBalance -= _allowedBets[_betIndex];
        ShowBalance();
    }

    void ShowBalance()
    {
        if (balanceTxt != null) balanceTxt.Value = CoinText.Format(_playerBalance);
    }

    void DisplayWin(decimal winAmount, float winMultiplier)
    {
        // Several balls may be in the air, so each landing adds its own win; the lobby's count
        // already includes drops that are still falling and would give them away.
        _playerBalance += winAmount;
        // With no ball in the air every launched drop has settled, so the lobby's count (the last reply's balance)
        // is the balance: this takes back a drop the screen never saw, whose reply could not be read.
        if (plinkoManager != null && plinkoManager.AreAllBallsInactive() && APICommunicationManager.Existing is { } api)
            _playerBalance = api.GetCoinCount();
        ShowBalance();
        if (winTxt != null) winTxt.Value = "Win " + CoinText.Format(winAmount) + "!";
        if (winMultiplierTxt != null) winMultiplierTxt.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", winMultiplier);
        if (winObject != null) Tween.Kill(winObject.Transform);
        TableSounds.Play("winSound");
        winObject?.SetActive(true);
        // Another win during the 1.5 seconds replaces the text and restarts the time.
        CancelScheduled(HideWin);
        Schedule(HideWin, WinSeconds);
        // Comes after the balance is settled, so the controls come back with the right amount on
        // screen.
        ButtonsEnable();
    }

    void HideWin() => winObject?.SetActive(false);

    void ShowParticle(Vector2 position)
    {
        if (winParticle == null) return;
        Tween.Kill(winParticle.Transform);
        // Switched off and on again, so that a second landing during the burst counts as a new
        // activation at the new place.
        if (winParticle.ActiveSelf) winParticle.SetActive(false);
        // The ball sends the last point of its path, and does so before the bucket's 0.4 second
        // dip, so the burst precedes the win text.
        winParticle.Transform.Position = new Vector3(position, 0);
        winParticle.SetActive(true);
        CancelScheduled(HideParticle);
        Schedule(HideParticle, ParticleSeconds);
    }

    void HideParticle() => winParticle?.SetActive(false);

    // ---- what the drop logic reads ----

    /// <summary>The balance shown, as the number it was shown from.</summary>
    public decimal GetBalance() => _playerBalance;
    /// <summary>
    /// Gives 0 while no counts have arrived, instead of indexing an empty list.
    /// </summary>
    public int GetAutoBet() => _autoBets.Count > 0 ? _autoBets[_autoBetIndex] : 0;
    public bool GetSocketState() => _hasSocketConnection;
    public bool GetInternetState() => _hasInternetConnection;
    public float GetBallSize() => _ballSize;
    public int GetActiveIndex() => _activeBoardIndex;

    public void ButtonClickSound() => TableSounds.Play("click");
    public void PlayClickSound() => TableSounds.Play("play");
    /// <summary>
    /// Reports player activity to the idle watchdog; the handlers for board, risk, bet and drop
    /// count call it first, before any early return.
    /// </summary>
    public void UpdatePlayerInactive() => playerInactive?.UpdateTime();
}
