using System.Collections;
using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>
/// What every keno game shares: the card and its picks, quick pick, the pay table and the play. A variant draws
/// the round its own way (<see cref="DisplayDrawnBalls"/>) and raises <see cref="DrawnBallsDisplayComplete"/> at
/// the end, which settles the round on the screen.
/// </summary>
public class KenoGameManager : Component, ISlotPlay
{
    public const string IsCommon = "IsCommon";
    public const string CommonBall = "CommonBall";
    public const int QuickPickClearsAt = 10;

    static readonly LoopEvent<Action> _drawnBallsDisplayComplete = new();

    /// <summary>The variant's presentation of the drawn numbers is over.</summary>
    public static event Action? DrawnBallsDisplayComplete
    {
        add => _drawnBallsDisplayComplete.Add(value);
        remove => _drawnBallsDisplayComplete.Remove(value);
    }

    protected static void RaiseDrawnBallsDisplayComplete() => _drawnBallsDisplayComplete.Handlers?.Invoke();

    // scene values
    public string gameSlug = "";
    public int minAvailableNumber = 1;
    public int maxAvailableNumber = 81;
    public int maxSelectAllowed = 10;
    public int minimumSelection = 1;
    public decimal betAmount;
    public int hitPlayMultiplier;
    public List<Graphic> topImage = new();
    public List<bool> isButtonSelected = new();
    public List<SceneObject> commonNumberWinAnim = new();
    public TileLook baseImage = new(Color.Gray);
    public TileLook selectedImage = new(Color.White);
    public TileLook generatedNumberImage = new(Color.White);
    public List<Text> generatedNumberText = new();
    public List<Animator> ballAnimations = new();
    public List<Text> hitList = new();
    public List<Text> paysList = new();
    public Text? totalPickText;
    public KenoUIManager? kenoUIManager;
    public KenoPlayGameData gameData = new() { data = new GameData() };

    // run time
    public List<int> selectedNumbers = new();
    public int currentSelectedCount;
    public OrderedDictionary<int, OrderedDictionary<int, BetMultipliers>> baseMultiplierDictionary = new();
    public bool hasInternet = true;
    public bool GameStateAuto;
    Routine? _quickPick;

    /// <summary>The draw of quick pick; tests fix it.</summary>
    public Random random = new();

    /// <summary>Whether the last <see cref="PlayGame"/> sent a play.</summary>
    public bool LastPlaySent { get; private set; }

    protected override void OnStart()
    {
        AddListener();
        Schedule(PlayBackground, 1f);
    }

    void PlayBackground() => TableSounds.Play("BackgroundAudio");

    public virtual void AddListener()
    {
        Listen(() =>
        {
            KenoWebSocketConnection.InitialData += SetBaseHitPlayAmount;
            KenoWebSocketConnection.GameData += GetGameData;
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
        });
    }

    public void SetBaseHitPlayAmount()
    {
        baseMultiplierDictionary = Require<KenoWebSocketConnection>().initialData.betMultipliers;
    }

    void GetGameData()
    {
        gameData = Require<KenoWebSocketConnection>().gameData;
        DisplayDrawnBalls();
    }

    /// <summary>The round's result, never null.</summary>
    protected GameData Round => gameData.data ??= new GameData();

    void SetInternetConnected()
    {
        hasInternet = true;
        kenoUIManager?.InternetStatus(true);
    }

    void SetInternetDisConnected()
    {
        Require<KenoWebSocketConnection>().SocketDisconnectMethod();
        hasInternet = false;
        kenoUIManager?.InternetStatus(false);
    }

    // ---- the card ----

    /// <summary>Bound to each number's tile: picks or unpicks it.</summary>
    public virtual void SelectedButton(int number)
    {
        var i = number - 1;
        if (i < 0 || i >= isButtonSelected.Count) return;
        UpdatePlayerActive();
        DisableWinAnim();
        isButtonSelected[i] = !isButtonSelected[i];
        if (isButtonSelected[i])
        {
            if (currentSelectedCount < maxSelectAllowed)
            {
                selectedNumbers.Add(number);
                TableSounds.Play("NumberSelect");
                currentSelectedCount++;
                PicksChanged();
                selectedImage.ApplyTo(Tile(i));
                kenoUIManager?.UpdatePlayButton();
                ResetButton();
                return;
            }
            isButtonSelected[i] = false;   // the card is full: refused without a sound
        }
        else
        {
            if (selectedNumbers.Remove(number))
            {
                TableSounds.Play("NumberRemove");
                currentSelectedCount--;
                PicksChanged();
            }
            ResetButton();
            baseImage.ApplyTo(Tile(i));
        }
        kenoUIManager?.UpdatePlayButton();
    }

    void PicksChanged()
    {
        SetHitPay();
        if (totalPickText != null) totalPickText.Value = currentSelectedCount.ToString(CultureInfo.InvariantCulture);
    }

