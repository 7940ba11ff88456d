using System.Collections;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.QuivmereFortune;

/// <summary>
/// Quivmere's free game: an announcement, the start button, the roulette landing on the chosen symbol, the bonus
/// board, then the free spins of the reply; at its end the total or the big win and the take, which acknowledges
/// the free game at once and shows the settled balance.
/// </summary>
public class QuivmereFortuneBonusTesting : TitleBonusTesting
{
    public const float AnnouncementSeconds = 2.5f;
    public const float RouletteSeconds = 2.75f;
    public const float ChosenSymbolSeconds = 5.5f;
    public const float SetUpSeconds = 2f;

    public SceneObject? freeSpin;
    public SceneObject? displayFreeSpinWonPopUP;
    public Button? startButton;
    public SceneObject? title;
    public SceneObject? lines;
    public SceneObject? selectScatterChangeIdAnimationObject;
    public SceneObject? generatedScatterChangeSprite;
    public SceneObject? ScatterSetupObject;
    public Image? background;
    public Color normalModeBg;
    public Color bonusBg;
    public SceneObject? bonusBoard;
    public Animator? LeftFireAnim;
    public Animator? RightFireAnim;

    bool _selecting;

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        _selecting = false;
        StartRoutine(Announce());
    }

    IEnumerator Announce()
    {
        freeSpin?.SetActive(true);
        TitleSounds.PlayOnce(values.FreeGameSound);
        ShowSpinLeft(FeatureDetail?.freeSpins?.Count ?? 0);
        yield return Wait.Seconds(AnnouncementSeconds);
        title?.SetActive(false);
        freeSpin?.SetActive(false);
        displayFreeSpinWonPopUP?.SetActive(true);
        if (startButton != null)
        {
            startButton.SceneObject.SetActive(true);
            startButton.Interactable = true;
        }
        slotSpinTesting?.AllowSpinAfter(0);
    }

    /// <summary>The start button: the roulette, the chosen symbol and the bonus board, then the free spins.</summary>
    public void StartScatterSelection()
    {
        if (_selecting || !StartPending) return;
        _selecting = true;
        StartRoutine(Selection());
    }

    IEnumerator Selection()
    {
        if (startButton != null) startButton.Interactable = false;
        displayFreeSpinWonPopUP?.SetActive(false);
        selectScatterChangeIdAnimationObject?.SetActive(true);
        yield return Wait.Seconds(RouletteSeconds);
        generatedScatterChangeSprite?.SetActive(true);
        lines?.SetActive(false);
        if (background != null) background.Color = bonusBg;
        LeftFireAnim?.SetBool("Bonus", true);
        RightFireAnim?.SetBool("Bonus", true);
        bonusBoard?.SetActive(true);
        yield return Wait.Seconds(ChosenSymbolSeconds);
        generatedScatterChangeSprite?.SetActive(false);
        selectScatterChangeIdAnimationObject?.SetActive(false);
        ScatterSetupObject?.SetActive(true);
        lines?.SetActive(true);
        yield return Wait.Seconds(SetUpSeconds);
        startButton?.SceneObject.SetActive(false);
        FreeSpinStarted();
    }

    protected override void EndFreeSpins()
    {
        base.EndFreeSpins();
        ScatterSetupObject?.SetActive(false);
        bonusBoard?.SetActive(false);
    }

    protected override void RestoreAfterFreeGame()
    {
        if (background != null) background.Color = normalModeBg;
        LeftFireAnim?.SetBool("Bonus", false);
        RightFireAnim?.SetBool("Bonus", false);
        title?.SetActive(true);
        TitleSounds.Stop(values.ScatterCoinSound);
        Panel?.ButtonStatusDuringSpin(true);
        _selecting = false;
    }
}

/// <summary>One place of the roulette: it takes its picture when shown and stays upright as the wheel turns.</summary>
public class LookAt : Component
{
    public QuivmereFortuneManagerTesting? quivmereFortuneManagerTesting;
    public int imageId;
    public Transform? target;
    public Image? image;
    public Engine.Rendering.Sprite? blankSprite;
    public Engine.Rendering.Sprite? itemSprite;

    protected override void OnEnable()
    {
        itemSprite = quivmereFortuneManagerTesting?.GetImageToChange(imageId);
        if (image != null) image.Sprite = itemSprite ?? blankSprite;
    }

    protected override void OnUpdate()
    {
        if (target != null) Transform.LocalRotation = -target.LocalRotation;
    }
}

/// <summary>Turns the roulette's wheel while it shows, slowing to a stop with place 6 at the pointer.</summary>
public class RouletteWheel : Component
{
    public float seconds = QuivmereFortuneBonusTesting.RouletteSeconds;
    public int places = QuivmereFortuneValues.RoulettePlaces;
    public int turns = 3;
    float _shown;

    protected override void OnEnable() => _shown = Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        var t = Math.Clamp((Time.TimeSinceStart - _shown) / seconds, 0, 1);
        var eased = 1 - (1 - t) * (1 - t) * (1 - t);
        // Place i stands at i × (360 / places) from the top; the wheel ends with place 6 there.
        var end = QuivmereFortuneValues.ChosenPlace * 360f / places;
        Transform.LocalRotation = (turns * 360f + end) * eased;
    }
}
