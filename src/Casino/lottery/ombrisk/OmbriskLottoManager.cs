/*
 * Supplies the four-digit rules on top of the shared digit lottery manager. LikeNumberUpdateMethod
 * boils the picked digits down to a pair of numbers, likeNumbers and differentNumbers, which
 * AllIdentical and the COMBO price then read, so it has to run after a pick changes and before
 * either is used. Play types travel as plain strings, which are turned into labels for display and
 * into arguments for ApplyPlayType.
 */
using Casino.Lottery.Lotto;

namespace Casino.Lottery.Ombrisk;

/// <summary>The four-digit lottery: straight, box, straight/box, combo and the three pair plays.</summary>
public class OmbriskLottoManager : DigitLottoManager
{
    public int differentNumbers;
    public readonly List<CheckMatch> checkMatchList = new();

    public OmbriskLottoManager() => maxSelectedNumber = 4;

    public override bool AllIdentical => likeNumbers == maxSelectedNumber;

    /// <summary>
    /// (likeNumbers, differentNumbers) of a full pick: AAAA (4, 0), AAAB (3, 1), AABB (2, 0), AABC (2, 2), ABCD (0, 4).
    /// </summary>
    public override void LikeNumberUpdateMethod()
    {
        checkMatchList.Clear();
        foreach (var v in regularSelectedNumbers)
        {
            var m = checkMatchList.Find(c => c.number == v);
            if (m == null) checkMatchList.Add(new CheckMatch { number = v, count = 1 });
            else m.count++;
        }
        switch (checkMatchList.Count)
        {
            case 1: differentNumbers = 0; likeNumbers = checkMatchList[0].count; break;
            // Two distinct values in four slots split 2+2 or 3+1: 1122 gives (2, 0), 1112 gives
            // (3, 1).
            case 2:
                (likeNumbers, differentNumbers) = checkMatchList.All(c => c.count == 2) ? (2, 0) : (3, 1);
                break;
            case 3: (likeNumbers, differentNumbers) = (2, 2); break;
            case 4: (likeNumbers, differentNumbers) = (0, 4); break;
        }
    }

    protected override void ShowPlayType(string text)
    {
        if (playTypeText != null) playTypeText.Value = SetPlayTypeDisplay(text);
    }

    /// <summary>
    /// The fallback turns FRONT into "FRONT PAIR", and would do the same to an unknown string.
    /// </summary>
    public static string SetPlayTypeDisplay(string text) => text switch
    {
        "EXACT" => "STRAIGHT",
        "ANY" => "BOX",
        "EXACT/ANY" => "STR/BOX",
        "COMBO" => "COMBO",
        _ => text + " PAIR",
    };

    public override void SetPlayTypeMultiplier(string text)
    {
        SetPlayerActiveState();
        // Unlisted text applies no play type, though SetPlayerActiveState has already run.
        switch (text)
        {
            case "EXACT" or "FRONT" or "MID" or "BACK": ApplyPlayType(1, true); break;
            case "ANY" or "COMBO": ApplyPlayType(1, false); break;
            case "EXACT/ANY": ApplyPlayType(2, false); break;
        }
    }

    public override void CalculateDrawAmount()
    {
        if (play_type != "COMBO")
        {
            CalculateDrawAmountWithin(1);
            return;
        }
        // The factor is the number of distinct orders of the digits: 4! = 24 for ABCD, 24 / 2 = 12
        // for AABC, 24 / (2 * 2) = 6 for AABB and 24 / 3! = 4 for AAAB. AAAA matches no arm, so no
        // calculation is made here.
        int? factor = (likeNumbers, differentNumbers) switch
        {
            (0, 4) => 24,
            (2, 2) => 12,
            (2, 0) => 6,
            (3, 1) => 4,
            _ => null,
        };
        if (factor is { } f) CalculateDrawAmountWithin(f);
    }

    public override void QuistralDeActive()
    {
        PlayBtnSound();
        SetPlayerActiveState();
        base.QuistralDeActive();
    }
}

/// <summary>How many slots hold one value.</summary>
public class CheckMatch
{
    public int number;
    public int count;
}
