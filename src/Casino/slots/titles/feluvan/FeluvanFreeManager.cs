using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>One free board: its frame, its reels' object (shown while the board plays) and its reels and cells.</summary>
public sealed class FeluvanFreeBoards
{
    public SceneObject? frame;
    public SceneObject? slotController;
    public List<FeluvanReel> reels = new();
    public List<FeluvanDisplayItem> displayItems = new();
    public List<NonDisplayItem> nonDisplayItems = new();
}

/// <summary>
/// Feluvan's free game: the option picker whose card goes to the server as "free-spin", the board the server names
/// with its texts, the mystery card's flip, the free spins of the reply played one by one with the retriggers the
/// server flags, the acknowledgement at the end, the total, and the way back to the base board by Take. A reply
/// that holds no free game (empty, refused, or none in time) gives the cards back with a message.
/// </summary>
public class FeluvanFreeManager : SlotBonus
{
    public const float RetriggerPanelSeconds = 4f, CongratsAfter = 1f, TakeAfter = 2f;
    public const int RetriggerSpins = 3;
    public const string PickAgainMessage = "The free games could not be started. Please pick again.";

    [Part] public FeluvanManager? feluvanManager;
    [Part] public Transform? drum;
    [Part] public SceneObject? spinReTrigger;
    [Part] public SceneObject? congratsPanel;
    [Part] public SceneObject? coinParticle;
    [Part] public Image? bgImage;
    [Part] public SceneObject? takeBtn;
    public Sprite?[] bgSprites = [];
    public FeluvanFreeBoards[] freeBoards = [];
    [Part] public SceneObject? freeGamePicker;
    [Part] public SceneObject? freeTransition;
    /// <summary>The message the picker shows when the server gave no free game for the card.</summary>
    [Part] public Text? pickMessage;
    public Text? freeSpinCountText;
    public Text? freeSpinWonText;
    [Part] public Text? freeSpinTotalText;
    public Text? waysText;
    public Button[] freeSelectButtons = [];
    public Sprite?[] freeSelectSprites = [];
    public Text?[] bottomFreeCountTexts = [];
    public Text?[] bottomFreeWonTexts = [];
    public Text?[] waysTexts = [];
    public string[] freeCounts = [.. FeluvanValues.FreeCounts];
    public SceneObject?[] freeBottomPanels = [];
    public SceneObject?[] bottomPanels = [];
    public float flipDuration = 3f;
    public float flipSpeed = 0.15f;
    public int freeCount;
    public bool holdUpdateBalance;
    readonly StringBuilder _indexCountDownBuilder = new();
    public int CardIndex;

    bool _picking;
    bool _waitingForReply;
    bool _playing;
    bool _takeOffered;

    /// <summary>The cards may be picked.</summary>
    public bool PickOpen => _picking && !_waitingForReply;

    /// <summary>Take is offered at the end of the free game.</summary>
    public bool TakeOffered => _takeOffered;

    /// <summary>From the picker to Take.</summary>
    public override bool InFeature => _picking || _playing;

    // The pot blast's coins and its collect wait on the player as the free game does.
    public override bool WaitsOnPlayer => base.WaitsOnPlayer || feluvanManager is { isPotBonus: true } or { feluvanCoinManager.bonusGameScreen.ActiveSelf: true };

    SlotWebSocketConnection? Connection => feluvanManager?.Connection;
    static void Play(string clip) => AudioManager.Existing?.Play(clip);
    static void StopClip(string clip) => AudioManager.Existing?.Stop(clip);

    List<SpinResponseBonus> Spins => feluvanManager?.dataCollectedBonus?.data?.spinDetails.spinResponses ?? [];

    public override void AddListener()
    {
        base.AddListener();
        FeluvanManager.FreeSpinReTrigger += DisplayFreeRetrigger;
        SlotManager.NextBonusSpin += FreeSpinCountDown;
        SlotWebSocketConnection.OnSpinAPIError += OptionTimedOut;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        FeluvanManager.FreeSpinReTrigger -= DisplayFreeRetrigger;
        SlotManager.NextBonusSpin -= FreeSpinCountDown;
        SlotWebSocketConnection.OnSpinAPIError -= OptionTimedOut;
    }

