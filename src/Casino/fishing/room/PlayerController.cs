using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Fishing.Hosting;
using Casino.Lobby;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// Hub of a fish-room player object. The owner decides the bet and its coin display and alone writes the owner
/// variables; the server writes the hold percentage and handles the leave; other copies mirror.
/// </summary>
public partial class PlayerController : NetworkedComponent
{
    /// <summary>The most recently created player object of this loop.</summary>
    public static PlayerController? Instance => EngineLoop.Current.Singletons.Get<PlayerController>();

    static readonly LoopEvent<Action> BetPositionChangeEvent = new();
    public static event Action? OnBetPositionChange { add => BetPositionChangeEvent.Add(value); remove => BetPositionChangeEvent.Remove(value); }

    public const int StartBetPosition = 5;
    public const float RecordPeriod = 15f;

    // ---- template values ----
    public readonly List<decimal> betList = new();
    public decimal startBetAmount = 0.1m;
    public CanvasController? canvasController;
    public FishingGamePlayerInActive? setPlayerActive;
    public SceneObject? noInternetPopUp;
    public SceneObject? playerController;
    public Func<PlayerController, SideButtonCanvas>? sideButtonCanvasPrefab;
    public SideButtonCanvas? sideButtonCanvas;
    public PlayerShootBehavior? shootBehavior;
    public PlayerBonus? playerBonus;
    public PlayerLockBehavior? lockBehavior;
    public PlayerGunSpriteChanges? gunLook;
    public FishDeathQueueEffect? fishDeathQueue;
    public SceneObject? maxBulletInfo;
    /// <summary>Where the coins of this player's catches fly: the seat's coin box.</summary>
    public Transform? coinMoveTargetPosition;
    /// <summary>The point in front of the seat where the big wins show.</summary>
    public Transform? effectSpawnPos;
    public const float MaxBulletInfoTime = 2f;
    /// <summary>Seconds between asks for the balance while a refused charge holds the seat.</summary>
    public const float BalanceAskPeriod = 3f;

    // ---- shared ----
    public readonly SharedVariable<decimal> betAmount = new(0.1m, SharedWrite.Owner);
    public readonly SharedVariable<float> holdingPercentage = new(50f, SharedWrite.Server);
    public readonly SharedVariable<decimal> totalCoins = new(0m, SharedWrite.Owner);
    public readonly SharedVariable<FixedText128> playerName = new(new FixedText128("Player"), SharedWrite.Owner);
    public readonly SharedVariable<int> betPosition = new(StartBetPosition, SharedWrite.Owner);
    public readonly SharedVariable<bool> isLock = new(false, SharedWrite.Owner);
    public readonly SharedVariable<bool> enableLine = new(false, SharedWrite.Owner);
    public readonly SharedVariable<ulong> fishId = new(0, SharedWrite.Owner);
    public readonly SharedVariable<float> currentRotateAngle = new(0f, SharedWrite.Owner);

    // ---- per copy ----
    public bool _isBonus;
    public bool _isBonusPreventMovement;
    public int _posId;
    public bool _isAuto;
    public bool _isInitialized;
    public bool _hasInternet = true;
    public bool _hasReadBalanceSocketConnection = true;
    public bool _hasUpdateBalanceSocketConnection = true;
    public bool _hasBalanceSocketConnection = true;
    public bool _isSocketLoggedIn = true;
    public decimal _balanceBefore, _totalPlayed, _totalWin;
    /// <summary>Server, shared room: the player's balance as the balance service last gave it, less what is on its way; unknown until then.</summary>
    decimal? _reportedBalance;
    // Server, shared room: reports not yet answered and their sum; a refused charge holds the seat's firing until all are.
    int _unanswered;
    decimal _unansweredSum;
    bool _chargeRefused, _askingBalance;
    string? _reportName;
    readonly PlayerUpdateBalance _playerUpdateBalance = new();

    bool _subscribed;
    bool _ownerEvents;
    bool _serverEvents;

    protected override void OnCreate()
    {
        EngineLoop.Current.Singletons.Take(this);
        KeepOwnerValuesInRange();
    }

    /// <summary>More coins than any seat holds; every copy can show a hundred times it.</summary>
    public const decimal MaxSeatCoins = 1_000_000_000_000m;

