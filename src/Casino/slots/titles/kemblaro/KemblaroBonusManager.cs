/*
 * Steps the free game through its stages, each ending in a scheduled call or a player's press.
 * Intro recolours the fires and schedules the start offer; StartFreeSpin runs the curtains for 5.5
 * seconds, and CurtainsOpen then begins the countdown. FreeGameOver shows the win and the take
 * button, and Take undoes the look and leaves an end panel that CloseEndPanel removes. What one
 * stage switches on a later one must switch off, so clips, colours and panels have to be changed
 * in pairs.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>
/// Kemblaro's free game: the fires turn green, the curtains open on the count, the list is played back, and the
/// end panel (acknowledged to the server as it shows) waits for the take.
/// </summary>
public class KemblaroBonusManager : PlaybackTitleBonus
{
    public const float StartOfferDelay = 1f, CurtainSeconds = 5.5f, EndPanelSeconds = 2f;

    public static readonly Color FireFree = new(0.2235f, 1f, 0.3804f, 1f), FliesFree = new(0f, 0.8275f, 1f, 1f);
    public static readonly Color FireNormal = new(1f, 0.4157f, 0.2235f, 1f), FliesNormal = new(1f, 1f, 1f, 1f);

    [Part] public SceneObject? freeStartObject;
    [Part] public SceneObject? freeSpinLeftPanel;
    [Part] public SceneObject? freeSpinPopUp;
    [Part] public SceneObject? freeSpinEnd;
    [Part] public Button? takeBtn;
    [Part] public SceneObject? wonPopUp;
    [Part] public SceneObject? freeSpinParticle;
    [Part] public Button? bonusBtn;
    [Part] public SceneObject? logoUiEffect;
    [Part] public Animator? logoUiEffectTween;
    public List<Image> fireParticles = new();
    public List<Image> fireFlies = new();

    public override void Bind(Casino.Slots.SlotEngine.SecondFramework.SecondFrameworkParts parts)
    {
        base.Bind(parts);
        // Set after the base call, so the start button from the parts is what the field holds,
        // whatever that call put there.
        bonusBtn = parts.BonusStartButton;
    }

    void Colour(Color fire, Color flies)
    {
        foreach (var p in fireParticles) p.Color = fire;
        foreach (var p in fireFlies) p.Color = flies;
    }

    void LogoEffect(bool on)
    {
        logoUiEffect?.SetActive(on);
        if (logoUiEffectTween != null) logoUiEffectTween.Enabled = on;
    }

    protected override void Intro()
    {
        Colour(FireFree, FliesFree);
        Schedule(OfferStart, StartOfferDelay);
    }

    protected override void StartFreeSpin()
    {
        // Disabled at once, since another press while the curtains move would schedule
        // CurtainsOpen a second time.
        if (bonusBtn != null) bonusBtn.Interactable = false;
        StopClip("BgMain");
        Play("MovingCurtains");
        LogoEffect(true);
        freeSpinPopUp?.SetActive(true);
        Schedule(CurtainsOpen, CurtainSeconds);
    }

    void CurtainsOpen()
    {
        freeSpinPopUp?.SetActive(false);
        freeStartObject?.SetActive(false);
        Play("FreeBg");
        freeSpinLeftPanel?.SetActive(true);
        FreeSpinCountDown();
    }

    // Acknowledged as the end panel shows.
    protected override void FreeGameOver()
    {
        freeSpinLeftPanel?.SetActive(false);
        // From here the game manager treats play as ordinary again: its spin reset zeroes the win
        // text, and suspense is read from the main detail instead of a free spin.
        if (Manager != null) Manager.bonusGame = false;
        Acknowledge();
        freeSpinParticle?.SetActive(true);
        Play("FreeWin");
        Play("CoinShower");
        wonPopUp?.SetActive(true);
        takeBtn?.SceneObject.SetActive(true);
    }

    protected override void Take()
    {
        Colour(FireNormal, FliesNormal);
        takeBtn?.SceneObject.SetActive(false);
        LogoEffect(false);
        StopClip("CoinShower");
        StopClip("FreeWin");
        EndFreeGame();
        Play("FreeEnd");
        freeSpinEnd?.SetActive(true);
        wonPopUp?.SetActive(false);
        freeSpinParticle?.SetActive(false);
        // The free game's music plays on under the end panel for these 2 seconds; CloseEndPanel
        // brings back BgMain, silent since StartFreeSpin.
        Schedule(CloseEndPanel, EndPanelSeconds);
    }

    void CloseEndPanel()
    {
        Play("BgMain");
        StopClip("FreeBg");
        freeSpinEnd?.SetActive(false);
    }
}
