/*
 * Turns presses into requests to the manual or auto connection and paints the grid when the
 * replies come back. In a manual round StartGameEvent sends the stake, StartGameUpdated opens the
 * round, SelectTiles leads to Revealed, and a mine, a cash out or a cancel closes it. In auto play
 * AutoLoop places a bet and waits while RevealAutoData and ShowAutoRound show the reply, then
 * _autoPlay lets it go on. ResetGridCells is the shared way back to a clean board; it wipes the
 * picks, the count and the bombs, so whatever must survive it is set afterwards.
 */
using System.Collections;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.GemsAndMines;

/// <summary>
/// The game on the grid: a manual round (start, reveal tiles one by one, cash out or cancel), auto play (the same
/// chosen tiles for a number of rounds), a round left open on the backend replayed on entry, and the network
/// going and coming back. Every outcome comes from the two connections; stakes and the ladder are the screen's.
/// </summary>
public sealed class GemsAndMinesManager : Component
{
    /// <summary>
    /// MineRevealSeconds is how long a lost manual board stays up before ResetAfterMine covers it.
    /// The two auto times also set the pace of auto play, because the next bet waits for them to
    /// run out.
    /// </summary>
    public const float MineRevealSeconds = 3f, AutoWinSeconds = 2.5f, AutoLossSeconds = 1.8f, PopUpSeconds = 2f;
    /// <summary>
    /// Face recognises a chosen tile by comparing its colour with Selected, so neither covered
    /// colour may equal it.
    /// </summary>
    public static readonly Color Covered = new(0.25f, 0.3f, 0.45f), AutoCovered = new(0.3f, 0.22f, 0.45f),
        Selected = new(0.85f, 0.7f, 0.25f), GemColor = new(0.2f, 0.8f, 0.6f), MineColor = new(0.85f, 0.15f, 0.2f);

    public int _numberOfMines = 3;
    public decimal _betAmount;
    public int _numberOfRounds = 1;
    public bool _isAuto;

    /// <summary>
    /// Runs parallel to gridCells: tile n is entry n - 1 in both. TileCount is taken from
    /// gridCells, so this list must be at least as long.
    /// </summary>
    public List<Button> gridButtons = new();
    public List<Image> gridCells = new();
    /// <summary>What lies under a tile, the tile faces, and the burst on a mine that went off.</summary>
    public Sprite? gemImg, mineImg, bombImg, autoDefaultTile, manualDefaultTile, selectedTile;
    public SceneObject? noInternetConnectionPopUp, insufficientCoinsPopUp, startGamePopUpError, blockClick, autoErrorOverlay,
        roundSelector, revealFailedPopUp;
    public Text? autoErrorMsg, roundsRemaining;
    public GemsAndMinesUIManager? gemsAndMinesUIManager;

    /// <summary>
    /// Auto play's picks as tile numbers from 1, in the order chosen; a manual reveal adds nothing
    /// here.
    /// </summary>
    readonly List<int> _selectedTiles = new();
    /// <summary>
    /// One less than the number of tiles picked or gems found: -1 for none, 0 after the first, 1
    /// after the second. Ui.SetMultiplierActive is given it in this form.
    /// </summary>
    int _tilesClickedCount = -1;
    /// <summary>
    /// _autoPlay does not mean that auto play is on: it is ShowAutoRound's signal that a round has
    /// been fully shown. _stopAuto is read before the next bet, and _cancelPending holds back a
    /// second cancel until the first is answered or refused.
    /// </summary>
    bool _isGameStarted, _autoPlay, _stopAuto, _cancelPending;
    Color _defaultTile = Covered;
    Sprite? _defaultTileSprite;
    /// <summary>
    /// Buttons wearing the chosen face. Kept as a set because Face paints the image white when it
    /// has a picture, so the colour on screen cannot tell.
    /// </summary>
    readonly HashSet<Button> _selectedFaces = new();
    readonly HashSet<int> _bombs = new();

