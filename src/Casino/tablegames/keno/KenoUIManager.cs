using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>
/// What every keno screen shares: the bet steps, the balance, the messages, the play button, the round's end and
/// locking the controls while a round is on.
/// </summary>
public class KenoUIManager : Component
{
    public const float InsufficientSeconds = 2f;
    public const float PlayFailedSeconds = 3f;

    static readonly LoopEvent<Action> _internetReconnected = new();

    /// <summary>The network is back; the connection reconnects.</summary>
    public static event Action? InternetReconnected
    {
        add => _internetReconnected.Add(value);
        remove => _internetReconnected.Remove(value);
    }

    public Text? userBalance;
    public Text? betAmount;
    public List<decimal> betList = new();
    public int betPosition;
    public PlayerInActive? playerInActive;
    public KenoGameManager? kenoGameManager;
    public List<Selectable> buttonObjects = new();
    public SceneObject? pickBlocker;
    public List<SceneObject> messageList = new();
    public SceneObject? goodLuckMessage;
    public Button? playGame;
    public Text? winText;
    public Text? winDisplayAmount;
    public SceneObject? noInternet;
    public SceneObject? insufficient;
    /// <summary>The panel that tells why a play ended without a round, and its text.</summary>
    public SceneObject? playFailed;
    public Text? playFailedText;
    public KenoPlayGameData gameData = new() { data = new GameData() };

    /// <summary>The screen is locked for a round.</summary>
    public bool IsLocked { get; private set; }

    protected override void OnStart() => AddListener();

    public virtual void AddListener()
    {
        Listen(() =>
        {
            KenoWebSocketConnection.InitialData += UpdateGameDataAtStart;
            KenoWebSocketConnection.GameData += GetGameData;
            KenoWebSocketConnection.ReconnectSuccess += EnableGameUI;
            KenoWebSocketConnection.PlayFailed += OnPlayFailed;
            KenoGameManager.DrawnBallsDisplayComplete += RoundDisplayed;
            AuthenticationWebSocketConnection.BalanceUpdate += UpdateBalanceInGame;
        });
    }

    static decimal CoinCount => APICommunicationManager.Existing?.GetCoinCount() ?? 0m;

    void UpdateGameDataAtStart()
    {
        var c = Require<KenoWebSocketConnection>();
        betList.Clear();
        betList.AddRange(c.initialData.allowedBetAmounts);
        // The pay table goes in first, whichever manager hears the reply first.
        kenoGameManager?.SetBaseHitPlayAmount();
        if (betList.Count == 0) Log.Error("Keno: the server offered no bet steps.");
        betPosition = Math.Clamp(betPosition, 0, Math.Max(0, betList.Count - 1));
        ShowBetStep();
        if (userBalance != null) userBalance.Value = CoinText.Format(CoinCount);
    }

    void GetGameData()
    {
        gameData = Require<KenoWebSocketConnection>().gameData;
    }

    void RoundDisplayed()
    {
        UpdateUserBalance();
        UpdateGameUI();
    }

    void UpdateBalanceInGame()
    {
        if (userBalance != null) userBalance.Value = CoinText.Format(CoinCount);
    }

    void UpdateUserBalance()
    {
        var balance = (gameData.data ??= new GameData()).balance;
        if (userBalance != null) userBalance.Value = CoinText.Format(balance);
        Require<APICommunicationManager>().SetCoins(balance);
    }

    /// <summary>The round's win or loss, then the controls unlock.</summary>
    public virtual void UpdateGameUI()
    {
        ShowRoundResult();
        EnableGameUI();
    }

    protected void ShowRoundResult()
    {
        var win = (gameData.data ??= new GameData()).winAmount;
        if (win != 0)
        {
            DisableGoodLuckMessage();
            DecideOnMessage(3);
            TableSounds.Play("YouWin");
            if (winDisplayAmount != null) winDisplayAmount.Value = CoinText.Format(win);
            if (winText != null) winText.Value = CoinText.Format(win);
        }
        else
        {
            TableSounds.Play("TryAgain");
            // The round is over: the card's own message again, not the good luck of a round under way.
            kenoGameManager?.CheckCanBeEnabled();
        }
    }

