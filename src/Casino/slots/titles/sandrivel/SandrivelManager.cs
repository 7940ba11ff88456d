using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>
/// Sandrivel's game manager: its request (the line bet, which the server plays on every payline), its fund check on
/// that same stake, the win decorations and greyed cells of the payline cycle, and the sticky wilds of its free game.
/// </summary>
public class SandrivelManager : TwinTitleManager
{
    public SandrivelBonus? sandrivelBonus;
    public SandrivelUI? _sandrivelUI;
    public List<SceneObject> stickyList = new();
    public Image? winInfoImage;
    public Animator? eagleAnimatorA;
    public Animator? eagleAnimatorB;
    public Sprite? eagleDefaultImage;
    public SceneObject? winParticleA;
    public SceneObject? winParticleB;
    public SceneObject? flameA;
    public SceneObject? flameB;

    protected override TwinTitleBonus? Bonus => sandrivelBonus;
    protected override int SuspenseThreshold => 1;
    protected override int SpinClipCount => 2;

    decimal LineBet => _sandrivelUI?.betAmount ?? BetAmount;

    // The line bet alone; the server plays it on each of its paylines.
    protected override void SendSpin() => Connection?.Spin(LineBet, 0, 0, false, 0);

    // The stake the panel shows as the total bet is the stake the server charges.
    public override bool HasInsufficientFund() => balanceCollected.newBalance < (_sandrivelUI?.TotalBet ?? BetAmount);

    protected override void ResetTitleDuringSpin()
    {
        StopClip("GameIntro");
        if (winInfoImage != null) winInfoImage.Enabled = false;
        foreach (var e in new[] { eagleAnimatorA, eagleAnimatorB })
            if (e?.GetComponent<Image>() is { } i && eagleDefaultImage != null) i.Sprite = eagleDefaultImage;
        SetWinObjects(false);
    }

    /// <summary>The two win decorations' animators, particles and flames, on or off together.</summary>
    public void SetWinObjects(bool status)
    {
        if (eagleAnimatorA != null) eagleAnimatorA.Enabled = status;
        if (eagleAnimatorB != null) eagleAnimatorB.Enabled = status;
        winParticleA?.SetActive(status);
        winParticleB?.SetActive(status);
        flameA?.SetActive(status);
        flameB?.SetActive(status);
    }

    protected override void OnCycleStart() => SetWinObjects(true);

    protected override void DimLineCell(DisplayItem cell) => (cell as SandrivelDisplayItem)?.ChangeColorNonWinItems();

    protected override void UndimLineCell(DisplayItem cell) => (cell as SandrivelDisplayItem)?.DefaultColorOnItem();

    public override void LineWinAmountDisplay(int winLine, string symbol, decimal lineWinAmount)
    {
        base.LineWinAmountDisplay(winLine, symbol, lineWinAmount);
        if (winInfoImage != null) winInfoImage.Enabled = true;
    }

    public override void FreeSpinTrigger()
    {
        BonusItemAnimation(Detail?.slotBoard?.scatters ?? []);
        Play("BonusTrigger");
        Play("Scatter");
        bonusGame = true;
        SetWinObjects(true);
        RaiseBonusGameStart();
    }

    public override void BonusItemAnimation(List<Scatters> scatters)
    {
        base.BonusItemAnimation(scatters);
        Play("Scattter");
        StickyEnableBeforeBonus();
    }

    protected override void AfterFreeSpinResult(FreeSpins fs) => StickyEnable();

    /// <summary>The sticky wilds of the trigger spin's board.</summary>
    public void StickyEnableBeforeBonus() => ShowStickies(Detail?.slotBoard);

    /// <summary>The sticky wilds of the current free spin's board.</summary>
    public void StickyEnable() => ShowStickies(CurrentFreeSpin?.slotBoard);

    // Plain, then 2x, then 3x: a cell in two lists ends with the stronger wild.
    void ShowStickies(SlotBoard? board)
    {
        if (board == null) return;
        foreach (var s in board.stickies ?? []) Stick(s, o => o.defaultImage);
        foreach (var s in board.sticky2xes ?? []) Stick(s, o => o.image2x);
        foreach (var s in board.sticky3xes ?? []) Stick(s, o => o.image3x);
    }

    void Stick(Cell entry, Func<SandrivelSticky, Sprite?> sprite)
    {
        foreach (var o in stickyList)
        {
            if (o.GetComponent<SandrivelSticky>() is not { } sticky || sticky.row != entry.row || sticky.column != entry.column) continue;
            if (CellAt(entry.row, entry.column) is not SandrivelDisplayItem cell) continue;
            cell.isTransparent = true;
            if (o.GetComponent<Image>() is { } image) image.Sprite = sprite(sticky);
            o.SetActive(true);
            sticky.Animate();
            if (cell.ItemImage != null) cell.ItemImage.Color = cell.ItemImage.Color with { A = 0 };
        }
    }

    /// <summary>Every overlay off and every cell opaque again.</summary>
    public void ClearStickies()
    {
        foreach (var o in stickyList) o.SetActive(false);
        foreach (var row in gridRow)
            foreach (var c in row.column)
                (c as SandrivelDisplayItem)?.SetAlphaUnTransparent();
    }
}
