using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>The bet panel of the second framework's titles: the info pages and the title music beside the framework's stepping.</summary>
public abstract class TitleUiManager : SlotUiManager
{
    public List<Sprite> infoSpriteList = new();
    public Image? infoImage;
    protected int _infoIndex;

    public int InfoIndex => _infoIndex;

    protected static string F2(decimal value) => CoinText.Format(value);

    /// <summary>Shows the line bet, the lines and their product; writes both into the manager.</summary>
    protected void ShowLineBetAndLines(decimal bet, int lines)
    {
        if (lineBetText != null) lineBetText.Value = F2(bet);
        if (selectedLinesText != null) selectedLinesText.Value = lines.ToString(CultureInfo.InvariantCulture);
        if (totalBetText != null) totalBetText.Value = F2(bet * lines);
        if (Manager is { } m)
        {
            m.BetAmount = bet;
            m.SelectedLines = lines;
        }
    }

    /// <summary>The set-up's bets, and its default bet within them.</summary>
    protected void TakeBets(BetAmounts bets)
    {
        betList.Clear();
        betList.AddRange(bets.amounts ?? []);
        BetPosition = Clamp(bets.defaultBetIndex, betList.Count);
    }

    /// <summary>
    /// A line-bet title's set-up: the "init"'s line bets and line counts, each at its default (the set-up's
    /// <c>defaultBetIndex</c> and <c>defaultLineIndex</c> unless <paramref name="defaults"/> picks others), shown, and
    /// the lines drawn by the manager.
    /// </summary>
    protected void TakeLineBets(SlotManager? manager, Func<BetAmounts, (int Bet, int Lines)>? defaults = null)
    {
        if (manager?.initialData is not { } init) return;
        var bets = init.betAmounts;
        var (bet, lines) = defaults?.Invoke(bets) ?? (bets.defaultBetIndex, bets.defaultLineIndex);
        betList.Clear();
        betList.AddRange(bets.amounts ?? []);
        BetPosition = Clamp(bet, betList.Count);
        lineList.Clear();
        lineList.AddRange(bets.lines ?? []);
        LinePosition = Clamp(lines, lineList.Count);
        TotalBetCalculation();
        manager.DisplaySelectedLines();
    }

    /// <summary>The info screen shows one picture at a time: the title's pages swap on its first page.</summary>
    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        infoSpriteList = parts.Menu.Pictures;
        infoImage = parts.Menu.PageImage;
    }

    /// <summary>
    /// One step of the bet with the click sound, round the ends; the last bet plays "maxBet" and locks
    /// <paramref name="maxBetButton"/>, any other unlocks it.
    /// </summary>
    protected void StepBetLockingMax(int by, Button? maxBetButton)
    {
        Play("ButtonClick");
        MarkActive();
        BetPosition = Step(BetPosition, betList.Count, by);
        TotalBetCalculation();
        var last = BetPosition == betList.Count - 1;
        if (last) Play("maxBet");
        if (maxBetButton != null) maxBetButton.Interactable = !last;
    }

    /// <summary>The last bet, its button locked, with the clip given.</summary>
    protected void MaxBetLocking(Button? maxBetButton, string clip)
    {
        MarkActive();
        if (maxBetButton != null) maxBetButton.Interactable = false;
        Play(clip);
        BetPosition = Math.Max(0, betList.Count - 1);
        TotalBetCalculation();
    }

    public virtual void NextInfoPanel() => MoveInfo(1);

    public virtual void PreviousInfoPanel() => MoveInfo(-1);

    void MoveInfo(int by)
    {
        MarkActive();
        Play("ButtonClick");
        _infoIndex = Step(_infoIndex, infoSpriteList.Count, by);
        if (infoImage != null && _infoIndex < infoSpriteList.Count) infoImage.Sprite = infoSpriteList[_infoIndex];
    }

    /// <summary>The intro clip before the title's music.</summary>
    protected void PlayIntroThenMain()
    {
        Play("GameIntro");
        base.PlayMainBg();
    }
}