    Graphic? Tile(int index) => index >= 0 && index < topImage.Count ? topImage[index] : null;

    /// <summary>Redraws the card from the picks: picked tiles picked, every other tile (drawn marks too) plain.</summary>
    public virtual void ResetButton()
    {
        currentSelectedCount = 0;
        for (var i = 0; i < isButtonSelected.Count; i++)
        {
            if (selectedNumbers.Contains(i + 1))
            {
                selectedImage.ApplyTo(Tile(i));
                isButtonSelected[i] = true;
                currentSelectedCount++;
            }
            else
            {
                baseImage.ApplyTo(Tile(i));
                isButtonSelected[i] = false;
            }
        }
    }

    /// <summary>Whether the card holds enough picks to play; shows the matching message.</summary>
    public bool CheckCanBeEnabled()
    {
        kenoUIManager?.DisableGoodLuckMessage();
        if (currentSelectedCount < minimumSelection)
        {
            kenoUIManager?.DecideOnMessage(0);
            return false;
        }
        kenoUIManager?.DecideOnMessage(currentSelectedCount < maxSelectAllowed ? 1 : 2);
        return true;
    }

    public void ChangeBet(decimal amount)
    {
        betAmount = amount;
        SetHitPay();
    }

    /// <summary>The pay table for the card as it is: each row pays its factor x 10 x the bet.</summary>
    public void SetHitPay()
    {
        var rows = Math.Min(hitList.Count, paysList.Count);
        OrderedDictionary<int, BetMultipliers>? entries = null;
        if (currentSelectedCount >= minimumSelection) baseMultiplierDictionary.TryGetValue(currentSelectedCount, out entries);
        for (var r = 0; r < rows; r++)
        {
            var shown = entries != null && r < entries.Count;
            if (shown)
            {
                var entry = entries!.GetAt(r).Value;
                paysList[r].Value = CoinText.Format(entry.pay * 10 * betAmount);
                hitList[r].Value = entry.hit.ToString(CultureInfo.InvariantCulture);
            }
            paysList[r].SceneObject.SetActive(shown);
            hitList[r].SceneObject.SetActive(shown);
        }
    }

    // ---- quick pick and clearing ----

    public virtual void QuickPick()
    {
        UpdatePlayerActive();
        StopRoutine(_quickPick);
        TableSounds.Play("ButtonClick");
        if (currentSelectedCount >= QuickPickClearsAt) WipeCard();
        _quickPick = StartRoutine(QuickPickRoutine());
    }

    IEnumerator QuickPickRoutine()
    {
        var i = currentSelectedCount;
        var span = maxAvailableNumber - minAvailableNumber;
        if (span < maxSelectAllowed)
        {
            Log.Error($"Quick pick: {span} numbers cannot fill {maxSelectAllowed} picks.");
            yield break;
        }
        while (i < maxSelectAllowed)
        {
            TableSounds.Play("NumberSelect");
            yield return null;
            var n = random.Next(minAvailableNumber, maxAvailableNumber);
            while (selectedNumbers.Contains(n))
            {
                yield return null;
                n = random.Next(minAvailableNumber, maxAvailableNumber);
            }
            selectedNumbers.Add(n);
            currentSelectedCount++;
            PicksChanged();
            if (n - 1 < isButtonSelected.Count) isButtonSelected[n - 1] = !isButtonSelected[n - 1];
            selectedImage.ApplyTo(Tile(n - 1));
            i++;
        }
        _quickPick = null;
        kenoUIManager?.UpdatePlayButton();
    }

    public bool IsQuickPicking => _quickPick != null;

    /// <summary>Clears every pick from the card.</summary>
    public virtual void WipeCard()
    {
        UpdatePlayerActive();
        kenoUIManager?.ResetWinText();
        if (totalPickText != null) totalPickText.Value = "0";
        TableSounds.Play("NumberRemove");
        DisableWinAnim();
        for (var i = 0; i < isButtonSelected.Count; i++)
        {
            baseImage.ApplyTo(Tile(i));
            isButtonSelected[i] = false;
        }
        selectedNumbers.Clear();
        currentSelectedCount = 0;
        SetHitPay();
        kenoUIManager?.UpdatePlayButton();
    }

    // ---- the play ----

    /// <summary>Checks the card, the funds and the network, locks the screen and sends the play.</summary>
    public virtual void PlayGame()
    {
        LastPlaySent = false;
        TableSounds.Stop("PlayNotAllowed");
        UpdatePlayerActive();
        TableSounds.Play("ButtonClick");
        DisableWinAnim();
        ResetButton();
        var ui = kenoUIManager;
        if (ui == null || !ui.CheckSufficientFund(betAmount)) return;
        if (!hasInternet) return;
        if (currentSelectedCount < minimumSelection)
        {
            TableSounds.Play("PlayNotAllowed");
            return;
        }
        StopRoutine(_quickPick);
        _quickPick = null;
        ui.DisplayGoodLuckMessage();
        ui.DisableMessage();
        ui.DisableGameUI();
        ui.ReducePlayerBalanceDummy();
        ui.ResetWinText();
        LastPlaySent = true;
        Require<KenoWebSocketConnection>().PlaceBet(betAmount, selectedNumbers);
        if (Casino.Lobby.MissionManager.Existing is { } missions)
            missions.EmitMissionEvent(new Casino.Lobby.MissionEventRequest { eventId = "playGame", gameSlug = gameSlug, gameCategory = "others" });
        else Log.Warning("Instance is Null");
    }