    public IReadOnlyList<int> SelectedTiles => _selectedTiles;
    public int TilesClickedCount => _tilesClickedCount;
    public bool IsGameStarted => _isGameStarted;
    /// <summary>Tiles whose bomb animation is playing (the pressed mine, or chosen mines in auto play).</summary>
    public IReadOnlyCollection<int> Bombs => _bombs;

    GemsAndMinesManualWebSocket Manual => Require<GemsAndMinesManualWebSocket>();
    GemsAndMinesAutoWebSocket Auto => Require<GemsAndMinesAutoWebSocket>();
    GemsAndMinesUIManager Ui => gemsAndMinesUIManager!;
    int TileCount => gridCells.Count;

    protected override void OnStart()
    {
        // Must be set before the reset at the end of this method, which paints the buttons with
        // it.
        _defaultTileSprite = manualDefaultTile;
        Listen(() =>
        {
            GemsAndMinesManualWebSocket.GameStateUpdate += UpdateGameState;
            GemsAndMinesManualWebSocket.StartGameUpdate += StartGameUpdated;
            GemsAndMinesManualWebSocket.GameCancelledUpdate += GameCancelledUpdate;
            GemsAndMinesManualWebSocket.CashOutUpdate += CashOutUpdated;
            GemsAndMinesManualWebSocket.RequestRefused += RequestRefused;
            GemsAndMinesAutoWebSocket.MultiPlaceBetUpdate += RevealAutoData;
            GemsAndMinesAutoWebSocket.OverlayDisplay += DisplayOverlay;
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
        });
        ResetGridCells(true, false);
    }

    // ---- board ----

    public void ResetGridCells(bool btnIsActive, bool imageIsActive)
    {
        blockClick?.SetActive(false);
        roundSelector?.SetActive(true);
        roundsRemaining?.SceneObject.SetActive(false);
        _autoPlay = false;
        // Auto play's picks go too, which is why the auto branch of StartGameEvent does not reset
        // the board before its loop.
        _selectedTiles.Clear();
        _tilesClickedCount = -1;
        _bombs.Clear();
        // A board left shown (the reveal after a mine) keeps the round's details with it; the payout is gone.
        if (imageIsActive) Ui.payOutTxt?.SceneObject.SetActive(false);
        else Ui.ResetMultiplierActive();
        foreach (var b in gridButtons)
        {
            b.Interactable = btnIsActive;
            // Repainting also takes the button out of _selectedFaces, keeping that set in step
            // with the emptied _selectedTiles.
            if (!imageIsActive) Face(b, _defaultTile, _defaultTileSprite);
        }
        foreach (var c in gridCells) c.SceneObject.SetActive(imageIsActive);
    }

    // A tile face is its picture, or its colour where it has none; the colour also tells the faces apart.
    void Face(Button b, Color c, Sprite? picture)
    {
        // Recorded before the image is looked up, so a button without an Image still toggles
        // correctly in auto play.
        if (c == Selected) _selectedFaces.Add(b);
        else _selectedFaces.Remove(b);
        if (b.SceneObject.GetComponent<Image>() is not { } image) return;
        image.Sprite = picture;
        image.Color = picture != null ? Color.White : c;
    }

    bool IsSelected(Button b) => _selectedFaces.Contains(b);

    void Select(Button b) => Face(b, Selected, selectedTile);

