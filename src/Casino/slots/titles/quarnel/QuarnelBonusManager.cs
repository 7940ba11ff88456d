using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Quarnel;

/// <summary>
/// Quarnel's free-spin round: one free spin per entry of the trigger's reply, "x out of y" over the entries, the
/// acknowledgement once the last entry has shown, the total-win screen and, at the take, the round's settle.
/// </summary>
public class QuarnelBonusManager : StandAloneBonus
{
    public static readonly Color FreeGameTint = new(1, 0, 0, 1);

    [Part] public Image? bg;
    [Part] public QuarnelGameManager? quarnelManager;
    public SceneObject? freeWinParticle;
    public Text? totalWin;
    public string _winOrLoseSound = "";

    QuarnelSpin? Control => spinControl as QuarnelSpin;
    QuarnelUIManager? Panel => uiManager as QuarnelUIManager;

    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        quarnelManager = parts.Manager as QuarnelGameManager;
    }

    public override void FreeSpinSetUp()
    {
        if (isBonusActive) return;
        StopSound("Bg");
        Play("FreeGameBg");
        quarnelManager?.startFreeSpinBtn?.SceneObject.SetActive(false);
        if (bg != null) bg.Color = FreeGameTint;
        StartRoutine(FreeSpinStartedRoutine());
    }

    /// <summary>The number of free spins the round plays and announces: the entries of the reply.</summary>
    public int RoundLength => EntryCount;

    IEnumerator FreeSpinStartedRoutine()
    {
        isBonusActive = true;
        spinControl?.AllowSpin();
        var entries = Manager?.Detail?.freeSpins ?? [];
        var count = entries.Count;
        for (var index = 0; index < count; index++)
        {
            yield return Wait.Until(() => spinControl == null || (spinControl.HasInternet() && spinControl.HasSocketConnection()));
            Panel?.WinBarAnimReset();
            quarnelManager?.SetMessage(string.Format(CultureInfo.InvariantCulture, "{0} out of {1} spin", index + 1, count));
            freeSpinIndex = index;
            ShowSpinLeft(count - index - 1);
            // The driver's spin is not a press of the spin button, whatever the last press was.
            if (spinControl?.hold != null) spinControl.hold.isButtonPressed = true;
            spinControl?.Spin();
            yield return Wait.Seconds(1);
            foreach (var reel in Manager?.reels ?? []) reel.isSpinningStopped = true;
            yield return Wait.Until(() => spinControl == null || spinControl.canSpin);
        }
        RoundEnded();
    }

    void RoundEnded()
    {
        DelayBalanceUpdate();
        freeSpinCompleted = true;
        bonusTriggered = false;
        isBonusActive = false;
        if (takeButton != null)
        {
            takeButton.SceneObject.SetActive(true);
            takeButton.Interactable = true;
        }
        TakePending = true;
        // No paid spin while the total shows: the take's settle lets spinning go on.
        if (spinControl != null) spinControl.canSpin = false;
        var m = quarnelManager;
        m?.questionMarkObj?.SetActive(false);
        decimal total = Manager?.Detail?.win?.total ?? 0;
        if (totalWin != null) totalWin.Value = CoinText.Format(total);
        if (total != 0)
        {
            if (m?.mysteryTitleText != null) m.mysteryTitleText.Value = "Total win";
            freeWinParticle?.SetActive(true);
            _winOrLoseSound = "freeSpinWin";
        }
        else
        {
            if (m?.mysteryTitleText != null) m.mysteryTitleText.Value = "";
            if (totalWin != null) totalWin.Value = "Try Again";
            _winOrLoseSound = "freeNoWin";
        }
        Play(_winOrLoseSound);
        m?.mysteryWinPanel?.SetActive(true);
        totalWin?.SceneObject.SetActive(true);
    }

    /// <summary>The take: the base game's look returns and the round settles.</summary>
    public override void TakeMethod()
    {
        if (!TakePending) return;
        TakePending = false;
        takeButton?.SceneObject.SetActive(false);
        quarnelManager?.SetMessage("Press Spin to begin");
        StartRoutine(FreeSpinCompleted());
        if (bg != null) bg.Color = Color.White;
        totalWin?.SceneObject.SetActive(false);
        quarnelManager?.mysteryWinPanel?.SetActive(false);
        uiManager?.ButtonStatusDuringSpin(true);
        StopSound(_winOrLoseSound);
        freeWinParticle?.SetActive(false);
        ShowRoundWin();
    }

    IEnumerator FreeSpinCompleted()
    {
        // A resumed series spins as soon as it resumes; otherwise spinning is allowed a second after the settle's wait.
        if (spinControl is { } control && control.ReturnLoopStatus()) control.AllowSpin();
        var connection = Manager?.Connection;
        if (connection?.isJackpotWon == true)
        {
            connection.SetJackpotWin();
            yield return Wait.Seconds(3.5f);
            Control?.ContinueAuto();
        }
        if (connection?.HasBigWin() == true)
        {
            quarnelManager?.RaiseBigWinEvent();
            yield return Wait.Seconds(4);
        }
        else yield return Wait.Seconds(1);
        Control?.ContinueAuto();
        spinControl?.AllowSpinAfter(1);
        Manager?.UserBalanceUpdate();
        StopSound("FreeGameBg");
        Play("Bg");
        // The round is over: balance records are shown again from here on.
        freeSpinCompleted = false;
    }
}