    /// <summary>A play ended without a round (the screen has shown why); a variant ends what it started for it.</summary>
    public virtual void PlayEndedWithoutRound() { }

    // ---- the drawn numbers ----

    /// <summary>Presents the round; the base only writes the ball labels.</summary>
    public virtual void DisplayDrawnBalls() => SetDrawnNumbers();

    protected void SetDrawnNumbers()
    {
        var drawn = Round.drawnNumbers;
        for (var k = 0; k < generatedNumberText.Count; k++)
            generatedNumberText[k].Value = k < drawn.Count ? drawn[k].ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Marks drawn number <paramref name="index"/> on the card; a hit plays its sound and animations.</summary>
    protected void DisplayNumbersOnBoard(int index)
    {
        var drawn = Round.drawnNumbers;
        if (index < 0 || index >= drawn.Count) return;
        var n = drawn[index];
        if (!MarkDrawn(n)) return;
        if (Round.hits.Contains(n)) PlayAnimationOnBall(index);
    }

    /// <summary>Gives number <paramref name="n"/>'s tile the drawn look and starts its hit animation when it is a hit; false when n is not on the card.</summary>
    protected bool MarkDrawn(int n)
    {
        var tile = Tile(n - 1);
        if (tile == null)
        {
            Log.Warning($"Keno: drawn number {n} is not on the card.");
            return false;
        }
        generatedNumberImage.ApplyTo(tile);
        if (!Round.hits.Contains(n)) return true;
        TableSounds.Play("HitBall");
        if (n - 1 < commonNumberWinAnim.Count)
        {
            var anim = commonNumberWinAnim[n - 1];
            anim.SetActive(true);
            anim.GetComponent<Animator>()?.SetBool(IsCommon, true);
        }
        return true;
    }

    protected void PlayAnimationOnBall(int index)
    {
        if (index >= 0 && index < ballAnimations.Count) ballAnimations[index].SetBool(CommonBall, true);
    }

    /// <summary>Stops the hit animations of the last round.</summary>
    public virtual void DisableWinAnim()
    {
        foreach (var h in Round.hits)
            if (h - 1 >= 0 && h - 1 < commonNumberWinAnim.Count) commonNumberWinAnim[h - 1].SetActive(false);
        foreach (var a in ballAnimations) a.SetBool(CommonBall, false);
    }

    /// <summary>The last drawn number of the round (0 when none was drawn).</summary>
    public int LastNumber() => Round.drawnNumbers.Count > 0 ? Round.drawnNumbers[^1] : 0;

    /// <summary>The label of the travelling last ball, where the variant has one.</summary>
    public Text? lastBallNumber;

    /// <summary>The travelling last ball shows up, carrying the round's last number.</summary>
    protected void ShowLastBall(RectTransform ball)
    {
        if (lastBallNumber != null) lastBallNumber.Value = LastNumber().ToString(System.Globalization.CultureInfo.InvariantCulture);
        ball.SceneObject.SetActive(true);
    }

    // ---- unattended play: a round for a spin ----

    /// <summary>Numbers an unattended round picks when the card holds too few.</summary>
    public const int UnattendedPicks = 5;

    bool ISlotPlay.IsReady => KenoWebSocketConnection.Existing is { initialResponseReceived: true } && kenoUIManager is { IsLocked: false };

    bool ISlotPlay.TrySpin()
    {
        var want = Math.Clamp(UnattendedPicks, minimumSelection, maxSelectAllowed);
        for (var n = minAvailableNumber; currentSelectedCount < want && n < maxAvailableNumber; n++)
            if (!selectedNumbers.Contains(n)) SelectedButton(n);
        PlayGame();
        return LastPlaySent;
    }

    bool ISlotPlay.IsSettled => kenoUIManager is { IsLocked: false };

    decimal ISlotPlay.SettledBalance => APICommunicationManager.Existing?.GetCoinCount() ?? 0;

    void ISlotPlay.Exit() => TableGameScene.LeaveGame();

    protected void UpdatePlayerActive() => kenoUIManager?.UpdatePlayerActive();

    public bool ReturnInternetStatus() => hasInternet;
    public OrderedDictionary<int, OrderedDictionary<int, BetMultipliers>> GetBaseHitPlay() => baseMultiplierDictionary;
    public bool GetAutoState() => GameStateAuto;
}
