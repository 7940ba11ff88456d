using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>Two alternating looks of consecutive rows.</summary>
public static class RowLook
{
    public static readonly Color Odd = new(0.16f, 0.12f, 0.3f, 0.95f);
    public static readonly Color Even = new(0.22f, 0.17f, 0.4f, 0.95f);

    public static void Apply(Image? background, bool even)
    {
        if (background != null) background.Color = even ? Even : Odd;
    }
}

/// <summary>A bought ticket's row.</summary>
public class LottoTicket : Component
{
    public Text? ticketNumberText;
    public Text? ticketCostText;
    public List<Text> regularNumberText = new();
    public Text? bonusNumberText;
    public bool displaySambrel;
    public Text? sambrelText;
    public Text? playTypeText;
    public Image? backgroundImage;
    public bool sortNumbers;

    public void SetTicket(IReadOnlyList<int> regular, int bonus, int ticketNumber, decimal cost, string? playType, bool even, int addOn)
    {
        RowLook.Apply(backgroundImage, even);
        LottoNumbers.Show(regularNumberText, regular, sortNumbers);
        if (bonusNumberText != null) bonusNumberText.Value = bonus.ToString(CultureInfo.InvariantCulture);
        if (displaySambrel && sambrelText != null) sambrelText.Value = addOn == 1 ? "True" : "False";
        if (ticketNumberText != null) ticketNumberText.Value = ticketNumber.ToString(CultureInfo.InvariantCulture);
        if (ticketCostText != null) ticketCostText.Value = CoinText.Format(cost);
        if (!string.IsNullOrEmpty(playType) && playTypeText != null) playTypeText.Value = playType;
    }
}

/// <summary>One past draw in which the player held tickets: the draw's numbers, the player's, the win and its claim.</summary>
public class LottoCheckTicket : Component
{
    public const float NestedWidth = 740;

    public Text? noOfTicket;
    public Text? drawDate;
    public Text? drawTime;
    public Text? winningTotal;
    public List<Text> winningNumbers = new();
    public Text? bonusBall;
    public LottoAPI? lottoAPI;
    public Func<SceneObject, LottoYourNumber>? yourNumberPrefab;
    public SceneObject? yourNumberParent;
    public RectTransform? scrollTransform;
    public float yourNumberHeight = 70;
    /// <summary>The row's height without the player's tickets; above 0 the row grows with them.</summary>
    public float rowBaseHeight;
    public Button? claimButton;
    public Text? claimText;
    public bool hasDrawTime;
    public bool hasAnimationOnClaimButton;
    /// <summary>What draws the eye to a win's claim: shown while the row is highlighted.</summary>
    public SceneObject? claimAnimator;
    public Image? topBg;
    public Image? mainBg;
    public Color defaultTopColor = new(0.25f, 0.22f, 0.35f);
    // Deep enough that the white date and the gold label on it still read.
    public Color winningTopColor = new(0.6f, 0.36f, 0.04f);
    public Color defaultMainColor = new(0.14f, 0.12f, 0.22f, 0.95f);
    public Color winningMainColor = new(0.3f, 0.2f, 0.05f, 0.95f);
    public bool sortNumbers;
    public string _drawDate = "";
    public decimal _winAmount;
    public readonly List<LottoYourNumber> yourNumbers = new();

    public void SetTicket(LottoCheckTicketData entry, LottoAPI api)
    {
        var won = entry.ticketsCount >= 1 && entry.winningTotal > 0;
        if (won) HighlightedState();
        else DisabledState();
        if (entry.claimed)
        {
            DisabledState();
            if (claimText != null) claimText.Value = "Claimed";
        }
        // A draw that won nothing has nothing to claim: no dead "Claim" control on its row.
        claimButton?.SceneObject.SetActive(won || entry.claimed);
        if (noOfTicket != null) noOfTicket.Value = entry.ticketsCount.ToString(CultureInfo.InvariantCulture);
        _drawDate = entry.drawDate;
        if (drawDate != null) drawDate.Value = entry.drawDate;
        if (hasDrawTime && drawTime != null) drawTime.Value = entry.drawTime;
        _winAmount = entry.winningTotal;
        if (winningTotal != null) winningTotal.Value = entry.winningTotal.ToString(CultureInfo.InvariantCulture);
        LottoNumbers.Show(winningNumbers, entry.winningNumbers.regularBalls, sortNumbers);
        if (bonusBall != null) bonusBall.Value = entry.winningNumbers.bonusBall.ToString(CultureInfo.InvariantCulture);
        if (yourNumberPrefab != null && yourNumberParent != null)
        {
            foreach (var t in entry.lottoTickets)
            {
                var row = yourNumberPrefab(yourNumberParent);
                row.SetNumbers(t.yourNumbers.regularBalls, t.yourNumbers.bonusBall);
                row.ShowMatches(entry.winningNumbers.regularBalls, entry.winningNumbers.bonusBall);
                yourNumbers.Add(row);
            }
        }
        if (scrollTransform != null) scrollTransform.SizeDelta = new System.Numerics.Vector2(NestedWidth, yourNumberHeight * entry.lottoTickets.Count);
        lottoAPI = api;
        if (rowBaseHeight > 0 && SceneObject.Transform is RectTransform rt)
            rt.SizeDelta = rt.SizeDelta with { Y = rowBaseHeight + yourNumberHeight * Math.Max(1, entry.lottoTickets.Count) };
    }

