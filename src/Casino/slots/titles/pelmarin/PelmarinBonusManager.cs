using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// Pelmarin's free game, all of it in the triggering reply: announced, started by the player, played in up to four
/// stages (each after the first announced with its wild multiplier), its total counted up or shown by the big-win
/// overlay, and taken with the one "free-spin-ack".
/// </summary>
public class PelmarinBonusManager : StandAloneBonus
{
    public const float StartOfferedAfterSetUp = 6.5f;
    public const float StageChange = 6f;
    public const float StagePanelSeconds = 3.5f;
    public const float ReelsStopAfter = 1f;
    public const float ResumeAfter = 0.5f;
    public const float SpinAfterTake = 0.78f;
    /// <summary>The wild multiplier each stage after the first brings, by stage.</summary>
    public static readonly int[] StageMultipliers = [1, 2, 3, 10];

    [Part] public PelmarinGameManager? pelmarinManager;
    [Part] public PelmarinBigWinManager? bigWinManager;
    public int commonFreeSpinIndex;
    public bool isFirstStage;
    public bool isSecondStage;
    public bool isThirdStage;
    public bool isFourthStage;
    [Part] public Text? spinsReceivedText;
    /// <summary>The counter's "/ N", the size of the stage.</summary>
    [Part] public Text? stageSizeText;
    [Part] public SceneObject? freeSpinCounter;
    [Part] public SceneObject? nextStagePanel;
    [Part] public Text? extraFreeWonWildMultiplier;
    [Part] public SceneObject? wildMeter;
    public List<SceneObject> objectsToTurnOff = new();

    /// <summary>The stage being played, 1 to 4; 0 outside the stages.</summary>
    public int PlayingStage { get; private set; }

    /// <summary>The size of the first stage by the triggering reply's scatters: 20 for five, 15 for four, else 10.</summary>
    public int SetFreeSpinIndex() => (Manager?.Detail?.slotBoard?.scatters?.Count ?? 0) switch
    {
        5 => 20,
        4 => 15,
        _ => PelmarinGameManager.StageSpins,
    };

    void SetCounterSize(int size)
    {
        if (stageSizeText != null) stageSizeText.Value = "/ " + size.ToString(CultureInfo.InvariantCulture);
    }

    protected override IEnumerator FreeSpinSetUpCondition()
    {
        var first = SetFreeSpinIndex();
        SetCounterSize(first);
        pelmarinManager?.ResetAnimatedSprite();
        isBonusActive = true;
        freeSpinTransition?.SetActive(true);
        if (spinsReceivedText != null) spinsReceivedText.Value = first.ToString(CultureInfo.InvariantCulture);
        spinLeft = first;
        ShowSpinLeft(first);
        ChangeSpritesInBonus(true);
        spinControl?.AllowSpinAfter(0);
        uiManager?.loopButtonList?.SetActive(false);
        StopSound("Theme");
        Play("FreeBGM");
        WriteCredit("Press Start for FreeSpin");
        yield return Wait.Seconds(StartOfferedAfterSetUp);
        startBonusGameButton?.SetActive(true);
        freeSpinTransition?.SetActive(false);
        wildMeter?.SetActive(true);
    }

    public void ChangeSpritesInBonus(bool isFreeSpin)
    {
        foreach (var o in objectsToTurnOff) o.SetActive(!isFreeSpin);
        freeSpinCounter?.SetActive(isFreeSpin);
    }

    public override void FreeSpinStarted()
    {
        if (!StartPending) return;
        startBonusGameButton?.SetActive(false);
        StartRoutine(Stage(1));
    }

    List<FreeSpins> ListOf(int stage) => pelmarinManager?.StageList(stage) ?? [];

