using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Oskelvar;

/// <summary>
/// Oskelvar's game manager: the spin carries the chosen lines, each paying line is drawn and blinks with its
/// number and amount while its cells play their symbol's animation, and the spin sound takes turns.
/// </summary>
public class OskelvarManagerTesting : ScatterTitleManagerTesting
{
    public const float BlinkStep = 0.1f;
    public const float BlinkFor = 2.4f;
    public const float BigWinParticleSeconds = 9f;

    public List<string> spinSounds = ["win1", "win2", "win3"];
    public int spinSoundIndex;
    /// <summary>The drawn pay lines, by pay-line index (built once the set-up's lines are known).</summary>
    public PayLinePictures? winLines;
    /// <summary>The line badges beside the reels, by pay-line index.</summary>
    public List<SceneObject> lineIndicator = new();
    /// <summary>The line info: its number and amount.</summary>
    public SceneObject? winText;
    public Text? lineNumber;
    public Text? lineAmount;
    public SceneObject? bigWinParticle;

    public override void SetToSpin()
    {
        CancelAllScheduled();
        base.SetToSpin();
    }

    protected override void ClearPresentation()
    {
        base.ClearPresentation();
        freeSpinPanel?.SetActive(false);
        ResetWinLines();
    }

    protected override void PlaySpinSound()
    {
        if (spinSounds.Count == 0) return;
        spinSoundIndex %= spinSounds.Count;
        TitleSounds.Play(spinSounds[spinSoundIndex]);
        spinSoundIndex = (spinSoundIndex + 1) % spinSounds.Count;
    }

    /// <summary>Every drawn line and the line info hidden.</summary>
    public void ResetWinLines()
    {
        winLines?.SetLinesToInActive();
        winText?.SetActive(false);
    }

    /// <summary>Every cell's symbol animation off.</summary>
    public void ResettingAnimation()
    {
        foreach (var row in gridRow)
            foreach (var cell in row.column) cell.ResetAnimationFromManager();
    }

    protected override void ShowWinOrBigWin()
    {
        base.ShowWinOrBigWin();
        if (!Triggered && Connection?.HasBigWin() == true) StartRoutine(BigWinParticle());
    }

    public IEnumerator BigWinParticle()
    {
        bigWinParticle?.SetActive(true);
        yield return Wait.Seconds(BigWinParticleSeconds);
        bigWinParticle?.SetActive(false);
    }

    /// <summary>Bound in the scene: the big-win particles for their time.</summary>
    public void BigWinStartParticle() => StartRoutine(BigWinParticle());

    public decimal ReturnTotalWinAmount() => Detail?.win?.total ?? 0;

    protected override IEnumerator OpenCycle(bool duringFreeSpins)
    {
        if (!duringFreeSpins) TitleSounds.Play("win1");
        darkEffect?.SetActive(true);
        yield break;
    }

    protected override void LightCells(IReadOnlyList<SlotDisplayItemTesting> cells, bool on)
    {
        foreach (var c in cells)
        {
            c.WinItemAnimation(on);
            if (on) TitleSounds.PlayOnce("ItemShow");
        }
    }

    // One line: its cells animated, its picture blinking against its badge, its number and amount; then all at rest.
    protected override IEnumerator ShowLine(WinLines? line, WaitInstruction lit)
    {
        var cells = LineCells(line);
        LightCells(cells, true);
        foreach (var badge in lineIndicator) badge.SetActive(true);
        if (line != null)
        {
            StartRoutine(BlinkWinLine(line.payline));
            if (lineNumber != null) lineNumber.Value = (line.payline + 1).ToString(CultureInfo.InvariantCulture);
            if (lineAmount != null) lineAmount.Value = CoinText.Format((double)line.amount);
        }
        winText?.SetActive(true);
        yield return lit;
        LightCells(cells, false);
        ResettingAnimation();
    }

    /// <summary>The line's picture and its badge take turns every 0.1 s for 2.4 s; the badge is left showing.</summary>
    public IEnumerator BlinkWinLine(int payline)
    {
        var step = Wait.Seconds(BlinkStep);
        var badge = payline >= 0 && payline < lineIndicator.Count ? lineIndicator[payline] : null;
        for (var elapsed = 0f; elapsed < BlinkFor - 0.001f; elapsed += 2 * BlinkStep)
        {
            winLines?.SetLine(payline, true);
            badge?.SetActive(false);
            yield return step;
            winLines?.SetLine(payline, false);
            badge?.SetActive(true);
            yield return step;
        }
    }

    public override IEnumerator DisplayWinLinesDuringBonus() => CycleFreeSpinLines();

    /// <summary>The scatters: every cell at rest, then each scatter cell animated with its sound.</summary>
    public override void ScatterBlink()
    {
        ResettingAnimation();
        var scatters = new List<SlotDisplayItemTesting>();
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null && Cell(s.row, s.column) is { } c) scatters.Add(c);
        LightCells(scatters, true);
        TitleSounds.PlayOnce(values.ScatterWinSound);
    }

    public override void CallFreeSpin()
    {
        base.CallFreeSpin();
        darkEffect?.SetActive(false);
    }
}
