/*
 * Takes one drop from the press to the launch of its ball. PlaceBetRequest checks drop count,
 * connection, balance and pool, then sends the bet; the answer arrives as the PlaceBetData event,
 * CalculatePath turns its peg and bucket indices into points, and TriggerBall hands those to an
 * inactive ball. In automatic play the NextAuto event starts the next round. _row follows
 * BoardChange, and both the request and the path lookup need it to match the board shown. Static
 * events tell the screen when to lock, lower the balance or show the stop button.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.Plinko;

/// <summary>
/// The drops: checks and the request, the server's path turned into points on the active board, the launch of a
/// ball from the pool, and automatic play (a chosen number of drops, one sent as each ball leaves).
/// </summary>
public class PlinkoManager : Component, ISlotPlay
{
    public const string MaxBallsText = "Max balls already active";
    public const float StopAfterLastDrop = 0.5f;

    static readonly LoopEvent<Action> _buttonDisable = new(), _updateBalance = new(), _startAuto = new(), _stopAuto = new();
    static readonly LoopEvent<Action<string>> _infoPopUp = new();

    public static event Action? ButtonDisable { add => _buttonDisable.Add(value); remove => _buttonDisable.Remove(value); }
    /// <summary>A ball was launched: the shown balance drops by the bet.</summary>
    public static event Action? UpdateBalance { add => _updateBalance.Add(value); remove => _updateBalance.Remove(value); }
    public static event Action<string>? InfoPopUp { add => _infoPopUp.Add(value); remove => _infoPopUp.Remove(value); }
    public static event Action? StartAuto { add => _startAuto.Add(value); remove => _startAuto.Remove(value); }
    public static event Action? StopAuto { add => _stopAuto.Add(value); remove => _stopAuto.Remove(value); }

    public PlinkoUiManager? plinkoUiManager;
    public List<PlinkoBallManager> ballManagers = new();
    public List<PlinkoPegs> plinkoBoard = new();
    public List<RectTransform> buckets = new();
    public RectTransform? startPos;
    public Text? autoBetText;

    public PlinkoPlaceBetResponseData _placeBetResponse = new();
    public bool _isAutoOn;
    public int _autoBet;
    public decimal _betAmount;
    /// <summary>
    /// Index of the board, not its number of rows: index 2 is the board of 10 rows.
    /// </summary>
    public int _row;
    public string _risk = "medium";
    public float _ballSize;
    public int _initialIndex = 1;
    public int _boardIndex;
    public List<Vector3> paths = new();
    /// <summary>
    /// Runs parallel to the peg points in paths, so both get their entry in the same step; the
    /// landing point that closes paths has none here.
    /// </summary>
    readonly List<PegManager?> _touched = new();
    RectTransform? _landing;

    /// <summary>Drops sent by this manager (for tests and logs).</summary>
    public int RequestsSent { get; private set; }

    protected override void OnStart()
    {
        Listen(() =>
        {
            PlinkoBallManager.NextAuto += NextAuto;
            PlinkoUiManager.BoardChange += ChangeBallSize;
            PlinkoWebSocketManager.PlaceBetData += CalculatePath;
        });
    }

    void NextAuto()
    {
        if (_isAutoOn) PlaceBetRequest();
    }

    /// <summary>One drop, from the play button or automatic play.</summary>
    public void PlaceBetRequest()
    {
        // The drops-left count only holds automatic play; a manual drop is never stopped by it.
        if (_isAutoOn && _autoBet <= 0)
        {
            Schedule(StopAutoMode, StopAfterLastDrop);
            return;
        }
        if (_isAutoOn) _startAuto.Handlers?.Invoke();
        plinkoUiManager?.UpdatePlayerInactive();
        var ui = plinkoUiManager;
        if (ui != null && ui.GetInternetState() && ui.GetSocketState())
        {
            // Too low a balance falls through to the last line and ends automatic play, as a lost
            // connection does; a full pool returns early and leaves it on.
            if (ui.GetBalance() < _betAmount) ui.DisplayInsufficientBalance();
            else if (ballManagers.All(b => b.SceneObject.ActiveSelf))
            {
                _infoPopUp.Handlers?.Invoke(MaxBallsText);
                return;
            }
            else
            {
                _buttonDisable.Handlers?.Invoke();
                RequestsSent++;
                Require<PlinkoWebSocketManager>().PlaceBet(new PlinkoPlaceBetRequest { risk = _risk, row = _row + PlinkoBoards.FewestRows, betAmount = _betAmount });
                return;
            }
        }
        if (_isAutoOn) StopAutoMode();
    }

    /// <summary>Ends automatic play: the chosen count comes back and the manual tab shows.</summary>
    public void StopAutoMode()
    {
        // Without this, a stop pressed during the delay after the last drop would leave the
        // pending call alive, and it could end an automatic run started in the meantime.
        CancelScheduled(StopAutoMode);
        if (!_isAutoOn) return;
        _isAutoOn = false;
        _stopAuto.Handlers?.Invoke();
        // TriggerBall has counted _autoBet down, so it is reloaded: 10 chosen and 7 left goes back
        // to 10.
        _autoBet = plinkoUiManager?.GetAutoBet() ?? _autoBet;
        plinkoUiManager?.ManualMode();
    }

    public bool AreAllBallsInactive() => ballManagers.All(b => !b.SceneObject.ActiveSelf);

    void CalculatePath()
    {
        var c = Require<PlinkoWebSocketManager>();
        _placeBetResponse = c._placeBetResponse;
        var path = _placeBetResponse.path;
        if (path.Count > 0) _initialIndex = path[0];
        _boardIndex = _row;
        paths.Clear();
        _touched.Clear();
        _landing = null;
        var pegs = _row < plinkoBoard.Count ? plinkoBoard[_row].pegs : [];
        foreach (var p in path)
        {
            // The board of 8 rows has 52 pegs, so 0 to 51 pass; another index is logged and left
            // out, and the ball goes on to the next point.
            if (p < 0 || p >= pegs.Count)
            {
                Log.Warning($"Plinko: peg {p} is not on the board of {_row + PlinkoBoards.FewestRows} rows.");
                continue;
            }
            paths.Add(ChangeYPos(pegs[p]));
            _touched.Add(pegs[p].SceneObject.GetComponent<PegManager>());
        }
        var end = _placeBetResponse.endPoint;
        if (end >= 0 && end < buckets.Count)
        {
            _landing = buckets[end];
            paths.Add(_landing.Position);
        }
        else Log.Warning($"Plinko: bucket {end} is not on the board.");
        TriggerBall();
    }

    // The ball rests on top of the peg.
    static Vector3 ChangeYPos(RectTransform peg)
    {
        var corners = peg.GetWorldCorners();
        return peg.Position + new Vector3(0, corners[1].Y - corners[0].Y, 0);
    }

    void TriggerBall()
    {
        // ActiveSelf doubles as the in-flight flag, so activating a ball claims it from the pool.
        var ball = ballManagers.FirstOrDefault(b => !b.SceneObject.ActiveSelf);
        if (ball == null || paths.Count == 0) return;
        ball.SceneObject.SetActive(true);
        _updateBalance.Handlers?.Invoke();
        // Locks again, because a win shown between the request and this launch can have unlocked
        // the controls while no ball was active.
        _buttonDisable.Handlers?.Invoke();
        if (_isAutoOn)
        {
            // Counted at the launch rather than the request, so a drop that launches no ball costs
            // nothing. When it reaches 0, the next request schedules the stop.
            _autoBet--;
            ShowAutoBet();
        }
        // The ball gets copies, since both lists are cleared for the next drop while this ball may
        // still be falling.
        ball.touchedPegs = [.. _touched];
        ball.bucket = _landing;
        ball.SetPath([.. paths], _placeBetResponse.totalWinAmount, _placeBetResponse.winMultiplier,
            startPos == null ? new Vector2(paths[0].X, paths[0].Y) : new Vector2(startPos.Position.X, startPos.Position.Y), _isAutoOn);
    }

    void ChangeBallSize()
    {
        if (plinkoUiManager == null) return;
        _row = plinkoUiManager.GetActiveIndex();
        _ballSize = plinkoUiManager.GetBallSize();
        foreach (var b in ballManagers) b.SetBallSize(new Vector2(_ballSize, _ballSize));
    }

    // ---- unattended play: a drop for a spin ----

    bool ISlotPlay.IsReady => PlinkoWebSocketManager.Instance is { initialResponseReceived: true } && plinkoUiManager is { IsLocked: false, _hasSocketConnection: true };

    bool ISlotPlay.TrySpin()
    {
        // PlaceBetRequest returns nothing, so the counter shows whether a request went out; true
        // does not yet mean that a ball was launched.
        var before = RequestsSent;
        PlaceBetRequest();
        return RequestsSent > before;
    }

    /// <summary>
    /// Both tests are needed: between request and launch no ball is active, but the controls are
    /// already locked.
    /// </summary>
    bool ISlotPlay.IsSettled => AreAllBallsInactive() && plinkoUiManager is { IsLocked: false };

    decimal ISlotPlay.SettledBalance => APICommunicationManager.Existing?.GetCoinCount() ?? 0;

    void ISlotPlay.Exit() => TableGameScene.LeaveGame();

    public void ChangeBet(decimal betAmount) => _betAmount = betAmount;
    public void ChangeRiskLevel(string risk) => _risk = risk;
    public void ChangeBetMode(bool isAuto) => _isAutoOn = isAuto;

    public void ChangeAutoBet(int autoBet)
    {
        _autoBet = autoBet;
        ShowAutoBet();
    }

    void ShowAutoBet()
    {
        if (autoBetText != null) autoBetText.Value = _autoBet.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The pegs of one board in the flat order the server's paths use.</summary>
public sealed class PlinkoPegs
{
    public List<RectTransform> pegs = new();
}