    // The claim button's own object stays as the scene put it in both states: the claim look is the
    // claim animator's, and the button takes presses only while highlighted.
    public void DisabledState()
    {
        if (claimButton != null) claimButton.Interactable = false;
        if (hasAnimationOnClaimButton) claimAnimator?.SetActive(false);
        if (topBg != null) topBg.Color = defaultTopColor;
        if (mainBg != null) mainBg.Color = defaultMainColor;
    }

    public void HighlightedState()
    {
        if (claimButton != null) claimButton.Interactable = true;
        if (hasAnimationOnClaimButton) claimAnimator?.SetActive(true);
        if (topBg != null) topBg.Color = winningTopColor;
        if (mainBg != null) mainBg.Color = winningMainColor;
    }

    /// <summary>The claim control: one claim at a time, the control is off until the reply.</summary>
    public void Claim()
    {
        if (claimButton is { Interactable: false }) return;
        if (claimButton != null) claimButton.Interactable = false;
        lottoAPI?.ClaimPrize(_drawDate, _winAmount, this);
    }

    public void EnableClaim()
    {
        HighlightedState();
        if (claimText != null) claimText.Value = "Claim";
    }

    public void SetClaimed()
    {
        DisabledState();
        if (claimText != null) claimText.Value = "Claimed";
    }
}

/// <summary>One of the player's tickets inside a ticket check row; where it has lights, the numbers the draw matched light up.</summary>
public class LottoYourNumber : Component
{
    public List<Text> yourNumber = new();
    public Text? bonusNumber;
    public bool sortNumbers;
    /// <summary>One light per number text, shown when the draw holds that number.</summary>
    public List<SceneObject> matchLights = new();
    public SceneObject? bonusMatchLight;
    IReadOnlyList<int> _shown = [];
    int _bonus;

    public void SetNumbers(IReadOnlyList<int> numbers, int bonus)
    {
        _shown = LottoNumbers.Show(yourNumber, numbers, sortNumbers);
        _bonus = bonus;
        if (bonusNumber != null) bonusNumber.Value = bonus.ToString(CultureInfo.InvariantCulture);
        ShowMatches([], int.MinValue);
    }

    /// <summary>Lights the numbers shown that the draw holds, and the bonus number when it is the draw's.</summary>
    public void ShowMatches(IReadOnlyList<int> drawn, int drawnBonus)
    {
        for (var i = 0; i < matchLights.Count; i++) matchLights[i].SetActive(i < _shown.Count && drawn.Contains(_shown[i]));
        bonusMatchLight?.SetActive(_bonus == drawnBonus);
    }
}

/// <summary>One past result in the past-results list.</summary>
public class LottoWinningNumber : Component
{
    public Text? resultDate;
    public Text? resultTime;
    public List<Text> resultRegularNumberText = new();
    public Text? bonusNumberText;
    public Image? backgroundImage;
    public bool sortNumbers;

    public void SetWinningNumber(string date, string drawTime, IReadOnlyList<int> regular, int bonus, bool even)
    {
        if (resultDate != null) resultDate.Value = date;
        if (!string.IsNullOrEmpty(drawTime) && resultTime != null) resultTime.Value = "Results for " + drawTime + " draw:";
        RowLook.Apply(backgroundImage, even);
        LottoNumbers.Show(resultRegularNumberText, regular, sortNumbers);
        if (bonusNumberText != null) bonusNumberText.Value = bonus.ToString(CultureInfo.InvariantCulture);
    }
}
