using System.Globalization;
using System.Numerics;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Sorvique777;

/// <summary>
/// Sorvique 777's seven free spins: the counter as "n/7", the free game's layout and frame, each spin's multiplier
/// lit with the flame in its colour, and the total taken at once with "Take".
/// </summary>
public class Sorvique777Bonus : StandAloneBonus
{
    public const float DimAlpha = 100f / 255f;
    public const float RestAlpha = 0.39f;

    public Sorvique777UI? sorvique777UI;
    public SceneObject? FreeSpinCount;
    /// <summary>The frame round the reels, its base-game and free-game colours.</summary>
    public Image? Border;
    public Color normalBorderImage = Color.White;
    public Color freeSpinBorderImage = new(1f, 0.55f, 0.2f);
    public Image? fireFlamesBonus;
    /// <summary>The multipliers x2 to x7, in this order.</summary>
    public List<SceneObject> Multipliers = new();
    /// <summary>The number of the free spin shown.</summary>
    public int spinIndex = 1;

    protected override void SetUpLook()
    {
        spinIndex = 1;
        if (uiManager?.creditWonText is { } credit) credit.Value = "0.00";
        if (uiManager?.winAmountText is { } win) win.Value = "";
        spinControl?.loopButton?.SceneObject.SetActive(false);
    }

    protected override void ShowCounter(int spinsLeft)
    {
        if (spinLeftText != null) spinLeftText.Value = spinIndex.ToString(CultureInfo.InvariantCulture) + "/" + Sorvique777Values.FreeSpins.ToString(CultureInfo.InvariantCulture);
    }

    public override void FreeSpinStarted()
    {
        if (StartPending && !isBonusActive)
        {
            // The announcement gives way to the reels once the free spins start.
            freeSpinTransition?.SetActive(false);
            FreeSpinCount?.SetActive(true);
            fireFlamesBonus?.SceneObject.SetActive(true);
            StopSound("FreeSpin");
            Play("FreeSpinBg");
            sorvique777UI?.FreeSpin(false);
            if (Border != null) Border.Color = freeSpinBorderImage;
        }
        base.FreeSpinStarted();
    }

    // The counter moves from the second free spin on: 1/7 during the first, 7/7 during the seventh.
    protected override void CounterStep(int i)
    {
        if (freeSpinIndex == i) return;
        freeSpinIndex = i;
        spinLeft--;
        spinIndex = i + 1;
        ShowCounter(spinLeft);
    }

    protected override void FreeSpinStarting(int index) => EnableMultiplier();

    /// <summary>The free spin's multiplier lit, enlarged and animated, the others dimmed; the flame takes its colour.</summary>
    public void EnableMultiplier()
    {
        var m = (Manager?.CurrentFreeSpin?.multiplier ?? 0) - 2;
        for (var k = 0; k < Multipliers.Count; k++)
        {
            Play("Multipliers");
            var lit = k == m;
            var o = Multipliers[k];
            if (o.GetComponent<Image>() is { } image) image.Color = image.Color with { A = lit ? 1f : DimAlpha };
            if (o.GetComponent<Animator>() is { } animator) animator.Enabled = lit;
            o.Transform.LocalScale = lit ? new Vector3(1.5f, 1.5f, 1) : Vector3.One;
        }
        if (m >= 0 && m < Sorvique777Values.FlameColours.Length && Color.Parse(Sorvique777Values.FlameColours[m]) is { } flame && fireFlamesBonus != null)
            fireFlamesBonus.Color = flame;
    }

    public override void StopAutoSpinFreeGame()
    {
        fireFlamesBonus?.SceneObject.SetActive(false);
        StopSound("Multipliers");
        foreach (var o in Multipliers)
        {
            o.Transform.LocalScale = Vector3.One;
            if (o.GetComponent<Image>() is { } image) image.Color = image.Color with { A = RestAlpha };
            if (o.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        }
        base.StopAutoSpinFreeGame();
        Play("Take");
        FreeSpinCount?.SetActive(false);
        // The take needs no wait for the count-up.
        TakeButtonInteractable();
    }

    protected override float ResumeAfterTake => 0.5f;

    protected override void TakeLook()
    {
        sorvique777UI?.FreeSpin(true);
        if (uiManager?.creditWonText is { } credit) credit.Value = StandAloneUI.GoodLuck;
        if (uiManager?.winAmountText is { } win) win.Value = "";
        if (Border != null) Border.Color = normalBorderImage;
        if (spinControl?.loopButton is { } loop)
        {
            loop.SceneObject.SetActive(true);
            loop.Interactable = true;
        }
    }

    protected override void TakeSounds()
    {
        StopSound("Take");
        StopSound("FreeSpinBg");
        Play("Theme");
    }

    /// <summary>The big-win and jackpot pop-ups before the take, which follows them.</summary>
    public void ShowBigWin()
    {
        var c = Manager?.Connection;
        var big = c?.HasBigWin() == true;
        var jackpot = c?.isJackpotWon == true;
        if (big) c!.SetBigWin();
        if (jackpot) c!.SetJackpotWin();
        if (big || jackpot) Schedule(TakeMethod, big ? 7f : StandAloneGameManager.JackpotBalanceWait);
        else TakeMethod();
    }
}
