using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Sorvique777;

/// <summary>Sorvique 777's hold detector: a long press only keeps the release from spinning; the auto-spin button opens the choices.</summary>
public class Sorvique777HoldTime : StandAloneHoldTime
{
    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        loopButtonList = null;
    }
}

/// <summary>Sorvique 777's spin control: the stop control hides as a spin starts, and the spin button gives way to its disabled look while a series runs.</summary>
public class Sorvique777Spin : StandAloneSpin
{
    protected override void OnSpinStarted() => stopButton?.SetActive(false);

    protected override void OnSpinAllowed() => SpinButtonGivesWayToSeries();

    protected override void ReleaseAfterSeriesStop()
    {
        if (!BonusTriggered) uiManager?.ButtonStatusDuringSpin(true);
        AllowSpinAfter(0.1f);
    }
}

/// <summary>
/// Sorvique 777's reel: as it stops it lights its bonus symbols with their sound, and after bonus symbols on the
/// reels before it the next reel's sparkle shows while it stops.
/// </summary>
public class Sorvique777Reel : StandAloneReel
{
    /// <summary>The sparkle of reel 1 at entry 1 and of reel 2 at entry 2.</summary>
    public List<SceneObject?> sparkleReel = new();

    static StandAloneGameManager? Game => StandAloneGameManager.Instance;

    static IReadOnlyList<int> SparkleReels => (Game is { BonusActive: true } m ? m.CurrentFreeSpin?.sparkleReels : Game?.Detail?.sparkleReels) ?? [];

    static bool AtOnce => Game is { stopAtOnce: true };

    protected override void ReelStopped()
    {
        switch (reelId)
        {
            case 0:
                foreach (var _ in SparkleReels.Where(r => r == 1)) Sparkle(1, true);
                BonusCells();
                break;
            case 1 when cells.Count > 4 && cells[4].positionId == 4:
                BonusCells();
                Sparkle(1, false);
                foreach (var _ in SparkleReels.Where(r => r == 2)) Sparkle(2, true);
                if (AtOnce) Sparkle(2, false);
                break;
            case 2:
                BonusCells();
                break;
        }
    }

    protected override void LastReelStopped()
    {
        Sparkle(2, false);
        base.LastReelStopped();
    }

    // The sparkle of reel k on (its sound restarted) or off (its sound stopped).
    void Sparkle(int k, bool on)
    {
        if (k < sparkleReel.Count) sparkleReel[k]?.SetActive(on);
        AudioManager.Existing?.Stop("Sparkle");
        if (on) AudioManager.Existing?.Play("Sparkle");
    }

