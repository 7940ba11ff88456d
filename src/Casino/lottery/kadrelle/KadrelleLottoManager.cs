using Casino.Lottery.Lotto;

namespace Casino.Lottery.Kadrelle;

/// <summary>The three-digit lottery: exact, any, exact/any and combo.</summary>
public class KadrelleLottoManager : DigitLottoManager
{
    public KadrelleLottoManager() => maxSelectedNumber = 3;

    public override bool AllIdentical => likeNumbers == 3;

    /// <summary>4 minus the number of different values: AAA 3, AAB 2, ABC 1.</summary>
    public override void LikeNumberUpdateMethod()
    {
        var distinct = regularSelectedNumbers.Distinct().Count();
        if (distinct is >= 1 and <= 3) likeNumbers = 4 - distinct;
    }

    protected override void ShowPlayType(string text)
    {
        if (playTypeText != null) playTypeText.Value = text;
        playTypeGameObject?.SetActive(false);
    }

    public override void SetPlayTypeMultiplier(string text)
    {
        SetPlayerActiveState();
        switch (text)
        {
            case "EXACT": ApplyPlayType(1, true); break;
            case "ANY": ApplyPlayType(1, false); break;
            case "EXACT/ANY": ApplyPlayType(2, false); break;
            case "COMBO": ApplyPlayType(3, false); break;
        }
    }

    /// <summary>With the "COMBO" multiplier of 3 this prices 6 ways for three different digits and 3 for a pair.</summary>
    public override void CalculateDrawAmount()
    {
        if (play_type != "COMBO")
        {
            CalculateDrawAmountWithin(1);
            return;
        }
        if (likeNumbers == 1) CalculateDrawAmountWithin(2);
        else if (likeNumbers == 2) CalculateDrawAmountWithin(1);
    }

    public override void SetNumberOfDraws(int count)
    {
        PlayBtnSound();
        base.SetNumberOfDraws(count);
    }
}
