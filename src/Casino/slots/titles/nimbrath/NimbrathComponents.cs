using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>Nimbrath's spin control: the auto-spin arrow runs while a series does.</summary>
public class NimbrathSpin : TitleSpin
{
    public Animator? autoArrowAnimator;

    protected override void OnSeriesShown()
    {
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = true;
    }

    public override void AutoStopFromUser()
    {
        base.AutoStopFromUser();
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = false;
    }

    public override void StopAuto()
    {
        base.StopAuto();
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = false;
    }
}

/// <summary>Nimbrath's bet panel: the line bet and the lines the player picks, their product as the total, and a cycling banner.</summary>
public class NimbrathUIManager : TitleUiManager
{
    public const float BannerSeconds = 3f;

    public List<SceneObject> infoList = new();
    int _currentIndex;

    protected override void OnStart()
    {
        base.OnStart();
        SwitchObject();
        ScheduleRepeating(SwitchObject, BannerSeconds, BannerSeconds);
    }

    /// <summary>
    /// Only the outgoing entry is hidden, so the others must start inactive. OnStart calls this at
    /// once, so with three entries the banner moves from entry 0 to entry 1 immediately and changes
    /// again after 3 seconds.
    /// </summary>
    public void SwitchObject()
    {
        if (infoList.Count == 0) return;
        infoList[_currentIndex].SetActive(false);
        _currentIndex = Step(_currentIndex, infoList.Count, 1);
        infoList[_currentIndex].SetActive(true);
    }

    public override void SetDefaultData() => TakeLineBets(Manager);

    public override void TotalBetCalculation()
    {
        ShowLineBetAndLines(CurrentBet, CurrentLines);
        CurrentLineBetValue = CurrentBet;
        CurrentSelectedLinesValue = CurrentLines;
    }

    /// <summary>
    /// The base call changes the selection first, so the manager displays the lines afterwards.
    /// </summary>
    public override void AddLine()
    {
        base.AddLine();
        Manager?.DisplaySelectedLines();
    }

    public override void RemoveLine()
    {
        base.RemoveLine();
        Manager?.DisplaySelectedLines();
    }

    public override void PlayMainBg() => PlayIntroThenMain();
}

/// <summary>
/// The coin shower of an ordinary win: once shown its coins fall from where they were laid out, and after
/// <see cref="duration"/> seconds it hides itself, so it never stays over the reels until the next spin.
/// </summary>
public class NimbrathCoinShower : Component
{
    public float duration = 2f;
    public float fallSpeed = 420f;
    float _elapsed;
    readonly List<(RectTransform Coin, System.Numerics.Vector2 Start)> _coins = [];

    protected override void OnEnable()
    {
        _elapsed = 0;
        if (_coins.Count == 0)
            foreach (var child in SceneObject.Transform.Children)
                if (child is RectTransform r) _coins.Add((r, r.AnchoredPosition));
        foreach (var (coin, start) in _coins) coin.AnchoredPosition = start;
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        foreach (var (coin, start) in _coins) coin.AnchoredPosition = start - new System.Numerics.Vector2(0, fallSpeed * _elapsed);
        if (_elapsed >= duration) SceneObject.SetActive(false);
    }
}