    /// <summary>Server: the owner's bet is one the room takes, its step one of the list, its coins never below 0 nor beyond any balance.</summary>
    void KeepOwnerValuesInRange()
    {
        betAmount.AcceptsFromOwner = IsAllowedBet;
        betPosition.AcceptsFromOwner = step => step >= 0 && step < betList.Count;
        totalCoins.AcceptsFromOwner = coins => coins is >= 0 and <= MaxSeatCoins;
    }

    protected override void OnNetworkSpawn()
    {
        if (IsOwner)
        {
            totalCoins.Value = MultiplayerManager.Existing?.GetPlayerCoins() ?? 0m;
            playerName.Value = new FixedText128(AuthenticationManager.Existing?.GetUsername() is { Length: > 0 } n ? n : "Player");
            betAmount.Value = startBetAmount;
            // The start step must lie inside the room's bet list, however short it is.
            if (betList.Count > 0) betPosition.Value = Math.Min(StartBetPosition, betList.Count - 1);
            _isInitialized = true;
            _balanceBefore = totalCoins.Value;
            // A shared room fires only once the balance read-back is up; alone, the host's own coins are the balance.
            _hasReadBalanceSocketConnection = MultiplayerManager.IsSinglePlayer;
            SetBalanceConnect();
            shootBehavior?.SetInitialized();
            lockBehavior?.SetInitialized();
        }
        if (IsServer && !HostsOwnCoins)
        {
            // A shared room's coins are the backend's, as it confirmed them at approval.
            if (Manager?.GetConnectionData(OwnerClientId) is ConfirmedPlayer confirmed) _reportedBalance = confirmed.Balance;
            UpdateBalanceWebSocketConnection.OnUpdateBalanceSocketConnected += ReportingUp;
            UpdateBalanceWebSocketConnection.OnUpdateBalanceSocketDisConnected += ReportingDown;
            _serverEvents = true;
        }
        betAmount.ValueChanged += OnMoneyChanged;
        holdingPercentage.ValueChanged += OnHoldingChanged;
        totalCoins.ValueChanged += OnMoneyChanged;
        playerName.ValueChanged += OnNameChanged;
        _subscribed = true;
    }

    protected override void OnNetworkDespawn()
    {
        // A player who leaves during pick-em or wheel keeps the win the server drew for it.
        if (Manager is { IsServer: true } && playerBonus?.TakeDueWin() is { } due)
        {
            Log.Info($"Seat {_posId} left during its bonus; the drawn win {due.ToString(CultureInfo.InvariantCulture)} is paid.");
            if (!HostsOwnCoins) Report(due);
        }
        if (_subscribed)
        {
            betAmount.ValueChanged -= OnMoneyChanged;
            holdingPercentage.ValueChanged -= OnHoldingChanged;
            totalCoins.ValueChanged -= OnMoneyChanged;
            playerName.ValueChanged -= OnNameChanged;
            _subscribed = false;
        }
        DropOwnerEvents();
        DropServerEvents();
        StopAllRoutines();
        if (sideButtonCanvas is { IsAlive: true }) SceneObject.Destroy(sideButtonCanvas.SceneObject);
        sideButtonCanvas = null;
    }

