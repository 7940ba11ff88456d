/*
 * Picks a presentation for a win by its symbols: lines that CheckForWildWin accepts get the wild
 * show, else a black or white symbol gets the wolf show, else the ordinary handling runs.
 * WildOrWolfLineWin keeps that order for trigger and free-game wins and returns true once it has
 * taken the win, so its callers go to the base class only on false. The bonusGame flag, set in
 * FreeSpinTrigger, switches the symbol pictures, which CreateDictionary must have indexed first.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>
/// Nimbrath's game manager: the framework's request on the chosen lines, the fund check on line bet times lines,
/// the wild and wolf wins, the side markers and line colours of the payline cycle, the coin shower, and the
/// free games' own skin of the symbols.
/// </summary>
public class NimbrathManager : TwinTitleManager
{
    /// <summary>
    /// The scene's moon animator declares these same names: either one being true moves it from
    /// Rest to Glow, and it goes back only when both are false.
    /// </summary>
    public const string WildWinBool = "WildWin", WolfWinBool = "WolfWin";

    public NimbrathBonus? nimbrathBonus;
    public List<Button> winLinesBorder = new();
    public List<Color> winLinesColor = new();
    public Animator? winAnimator;
    public SceneObject? coinParticle;
    public SceneObject? normalGameInfo;
    public List<Sprite> bonusItemSprites = new();
    readonly Dictionary<string, Sprite> _bonusItemDictionary = new(StringComparer.Ordinal);

    /// <summary>The name prefix of the free-game skin's pictures.</summary>
    public string bonusSpritePrefix = "free";

    protected override TwinTitleBonus? Bonus => nimbrathBonus;
    protected override int SuspenseThreshold => 2;
    protected override int SpinClipCount => 4;

    /// <summary>
    /// A balance equal to the cost is enough: 0.20 on 25 lines costs 5.00, so 5.00 passes and 4.99
    /// does not.
    /// </summary>
    public override bool HasInsufficientFund() => balanceCollected.newBalance < BetAmount * SelectedLines;

    public override void CreateDictionary()
    {
        _bonusItemDictionary.Clear();
        foreach (var s in bonusItemSprites)
        {
            var name = s.Name.ToLowerInvariant();
            // The name is already lower-cased and the comparison is ordinal, so the prefix must be
            // lower case too; with "free", a picture named "FreeWild" is stored under "wild".
            if (name.StartsWith(bonusSpritePrefix, StringComparison.Ordinal)) name = name[bonusSpritePrefix.Length..];
            // Of two pictures with one name the first is kept; Add would throw here.
            _bonusItemDictionary.TryAdd(name, s);
        }
        base.CreateDictionary();
    }

    /// <summary>
    /// Evaluated at each lookup, so a change of bonusGame takes effect at once. With no free
    /// pictures the base ones serve, but a single missing name gives null from GetSpriteByItemName.
    /// </summary>
    Dictionary<string, Sprite> Skin => bonusGame && _bonusItemDictionary.Count > 0 ? _bonusItemDictionary : gameItemDictionary;

    public override Sprite? GetSpriteOnSpin(int i, int j) => SpriteOf(SymbolOnSpin(i, j), Skin);

    public override Sprite? GetSpriteByItemName(string itemName) => Skin.GetValueOrDefault(itemName);

    public override Sprite? GetRandomSprite() =>
        bonusGame && bonusItemSprites.Count > 0 ? bonusItemSprites[random.Next(bonusItemSprites.Count)] : base.GetRandomSprite();

    // The markers of the lines played can be pressed.
    void MarkersAsPlayed()
    {
        for (var i = 0; i < winLinesBorder.Count; i++) winLinesBorder[i].Interactable = i < SelectedLines;
    }

    protected override void ResetTitleDuringSpin()
    {
        coinParticle?.SetActive(false);
        MarkersAsPlayed();
    }

    public override void ResetWinInfo()
    {
        base.ResetWinInfo();
        // During free games the strip is left as it is, so clearing a win does not bring the base
        // game's banners back.
        if (!bonusGame) normalGameInfo?.SetActive(true);
    }

    public override void LineWinAmountDisplay(int winLine, string symbol, decimal lineWinAmount)
    {
        base.LineWinAmountDisplay(winLine, symbol, lineWinAmount);
        normalGameInfo?.SetActive(false);
    }

    protected override void OnLinesHidden()
    {
        foreach (var b in winLinesBorder) b.Interactable = false;
    }

    /// <summary>
    /// Paylines count from 0, as winLinesBorder does: payline 4 is the marker labelled 5. An index
    /// with no marker is ignored.
    /// </summary>
    protected override void OnLineShown(int payline, bool shown)
    {
        if (payline >= 0 && payline < winLinesBorder.Count) winLinesBorder[payline].Interactable = shown;
    }

    protected override void AnimateLineCell(DisplayItem cell, int payline) =>
        cell.PlayAnimationOnItem(payline >= 0 && payline < winLinesColor.Count ? winLinesColor[payline] : Color.White);

    public static bool CheckForWolfWin(List<WinLines> lines) =>
        lines.Any(l => (l.symbol ?? "").ToLowerInvariant() is "black" or "white");

    void WinBool(string name, bool on) => winAnimator?.SetBool(name, on);

    protected override void WildLineWin(decimal v)
    {
        if (Connection is { } c && c.HasBigWin())
        {
            Play("BigWinIntro");
            Play("BigWinLoop");
            c.ResetWin();
        }
        else
        {
            Play("AmountUpdate");
            Play("WildWin");
        }
        _timeToUpdate = 6;
        CountUp(winTextMain, 0, v, false);
        WinBool(WildWinBool, true);
    }

    protected override void OtherLineWin(List<WinLines> lines, decimal v)
    {
        // True means the wolf show has taken the win; DefaultWin must then not run, as it would
        // add the coin shower.
        if (WolfLineWin(lines, 0, v)) return;
        DefaultWin();
        CountUp(winTextMain, 0, v, false);
        CountUp(normalWinText, 0, v, true);
    }

    // A wolf win counts the main text alone.
    bool WolfLineWin(List<WinLines> lines, decimal from, decimal to)
    {
        if (!CheckForWolfWin(lines)) return false;
        WolfWin();
        CountUp(winTextMain, from, to, false);
        return true;
    }

    // A wild or a wolf win counts the main text alone.
    bool WildOrWolfLineWin(List<WinLines> lines, decimal from, decimal to)
    {
        // Wild is tested first, so a win with both a wild and a wolf line gets the wild show and
        // its time of 6, not the wolf's 2.3.
        if (!CheckForWildWin(lines)) return WolfLineWin(lines, from, to);
        WildWin();
        CountUp(winTextMain, from, to, false);
        return true;
    }

    public override void BigWin()
    {
        base.BigWin();
        Play("BigWinIntro");
    }

    public override void MegaWin()
    {
        base.MegaWin();
        Play("BigWinIntro");
    }

    public override void WildWin()
    {
        Play("AmountUpdate");
        Play("WildWin");
        WinBool(WildWinBool, true);
        _timeToUpdate = 6;
    }

    public void WolfWin()
    {
        Play("AmountUpdate");
        Play("WolfWin");
        WinBool(WolfWinBool, true);
        _timeToUpdate = 2.3f;
    }

    public override void DefaultWin()
    {
        base.DefaultWin();
        coinParticle?.SetActive(true);
    }

    protected override void TriggerLineWin(List<WinLines> lines, decimal v)
    {
        if (!WildOrWolfLineWin(lines, 0, v)) base.TriggerLineWin(lines, v);
    }

    public override void FreeSpinTrigger()
    {
        BonusItemAnimation(Detail?.slotBoard?.scatters ?? []);
        StopClip("BgMain");
        Play("BonusTrigger");
        // Set before the event is raised, so handlers that ask for sprites already get the free
        // skin.
        bonusGame = true;
        RaiseBonusGameStart();
    }

    public override void StopUpdateSound()
    {
        StopClip("WildWin");
        base.StopUpdateSound();
        Play("AmountEnd");
    }

    public override void DisableWinObjects()
    {
        WinBool(WildWinBool, false);
        WinBool(WolfWinBool, false);
        base.DisableWinObjects();
    }

    public override void NextAuto()
    {
        // Must come before the base call, or routines started there would be stopped too.
        StopAllRoutines();
        base.NextAuto();
    }

    public override void SkipWinLines()
    {
        base.SkipWinLines();
        coinParticle?.SetActive(false);
    }

    public override void ResetForFreeSpin()
    {
        base.ResetForFreeSpin();
        coinParticle?.SetActive(false);
        MarkersAsPlayed();
    }

    public override void DisplaySelectedLines()
    {
        base.DisplaySelectedLines();
        MarkersAsPlayed();
    }

    public override void NoWinCase() => EnableSpinOnNoWin();

    /// <summary>
    /// It must call the base method: calling NoWinCase here would come straight back and recurse
    /// without end.
    /// </summary>
    public void EnableSpinOnNoWin() => base.NoWinCase();

    protected override void FreeLineWin(FreeSpins fs, decimal s, decimal c)
    {
        if (!WildOrWolfLineWin(fs.winLines, s, c)) base.FreeLineWin(fs, s, c);
    }

    /// <summary>
    /// Uses the wild win's sounds, time and moon without looking at any symbol; DisableWinObjects
    /// turns the moon's bool off again.
    /// </summary>
    protected override void LargeFreeGameTotal(decimal t)
    {
        Play("AmountUpdate");
        Play("WildWin");
        _timeToUpdate = 6;
        CountUp(winTextMain, 0, t, false);
        WinBool(WildWinBool, true);
    }
}