    void BonusCells()
    {
        foreach (var cell in cells.OfType<Sorvique777DisplayItem>())
        {
            if (cell.reelId != reelId || cell.isDummyItem || cell.itemImage?.Sprite?.Name != Sorvique777Values.Bonus) continue;
            cell.AnimateBonusDisplay();
            if (!AtOnce) AudioManager.Existing?.Play("BonusReel" + (reelId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

/// <summary>
/// Sorvique 777's cell: the board's symbol or, at the dummy places above and below it, the strip's; clear on a blank
/// and, at a dummy place, while the reels spin; its win animation by symbol and the bonus symbol's anticipation.
/// </summary>
public class Sorvique777DisplayItem : StandAloneDisplayItem
{
    public bool isDummyItem;
    public bool isDisabledItem;
    public Sprite? beforeAnimationImage;
    public string spriteName = "";

    public Sorvique777DisplayItem()
    {
        pulseScale = new(1.5f, 1.5f, 1);
        pulseSeconds = 0.2f;
        brightnessPulse = (1f, 1.5f, 0.2f);
    }

    protected override void OnStart()
    {
        effect = AddShine();
        if (animator != null) animator.Controller = Animations([.. Sorvique777Values.WinStates.Values, Sorvique777Values.BonusDisplayState]);
        Listen(() => StandAloneSpin.SetSpin += ResetItems);
        base.OnStart();
    }

    public override void ChangeSpriteAtStart()
    {
        base.ChangeSpriteAtStart();
        beforeAnimationImage = itemImage?.Sprite;
        ShowUnlessBlank(Sorvique777Values.Blank);
    }

    public override void ChangeSpriteReelWise()
    {
        base.ChangeSpriteReelWise();
        beforeAnimationImage = itemImage?.Sprite;
        isDisabledItem = ShowUnlessBlank(Sorvique777Values.Blank);
    }

    /// <summary>A spin starts: a dummy place and one that stopped on a blank stay clear, the others show.</summary>
    public void ResetItems()
    {
        if (itemImage != null) itemImage.Color = itemImage.Color with { A = isDummyItem || isDisabledItem ? 0 : 1 };
        isDisabledItem = false;
    }

    public void PlayWinAnimation()
    {
        if (SceneObject.ActiveSelf) StartRoutine(WinAnimate());
    }

    IEnumerator WinAnimate()
    {
        spriteName = itemImage?.Sprite?.Name ?? "";
        if (animator != null)
        {
            animator.Enabled = true;
            if (Sorvique777Values.WinStates.TryGetValue(spriteName, out var state)) animator.Play(state);
        }
        yield return Wait.NextFrame;
    }

    public void AnimateBonusDisplay() => PlayState(Sorvique777Values.BonusDisplayState);

    public override void AnimatorOff()
    {
        StopAllRoutines();
        base.AnimatorOff();
        if (itemImage != null && beforeAnimationImage != null) itemImage.Sprite = beforeAnimationImage;
    }
}

/// <summary>
/// Sorvique 777's bet panel: the coin values and the line counts of the init data, the total of the two, the
/// lines shown as they change, "Max" at the last choice, and the free game's layout.
/// </summary>
public class Sorvique777UI : StandAloneUI
{
    public List<int> lineValueList = new();
    public int linePosition;
    public Text? lineText;
    public Button? lineIncreaseButton;
    public Button? lineDecreaseButton;
    public Button? autoButton;
    [Part] public Sorvique777Manager? sorvique777Manager;
    public SceneObject? maxButton;
    public SceneObject? betAddButton;
    public SceneObject? betSubButton;
    public SceneObject? lineInfo;
    public SceneObject? mainTitle;
    public SceneObject? freeTitle;

    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        autoButton = parts.Spin.loopButton;
        maxButton = parts.BetBar.MaxBet?.SceneObject;
        betAddButton = parts.BetBar.BetUp.SceneObject;
        betSubButton = parts.BetBar.BetDown.SceneObject;
    }

    protected override int DefaultBetIndex(SlotAPIInit init) => init.coinValues?.defaultIndex ?? 0;

    public const float CoinShowerSeconds = 1f;

    // The message line keeps what the manager wrote; the coin shower bursts as a spin starts.
    protected override string? SpinStartCredit => null;

    protected override void SpinStarted()
    {
        coinParticle?.SetActive(true);
        CancelScheduled(EndCoinShower);
        Schedule(EndCoinShower, CoinShowerSeconds);
    }

    void EndCoinShower() => coinParticle?.SetActive(false);

    // The free game's total counts on the take panel alone, which the bonus shows; no coin shower comes with it.
    protected override IEnumerable<Text?> BonusTotalTexts => [bonus?.takeMethodWinText];

    public override void CumulativeBonusAmountUpdate() => CountToCumulativeBonusAmount();

    public override void SetDefaultBetAmount()
    {
        var bets = Manager?.initialData.betAmounts;
        lineValueList = [.. bets?.lines ?? []];
        linePosition = BetLadder.Clamp(bets?.defaultLinesIndex ?? 0, lineValueList.Count);
        ShowLines();
        base.SetDefaultBetAmount();
    }

    void ShowLines()
    {
        selectedLines = lineValueList.Count > 0 ? lineValueList[linePosition] : 0;
        if (lineText != null) lineText.Value = selectedLines.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void StepSounds(int by, bool last)
    {
        Play("ButtonClick");
        if (last) Play("Max");
    }

    public void AddLine() => StepLine(+1);

    public void RemoveLine() => StepLine(-1);

    void StepLine(int by)
    {
        UpdatePlayerActive();
        Play("ButtonClick");
        if (lineValueList.Count == 0) return;
        linePosition = BetLadder.Step(linePosition, lineValueList.Count, by);
        if (linePosition == lineValueList.Count - 1) Play("Max");
        ShowLines();
        ShowBet();
        sorvique777Manager?.UpdateWinLines(selectedLines);
    }

    public override void MaxBet()
    {
        UpdatePlayerActive();
        Play("Max");
        if (betList.Count == 0) return;
        betPosition = BetLadder.Max(betList.Count);
        ShowBet();
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        MenuClose();
        base.ButtonStatusDuringSpin(status);
        foreach (var b in new[] { autoButton, lineIncreaseButton, lineDecreaseButton })
            if (b != null) b.Interactable = status;
    }

    public override void WinAmountReset()
    {
        if (winAmountText != null) winAmountText.Value = "";
    }

    /// <summary>The free game's layout (false) or the base game's (true): the bet controls and the main title, or the free-spin title.</summary>
    public void FreeSpin(bool status)
    {
        foreach (var o in new[] { maxButton, betAddButton, betSubButton, lineInfo, mainTitle }) o?.SetActive(status);
        freeTitle?.SetActive(!status);
    }
}