    /// <summary>
    /// A mine listed in _bombs gets the burst picture, or the plain mine picture if there is no
    /// burst; with no picture at all the cell falls back to a colour and a label. _bombs must
    /// therefore be filled before this is called.
    /// </summary>
    void ShowCell(int tile, bool mine)
    {
        var cell = gridCells[tile - 1];
        var picture = mine ? _bombs.Contains(tile) && bombImg != null ? bombImg : mineImg : gemImg;
        cell.Sprite = picture;
        cell.Color = picture != null ? Color.White : mine ? MineColor : GemColor;
        if (cell.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label) label.Value = picture != null ? "" : mine ? "MINE" : "\u2666";
        cell.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Controls for no open round. The first flag stands for that state, the second is raised by
    /// Gem once there is something to cash out, and the third marks a round without a gem yet or a
    /// running auto play.
    /// </summary>
    void ButtonStateActive()
    {
        Ui.EventButtonToActivate(true, false, false);
        Ui.ButtonActiveStatus(true);
        Ui.ManualAutoBtnStatus(true, _isAuto);
    }

    void InRound()
    {
        Ui.ButtonActiveStatus(false);
        Ui.ManualAutoBtnStatus(false, _isAuto);
    }

    // ---- manual round ----

    public void StartGameEvent()
    {
        StopAllRoutines();
        // Drops a pending ResetAfterMine, which would otherwise wipe the new round's board when
        // start is pressed while the mines are still showing.
        CancelAllScheduled();
        if (Ui.GetBalance() < _betAmount)
        {
            insufficientCoinsPopUp?.SetActive(true);
            Schedule(HideInsufficient, PopUpSeconds);
            return;
        }
        insufficientCoinsPopUp?.SetActive(false);
        InRound();
        if (_isAuto)
        {
            if (_selectedTiles.Count == 0)
            {
                // InRound has already locked the controls, so leaving without a pick has to unlock
                // them again.
                ButtonStateActive();
                return;
            }
            Ui.EventButtonToActivate(false, false, true);
            // A stop left over from the last run would end the new loop before its first bet.
            _autoPlay = _stopAuto = false;
            foreach (var b in gridButtons) b.Interactable = false;
            StartRoutine(AutoLoop());
            return;
        }
        ResetGridCells(true, false);
        // Stays off until StartGameUpdated, so a second press cannot send another start meanwhile.
        if (Ui.playButton != null) Ui.playButton.Interactable = false;
        Manual.StartGame(_numberOfMines, _betAmount);
    }

    void HideInsufficient() => insufficientCoinsPopUp?.SetActive(false);

    void StartGameUpdated()
    {
        _isGameStarted = Manual.GetSessionStarted();
        if (Ui.playButton != null) Ui.playButton.Interactable = true;
        if (_isGameStarted)
        {
            Ui.GameDetailsUpdate(-1);
            Ui.EventButtonToActivate(false, false, true);
            startGamePopUpError?.SetActive(false);
            return;
        }
        // Refused: the message shows and the controls come back.
        startGamePopUpError?.SetActive(true);
        Schedule(HideStartError, PopUpSeconds);
        ButtonStateActive();
    }

    void HideStartError() => startGamePopUpError?.SetActive(false);

    public void SelectTiles(int index)
    {
        Ui.playerInActive?.UpdateTime();
        // Tile numbers run from 1 to TileCount; 0 would index entry -1 further down.
        if (index < 1 || index > TileCount) return;
        if (_isAuto) PlaceTilesAuto(index);
        else if (_isGameStarted) PlaceBetEvent(index);
    }

    void PlaceBetEvent(int index)
    {
        var button = gridButtons[index - 1];
        button.Interactable = false;
        blockClick?.SetActive(true);
        Manual.PlaceBet(index, result => Revealed(index, result));
    }

    void Revealed(int index, RevealResult result)
    {
        // The reply can arrive after this component is gone, and its buttons must not be touched
        // then.
        if (!IsAlive) return;
        var button = gridButtons[index - 1];
        blockClick?.SetActive(false);
        if (result == RevealResult.Failed)
        {
            // Not a mine: the tile stays covered and can be tried again.
            button.Interactable = true;
            revealFailedPopUp?.SetActive(true);
            Schedule(HideRevealFailed, PopUpSeconds);
            return;
        }
        Select(button);
        if (result == RevealResult.Gem)
        {
            Gem(index);
            return;
        }
        AudioManager.Instance?.Play("Mines");
        _isGameStarted = false;
        ButtonStateActive();
        ResetGridCells(false, true);
        var mines = Manual.GetMinesData() ?? new List<int>();
        // Added after the reset, which empties _bombs, and before ShowCell, which reads it.
        _bombs.Add(index);
        // The pressed tile counts as a mine even if the list lacks it: with no list and index 5,
        // tile 5 shows a mine and the others gems.
        for (var n = 1; n <= TileCount; n++) ShowCell(n, mines.Contains(n) || n == index);
        Schedule(ResetAfterMine, MineRevealSeconds);
    }

    void HideRevealFailed() => revealFailedPopUp?.SetActive(false);

    void ResetAfterMine() => ResetGridCells(true, false);

    /// <summary>
    /// Serves live reveals and the replay of an open round alike. The count goes up before the
    /// multiplier is set, so the first gem passes 0.
    /// </summary>
    void Gem(int index)
    {
        AudioManager.Instance?.Play("Gems");
        ShowCell(index, mine: false);
        _tilesClickedCount++;
        Ui.EventButtonToActivate(false, true, false);
        if (Ui.cashOutBtn != null) Ui.cashOutBtn.Interactable = true;
        Ui.SetMultiplierActive(_tilesClickedCount);
    }

    public void CashOutEvent()
    {
        // Off until CashOutUpdated or RequestRefused turns it back on.
        if (Ui.cashOutBtn != null) Ui.cashOutBtn.Interactable = false;
        Manual.CashOut();
    }

    void CashOutUpdated()
    {
        _isGameStarted = false;
        if (Ui.cashOutBtn != null) Ui.cashOutBtn.Interactable = true;
        ButtonStateActive();
        Ui.WinPopUp();
        ResetGridCells(true, false);
    }

    // A refused cash out or cancel leaves the round open with its button usable again.
    void RequestRefused()
    {
        _cancelPending = false;
        if (Ui.cashOutBtn != null) Ui.cashOutBtn.Interactable = true;
        if (Ui.cancelButton != null) Ui.cancelButton.Interactable = true;
    }

    public void CancelGameEvent()
    {
        if (_isAuto)
        {
            // AutoLoop looks at this before placing a bet, so a round already placed is still
            // played out and shown.
            _stopAuto = true;
            return;
        }
        // Before the start reply there is nothing to cancel yet; the press is dropped, not left waiting.
        if (!_isGameStarted || _cancelPending) return;
        _cancelPending = true;
        if (Ui.cancelButton != null) Ui.cancelButton.Interactable = false;
        Manual.CancelGame();
    }

    void GameCancelledUpdate()
    {
        _cancelPending = false;
        _isGameStarted = false;
        if (Ui.cancelButton != null) Ui.cancelButton.Interactable = true;
        ResetGridCells(true, false);
        ButtonStateActive();
    }

    // ---- auto play ----

    void PlaceTilesAuto(int index)
    {
        var b = gridButtons[index - 1];
        int step;
        if (IsSelected(b))
        {
            _selectedTiles.Remove(index);
            Face(b, _defaultTile, _defaultTileSprite);
            step = -1;
        }
        else
        {
            // There can be no more picks than tiles without a mine: with 25 cells and 3 mines, 22
            // are accepted and the 23rd is ignored. Taking a pick back is not limited.
            if (_selectedTiles.Count >= TileCount - _numberOfMines) return;
            _selectedTiles.Add(index);
            Select(b);
            step = 1;
        }
        _tilesClickedCount += step;
        Ui.SetMultiplierActive(_tilesClickedCount);
    }

    /// <summary>
    /// Plays one bet per turn: with 3 rounds the text reads 3, 2, then 1 left. Running out and
    /// being stopped both end in the same reset, which also clears the picks.
    /// </summary>
    IEnumerator AutoLoop()
    {
        var remaining = _numberOfRounds;
        for (var i = 0; i < _numberOfRounds; i++)
        {
            Ui.playerInActive?.UpdateTime();
            roundSelector?.SetActive(false);
            if (roundsRemaining != null)
            {
                roundsRemaining.Value = $"{remaining} left";
                roundsRemaining.SceneObject.SetActive(true);
            }
            if (_stopAuto) break;
            // The request gets its own copy of the picks, since the list here is cleared by a
            // reset.
            Auto.MultiplaceBet(new GemsAutoMultiPlaceRequest { mines = _numberOfMines, betAmount = _betAmount, selectedTiles = _selectedTiles.ToList() });
            // Holds until ShowAutoRound has finished; the flag is lowered again at once so the
            // next turn waits for its own round.
            yield return Wait.Until(() => _autoPlay);
            _autoPlay = false;
            remaining--;
        }
        ResetGridCells(true, false);
        ButtonStateActive();
    }

    void RevealAutoData()
    {
        var mines = Auto.GetMinesData() ?? new List<int>();
        for (var n = 1; n <= TileCount; n++)
        {
            // Picks 2 and 7 with mines 7 and 11 put just 7 in _bombs: it gets the burst, 11 a
            // plain mine, and the rest gems.
            if (mines.Contains(n) && _selectedTiles.Contains(n)) _bombs.Add(n);
            ShowCell(n, mines.Contains(n));
        }
        StartRoutine(ShowAutoRound(Auto.GetIsWin()));
    }

    IEnumerator ShowAutoRound(bool win)
    {
        if (win)
        {
            AudioManager.Instance?.Play("Gems");
            Ui.WinPopUp();
            yield return Wait.Seconds(AutoWinSeconds);
        }
        else
        {
            AudioManager.Instance?.Play("Mines");
            yield return Wait.Seconds(AutoLossSeconds);
        }
        _bombs.Clear();
        foreach (var c in gridCells) c.SceneObject.SetActive(false);
        // Set last, because the loop may bet again as soon as it is true and the cells must be
        // covered by then. The buttons keep their chosen faces for the next round.
        _autoPlay = true;
    }

    void DisplayOverlay()
    {
        // After an error no round is shown, so AutoLoop would wait on _autoPlay for good; it is
        // stopped here and its closing steps are done below instead.
        StopAllRoutines();
        if (autoErrorMsg != null) autoErrorMsg.Value = Auto.GetErrorMsg() ?? "";
        ResetGridCells(true, false);
        ButtonStateActive();
        autoErrorOverlay?.SetActive(true);
        Schedule(HideAutoError, 1f);
    }

    void HideAutoError() => autoErrorOverlay?.SetActive(false);

    // ---- resume and modes ----

    void UpdateGameState()
    {
        // No game state means no round was left open, and the board stays as it is.
        if (Manual.GetInitialResponse().gameState is not { } state) return;
        _isGameStarted = true;
        InRound();
        Ui.EventButtonToActivate(false, false, true);
        // Gem counts up from here, so collected tiles 4 and 9 end at 1. Numbers outside the grid
        // are skipped and not counted.
        _tilesClickedCount = -1;
        foreach (var tile in state.collectedGems)
        {
            if (tile < 1 || tile > TileCount) continue;
            gridButtons[tile - 1].Interactable = false;
            Select(gridButtons[tile - 1]);
            Gem(tile);
        }
    }

    public void AutoMode()
    {
        _isAuto = true;
        AudioManager.Instance?.Stop("Win");
        _defaultTile = AutoCovered;
        _defaultTileSprite = autoDefaultTile;
        // Comes after the new default face is set, since the reset paints with it.
        ResetGridCells(true, false);
    }

    public void ManualMode()
    {
        _isAuto = false;
        _defaultTile = Covered;
        _defaultTileSprite = manualDefaultTile;
        ResetGridCells(true, false);
    }

    public void ChangeBet(decimal betAmount) => _betAmount = betAmount;
    public void ChangeNumberOfRounds(int numberOfRounds) => _numberOfRounds = numberOfRounds;

    public void ChangeMineAmount(int mines)
    {
        _numberOfMines = mines;
        // The limit on picks depends on the mine count, so earlier picks could exceed it; they are
        // dropped. A manual round takes the new number at its next start.
        if (_isAuto) ResetGridCells(true, false);
    }

    void SetInternetDisConnected()
    {
        Manual.SocketDisconnectMethod();
        Auto.SocketDisconnectMethod();
        // Keeps the loop from placing another bet once the round in hand is over.
        if (_isAuto) _stopAuto = true;
        noInternetConnectionPopUp?.SetActive(true);
    }

    void SetInternetConnected()
    {
        noInternetConnectionPopUp?.SetActive(false);
        Manual.RetryConnection();
        Auto.RetryConnection();
    }
}
