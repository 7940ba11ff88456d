using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Base of the second framework's bet panels: the bet and line lists from the set-up record, stepping through
/// them with wrap-around, the menu, and the title music. A title fills the lists and works out the total bet.
/// </summary>
public abstract class SlotUiManager : FrameworkListener
{
    public List<decimal> betList = new();
    public int BetPosition;
    public decimal CurrentLineBetValue;
    public Text? lineBetText;
    public List<int> lineList = new();
    public int LinePosition;
    public int CurrentSelectedLinesValue;
    public Text? selectedLinesText;
    [Part] public Text? totalBetText;
    public SceneObject? menuPanel;
    public SceneObject? menuOpenButton;
    public SceneObject? menuCloseButton;

    protected static SlotManager? Manager => SlotManager.Existing;

    public virtual void Bind(SecondFrameworkParts parts)
    {
        totalBetText = parts.BetBar.TotalBet;
        menuPanel = parts.Menu.List;
        menuOpenButton = parts.Menu.Open.SceneObject;
        menuCloseButton = parts.Menu.Close.SceneObject;
    }

    protected static void MarkActive() => Manager?.UpdatePlayerActive();

    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);

    public override void AddListener()
    {
        DynamicLoadingSlider.LoadingComplete += PlayMainBg;
        SlotManager.SetInitialData += SetDefaultData;
        SlotSpin.StartSpin += MenuClose;
    }

    public override void RemoveListener()
    {
        DynamicLoadingSlider.LoadingComplete -= PlayMainBg;
        SlotManager.SetInitialData -= SetDefaultData;
        SlotSpin.StartSpin -= MenuClose;
    }

    public abstract void SetDefaultData();

    /// <summary>The next position of a list of <paramref name="count"/> entries, round the end; 0 for an empty list.</summary>
    protected static int Step(int position, int count, int by) => BetLadder.Step(position, count, by);

    public virtual void AddBet()
    {
        MarkActive();
        PlusSound();
        BetPosition = Step(BetPosition, betList.Count, 1);
        TotalBetCalculation();
    }

    public virtual void RemoveBet()
    {
        MarkActive();
        MinusSound();
        BetPosition = Step(BetPosition, betList.Count, -1);
        TotalBetCalculation();
    }

    public virtual void MaxBet()
    {
        MarkActive();
        PlusSound();
        BetPosition = BetLadder.Max(betList.Count);
        TotalBetCalculation();
    }

    public virtual void AddLine()
    {
        MarkActive();
        PlusSound();
        LinePosition = Step(LinePosition, lineList.Count, 1);
        TotalBetCalculation();
    }

    public virtual void RemoveLine()
    {
        MarkActive();
        MinusSound();
        LinePosition = Step(LinePosition, lineList.Count, -1);
        TotalBetCalculation();
    }

    public abstract void TotalBetCalculation();

    /// <summary>The bet at the current position, 0 while the list is empty.</summary>
    protected decimal CurrentBet => BetPosition >= 0 && BetPosition < betList.Count ? betList[BetPosition] : 0;

    /// <summary>The line count at the current position, 0 while the list is empty.</summary>
    protected int CurrentLines => LinePosition >= 0 && LinePosition < lineList.Count ? lineList[LinePosition] : 0;

    /// <summary>A default index from the set-up record, kept inside a list of <paramref name="count"/>.</summary>
    protected static int Clamp(int index, int count) => BetLadder.Clamp(index, count);

    public virtual void PlayMainBg() => Play("BgMain");

    public virtual void ButtonClickSound() => Play("ButtonClick");

    public virtual void PlusSound() => Play("Plus");

    public virtual void MinusSound() => Play("Minus");

    public virtual void MenuClose()
    {
        menuOpenButton?.SetActive(true);
        menuCloseButton?.SetActive(false);
        menuPanel?.SetActive(false);
    }
}
