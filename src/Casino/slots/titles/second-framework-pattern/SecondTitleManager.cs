using Casino.Core;
using Casino.Slots.SlotEngine.SecondFramework;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// What every second-framework title manager the binder builds has: the skip button's operation, the clips, the
/// two-decimal amounts, and the hand-back of a spin (the next auto spin or the spin button, a pending jackpot first).
/// </summary>
public abstract class SecondTitleManager : SlotManager
{
    /// <summary>Bound to the skip button.</summary>
    public abstract override void SkipWinLines();

    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);
    protected static void StopClip(string clip) => AudioManager.Existing?.Stop(clip);
    protected static string F2(decimal v) => CoinText.Format(v);

    /// <summary>The spin is over: the next spin of a running auto series, or the spin button.</summary>
    protected void HandBack()
    {
        if (spinController is { auto: true }) RaiseNextAutoSpin();
        else RaiseSpinCompleted();
    }

    /// <summary>A pending jackpot shows first (its pop-up hands the spin back when it closes); else <see cref="HandBack"/>.</summary>
    protected void JackpotOrHandBack()
    {
        if (Connection is { isJackpotWon: true } c) c.DisplayJackpotWon();
        else HandBack();
    }
}