    // One stage: every entry of its list is played, then the next stage is announced, or the free game ends.
    IEnumerator Stage(int stage)
    {
        isBonusActive = true;
        PlayingStage = stage;
        (isFirstStage, isSecondStage, isThirdStage, isFourthStage) = (stage == 1, stage == 2, stage == 3, stage == 4);
        // The stage's multiplier picture: x2, x3 and x10 for stages 2, 3 and 4.
        if (pelmarinManager != null) pelmarinManager.wildImageIndex = stage - 2;
        var list = ListOf(stage);
        spinLeft = list.Count;
        // A last stage longer than ten says so on its counter.
        if (stage > 1 && list.Count > PelmarinGameManager.StageSpins) SetCounterSize(list.Count);
        if (spinControl != null) spinControl.autoSpinStatus = true;
        for (var i = 0; i < list.Count; i++)
        {
            yield return Wait.Until(() => spinControl == null || (spinControl.HasInternet() && spinControl.HasSocketConnection()));
            // The free game is played through whatever became of the auto-spin mode: its spins are paid already.
            if (spinControl is { autoSpinStatus: false } s)
            {
                Log.Info("The free game found auto-spin off; it goes on with its next spin.");
                s.autoSpinStatus = true;
            }
            commonFreeSpinIndex++;
            freeSpinIndex = i;
            SpinLeftMethod(i);
            if (spinControl?.hold != null) spinControl.hold.isButtonPressed = true;
            spinControl?.Spin();
            yield return Wait.Seconds(ReelsStopAfter);
            foreach (var reel in Manager?.reels ?? []) reel.isSpinningStopped = true;
            if (pelmarinManager != null)
            {
                StartRoutine(pelmarinManager.CheckForFishMoney());
                if (stage > 1) StartRoutine(pelmarinManager.CheckForWildMultiplier());
            }
            yield return Wait.Until(() => spinControl == null || spinControl.canSpin);
        }
        if (stage < StageMultipliers.Length && ListOf(stage + 1).Count > 0)
        {
            StartRoutine(SetupExtraFreeWon(StageMultipliers[stage]));
            yield return Wait.Seconds(StageChange);
            StartRoutine(Stage(stage + 1));
            yield break;
        }
        WriteCredit("Bonus Game Ended!");
        freeSpinCompleted = true;
        PlayingStage = 0;
        StopAutoSpinFreeGame();
    }

    /// <summary>The next stage's panel with its wild multiplier; the counter then counts to ten.</summary>
    public IEnumerator SetupExtraFreeWon(int wildMultiplier)
    {
        if (extraFreeWonWildMultiplier != null) extraFreeWonWildMultiplier.Value = wildMultiplier.ToString(CultureInfo.InvariantCulture);
        nextStagePanel?.SetActive(true);
        yield return Wait.Seconds(StagePanelSeconds);
        SetCounterSize(PelmarinGameManager.StageSpins);
        nextStagePanel?.SetActive(false);
        spinLeft = PelmarinGameManager.StageSpins;
        ShowSpinLeft(spinLeft);
    }

    public override void StopAutoSpinFreeGame()
    {
        OfferTake();
        commonFreeSpinIndex = 0;
        Play("coinWin");
        var connection = Manager?.Connection;
        if (connection?.isJackpotWon == true) connection.SetJackpotWin();
        // A big win's overlay shows the total and makes the take usable when it ends.
        if (connection?.HasBigWin() == true) bigWinManager?.DisplayBigWin();
        else uiManager?.CumulativeBonusAmountUpdate();
    }

    // The take: the base game's look again, the stages, the multiplier and the meter cleared.
    protected override void TakeLook()
    {
        if (pelmarinManager != null)
        {
            pelmarinManager.wildIndex = 0;
            pelmarinManager.wildImageIndex = -1;
        }
        isBonusActive = false;
        StopSound("TotalWin");
        ChangeSpritesInBonus(false);
        (isFirstStage, isSecondStage, isThirdStage, isFourthStage) = (false, false, false, false);
        wildMeter?.SetActive(false);
        bigWinManager?.DisableBigWin();
        WriteCredit("Press Spin to Start");
        WriteSpinLeft(PelmarinGameManager.StageSpins);
        pelmarinManager?.DisableWildCounters();
        spinControl?.spinButtonDisabled?.SetActive(true);
    }

    protected override float ResumeAfterTake => ResumeAfter;
    protected override float SpinAllowedAfterTake => SpinAfterTake;

    protected override void TakeSounds()
    {
        Play("Theme");
        StopSound("FreeBGM");
        StopSound("TotalWin");
    }
}

/// <summary>Turns a free-game panel in when it is shown, and out again 4.5 s later; hidden, it waits upside down.</summary>
public class PelmarinTransitionHandler : Component
{
    public const float TurnSeconds = 1f;
    public const float TurnOutAfter = 4.5f;

    protected override void OnEnable()
    {
        AudioManager.Existing?.Play("FreeWonPanel");
        Tween.Kill(Transform);
        Transform.LocalRotation = 180;
        Transform.LocalRotateTo(360, TurnSeconds).SetEase(Ease.OutQuad);
        Schedule(TurnOut, TurnOutAfter);
    }

    void TurnOut() => Transform.LocalRotateTo(-180, TurnSeconds).SetEase(Ease.OutQuad);

    protected override void OnDisable()
    {
        CancelScheduled(TurnOut);
        Tween.Kill(Transform);
        Transform.LocalRotation = 180;
    }
}
