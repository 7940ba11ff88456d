using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>
/// A Feluvan column: no lift, the pot's stop clip when a drum landed on it, the last stop reported, and a bat flock
/// under each of its cells, made when the column starts.
/// </summary>
public class FeluvanReel : TitleReel
{
    /// <summary>Makes one bat flock under the cell it is given (the scene's template of the effect).</summary>
    public Func<SceneObject, BatsFlyTween>? batTemplate;
    /// <summary>The symbols that landed on this column, top first (the manager fills it from the reply).</summary>
    public List<string> itemNames = new();
    [Part] public List<FeluvanDisplayItem>? displayItems;

    protected override bool Lifts => false;

    protected override bool RaisesFinalReelStopped => true;

    protected override string StopClip => itemNames.Contains("Drum") ? "BonusStop" : "ReelStop";

    protected override void AfterListening() => InstantiateBat();

    void InstantiateBat()
    {
        if (batTemplate == null) return;
        foreach (var cell in displayItems ?? [])
        {
            if (cell.GetComponentInChildren<BatsFlyTween>(true) != null) continue;
            var flock = batTemplate(cell.SceneObject);
            flock.Transform.SetAsFirstSibling();
            flock.SceneObject.SetActive(false);
        }
    }

    public override void StopReelSpin()
    {
        itemNames.Clear();
        base.StopReelSpin();
    }
}

/// <summary>
/// A Feluvan cell: its landed symbol's own animation set, a random filler while it spins, the symbol's
/// "Anim" on a win, the wild's trigger and hit (the hit launches the cell's bats), and its last symbol again after a win.
/// </summary>
public class FeluvanDisplayItem : DisplayItem
{
    public const string Anim = "Anim", WildTrigger = "Wild_Trigger", WildHit = "Wild_Hit";

    public bool isFirstSpin = true;
    Animator? _itemAnimator;

    public override void InitializeDisplayItem()
    {
        base.InitializeDisplayItem();
        _itemAnimator = GetComponent<Animator>();
        if (_itemAnimator != null) _itemAnimator.Enabled = false;
    }

    public override void ChangeSpriteAccordingToSpinResponse()
    {
        if (_itemAnimator != null && Manager?.GetAnimatorOnSpin(positionId, reelId) is { } set) _itemAnimator.Controller = set;
        base.ChangeSpriteAccordingToSpinResponse();
        if (ItemImage != null) ItemImage.Color = Color.White;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    bool PlayState(string state)
    {
        if (_itemAnimator == null) return false;
        _itemAnimator.Enabled = true;
        if (_itemAnimator.Controller?.State(state) == null) return false;
        _itemAnimator.Play(state);
        return true;
    }

    public override void PlayAnimationOnItem() => PlayState(Anim);

    public override void DisableAnimationOnItem()
    {
        if (_itemAnimator != null) _itemAnimator.Enabled = false;
        if (isFirstSpin)
        {
            isFirstSpin = false;
            return;
        }
        ResetTheSpritesBeforeBonus();
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The last landed symbol again.</summary>
    public void ResetTheSpritesBeforeBonus()
    {
        if (ItemImage != null && Manager?.GetSpriteToReset(positionId, reelId) is { } s) ItemImage.Sprite = s;
    }

    public override void PlayWildAnimation(bool isTrigger)
    {
        if (isTrigger)
        {
            PlayState(WildTrigger);
            return;
        }
        PlayState(WildHit);
        FlyTheBats();
    }

    /// <summary>Shows the cell's bat flock, which flies by itself each time it is shown.</summary>
    public void FlyTheBats()
    {
        if (GetComponentInChildren<BatsFlyTween>(true) is not { } flock) return;
        flock.SceneObject.SetActive(false);
        flock.SceneObject.SetActive(true);
    }

    public override void ResetItem()
    {
        if (_itemAnimator != null) _itemAnimator.Enabled = false;
    }
}

/// <summary>
/// Feluvan's spin control: it spins on every click (no hold), closes the bet panel's auto-spin list, keeps the stop
/// button until the last column stops, counts its series as "AutoSpin count: n", and shows no bonus start button.
/// </summary>
public class FeluvanSpin : TitleSpin
{
    [Part] public FeluvanUIManager? feluvanUIManager;

    protected override bool ChecksHold => false;

    protected override bool StopOnFinalReel => true;

    protected override string CountPrefix => "AutoSpin count: ";

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        feluvanUIManager = parts.Panel as FeluvanUIManager;
    }

    public override void Spin()
    {
        feluvanUIManager?.HideAutoPanel();
        base.Spin();
    }

    protected override void AutoSpinPreamble()
    {
        feluvanUIManager?.HideAutoPanel();
        MarkActive();
    }

    public override void EnableSpin()
    {
        SetButton(stopButton, shown: false);
        SetButton(spinButton, shown: true, usable: true);
        TextColorValue(1);
    }

    public override void BonusStart()
    {
        base.BonusStart();
        SetButton(bonusStartButton, shown: false);
    }
}

/// <summary>
/// Feluvan's bet panel: each amount is the whole stake, the set-up's default by its index; the jackpot tiers of the
/// set-up shown times the bet's multiple of the lowest bet; an auto button that opens the auto-spin list.
/// </summary>
public class FeluvanUIManager : TitleUiManager
{
    public Text? multiplierText;
    public decimal multiplier = 1;
    public decimal Grand, Major, Minor, Mini;
    /// <summary>Grand, major, minor and mini, in this order.</summary>
    [Part] public Text?[]? jackpotTexts;
    [Part] public SceneObject? autoPanel;
    public SceneObject? autoBg;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        autoPanel = parts.AutoSpin.List;
    }