    /// <summary>The play button can be pressed exactly when the card can be played.</summary>
    public virtual void UpdatePlayButton()
    {
        var can = kenoGameManager?.CheckCanBeEnabled() ?? false;
        if (playGame != null) playGame.Interactable = can;
    }

    // ---- a play that ended without a round ----

    /// <summary>Tells why, shows the balance as it is, and hands the controls back.</summary>
    protected virtual void OnPlayFailed(string message)
    {
        DisableGoodLuckMessage();
        if (playFailedText != null) playFailedText.Value = message;
        playFailed?.SetActive(true);
        CancelScheduled(HidePlayFailed);
        Schedule(HidePlayFailed, PlayFailedSeconds);
        UpdateBalanceInGame();
        kenoGameManager?.PlayEndedWithoutRound();
        EnableGameUI();
        UpdatePlayButton();
    }

    void HidePlayFailed() => playFailed?.SetActive(false);

    // ---- bet steps ----

    public void AddBet() => MoveBet(betPosition + 1 >= betList.Count ? 0 : betPosition + 1);

    public void RemoveBet() => MoveBet(betPosition - 1 < 0 ? betList.Count - 1 : betPosition - 1);

    public void MaxBet() => MoveBet(betList.Count - 1);

    void MoveBet(int position)
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        betPosition = position;
        ShowBetStep();
    }

    void ShowBetStep()
    {
        if (betList.Count == 0) return;
        var step = betList[betPosition];
        if (betAmount != null) betAmount.Value = CoinText.Format(step);
        kenoGameManager?.ChangeBet(step);
    }

    // ---- checks, messages and locking ----

    public bool CheckSufficientFund(decimal currentPlayAmount)
    {
        if (currentPlayAmount <= CoinCount) return true;
        insufficient?.SetActive(true);
        CancelScheduled(HideInsufficient);
        Schedule(HideInsufficient, InsufficientSeconds);
        return false;
    }

    void HideInsufficient() => insufficient?.SetActive(false);

    public void InternetStatus(bool status)
    {
        if (status)
        {
            noInternet?.SetActive(false);
            _internetReconnected.Handlers?.Invoke();
        }
        else
        {
            noInternet?.SetActive(true);
            DisableGameUI();
        }
    }

    public void DecideOnMessage(int msgId)
    {
        for (var i = 0; i < messageList.Count; i++) messageList[i].SetActive(i == msgId);
    }

    public void DisplayGoodLuckMessage()
    {
        DisableMessage();
        goodLuckMessage?.SetActive(true);
    }

    public void DisableGoodLuckMessage() => goodLuckMessage?.SetActive(false);

    public void DisableMessage()
    {
        foreach (var m in messageList) m.SetActive(false);
    }

    protected internal void DisableGameUI()
    {
        IsLocked = true;
        foreach (var b in buttonObjects) b.Interactable = false;
        pickBlocker?.SetActive(true);
    }

    protected internal void EnableGameUI()
    {
        if (kenoGameManager is { hasInternet: false } || Require<KenoWebSocketConnection>().reconnect) return;
        IsLocked = false;
        foreach (var b in buttonObjects) b.Interactable = true;
        pickBlocker?.SetActive(false);
    }

    /// <summary>Shows the balance less the bet while the round is on (display only).</summary>
    public void ReducePlayerBalanceDummy()
    {
        if (betList.Count == 0 || userBalance == null) return;
        userBalance.Value = CoinText.Format(CoinCount - betList[betPosition]);
    }

    public void ResetWinText()
    {
        if (winText != null) winText.Value = CoinText.Format(0m);
    }

    public void UpdatePlayerActive() => playerInActive?.UpdateTime();

    public void ClickSound() => TableSounds.Play("ButtonClick");
}
