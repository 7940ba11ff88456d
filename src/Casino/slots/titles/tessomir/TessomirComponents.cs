using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>
/// Tessomir's game manager: wild overlays over their reels, win lines one at a time with a frame over each cell and
/// the line's own picture (all at once in auto-spin), and a pick bonus in place of free spins.
/// </summary>
public class TessomirGameManagerTesting : TitleManagerTesting
{
    public const float BigWinEffectSeconds = 9f;

    public SceneObject? darkEffect;
    /// <summary>One picture per pay line, by pay-line index.</summary>
    public PayLinePictures? winLinesGameObject;
    /// <summary>One cell frame per reel, in the colour of the line it frames.</summary>
    public List<SceneObject> winBoxGameObject = new();
    public List<SceneObject> wildOnReel = new();
    public SceneObject? coinParticleBg;
    public SceneObject? bigWinCoinParticle;

    int _spinCount;
    WaitInstruction _gap = Wait.Seconds(0.3f);
    WaitInstruction _allLines = Wait.Seconds(2f);

    protected override void OnCreate()
    {
        base.OnCreate();
        _gap = Wait.Seconds(values.LineGapSeconds);
        _allLines = Wait.Seconds(2f);
    }

    protected override void ClearPresentation()
    {
        winLinesGameObject?.SetLinesToInActive();
        normalWin?.SetActive(false);
        bigWinCoinParticle?.SetActive(false);
        coinParticleBg?.SetActive(false);
        TitleSounds.Stop(values.AmountUpdateSound);
        CancelAllScheduled();
        darkEffect?.SetActive(false);
        ShowAll(winBoxGameObject, false);
        ShowAll(wildOnReel, false);
    }

    static void ShowAll(List<SceneObject> objects, bool on)
    {
        foreach (var o in objects) o.SetActive(on);
    }

    protected override void PlaySpinSound()
    {
        _spinCount++;
        TitleSounds.Play(_spinCount % 2 == 1 ? "turnMusic1" : "turnMusic0");
    }

    public override void CheckWin()
    {
        foreach (var w in Detail?.slotBoard?.wilds ?? [])
            if (w != null && w.column >= 0 && w.column < wildOnReel.Count) wildOnReel[w.column].SetActive(true);
        base.CheckWin();
    }

    // A line win that brings the pick bonus holds it as a free game's trigger does.
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps).InsertAfter("trigger", "pick trigger", () =>
    {
        if (HasWin && Detail!.bonusGame is { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
    });

    protected override void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true)
        {
            normalWin?.SetActive(true);
            CancelScheduled(HideNormalWin);
            Schedule(HideNormalWin, values.BannerSeconds);
            return;
        }
        coinParticleBg?.SetActive(true);
        Schedule(HideCoinRain, BigWinEffectSeconds);
        Connection!.SetBigWin();
        Connection.SetJackpotWin();
        bigWinCoinParticle?.SetActive(true);
        Schedule(HideBigWinParticle, BigWinEffectSeconds);
    }

    void HideNormalWin() => normalWin?.SetActive(false);
    void HideCoinRain() => coinParticleBg?.SetActive(false);
    void HideBigWinParticle() => bigWinCoinParticle?.SetActive(false);

    public override IEnumerator DisplayWinLines()
    {
        var detail = Detail;
        if (detail == null) yield break;
        var winLines = detail.winLines ?? [];
        var early = Connection?.HasBigWin() != true && Connection?.isJackpotWon != true && !Triggered && !InAutoSpin;
        darkEffect?.SetActive(true);
        if (early) slotSpinTesting?.AllowSpin();
        if (InAutoSpin)
        {
            // All at once; they stay lit until the next spin.
            foreach (var line in winLines)
            {
                LightCells(LineCells(line), true);
                LinePicture(line, true);
            }
            yield return _allLines;
        }
        else yield return OneByOne(winLines);
        while (true)
        {
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                ReleaseAfterFirstCycle();
                yield break;
            }
            if (winLines.Count == 0) yield break;
            yield return OneByOne(winLines);
        }
    }

    IEnumerator OneByOne(IReadOnlyList<WinLines?> winLines)
    {
        foreach (var line in winLines)
        {
            var cells = LineCells(line);
            LightCells(cells, true);
            var colour = PayLinePictures.Colour(line?.payline ?? 0);
            for (var k = 0; k < cells.Count && k < winBoxGameObject.Count; k++)
            {
                var frame = winBoxGameObject[k];
                frame.Transform.Position = cells[k].Transform.Position;
                foreach (var bar in frame.GetComponentsInChildren<Image>(true)) bar.Color = colour;
                frame.SetActive(true);
            }
            LinePicture(line, true);
            if (line?.symbol is { } symbol && TessomirValues.LineSounds.TryGetValue(symbol, out var sound)) TitleSounds.PlayOnce(sound);
            yield return LineLit;
            LightCells(cells, false);
            ShowAll(winBoxGameObject, false);
            LinePicture(line, false);
            yield return _gap;
        }
        if (!Triggered && !InAutoSpin)
        {
            Panel?.ButtonStatusDuringSpin(true);
            slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterWin);
        }
    }

    void LinePicture(WinLines? line, bool on)
    {
        if (line != null) winLinesGameObject?.SetLine(line.payline, on);
    }

    /// <summary>The pick bonus: the scatter cells light half a second later and the bonus opens three seconds after the trigger.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail?.bonusGame is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        CancelScheduled(ScatterBlink);
        Schedule(ScatterBlink, values.ScatterLightDelay);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }

    public override void ScatterBlink()
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
    }

    /// <summary>Bound in the scene: any press resets the idle watchdog.</summary>
    public void PlayerActiveTessomir() => Panel?.UpdatePlayerActive();
}

/// <summary>Tessomir's spin controller: the auto-spin button follows the stop, the stop-auto-spin button and the pick bonus.</summary>
public class TessomirSpinTesting : ScatterTitleSpinTesting
{
    public override void Stop()
    {
        if (!stopTimer) return;
        spinButtonDisabled?.SetActive(true);
        base.Stop();
        if (!autoSpinStatus && autoSpinButton != null) autoSpinButton.Interactable = true;
    }

    public override bool CheckBonusTriggered() =>
        Require<SlotManagerTesting>().Detail?.bonusGame is { Count: > 0 } || slotBonusTesting is { InBonus: true };
}

/// <summary>A reel whose stop sounds each wild listed for it, up to the first wild of another reel.</summary>
public class TessomirReelTesting : TitleReelTesting
{
    public override void StopOneByOne()
    {
        base.StopOneByOne();
        foreach (var w in Require<SlotManagerTesting>().Detail?.slotBoard?.wilds ?? [])
        {
            if (w == null || w.column != reelId) break;
            TitleSounds.PlayOnce("giraffeEle");
        }
    }
}

/// <summary>A cell with one animation per animal: lighting it starts its animal's, turning it off stops the animator.</summary>
public class TessomirDisplayItemTesting : TitleDisplayItemTesting
{
    public SlotBonusTesting? slotBonusTesting;

    public override void WinItemAnimation(bool status)
    {
        if (animator != null && slotBonusTesting != null)
        {
            var symbol = (Manager as TitleManagerTesting)?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
            if (symbol != null && values.SymbolAnimations.Contains(symbol))
            {
                foreach (var b in values.SymbolAnimations) animator.SetBool(b, false);
                if (status)
                {
                    // Enabling starts the animator afresh, so its symbol's bool is set after that.
                    animator.Enabled = true;
                    animator.SetBool(symbol, true);
                }
                else StopAnimatorAtRest();
            }
        }
        Lift(status);
    }
}