    protected override void OnStart()
    {
        if (!IsSpawned) return;
        if (IsOwner)
        {
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
            ReadBalanceWebSocketConnection.OnBalanceUpdate += SetBalance;
            ReadBalanceWebSocketConnection.OnReadBalanceSocketConnected += SetReadBalanceConnected;
            ReadBalanceWebSocketConnection.OnReadBalanceSocketDisConnected += SetReadBalanceDisConnected;
            AuthenticationWebSocketConnection.OnSocketDisconnect += SetLoggedOut;
            _ownerEvents = true;
            // The read-back may have connected before this seat existed.
            if (ReadBalanceWebSocketConnection.Existing?.IsSocketConnected() == true) SetReadBalanceConnected();
            sideButtonCanvas = sideButtonCanvasPrefab?.Invoke(this);
            sideButtonCanvas?.SetPlayer(this);
            StartRoutine(InGameRecordRoutine());
            if (Screen.Width == 0 && Screen.Height == 0) { Disconnect(); return; }
            currentRotateAngle.Value = ((Transform.Rotation % 360f) + 360f) % 360f;
            try { SpawnManager.Instance?.RotatePopUpToPlayer(currentRotateAngle.Value); }
            catch (Exception e) { Log.Error("Set Position Id Error: " + e); }
        }
        canvasController?.SetPlayerName();
        UpdateCoins();
        // The bet too: a copy that joins later has the value but never sees it change.
        canvasController?.SetBetAmount(betAmount.Value);
        if (Manager!.IsClient)
        {
            AudioManager.Existing?.Play("Background");
            if (IsHost) holdingPercentage.Value = 0f;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropOwnerEvents();
        DropServerEvents();
        EngineLoop.Current.Singletons.Release(this);
    }

    void DropOwnerEvents()
    {
        if (!_ownerEvents) return;
        NetworkChecker.OnNetworkConnected -= SetInternetConnected;
        NetworkChecker.OnNetworkDisconnected -= SetInternetDisConnected;
        ReadBalanceWebSocketConnection.OnBalanceUpdate -= SetBalance;
        ReadBalanceWebSocketConnection.OnReadBalanceSocketConnected -= SetReadBalanceConnected;
        ReadBalanceWebSocketConnection.OnReadBalanceSocketDisConnected -= SetReadBalanceDisConnected;
        AuthenticationWebSocketConnection.OnSocketDisconnect -= SetLoggedOut;
        _ownerEvents = false;
    }

    void DropServerEvents()
    {
        if (!_serverEvents) return;
        UpdateBalanceWebSocketConnection.OnUpdateBalanceSocketConnected -= ReportingUp;
        UpdateBalanceWebSocketConnection.OnUpdateBalanceSocketDisConnected -= ReportingDown;
        _serverEvents = false;
    }

    // Server: the owner's device may fire only while its shots can be reported.
    void ReportingUp() => TellReporting(true);
    void ReportingDown() => TellReporting(false);

    void TellReporting(bool up)
    {
        if (!IsSpawned || _hasUpdateBalanceSocketConnection == up) return;
        _hasUpdateBalanceSocketConnection = up;
        CallClient(OwnerClientId, nameof(SetUpdateBalanceDisconnectClientRpc), up);
    }

    void OnMoneyChanged(decimal old, decimal now)
    {
        if (old != now) ShowMoney();
    }

    void OnHoldingChanged(float old, float now)
    {
        if (old != now) ShowMoney();
    }

    void ShowMoney()
    {
        UpdateCoins();
        canvasController?.SetBetAmount(betAmount.Value);
    }

    void OnNameChanged(FixedText128 old, FixedText128 now) => canvasController?.SetPlayerName();

    // ---- reads ----
    public decimal GetBetAmount() => betAmount.Value;
    public int GetBetPosition() => betPosition.Value;
    public float GetHolding() => holdingPercentage.Value;
    public decimal GetTotalCoins() => totalCoins.Value;
    public string GetPlayerName() => playerName.Value.ToString();
    public decimal GetBalanceBefore() => _balanceBefore;
    public decimal GetTotalPlayed() => _totalPlayed;
    public decimal GetTotalWin() => _totalWin;
    public ulong GetClientId() => OwnerClientId;
    public float GetRotationAngle() => currentRotateAngle.Value;
    public void SetPositionId(int id) => _posId = id;
    public int GetPositionId() => _posId;
    public bool GetIsLock() => isLock.Value;
    public ulong GetFishId() => fishId.Value;
    public void SetFishId(ulong id) => fishId.Value = id;
    public void SetEnableLine(bool on) => enableLine.Value = on;
    public bool GetEnableLine() => enableLine.Value;
    public bool GetIsLoggedIn() => _isSocketLoggedIn;
    public bool GetHasInternet() => _hasInternet;
    public bool GetHasSocketConnection() => _hasBalanceSocketConnection;
    public bool GetAutoStatus() => _isAuto;
    public bool GetIsBonus() => _isBonus;
    public bool ShouldPreventMovement() => _isBonusPreventMovement;

    public void UpdateCoins() => canvasController?.SetTotalCoins(totalCoins.Value);

    // ---- bet ----

    bool MayChangeBet => IsOwner && _hasInternet && _hasBalanceSocketConnection && _isSocketLoggedIn && !_isBonus && betList.Count > 0;

    public void AddBet()
    {
        if (!MayChangeBet) return;
        var next = betPosition.Value + 1;
        betPosition.Value = next >= betList.Count ? 0 : next;
        betAmount.Value = betList[betPosition.Value];
        if (betAmount.Value > totalCoins.Value) setPlayerActive?.SetInsufficientCoin();
        AfterBetChange(nameof(AddBetAmountServerRpc));
    }

    public void RemoveBet()
    {
        if (!MayChangeBet) return;
        var next = betPosition.Value - 1;
        betPosition.Value = next < 0 || next >= betList.Count ? betList.Count - 1 : next;
        betAmount.Value = betList[betPosition.Value];
        if (betAmount.Value < totalCoins.Value) setPlayerActive?.ResetInsufficientCoin();
        AfterBetChange(nameof(RemoveBetAmountServerRpc));
    }

    void AfterBetChange(string call)
    {
        var lookSet = ApplyBetLook();
        BetPositionChangeEvent.Handlers?.Invoke();
        CallServer(call, betPosition.Value, lookSet);
    }

    // Visuals of this seat: only its owner may ask for them.
    [ServerCall]
    void AddBetAmountServerRpc(int id, bool bl) => RelayBetConfiguration(id, bl);

    [ServerCall]
    void RemoveBetAmountServerRpc(int id, bool bl) => RelayBetConfiguration(id, bl);

    void RelayBetConfiguration(int id, bool bl)
    {
        if (id < 0 || id >= betList.Count) { Manager!.RefuseFromClient(OwnerClientId, $"Bet step {id} of seat {_posId} is not in the bet list."); return; }
        if (!IsHost) UpdateBetConfiguration(id, bl);
        CallClients(nameof(UpdateBetConfigurationClientRpc), id, bl);
    }

    [ClientCall]
    void UpdateBetConfigurationClientRpc(int id, bool bl) => UpdateBetConfiguration(id, bl);

    public void UpdateBetConfiguration(int id, bool bl)
    {
        ApplyBetConfiguration(id, bl);
        BetPositionChangeEvent.Handlers?.Invoke();
        canvasController?.SetBetAmount(betAmount.Value);
    }

    // ---- auto, lock ----

    public void Auto()
    {
        if (!IsOwner) return;
        _isAuto = !_isAuto;
        ShowAutoAnimation(_isAuto);
        CallServer(nameof(UpdateButtonBehaviourServerRpc), _isAuto);
        if (_isAuto) StartRoutine(AutoFire());
    }

    /// <summary>Owner: fires wherever the gun points while auto is on and the coins exceed the bet.</summary>
    IEnumerator AutoFire()
    {
        var wait = Wait.Seconds(shootBehavior?.GetFireTime() ?? 0.15f);
        while (_isAuto)
        {
            yield return Wait.NextFrame;
            if (!_isSocketLoggedIn) yield break;
            if (!_hasInternet || !_hasBalanceSocketConnection || _isBonus || shootBehavior == null) continue;
            if (totalCoins.Value > betAmount.Value) shootBehavior.Fire();
            yield return wait;
        }
    }

    [ServerCall]
    void UpdateButtonBehaviourServerRpc(bool auto) => _isAuto = auto;

    public void Lock()
    {
        if (!IsOwner) return;
        isLock.Value = !isLock.Value;
        lockBehavior?.UpdateLockState(isLock.Value);
    }

    /// <summary>Where the locked gun aims, (0, 0, 0) while lock mode is off.</summary>
    public Vector3 GetFishPosition() =>
        isLock.Value && lockBehavior != null ? new Vector3(lockBehavior.fishPositionX.Value, lockBehavior.fishPositionY.Value, 0) : Vector3.Zero;

    public bool GetLockStatus() => enableLine.Value;

    // ---- bonus games ----

    /// <summary>Server: a bonus fish this player killed starts its bonus, charged at the killing shot's bet.</summary>
    public void StartBonus(FishBonusType bonus, decimal bet)
    {
        if (!IsServer || bonus is FishBonusType.Bomb or FishBonusType.Zibbolt) return;
        if (_isBonus) { Log.Info($"Seat {_posId} is already in a bonus; the {bonus} bonus is not started."); return; }
        var preventMovement = bonus != FishBonusType.Laser;
        SetBonusState(true, preventMovement);
        CallClients(nameof(SetBonusStateClientRpc), true, preventMovement);
        // A player object without this bonus must not stay in the bonus state, or it could never fire again.
        if (playerBonus?.StartBonus(bonus, _isAuto, bet) == true) return;
        Log.Warning($"Seat {_posId} has no {bonus} bonus; the bonus state ends.");
        EndBonusOnServer();
    }

    void SetBonusState(bool on, bool preventMovement)
    {
        _isBonus = on;
        _isBonusPreventMovement = on && preventMovement;
    }

    [ClientCall]
    void SetBonusStateClientRpc(bool on, bool preventMovement)
    {
        if (!IsServer) SetBonusState(on, preventMovement);
        if (!on) lockBehavior?.SetSprite();
    }

    void EndBonusOnServer()
    {
        SetBonusState(false, false);
        CallClients(nameof(SetBonusStateClientRpc), false, false);
    }

    /// <summary>After the laser, on every copy: the bonus state ends here.</summary>
    public void ResetAfterBonus()
    {
        SetBonusState(false, false);
        lockBehavior?.SetSprite();
    }

    /// <summary>Owner, after pick-em or wheel: the bonus ends and the server is told; it pays what it drew.</summary>
    public void ResetAfterBonus(decimal win)
    {
        if (!IsOwner) return;
        SetBonusState(false, false);
        CallServer(nameof(UpdateBonusWinServerRpc), win);
    }

    [ServerCall]
    void UpdateBonusWinServerRpc(decimal claimed)
    {
        if (playerBonus?.TakeDueWin() is not { } due)
        {
            Manager!.RefuseFromClient(OwnerClientId, $"Bonus win {claimed.ToString(CultureInfo.InvariantCulture)} claimed by seat {_posId} refused: no bonus win is due.");
            return;
        }
        if (due != claimed)
            Log.Warning($"Bonus win {claimed.ToString(CultureInfo.InvariantCulture)} claimed by seat {_posId} refused; the drawn win {due.ToString(CultureInfo.InvariantCulture)} is paid.");
        PayBonusWin(due);
        EndBonusOnServer();
    }

    void PayBonusWin(decimal amount)
    {
        if (HostsOwnCoins) totalCoins.Value += amount;
        else Report(amount);
        CallClient(OwnerClientId, nameof(UpdateFishKillClientRpc), amount);
        CallClients(nameof(DisplayWinEffectClientRpc), (int)Math.Round(amount * 100, MidpointRounding.AwayFromZero), 0f);
    }

    // ---- connection flags ----

    void SetInternetConnected()
    {
        _hasInternet = true;
        noInternetPopUp?.SetActive(false);
    }

    void SetInternetDisConnected()
    {
        _hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    // The session ended (a forced logout): no shot, auto or pressed, and no bet change from here on.
    void SetLoggedOut() => _isSocketLoggedIn = false;

    public void SetBalanceConnect() => _hasBalanceSocketConnection = _hasReadBalanceSocketConnection && _hasUpdateBalanceSocketConnection;

    [ClientCall]
    void SetUpdateBalanceDisconnectClientRpc(bool isConnected)
    {
        _hasUpdateBalanceSocketConnection = isConnected;
        _hasBalanceSocketConnection = _hasReadBalanceSocketConnection && isConnected;
    }

    void SetReadBalanceConnected()
    {
        _hasReadBalanceSocketConnection = true;
        SetBalanceConnect();
    }

    void SetReadBalanceDisConnected()
    {
        _hasReadBalanceSocketConnection = false;
        SetBalanceConnect();
    }

    /// <summary>Owner: the balance service pushed the balance after a change; taken or refused, the seat shows the backend's balance.</summary>
    public void SetBalance()
    {
        if (ReadBalanceWebSocketConnection.Existing?.GetPlayerBalance() is not { } push) return;
        APICommunicationManager.Existing?.SetCoins(push.updatedBalance);
        totalCoins.Value = push.updatedBalance;
        UpdateCoins();
        if (!push.success) setPlayerActive?.SetInsufficientCoin();
    }

    // ---- shots and payouts ----

    /// <summary>A bet the server accepts: the start bet or a step of the bet list.</summary>
    public bool IsAllowedBet(decimal bet) => bet > 0 && (bet == startBetAmount || betList.Contains(bet));

    /// <summary>Server: what the player can pay; alone it is the host's own coins, in a room what the balance service said.</summary>
    public decimal? ServerBalance => HostsOwnCoins ? totalCoins.Value : _reportedBalance;

    /// <summary>Alone on a local host the seat's coins are the host's own; nobody else's coins are ever trusted.</summary>
    bool HostsOwnCoins => MultiplayerManager.IsSinglePlayer && IsOwner;

    /// <summary>Server, shared room: the balance the balance service holds for this player.</summary>
    public void SetReportedBalance(decimal balance) => _reportedBalance = balance;

    /// <summary>Server: whether the seat's next shot may be charged <paramref name="bet"/>.</summary>
    public bool MayCharge(decimal bet, out string why)
    {
        why = _chargeRefused ? "the balance service refused a charge; the seat waits for its balance"
            : !(ServerBalance >= bet) ? "the balance does not cover the bet" : "";
        return why.Length == 0;
    }

    public Vector3 CoinTarget => (coinMoveTargetPosition ?? Transform).Position;
    public Vector3 GetCoinTarget() => CoinTarget;
    public Vector3 GetPositionInFrontOfPlayer() => (effectSpawnPos ?? Transform).Position;

    /// <summary>Owner: a press may fire (network, balance connections, login, auto off, coins for the bet).</summary>
    public bool AllowBulletFire()
    {
        if (!_hasInternet || !_hasBalanceSocketConnection || !_isSocketLoggedIn || _isAuto) return false;
        if (totalCoins.Value >= betAmount.Value) return true;
        setPlayerActive?.SetInsufficientCoin();
        return false;
    }

    /// <summary>Owner's side of a shot: its mission event, the played total, the idle clock and the sound.</summary>
    public void UpdateBulletFire()
    {
        var single = MultiplayerManager.IsSinglePlayer;
        var bet = betAmount.Value;
        MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest
        {
            eventId = "playGame", gameCategory = "fishing-games", gameSlug = SceneManager.GetActiveScene()?.Key ?? "",
            amount = single ? (int)(bet * 100) : 0, gameMode = single ? "experience" : "VIP",
        });
        _totalPlayed += bet;
        setPlayerActive?.UpdateTime();
        PlayFireSound();
        maxBulletInfo?.SetActive(false);
    }

    public void MaxBulletReached()
    {
        if (maxBulletInfo == null) return;
        CancelScheduled(DisableMaxBulletInfo);
        maxBulletInfo.SetActive(true);
        Schedule(DisableMaxBulletInfo, MaxBulletInfoTime);
    }

    public void DisableMaxBulletInfo() => maxBulletInfo?.SetActive(false);

    /// <summary>
    /// Server: an accepted shot is paid: alone from the host's coins, in a room by a report of minus the bet, which the
    /// balance service takes or refuses. What the shot wins waits for that answer.
    /// </summary>
    public ShotCharge UpdateBulletFireServer(decimal bet)
    {
        var charge = new ShotCharge();
        if (HostsOwnCoins)
        {
            totalCoins.Value -= bet;
            charge.Answer(true);
        }
        else Report(-bet, charge.Answer);
        return charge;
    }

    /// <summary>Server: a kill pays the bet the shot was fired with times the multiplier; the owner is told the amount.</summary>
    public void UpdateFishKill(int multiplier, decimal bet, ulong clientId)
    {
        var amount = bet * multiplier;
        if (HostsOwnCoins) totalCoins.Value += amount;
        else Report(amount);
        // A win whose charge was answered after the player left is still reported, but there is nobody to tell.
        if (IsSpawned) CallClient(clientId, nameof(UpdateFishKillClientRpc), amount);
    }

    [ClientCall]
    void UpdateFishKillClientRpc(decimal amount)
    {
        if (!IsOwner) return;
        _totalWin += amount;
        UpdateCoins();
    }

    /// <summary>Server, shared room: reports a change of the player's balance; <paramref name="taken"/> hears whether the balance service took it.</summary>
    void Report(decimal amount, Action<bool>? taken = null)
    {
        if (MultiplayerManager.IsSinglePlayer) { taken?.Invoke(true); return; }
        // Kept: a win that falls due as the player leaves is reported after the connection is gone.
        var name = _reportName = ConfirmedPlayer.NameOf(Manager, OwnerClientId) ?? _reportName;
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"Balance change {amount.ToString(CultureInfo.InvariantCulture)} of seat {_posId} not reported: no backend user is bound to client {OwnerClientId}.");
            taken?.Invoke(false);
            return;
        }
        // A world with no balance service charges nothing and refuses nothing.
        if (UpdateBalanceWebSocketConnection.Existing is not { } reports) { taken?.Invoke(true); return; }
        _playerUpdateBalance.username = name;
        _playerUpdateBalance.amount = amount;
        _reportedBalance += amount;
        _unanswered++;
        _unansweredSum += amount;
        reports.UpdateBalance(_playerUpdateBalance, answer => Answered(amount, answer, taken));
    }

    /// <summary>
    /// Server: the balance service's answer corrects the seat's balance; a refused charge holds its firing until every
    /// report is answered with a balance, or the balance service, asked, has told it.
    /// </summary>
    void Answered(decimal amount, BalanceAnswer answer, Action<bool>? taken)
    {
        _unanswered--;
        _unansweredSum = _unanswered == 0 ? 0 : _unansweredSum - amount;
        if (!answer.Taken)
        {
            if (amount < 0 && !_chargeRefused)
            {
                Log.Warning($"A charge of {(-amount).ToString(CultureInfo.InvariantCulture)} to seat {_posId} was refused; the seat fires again once its balance is known.");
                Schedule(AskForBalance, BalanceAskPeriod);
            }
            _chargeRefused |= amount < 0;
            if (answer.Balance == null) _reportedBalance -= amount;
        }
        if (answer.Balance is { } held)
        {
            _reportedBalance = held + _unansweredSum;
            if (_unanswered == 0) _chargeRefused = false;
        }
        taken?.Invoke(answer.Taken);
    }

    /// <summary>Server, while a refused charge holds the seat: with every report answered, the balance service is asked for the balance until it tells it.</summary>
    void AskForBalance()
    {
        if (!_chargeRefused) return;
        Schedule(AskForBalance, BalanceAskPeriod);
        if (_unanswered > 0 || _askingBalance || UpdateBalanceWebSocketConnection.Existing is not { } reports || string.IsNullOrEmpty(_reportName)) return;
        _askingBalance = true;
        reports.AskBalance(_reportName, balance =>
        {
            _askingBalance = false;
            if (balance is not { } held || !_chargeRefused || _unanswered > 0) return;
            _reportedBalance = held;
            _chargeRefused = false;
            CancelScheduled(AskForBalance);
            Log.Info($"Seat {_posId} fires again: the balance service holds {held.ToString(CultureInfo.InvariantCulture)}.");
        });
    }

    /// <summary>Server: the seat's win banner for a kill shown as <paramref name="shown"/> (bet x multiplier x 100).</summary>
    public void SetWinEffect(int multiplier, decimal shown)
    {
        var amount = (int)shown;
        CallClients(nameof(DisplayWinEffectClientRpc), amount, 0f);
    }

    [ClientCall]
    void DisplayWinEffectClientRpc(int amount, float wait) => canvasController?.DisplayWinEffect(amount);

    /// <summary>Server: a big catch joins the seat's bubble queue on every copy.</summary>
    public void SetQueue(int id, decimal shown)
    {
        if (!IsServer) return;
        fishDeathQueue?.AddToQueue(id, shown);
        CallClients(nameof(SetQueueClientRpc), id, shown);
    }

    [ClientCall]
    void SetQueueClientRpc(int id, decimal shown)
    {
        if (!IsServer) fishDeathQueue?.AddToQueue(id, shown);
    }

    // ---- records ----

    IEnumerator InGameRecordRoutine()
    {
        if (MultiplayerManager.IsSinglePlayer) yield break;
        while (true)
        {
            yield return Wait.Seconds(RecordPeriod);
            AuthenticationManager.Existing?.SetGameRecord(_balanceBefore, _totalPlayed, _totalWin, totalCoins.Value, "in_game");
            _balanceBefore = totalCoins.Value;
            _totalPlayed = 0;
            _totalWin = 0;
        }
    }

    // ---- leaving ----

    /// <summary>The owner leaves: its own session ends (back through "Loader"); a host also closes its room.</summary>
    public void Disconnect()
    {
        if (!IsOwner) return;
        var net = Manager;
        MultiplayerManager.Existing?.DisConnectPlayer();
        if (IsSpawned) CallServer(nameof(DisconnectServerRpc));
        net?.Shutdown(discardMessageQueue: true);
    }

    // A leave drops its sender only; the room goes on for the others.
    [ServerCall]
    void DisconnectServerRpc(CallSender sender)
    {
        if (sender.ClientId == Manager!.LocalClientId && IsHost) { MultiplayerManager.Existing?.DisConnectPlayer(); return; }
        Manager.DisconnectClient(sender.ClientId);
    }

    /// <summary>Seat money as the HUD shows it: coins times 100, whole, rounded.</summary>
    public static string Hundredths(decimal coins) => CoinText.Whole(coins * 100);
}
