using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.GemsAndMines;

/// <summary>
/// The gems-and-mines screen: stake and mine steppers from the "init" tables, the multiplier ladder and the payout of
/// its current step, the round details, the balance, the win pop-up and the action buttons and mode tabs the game
/// switches.
/// </summary>
public sealed class GemsAndMinesUIManager : Component
{
    public static readonly Color StepColor = new(0.16f, 0.18f, 0.28f), SelectedStepColor = new(0.85f, 0.65f, 0.15f);

    public PlayerInActive? playerInActive;
    public GemsAndMinesManager? gemsAndMinesManager;
    public Text? balance, betAmount, minesAmount, payOutTxt, winMultiplier, winAmount, gemsRevealed, tilesRevealed, minesRisk;
    public int minimumNumberOfRounds = 1;
    public Button? cashOutBtn, playButton, cancelButton, addBetBtn, removeBetBtn, addMineBtn, removeMineBtn, homeBtn, autoBtn, manualBtn;
    public List<SceneObject> multiplierGameObject = new();
    public SceneObject? winPopUp, menuBar;
    /// <summary>The auto-round choices; each "init" sets the fewest rounds, and its choice shows as the one on.</summary>
    public List<ToggleRoundSelector> roundToggles = new();

    readonly List<decimal> _betList = new();
    readonly List<int> _mineList = new();
    Dictionary<string, List<double>> _multiplierList = new();
    int _betPosition, _minePosition, _multiplierCount, _totalTiles;

    GemsAndMinesManager Game => gemsAndMinesManager!;
    decimal Stake => _betList.Count > 0 ? _betList[_betPosition] : 0;
    int Mines => _mineList.Count > 0 ? _mineList[_minePosition] : Game._numberOfMines;

    protected override void OnStart()
    {
        Listen(() =>
        {
            GemsAndMinesManualWebSocket.InitialData += UpdateValues;
            GemsAndMinesManualWebSocket.BalanceUpdate += UpdateUserManualBalance;
            GemsAndMinesAutoWebSocket.BalanceUpdate += UpdateUserAutoBalance;
            AuthenticationWebSocketConnection.BalanceUpdate += UpdateBalanceInGame;
        });
        UpdateBalanceInGame();
    }

    static string Coins(decimal v) => CoinText.Format(v);
    static string Coins(double multiplier) => CoinText.Format(CoinAmount.FromWire(multiplier, "A multiplier"));

    void ShowBalance(decimal value, bool toLobby)
    {
        if (balance != null) balance.Value = Coins(value);
        if (toLobby) Require<APICommunicationManager>().SetCoins(value);
    }

    void UpdateUserManualBalance() => ShowBalance(Require<GemsAndMinesManualWebSocket>().GetBalance(), true);
    void UpdateUserAutoBalance() => ShowBalance(Require<GemsAndMinesAutoWebSocket>().GetBalance(), true);

    void UpdateBalanceInGame()
    {
        ShowBalance(Require<APICommunicationManager>().GetCoinCount(), false);
    }