    void CardsInteractable(bool on)
    {
        foreach (var b in freeSelectButtons) b.Interactable = on;
    }

    // ---- the picker ----

    /// <summary>Opens the option picker (2.5 s after the trigger's scatters).</summary>
    public void FreeGameSetup()
    {
        _picking = true;
        _waitingForReply = false;
        pickMessage?.SceneObject.SetActive(false);
        freeGamePicker?.SetActive(true);
        StopClip("BgMain");
        Play("FreePick");
        if (bgImage != null && bgSprites.Length > 1) bgImage.Sprite = bgSprites[1];
        CardsInteractable(true);
    }

    /// <summary>Bound to each card with its option number: the option goes to the server once, the cards wait for its answer.</summary>
    public void SelectFreeSpin(int freeSpinSelected)
    {
        if (!PickOpen) return;
        feluvanManager?.UpdatePlayerActive();
        _waitingForReply = true;
        pickMessage?.SceneObject.SetActive(false);
        CardsInteractable(false);
        CardIndex = freeSpinSelected;
        Connection?.FreeSpinFeluvanFree(freeSpinSelected, OptionRefused);
    }

    /// <summary>The answer held no free game: the cards come back with a message.</summary>
    public void OptionRefused()
    {
        if (!_waitingForReply) return;
        _waitingForReply = false;
        if (pickMessage != null)
        {
            pickMessage.Value = PickAgainMessage;
            pickMessage.SceneObject.SetActive(true);
        }
        freeGamePicker?.GetComponent<FeluvanFreeTransition>()?.ResetCards();
        CardsInteractable(true);
    }

    // The slot connection's time-out of the option's reply.
    void OptionTimedOut()
    {
        if (_waitingForReply) OptionRefused();
    }

    // ---- the board ----

    /// <summary>The free game's reply has arrived.</summary>
    public override void BonusGameStart()
    {
        _waitingForReply = false;
        _playing = true;
        freeSpinIndex = 0;
        StartRoutine(SetUpFreeBoard());
        foreach (var o in bottomPanels) o?.SetActive(false);
    }

    /// <summary>The board of the reply's rows: 3 to 6 are boards 0 to 3, any other board 0.</summary>
    public static int BoardIndexOf(int rows) => rows - 3 is var b && b >= 0 && b <= 3 ? b : 0;

