using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// Bremmoth's free spins and gem pick. The free spins came with the spin and wait for their start; their end always
/// waits for the take. The gem pick opens a field of gems, each tap uncovering the next multiplier the server chose
/// until "Over"; its win, settled with the spin, is counted up and acknowledged when it is taken.
/// </summary>
public class BremmothBonusTesting : TitleBonusTesting
{
    public const float FreeSpinPopUpSeconds = 3f;
    public const float WonPopUpSeconds = 3f;
    public const int WinCountFrames = 120;
    public const float SpinAllowedAfterTake = 1f;
    public const string FieldShown = "SetupEsmivane";
    public const string FieldClosing = "ResetEsmivane";

    public BremmothUIManagerTesting? bremmothUIManagerTesting;

    // ---- free spins ----
    [Part] public SceneObject? freeSpinWonDisplay;
    /// <summary>The free-spin frame round the reels.</summary>
    [Part] public SceneObject? scatterSetUp;
    [Part] public Button? startButton;
    /// <summary>The title's win text, as the bonus writes it.</summary>
    [Part] public Text? winAmountText;
    public SceneObject? darkEffect;

    // ---- gem pick ----
    [Part] public SceneObject? ballGaleBonusWonDisplay;
    /// <summary>The gem field's animation: "SetupEsmivane" shows it, "ResetEsmivane" closes it.</summary>
    [Part] public Animator? BallGaleBonusSetup;
    public bool isBallpickBonus;
    [Part] public Button? esmivaneTakeButton;
    [Part] public SceneObject? displayWinObject;
    public List<SceneObject> gem = new();
    public List<Text> multiplierText = new();
    public List<Button> gemButton = new();
    [Part] public Text? bonusWinText;
    public bool esmivaneBonusSelectionOver;

    bool _gemFieldOpen;
    bool _takeOffered;
    Routine? _winCount;

    /// <summary>The gems take taps: from the field's opening to the end of the pick.</summary>
    public bool GemFieldOpen => _gemFieldOpen;