    /// <summary>The shown balance as a number.</summary>
    public decimal GetBalance() =>
        decimal.TryParse(balance?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    void UpdateValues()
    {
        if (Require<GemsAndMinesManualWebSocket>().GetInitialResponse() is not { } data) return;
        _betList.Clear();
        _betList.AddRange(data.allowedBetAmounts);
        _mineList.Clear();
        for (var m = data.minMines; m <= data.maxMines; m++) _mineList.Add(m);
        _multiplierList = data.betMultipliers ?? new();
        _totalTiles = data.gridSize;
        ResetDetails();
        if (data.gameState is { } state)
        {
            // A resumed stake or count the lists do not hold keeps the current choice rather than an index of -1.
            var bet = _betList.IndexOf(state.betAmount);
            if (bet >= 0) _betPosition = bet;
            else Log.Warning($"gems and mines: the open round's stake {state.betAmount} is not an allowed stake.");
            var mines = _mineList.IndexOf(state.numberOfMines);
            if (mines >= 0) _minePosition = mines;
            else Log.Warning($"gems and mines: the open round's {state.numberOfMines} mines are not an allowed count.");
        }
        _betPosition = Math.Clamp(_betPosition, 0, Math.Max(0, _betList.Count - 1));
        _minePosition = Math.Clamp(_minePosition, 0, Math.Max(0, _mineList.Count - 1));
        ShowStake();
        if (data.gameState is { } open)
        {
            // The round is played with what the backend holds, whatever the steppers can show.
            Game.ChangeBet(open.betAmount);
            Game._numberOfMines = open.numberOfMines;
            if (minesAmount != null) minesAmount.Value = open.numberOfMines.ToString(CultureInfo.InvariantCulture);
        }
        else ShowMines();
        Game.ChangeNumberOfRounds(minimumNumberOfRounds);
        foreach (var t in roundToggles) t.Show(t.rounds == minimumNumberOfRounds);
        SetMultipliers();
    }

    void ShowStake()
    {
        if (betAmount != null) betAmount.Value = Coins(Stake);
        Game.ChangeBet(Stake);
    }

    void ShowMines()
    {
        if (minesAmount != null) minesAmount.Value = Mines.ToString(CultureInfo.InvariantCulture);
        Game.ChangeMineAmount(Mines);
        ShowRisk(0);
    }

    List<double>? Ladder => minesAmount != null && _multiplierList.TryGetValue(minesAmount.Value, out var l) ? l : null;

    void SetMultipliers() => ShowLadder(-1);

    /// <summary>
    /// The ladder from the step reached (lit, first) on, as far as the scene has steps; before the first gem, from its
    /// first step. Passed steps leave it and the coming ones move up, so no slot stands empty while steps remain.
    /// </summary>
    void ShowLadder(int reached)
    {
        foreach (var o in multiplierGameObject) o.SetActive(false);
        _multiplierCount = 0;
        if (Ladder is not { Count: > 0 } ladder) return;
        var first = Math.Max(0, reached);
        _multiplierCount = Math.Clamp(ladder.Count - first, 0, multiplierGameObject.Count);
        for (var i = 0; i < _multiplierCount; i++)
        {
            var step = multiplierGameObject[i];
            step.SetActive(true);
            if (step.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } t) t.Value = "x" + Coins(ladder[first + i]);
            Paint(step, first + i == reached ? SelectedStepColor : StepColor);
        }
    }

    static void Paint(SceneObject step, Color c)
    {
        if (step.GetComponent<Image>() is { } i) i.Color = c;
    }

    public void SetMultiplierActive(int index)
    {
        if (index < 0)
        {
            ResetMultiplierActive();
            return;
        }
        if (Ladder is not { } ladder || index >= ladder.Count) return;
        ShowLadder(index);
        var multiplier = ladder[index];
        // What a cash out here pays: the backend settles the win in whole cents.
        var payout = CoinAmount.SettledWin((decimal)multiplier * Game._betAmount);
        payOutTxt?.SceneObject.SetActive(true);
        var text = "$ " + payout.ToString(CultureInfo.InvariantCulture);
        if (payOutTxt != null) payOutTxt.Value = text;
        if (winAmount != null) winAmount.Value = text;
        if (winMultiplier != null) winMultiplier.Value = "x" + Coins(multiplier);
        GameDetailsUpdate(index);
    }

    public void GameDetailsUpdate(int index)
    {
        var k = index + 1;
        if (gemsRevealed != null) gemsRevealed.Value = k.ToString(CultureInfo.InvariantCulture);
        if (tilesRevealed != null) tilesRevealed.Value = k + "/" + _totalTiles;
        ShowRisk(k);
    }