    IEnumerator SetUpFreeBoard()
    {
        foreach (var board in freeBoards) ShowBoard(board, false);
        foreach (var o in freeBottomPanels) o?.SetActive(false);
        feluvanManager?.RemoveListenersFromManager();
        var b = BoardIndexOf(feluvanManager?.dataCollectedBonus?.data?.spinDetails.newBoard?.row ?? 0);
        SetupFreeBoards(b);
        if (freeSpinWonText != null) freeSpinWonText.Value = CoinText.Format(feluvanManager?.Detail?.win.lines ?? 0);
        freeCount = b < freeCounts.Length && int.TryParse(freeCounts[b], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var card = CardIndex >= 0 && CardIndex < freeSelectButtons.Length ? freeSelectButtons[CardIndex].SceneObject.GetComponent<Image>() : null;
        yield return Wait.Seconds(0.5f);
        feluvanManager?.AddListenersToManager();
        SetFreeType(b);
        if (drum != null) drum.LocalScale = new Vector3(b == 0 ? 0.9f : 0.7f, b == 0 ? 0.9f : 0.7f, 1);
        if (CardIndex == 0)
        {
            StartRoutine(FlipThroughCards(card, b));
            yield return Wait.Seconds(5f);
        }
        else yield return Wait.Seconds(3f);
        StartRoutine(FreeSpinStart());
    }

    static void ShowBoard(FeluvanFreeBoards board, bool shown)
    {
        board.frame?.SetActive(shown);
        board.slotController?.SetActive(shown);
    }

    /// <summary>Shows one board and takes its texts.</summary>
    public void SetupFreeBoards(int indexToActivate)
    {
        if (indexToActivate < freeBoards.Length) ShowBoard(freeBoards[indexToActivate], true);
        if (indexToActivate < freeBottomPanels.Length) freeBottomPanels[indexToActivate]?.SetActive(true);
        freeSpinCountText = At(bottomFreeCountTexts, indexToActivate);
        freeSpinWonText = At(bottomFreeWonTexts, indexToActivate);
        waysText = At(waysTexts, indexToActivate);
    }

    static T? At<T>(T?[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;

    public void SetFreeType(int freeSpinSelected)
    {
        if (feluvanManager != null) feluvanManager.gridType = (GridType)Math.Clamp(freeSpinSelected, 0, 3);
    }

    /// <summary>The mystery card shows every board's face in turn, then the one the server chose.</summary>
    IEnumerator FlipThroughCards(Image? cardImage, int selectedcardIndex)
    {
        Play("Mystery");
        var f = 0;
        for (var elapsed = 0f; elapsed < flipDuration && freeSelectSprites.Length > 0; elapsed += flipSpeed)
        {
            if (cardImage != null) cardImage.Sprite = freeSelectSprites[f];
            yield return Wait.Seconds(flipSpeed);
            f = (f + 1) % freeSelectSprites.Length;
        }
        if (cardImage != null && selectedcardIndex < freeSelectSprites.Length) cardImage.Sprite = freeSelectSprites[selectedcardIndex];
    }

    IEnumerator FreeSpinStart()
    {
        freeTransition?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        freeGamePicker?.SetActive(false);
        _picking = false;
        CardsInteractable(true);
        StopClip("FreePick");
        Play("FreeBg");
        yield return Wait.Seconds(0.6f);
        freeTransition?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        FreeSpinCountDown();
    }

    // ---- the spins ----

    public void FreeSpinCountDown() => StartRoutine(CountDown());

    void ShowCount()
    {
        if (freeSpinCountText == null) return;
        freeSpinCountText.Value = _indexCountDownBuilder.Clear().Append(freeSpinIndex.ToString(CultureInfo.InvariantCulture)).Append(" of ")
            .Append(freeCount.ToString(CultureInfo.InvariantCulture)).ToString();
    }

    IEnumerator CountDown()
    {
        yield return Wait.Until(() => slotSpin == null || (slotSpin.HasSocketConnection && slotSpin.HasInternet));
        if (freeSpinIndex < Spins.Count)
        {
            RaiseFreeSpin();
            freeSpinIndex++;
            ShowCount();
            yield break;
        }
        var last = Spins.Count > 0 ? Spins[^1].win.cummulativeTotal : 0;
        if (feluvanManager is { } m) m.bonusGame = false;
        StopClip("FreeBg");
        Play("FreeOver");
        holdUpdateBalance = true;
        Connection?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
        Schedule(DisplayCongratsPanel, CongratsAfter);
        _roundPaid = last;
        if (freeSpinTotalText != null) freeSpinTotalText.Value = CoinText.Format(last);
        Schedule(ShowTake, TakeAfter);
    }

    public void DisplayFreeRetrigger()
    {
        spinReTrigger?.SetActive(true);
        Schedule(ResumeFreeSpin, RetriggerPanelSeconds);
    }

    public void ResumeFreeSpin()
    {
        SetAdditionalFreeCount(RetriggerSpins);
        spinReTrigger?.SetActive(false);
        FreeSpinCountDown();
    }

    public void SetAdditionalFreeCount(int count)
    {
        freeCount += count;
        ShowCount();
    }

    // ---- the end ----

    public void DisplayCongratsPanel()
    {
        congratsPanel?.SetActive(true);
        coinParticle?.SetActive(true);
        feluvanManager?.RemoveListenersFromManager();
    }

    // What the free game's summary said the round paid: the win field shows it after the take.
    decimal _roundPaid;

    void ShowTake()
    {
        takeBtn?.SetActive(true);
        _takeOffered = true;
    }

    /// <summary>Bound to Take: the base board again, the balance after the free game, then a pending big win or jackpot, or the spin button.</summary>
    public void TakeButton()
    {
        if (!_takeOffered) return;
        _takeOffered = false;
        _playing = false;
        feluvanManager?.UpdatePlayerActive();
        coinParticle?.SetActive(false);
        congratsPanel?.SetActive(false);
        if (feluvanManager != null) feluvanManager.gridType = GridType.X3x5;
        holdUpdateBalance = false;
        if (feluvanManager is { } m) m.bonusGame = false;
        Play("BgMain");
        takeBtn?.SetActive(false);
        foreach (var board in freeBoards) ShowBoard(board, false);
        foreach (var o in freeBottomPanels) o?.SetActive(false);
        if (drum != null) drum.LocalScale = new Vector3(0.9f, 0.9f, 1);
        if (freeBoards.Length > 0) ShowBoard(freeBoards[0], true);
        feluvanManager?.AddListenersToManager();
        if (feluvanManager?.winTextMain is { } win) win.Value = CoinText.Format(_roundPaid);
        if (bgImage != null && bgSprites.Length > 0) bgImage.Sprite = bgSprites[0];
        foreach (var o in bottomPanels) o?.SetActive(true);
        var c = Connection;
        if (c != null && c.HasBigWin()) feluvanManager?.ShowBigWinsAfterBonus();
        else if (c is { isJackpotWon: true }) c.DisplayJackpotWon();
        else
        {
            feluvanManager?.UpdateBalance();
            feluvanManager?.EnableSpin();
        }
    }

    public Text? GetWaysTextmesh() => waysText;
}

/// <summary>
/// The picker's cards: each time the picker is shown its backdrop fades in, its title and then its cards grow in turn;
/// the picked card comes forward over a dark layer.
/// </summary>
public class FeluvanFreeTransition : Component
{
    public TweenSettings settings = new() { Duration = 0.35f, Ease = Ease.OutBack };
    public float transitionDuration = 1.5f;
    public Image? bgImage;
    public SceneObject? selectFreeObject;
    public SceneObject? darkImage;
    public Button[] freeCardButtons = [];
    public Vector2[] freeCardInitTransforms = [];
    /// <summary>Where a picked card comes to rest, in the picker's space.</summary>
    public Vector2 pickedPlace;
    readonly WaitInstruction _waitForSeconds = Wait.Seconds(0.25f);

    /// <summary>The cards have all grown in.</summary>
    public bool Shown { get; private set; }

    protected override void OnEnable()
    {
        Shown = false;
        darkImage?.SetActive(false);
        foreach (var c in freeCardButtons) c.Transform.LocalScale = Vector3.Zero;
        ResetCards();
        if (selectFreeObject != null) selectFreeObject.Transform.LocalScale = Vector3.Zero;
        StartRoutine(TransitionStart());
    }

    /// <summary>Every card back in its place, beneath a picked one.</summary>
    public void ResetCards()
    {
        darkImage?.SetActive(false);
        for (var i = 0; i < freeCardButtons.Length; i++)
        {
            var card = freeCardButtons[i];
            Tween.Kill(card.Transform);
            Tween.Kill(card.RectTransform);
            if (i < freeCardInitTransforms.Length) card.RectTransform.AnchoredPosition = freeCardInitTransforms[i];
            if (Shown) card.Transform.LocalScale = Vector3.One;
            if (card.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                canvas.OverrideSorting = false;
                canvas.SortingOrder = 101;
            }
        }
    }

    IEnumerator TransitionStart()
    {
        for (var e = 0f; e <= transitionDuration; e += Time.DeltaTime)
        {
            if (bgImage != null) bgImage.Color = new Color(1, 1, 1, transitionDuration > 0 ? Math.Clamp(e / transitionDuration, 0, 1) : 1);
            yield return null;
        }
        if (bgImage != null) bgImage.Color = Color.White;
        yield return TweenCardButtons();
    }

    IEnumerator TweenCardButtons()
    {
        selectFreeObject?.Transform.ScaleTo(Vector3.One, 1f);
        foreach (var card in freeCardButtons)
        {
            card.Transform.ScaleTo(Vector3.One, settings.Duration).SetEase(settings.Ease);
            yield return _waitForSeconds;
        }
        Shown = true;
    }

    /// <summary>Called from the scene with the picked card.</summary>
    public void OnCardSelect(Button card)
    {
        AudioManager.Existing?.Play("CardSelect");
        darkImage?.SetActive(true);
        if (card.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = 105;
        }
        card.RectTransform.AnchorMoveTo(pickedPlace, settings.Duration).SetEase(settings.Ease);
        card.Transform.ScaleTo(new Vector3(2, 2, 1), settings.Duration).SetEase(settings.Ease);
    }
}
