using System.Collections;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// Pelmarin's spin control: the reels stop themselves and reel 0's stop raises the spin's stop; the stop control goes
/// 0.7 s after it, the win display empties a second after a paid spin's press, and the big-win overlay's end allows the
/// next spin.
/// </summary>
public class PelmarinSpin : StandAloneSpin
{
    public const float StopHiddenAfter = 0.7f;
    public const float WinResetAfter = 1f;

    [Part] public PelmarinGameManager? pelmarinManager;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(() => PelmarinBigWinManager.OnWinsEnded += AllowSpin);
    }

    // The connection keeps itself up; a returning network only takes the notice away.
    public override void SetInternetConnected()
    {
        _hasInternet = true;
        noInternetPopUp?.SetActive(false);
    }

    public override void Stop()
    {
        UpdatePlayerActive();
        RaiseStop();
    }

    protected override void HideStopAfterStop() => Schedule(StopButtonDisable, StopHiddenAfter);

    public override void StopPressed()
    {
        if (!stopTimer) return;
        UpdatePlayerActive();
        pelmarinManager?.StopAtOnceAndHide();
    }

    protected override void ResetWinShown() => Schedule(WinAmountReset, WinResetAfter);

    /// <summary>The win display empties, unless a free game has begun meanwhile.</summary>
    public void WinAmountReset()
    {
        if (!BonusActive) uiManager?.WinAmountReset();
    }

    static bool StoredReplyTriggers => Manager?.Detail is { triggerFreeSpin: true };

    public override void StopAutoSpin()
    {
        autoSpinStatus = false;
        stopAutoSpinButton?.SceneObject.SetActive(false);
        stopAutoSpinIndex?.SetActive(false);
        stopAutoSpinInfinity?.SetActive(false);
        stopButton?.SetActive(false);
        if (!StoredReplyTriggers) uiManager?.ButtonStatusDuringSpin(true);
    }

    protected override void ReleaseAfterSeriesStop()
    {
        if (StoredReplyTriggers) return;
        AllowSpinAfter(0.5f);
        uiManager?.ButtonStatusDuringSpin(true);
    }
}

/// <summary>The auto-spin choices slide up into place with a little overshoot when shown; hidden, they wait below.</summary>
public class PelmarinLoopBtnList : Component
{
    public const float SlideFrom = 300;

    /// <summary>Where the list rests hidden, and where it is shown.</summary>
    public Vector2 initPos;
    public Vector2 shownPos;
    public float speed = 0.35f;

    protected override void OnEnable()
    {
        Tween.Kill(RectTransform);
        RectTransform.AnchoredPosition = initPos;
        RectTransform.AnchorMoveYTo(shownPos.Y, speed).SetEase(Ease.OutBack).SetTarget(RectTransform);
    }

    protected override void OnDisable()
    {
        Tween.Kill(RectTransform);
        RectTransform.AnchoredPosition = initPos;
    }

    /// <summary>Takes the list's place as its shown place and rests it below that.</summary>
    public void SetPlaces()
    {
        shownPos = RectTransform.AnchoredPosition;
        initPos = shownPos - new Vector2(0, SlideFrom);
        RectTransform.AnchoredPosition = initPos;
    }
}

/// <summary>
/// Pelmarin's big and mega win overlay: it counts the connection's big-win amount up on its panel, and two seconds
/// after the count raises <see cref="OnWinsEnded"/>, which settles the balance and allows the next spin. In the free
/// game it stays up and makes the take usable.
/// </summary>
public class PelmarinBigWinManager : Component
{
    public const float EndedAfter = 2f;

    /// <summary>The overlay's count-up has ended and shown its total for a while.</summary>
    public static event Action? OnWinsEnded { add => OnWinsEndedEvent.Add(value); remove => OnWinsEndedEvent.Remove(value); }
    static readonly LoopEvent<Action> OnWinsEndedEvent = new();

    public SceneObject? bigWinPanel;
    public SceneObject? megaWinPanel;
    [Part] public Text? bigWinText;
    [Part] public Text? megaWinText;
    public SceneObject? bigWinCoinParticles;
    public SceneObject? megaWinCoinParticles;
    /// <summary>The count-up's length in frames.</summary>
    public int timer = PelmarinValues.BigWinFrames;
    [Part] public PelmarinBonusManager? bonus;
    [Part] public PelmarinGameManager? manager;

    /// <summary>The overlay is up (until its end outside the free game, until the take in it).</summary>
    public bool IsShown => bigWinPanel is { ActiveSelf: true } || megaWinPanel is { ActiveSelf: true };

    protected override void OnStart() => Listen(() => OnWinsEnded += DisableParticles);

    static void Play(string name) => AudioManager.Existing?.Play(name);
    static void StopSound(string name) => AudioManager.Existing?.Stop(name);

    public void DisplayBigWin()
    {
        var c = manager?.Connection;
        if (c?.isBigWin == true) BigWinDisplay();
        else if (c?.isMegaWin == true) MegaWinDisplay();
    }

    public void BigWinDisplay()
    {
        bigWinPanel?.SetActive(true);
        bigWinCoinParticles?.SetActive(true);
        if (bigWinText != null) StartRoutine(CountToWinAmount(bigWinText));
    }

    public void MegaWinDisplay()
    {
        megaWinPanel?.SetActive(true);
        Play("MegaWin");
        megaWinCoinParticles?.SetActive(true);
        if (megaWinText != null) StartRoutine(CountToWinAmount(megaWinText));
    }

    public IEnumerator CountToWinAmount(Text text)
    {
        Play("BigWin");
        decimal amount = manager?.Connection?.GetBigWinAmount() ?? 0;
        var step = timer > 0 ? amount / timer : 0;
        yield return WinCountUp.FromZero(amount, step, shown => text.Value = CoinText.Format(shown));
        text.Value = CoinText.Format(amount);
        StopSound("BigWin");
        Play("BigWinEnd");
        yield return Wait.Seconds(EndedAfter);
        OnWinsEndedEvent.Handlers?.Invoke();
        if (bonus is { isBonusActive: true }) bonus.TakeButtonInteractable();
        else DisableBigWin();
    }

    public void DisableParticles()
    {
        bigWinCoinParticles?.SetActive(false);
        megaWinCoinParticles?.SetActive(false);
    }

    public void DisableBigWin()
    {
        bigWinPanel?.SetActive(false);
        megaWinPanel?.SetActive(false);
    }
}
