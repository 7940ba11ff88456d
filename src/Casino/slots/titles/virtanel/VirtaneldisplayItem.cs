/*
 * Shows one reel's symbol and moves it through a spin: random flicker, result, colour switch and
 * win animation. The SetSpin event starts the flicker as a routine held in _flicker, and the
 * methods that show a result stop it first. Re-spins end by showing their own result, while a
 * plain spin waits for ChangeSpriteReelWise. Which pictures and symbols apply is read from the
 * manager's redSpin and ZeroSpin flags and its reply data.
 */
using System.Collections;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// A Virtanel cell: flickers through random pictures while its reel is in play, takes the result at its reel's
/// stop, switches between normal and red pictures, and lights its symbol's animation on a win.
/// </summary>
public class VirtaneldisplayItem : TitleDisplayItemTesting
{
    /// <summary>
    /// A plain flicker shows 28 pictures, since 27 steps of 0.09 come to 2.43 and the 28th passes
    /// 2.5.
    /// </summary>
    public const float FlickerSeconds = 2.5f, FlickerStep = 0.09f, ReSpinFlickerStep = 0.1f;

    public VirtanelBonus? slotBonusTesting;
    public VirtanelManager? virtanelManager;
    public List<Sprite> RedSpin = new();
    public List<Sprite> greenItemImages = new();
    public float redSpinTime = 2f;
    public float zeroSpinTime = 2f;
    /// <summary>
    /// Whether this cell's reel takes part at the chosen level, as last worked out.
    /// </summary>
    public bool shouldChangeSprite;

    Routine? _flicker;

    VirtanelManager? Game => virtanelManager ?? Manager as VirtanelManager;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(() => Casino.Slots.SlotEngine.SlotSpinTesting.SetSpin += DelayChangeSpriteRandomly);
    }

    void UpdateShouldChange()
    {
        // A level without a fixed meaning gives null and keeps the earlier answer. Level 5 gives
        // false for reel 2; without a manager, level 10 applies and the three reels play.
        if (VirtanelValues.ReelInPlay(Game?.BetLevelChosen ?? 10, reelId) is { } inPlay) shouldChangeSprite = inPlay;
    }

    public void DelayChangeSpriteRandomly()
    {
        UpdateShouldChange();
        if (!shouldChangeSprite) return;
        // A flicker still running is stopped first, so two never change the picture in turn.
        StopRoutine(_flicker);
        _flicker = StartRoutine(SpriteChangeRoutine());
    }

    public void ChangeSpriteRandomlyOnBonus() => DelayChangeSpriteRandomly();

    IEnumerator SpriteChangeRoutine()
    {
        // The kind of spin is read once here, so the ending matches the start even if the flags
        // change meanwhile. A zero re-spin wins over a red one.
        var zero = Game?.ZeroSpin == true;
        var red = !zero && Game?.redSpin == true;
        var (duration, step) = zero ? (zeroSpinTime, ReSpinFlickerStep) : red ? (redSpinTime, ReSpinFlickerStep) : (FlickerSeconds, FlickerStep);
        var wait = Wait.Seconds(step);
        for (var elapsed = 0f; elapsed < duration; elapsed += step)
        {
            ChangeSpriteRandomly();
            yield return wait;
        }
        // Cleared before the result methods run, because they call StopFlicker, which would
        // otherwise stop the very routine calling it.
        _flicker = null;
        if (zero) ChangeSpriteReelWiseOnZeroSpin();
        else if (red) ChangeSpriteReelWiseOnRedSpin();
        else ChangeSpriteRandomly();
    }

    void StopFlicker()
    {
        StopRoutine(_flicker);
        _flicker = null;
    }

    public override void ChangeSpriteRandomly()
    {
        var sprite = Game is { redSpin: true } g ? g.RandomRedSprite() : Game?.GetRandomItemSprite();
        Show(sprite);
    }

    public override void ChangeSpriteReelWise()
    {
        // Checked again at the stop; a reel out of play keeps the picture it has.
        UpdateShouldChange();
        if (!shouldChangeSprite || Game == null) return;
        // The result must not be covered by a flicker still running.
        StopFlicker();
        Show(Game.GetSpriteOnStopDisplayItems(positionId, reelId));
    }

    public void ChangeSpriteReelWiseOnRedSpin()
    {
        StopFlicker();
        if (Game != null) Show(Game.GetSpriteRedSpin(reelId));
    }

    public void ChangeSpriteReelWiseOnZeroSpin()
    {
        StopFlicker();
        if (Game != null) Show(Game.GetSpriteZeroSpin(reelId));
    }

    void Show(Sprite? sprite)
    {
        // A missing sprite leaves the current picture in place rather than blanking the cell.
        if (itemImage != null && sprite != null) itemImage.Sprite = sprite;
    }

    public void SwitchToRedImage() => Switch(RedSpin);
    public void SwitchToGreenImage() => Switch(greenItemImages);

    void Switch(List<Sprite> pictures)
    {
        // Works by the picture's name: "One" gives index 3 in either list, so the switch can be
        // undone. An unknown name gives -1 and changes nothing.
        var index = VirtanelValues.IndexOf(itemImage?.Sprite?.Name);
        if (index >= 0 && index < pictures.Count) Show(pictures[index]);
    }

    /// <summary>The shown picture's name in lower case.</summary>
    public string ReturnItemName() => (itemImage?.Sprite?.Name ?? "").ToLowerInvariant();

    // ---- animation ----

    public void AnimatorOff()
    {
        if (animator == null) return;
        foreach (var s in VirtanelValues.AnimatedSymbols) animator.SetBool(s, false);
        if (Game is { redSpin: true })
            foreach (var s in VirtanelValues.AnimatedSymbols) animator.SetBool(s + VirtanelValues.RedSuffix, false);
        StopAnimatorAtRest();
    }

    public override void WinItemAnimation(bool status)
    {
        if (slotBonusTesting == null || Game == null) return;
        // After a zero re-spin was triggered the symbol comes from the re-spin, otherwise from the
        // board.
        var fromReSpin = Game.DetailVirtanel?.TriggerZeroRespin == true;
        Animate(fromReSpin ? Game.ReSpinSymbol(reelId) : StopSymbol(), "");
    }

    public void WinAnimationOnZeroSpin() => Animate(Game?.ReSpinSymbol(reelId), "");
    /// <summary>
    /// The suffix picks the red animation, so "One" sets the bool "OneRed".
    /// </summary>
    public void WinAnimationOnRedSpin() => Animate(Game?.ReSpinSymbol(reelId), VirtanelValues.RedSuffix);

    /// <summary>
    /// Null when there is no board or it has no entry for this reel; Animate then sets no bool but
    /// still lifts the cell.
    /// </summary>
    string? StopSymbol() =>
        Game?.DetailVirtanel?.SlotBoard?.ManipulatedBoard is { } b && reelId < b.Count ? b[reelId] : null;

    void Animate(string? symbol, string suffix)
    {
        if (animator == null) return;
        // Old bools are cleared first so that only one symbol plays. Enabling comes after, since
        // AnimatorOff brings the animator to rest.
        AnimatorOff();
        animator.Enabled = true;
        if (symbol != null) animator.SetBool(symbol + suffix, true);
        Lift(true);
    }

    public override void ResetAnimation()
    {
        // The animator is reset only while it is enabled and the cell is active in the scene; lift
        // and sorting are undone regardless, and the cell is shown again.
        if (animator is { Enabled: true } && SceneObject.ActiveInHierarchy) AnimatorOff();
        Lift(false);
        ResetOverrideSorting();
        SceneObject.SetActive(true);
    }
}
