using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>
/// The lottery screen's pages: the ticket being built with the buy control, the ball-picking page (regular and
/// bonus panels) and the tickets page; and the look of the number balls.
/// </summary>
public class ChangeGamePage : Component
{
    public SceneObject? firstPage;
    public SceneObject? secondPage;
    public SceneObject? secondPagePickFour;
    public SceneObject? secondPagePickBonus;
    public SceneObject? thirdPage;
    /// <summary>Ball n at index n - 1.</summary>
    public List<LottoPick> lottoPicks = new();
    public List<LottoPick> lottoBonusPicks = new();
    public AbstractLottoManager? abstractLottoManager;
    public PanelManager? panelManager;

    void Touch() => abstractLottoManager?.SetPlayerActiveState();

    public void ChangeToFirstPage()
    {
        Touch();
        firstPage?.SetActive(true);
        // The ticket list can arrive while the player is on the pick page: the pages never lie on top of each other.
        secondPage?.SetActive(false);
        thirdPage?.SetActive(false);
        ButtonClickSound();
    }

    public void ChangeToSecondPage()
    {
        Touch();
        panelManager?.ChangeToSelectedPanel(1);
        firstPage?.SetActive(false);
        secondPage?.SetActive(true);
        ButtonClickSound();
        secondPagePickBonus?.SetActive(false);
        secondPagePickFour?.SetActive(true);
    }

    public void ChangeToThirdPage()
    {
        Touch();
        firstPage?.SetActive(false);
        // Like the ticket page, the tickets page takes the place of the pick page when a list finds it open.
        secondPage?.SetActive(false);
        thirdPage?.SetActive(true);
        ButtonClickSound();
        panelManager?.DefaultThirdPagePanel();
    }

    public void ChangeToPickFour()
    {
        Touch();
        secondPagePickBonus?.SetActive(false);
        secondPagePickFour?.SetActive(true);
    }

    public void ChangeToPickBonus()
    {
        Touch();
        if (secondPagePickBonus == null) return;
        secondPagePickBonus.SetActive(true);
        secondPagePickFour?.SetActive(false);
        ButtonClickSound();
    }

    public void ChangePageAccordingToTicketInfo()
    {
        Touch();
        if (!LottoAPI.hasTicket)
        {
            ChangeToFirstPage();
            return;
        }
        panelManager?.PlayButtonAnimation(0);
        ChangeToThirdPage();
    }

    public void DefaultAnimation() => panelManager?.PlayButtonAnimation(0);

    public void ResetPicks()
    {
        Touch();
        foreach (var p in lottoPicks) p.ResetPick();
        foreach (var p in lottoBonusPicks) p.ResetPick();
    }

    /// <summary>Highlights the balls of the numbers and, when given, the bonus ball at its 0-based index.</summary>
    public void SetPick(IReadOnlyList<int> numbers, int? bonusIndex)
    {
        Touch();
        foreach (var n in numbers)
            if (n >= 1 && n <= lottoPicks.Count) lottoPicks[n - 1].ShowSelected();
        if (bonusIndex is { } b && b >= 0 && b < lottoBonusPicks.Count) lottoBonusPicks[b].ShowSelected();
    }

    public void ButtonClickSound() => AudioManager.Existing?.Play("UIClick");
}

/// <summary>The tickets page's panels and tab buttons.</summary>
public class PanelManager : Component
{
    public List<SceneObject> panelList = new();
    public SceneObject? panelUI;
    public SceneObject? defaultUI;
    /// <summary>The tab buttons' highlights: the one at the current index is shown.</summary>
    public List<SceneObject> animationList = new();
    public int _currentAnimationIndex;
    public List<SceneObject> objectToDisable = new();
    public List<SceneObject> objectToEnable = new();

    public void ResetPanel()
    {
        foreach (var p in panelList) p.SetActive(false);
    }

    public void DefaultThirdPagePanel()
    {
        ResetPanel();
        if (panelList.Count > 0) panelList[0].SetActive(true);
    }

    public void ChangeToSelectedPanel(int index)
    {
        ResetPanel();
        PlayBtnSound();
        if (panelUI != null && !panelUI.ActiveSelf)
        {
            panelUI.SetActive(true);
            defaultUI?.SetActive(false);
        }
        if (index >= 0 && index < panelList.Count) panelList[index].SetActive(true);
    }

    public void PlayButtonAnimation(int index)
    {
        if (_currentAnimationIndex >= 0 && _currentAnimationIndex < animationList.Count) animationList[_currentAnimationIndex].SetActive(false);
        _currentAnimationIndex = index;
        if (index >= 0 && index < animationList.Count) animationList[index].SetActive(true);
    }

    public void ResetGameObjectsToDefault()
    {
        foreach (var o in objectToDisable) o.SetActive(false);
        foreach (var o in objectToEnable) o.SetActive(true);
    }

    public void PlayBtnSound() => AudioManager.Existing?.Play("UIClick");
}

/// <summary>One number ball of the picking page.</summary>
public class LottoPick : Component
{
    public AbstractLottoManager? lottoManager;
    public bool isSelected;
    public Text? number;
    public SceneObject? selectedImage;
    public Color defaultNumberColor = new(1, 1, 1, 1);
    public Color selectedNumberColor = new(0, 1, 0, 1);

    /// <summary>A regular-number ball pressed.</summary>
    public void SetSelected(int value)
    {
        if (lottoManager == null) return;
        if (isSelected)
        {
            ShowNormal();
            lottoManager.RemoveNumber(value);
            isSelected = false;
            return;
        }
        if (lottoManager.pickCount >= lottoManager.maxSelectedNumber) return;
        ShowSelected();
        lottoManager.AddNumber(value);
        AudioManager.Existing?.Play("ButtonClick");
    }

    /// <summary>A bonus ball pressed.</summary>
    public void SetSelectedPick(int value)
    {
        if (lottoManager == null) return;
        if (isSelected)
        {
            ShowNormal();
            lottoManager.RemovePickNumber();
            isSelected = false;
            return;
        }
        if (lottoManager.hasPickNumber) return;
        ShowSelected();
        lottoManager.AddPickNumber(value);
        AudioManager.Existing?.Play("BonusBallClick");
    }

    public void ShowSelected()
    {
        selectedImage?.SetActive(true);
        if (number != null) number.Color = selectedNumberColor;
        isSelected = true;
    }

    void ShowNormal()
    {
        selectedImage?.SetActive(false);
        if (number != null) number.Color = defaultNumberColor;
    }

    public void ResetPick()
    {
        ShowNormal();
        isSelected = false;
    }
}