    public override void SetDefaultData()
    {
        var init = Manager?.initialData;
        if (init == null) return;
        betList.Clear();
        betList.AddRange(init.betAmounts.amounts ?? []);
        BetPosition = Clamp(init.betAmounts.defaultIndex, betList.Count);
        SetJackpotValues(init.betAmounts.jackpotTier);
        TotalBetCalculation();
    }

    public void SetJackpotValues(JackpotTier? tier) =>
        (Grand, Major, Minor, Mini) = tier == null ? (0m, 0m, 0m, 0m) : (tier.GRAND, tier.MAJOR, tier.MINOR, tier.MINI);

    public override void MaxBet()
    {
        MarkActive();
        Play("Max");
        BetPosition = BetLadder.Max(betList.Count);
        TotalBetCalculation();
    }

    public override void TotalBetCalculation()
    {
        MarkActive();
        var bet = CurrentBet;
        if (totalBetText != null) totalBetText.Value = F2(bet);
        if (Manager is { } m) m.BetAmount = bet;
        SetUpMultiplier();
        SetTextInJackpot();
    }

    public void SetUpMultiplier()
    {
        if (_infoIndex != 0)
        {
            multiplierText?.SceneObject.SetActive(false);
            return;
        }
        multiplierText?.SceneObject.SetActive(true);
        var lowest = betList.Count > 0 ? betList[0] : 0;
        multiplier = lowest > 0 ? CurrentBet / lowest : 1;
        if (multiplierText != null) multiplierText.Value = "x" + multiplier.ToString("0.##", CultureInfo.InvariantCulture);
    }

    public void SetTextInJackpot()
    {
        decimal[] tiers = [Grand, Major, Minor, Mini];
        for (var i = 0; i < Math.Min(tiers.Length, jackpotTexts?.Length ?? 0); i++)
            if (jackpotTexts![i] is { } t) t.Value = CoinText.Format(tiers[i] * multiplier);
    }

    /// <summary>Bound to the auto button.</summary>
    public void AutoPanelBtn()
    {
        MarkActive();
        autoPanel?.SetActive(true);
        autoBg?.SetActive(true);
    }

    public void HideAutoPanel()
    {
        autoPanel?.SetActive(false);
        autoBg?.SetActive(false);
    }

    public override void NextInfoPanel()
    {
        base.NextInfoPanel();
        SetUpMultiplier();
    }

    public override void PreviousInfoPanel()
    {
        base.PreviousInfoPanel();
        SetUpMultiplier();
    }
}