    [Part] public BremmothManagerTesting? bremmothManagerTesting;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        bremmothUIManagerTesting = parts.Panel as BremmothUIManagerTesting;
        bremmothManagerTesting = parts.Manager as BremmothManagerTesting;
        winAmountText = parts.BetBar.WinAmount;
    }

    public override bool HoldsPaidSpins => base.HoldsPaidSpins || isBallpickBonus || bremmothManagerTesting is { PickMeRunning: true };

    public override bool WaitsOnPlayer => base.WaitsOnPlayer || isBallpickBonus || bremmothManagerTesting is { ReSpinPending: true } or { PickMeRunning: true };

    // ---- free spins ----

    public override void FreeSpinSetUp()
    {
        base.FreeSpinSetUp();
        TitleSounds.Play("FreeSpin");
        freeSpinWonDisplay?.SetActive(true);
        scatterSetUp?.SetActive(true);
        ShowButton(startButton);
        CancelScheduled(DisableFreeSpinPopUp);
        Schedule(DisableFreeSpinPopUp, FreeSpinPopUpSeconds);
    }

    public void DisableFreeSpinPopUp() => freeSpinWonDisplay?.SetActive(false);

    /// <summary>Bound to the start button.</summary>
    public void StartFreeSpin()
    {
        if (!StartPending || isBonusActive) return;
        startButton?.SceneObject.SetActive(false);
        CancelScheduled(DisableFreeSpinPopUp);
        DisableFreeSpinPopUp();
        FreeSpinStarted();
    }

    // Every end waits for the take; a big win or a jackpot shows in place of the total.
    protected override void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        if (bigWin) ShowBigWinAtEnd();
        if (jackpot) ShowJackpotAtEnd();
        if (!bigWin && !jackpot) ShowFreeGameTotal();
        OfferTake();
    }

    protected override void ShowFreeGameTotal()
    {
        base.ShowFreeGameTotal();
        if (winAmountText != null) winAmountText.Value = CoinText.Format(FeatureDetail?.win?.total ?? 0);
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        scatterSetUp?.SetActive(false);
        darkEffect?.SetActive(false);
    }

    // ---- gem pick ----

    public override void BonusGameSetUp()
    {
        TitleSounds.Play("Display");
        isBallpickBonus = true;
        _takeOffered = false;
        ballGaleBonusWonDisplay?.SetActive(true);
        CancelScheduled(DisableWonPopUp);
        Schedule(DisableWonPopUp, WonPopUpSeconds);
    }

    public void DisableWonPopUp()
    {
        ballGaleBonusWonDisplay?.SetActive(false);
        if (BallGaleBonusSetup != null)
        {
            BallGaleBonusSetup.SceneObject.SetActive(true);
            BallGaleBonusSetup.SetBool(FieldShown, true);
        }
        _gemFieldOpen = true;
    }

    /// <summary>Whether a gem is still covered.</summary>
    public bool AnyGemLeft() => gemButton.Any(b => b.Interactable);

    /// <summary>The "Over" gem ended the pick: the field closes, the win is counted up and the take is offered.</summary>
    public void EndBonus()
    {
        if (!isBallpickBonus || _takeOffered) return;
        _gemFieldOpen = false;
        _takeOffered = true;
        BallGaleBonusSetup?.SetBool(FieldShown, false);
        BallGaleBonusSetup?.SetBool(FieldClosing, true);
        ShowButton(esmivaneTakeButton);
        TitleSounds.Play("Display");
        // The field is made ready for the next pick.
        foreach (var g in gem) g.SetActive(true);
        foreach (var t in multiplierText) t.Value = "x2";
        foreach (var b in gemButton) b.Interactable = true;
        var connection = SceneConnection;
        connection?.SetJackpotWin();
        if (connection != null && connection.HasBigWin()) connection.SetBigWin();
        else displayWinObject?.SetActive(true);
        if (bonusWinText != null) bonusWinText.Value = CoinText.Format(0m);
        TitleSounds.Play("Win");
        _winCount = StartRoutine(WinAmountRoutine(FeatureWin));
        esmivaneBonusSelectionOver = false;
    }

    decimal FeatureWin => bremmothManagerTesting?.Detail?.win?.total ?? 0;

    /// <summary>The gem pick's win counted up from 0, one step of it a frame, in the bonus win and the title's win.</summary>
    public IEnumerator WinAmountRoutine(decimal value)
    {
        yield return WinCountUp.FromZero(value, value / WinCountFrames, ShowBonusWin);
        ShowBonusWin(FeatureWin);
    }

    void ShowBonusWin(decimal amount)
    {
        var text = CoinText.Format(amount);
        if (bonusWinText != null) bonusWinText.Value = text;
        if (winAmountText != null) winAmountText.Value = text;
    }

    /// <summary>Bound to the gem pick's take: acknowledged once; the next balance message shows the new balance.</summary>
    public void TakeBallBonus()
    {
        if (!isBallpickBonus || !_takeOffered) return;
        freeSpinCompleted = true;
        isBallpickBonus = false;
        _takeOffered = false;
        // The game is back to its base, so the next spin plays.
        bonusTriggered = false;
        // A take before the count has ended ends it on what the pick paid.
        StopRoutine(_winCount);
        _winCount = null;
        ShowBonusWin(FeatureWin);
        esmivaneTakeButton?.SceneObject.SetActive(false);
        displayWinObject?.SetActive(false);
        BallGaleBonusSetup?.SetBool(FieldClosing, false);
        BallGaleBonusSetup?.SceneObject.SetActive(false);
        DelayBalanceUpdate();
        Panel?.ButtonStatusDuringSpin(true);
        Panel?.ShowRoundWin(FeatureWin);
        slotSpinTesting?.AllowSpinAfter(SpinAllowedAfterTake);
    }
}