    /// <summary>The chance that the next tile is a mine, with <paramref name="revealed"/> gems found.</summary>
    void ShowRisk(int revealed)
    {
        var left = _totalTiles - revealed;
        if (minesRisk != null) minesRisk.Value = (left > 0 ? Game._numberOfMines / (double)left * 100 : 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
    }

    void ResetDetails()
    {
        if (gemsRevealed != null) gemsRevealed.Value = "0";
        if (tilesRevealed != null) tilesRevealed.Value = "0/" + _totalTiles;
        // The first pick's risk already: the mines are chosen.
        ShowRisk(0);
    }

    public void ResetMultiplierActive()
    {
        ResetDetails();
        payOutTxt?.SceneObject.SetActive(false);
        ShowLadder(-1);
    }

    public void WinPopUp()
    {
        AudioManager.Instance?.Play("Win");
        winPopUp?.SetActive(true);
        CancelScheduled(HideWin);
        Schedule(HideWin, 2.5f);
    }

    void HideWin() => winPopUp?.SetActive(false);

    public void EventButtonToActivate(bool isPlayBtnOn, bool isCashOutBtnOn, bool isCancelBtnOn)
    {
        playButton?.SceneObject.SetActive(isPlayBtnOn);
        cashOutBtn?.SceneObject.SetActive(isCashOutBtnOn);
        cancelButton?.SceneObject.SetActive(isCancelBtnOn);
    }

    public void ButtonActiveStatus(bool isNotInGame)
    {
        foreach (var b in new[] { addBetBtn, removeBetBtn, addMineBtn, removeMineBtn, homeBtn }) if (b != null) b.Interactable = isNotInGame;
    }

    public void ManualAutoBtnStatus(bool isNotInGame, bool isAuto)
    {
        if (autoBtn != null) autoBtn.Interactable = isNotInGame && !isAuto;
        if (manualBtn != null) manualBtn.Interactable = isNotInGame && isAuto;
    }

    void Step(ref int position, int count, int by)
    {
        playerInActive?.UpdateTime();
        if (count == 0) return;
        position = ((position + by) % count + count) % count;
    }

    public void AddBet() { Step(ref _betPosition, _betList.Count, 1); ShowStake(); }
    public void RemoveBet() { Step(ref _betPosition, _betList.Count, -1); ShowStake(); }

    public void AddMine() { Step(ref _minePosition, _mineList.Count, 1); ShowMines(); SetMultipliers(); }
    public void RemoveMine() { Step(ref _minePosition, _mineList.Count, -1); ShowMines(); SetMultipliers(); }

    public void MenuBar() => menuBar?.SetActive(!(menuBar?.ActiveSelf ?? true));
}

/// <summary>
/// One of the auto-round choices, one of a group: while it is on the game plays that many rounds, and it is not
/// interactable, so the chosen count shows.
/// </summary>
public sealed class ToggleRoundSelector : Component
{
    public GemsAndMinesManager? gemsAndMinesManager;
    public Button? toggle;
    public int rounds;
    /// <summary>The choices of its group, itself among them.</summary>
    public List<ToggleRoundSelector> group = new();

    public bool IsOn { get; private set; }

    protected override void OnStart() => toggle?.OnClick.AddListener(TurnOn);

    /// <summary>The press: this choice on, the others off, and the game takes its rounds.</summary>
    public void TurnOn()
    {
        foreach (var t in group) t.Show(t == this);
        gemsAndMinesManager?.ChangeNumberOfRounds(rounds);
    }

    /// <summary>Shows the choice on or off without telling the game.</summary>
    public void Show(bool on)
    {
        IsOn = on;
        if (toggle != null) toggle.Interactable = !on;
    }
}

/// <summary>The loading screen: it creeps until both connections have answered "init", then fills and goes.</summary>
public sealed class LoadingSliderGemsNMines : Component
{
    public Slider? value;
    public SceneObject? loadingMenu;
    bool _done;

    protected override void OnUpdate()
    {
        if (_done || value == null) return;
        var ready = GemsAndMinesManualWebSocket.Instance is { initialResponseRecieved: true } && GemsAndMinesAutoWebSocket.Instance is { initialResponseRecieved: true };
        if (ready || value.Value < 0.15f) value.Value = Math.Min(1, value.Value + Time.DeltaTime * 0.4f);
        if (!ready || value.Value < 1) return;
        _done = true;
        loadingMenu?.SetActive(false);
    }
}
