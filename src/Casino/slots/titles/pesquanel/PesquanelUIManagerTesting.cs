using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine.UI;

namespace Casino.Slots.Titles.Pesquanel;

/// <summary>Pesquanel's bet panel: the four jackpot pots kept current from the jackpot feed, and the win kept through a bonus.</summary>
public class PesquanelUIManagerTesting : TitleUIManagerTesting
{
    public const float FirstJackpotsAfter = 1f;

    public Text? megaText;
    public Text? majorText;
    public Text? minorText;
    public Text? miniText;

    IJackpotFeed? _feed;

    protected override void OnStart()
    {
        base.OnStart();
        _feed = SetUpJackpotFeed.Find();
        if (_feed is { } feed) Listen(() => feed.Changed += ChangeJackpot, () => feed.Changed -= ChangeJackpot);
        Schedule(SetJackpotAmounts, FirstJackpotsAfter);
    }

    /// <summary>The pots as the feed started with them.</summary>
    public void SetJackpotAmounts() => ShowJackpots(_feed?.Initial);

    /// <summary>The pots after a change.</summary>
    public void ChangeJackpot() => ShowJackpots(_feed?.Current);

    // Pots not known yet leave the texts as they are.
    void ShowJackpots(JackpotPots? pots)
    {
        if (pots == null) return;
        Write(megaText, pots.grand);
        Write(majorText, pots.major);
        Write(minorText, pots.minor);
        Write(miniText, pots.mini);
    }

    static void Write(Text? text, decimal amount)
    {
        if (text != null) text.Value = "$" + CoinText.Format(amount);
    }

    public override void Spin()
    {
        TitleSounds.Stop("coinWin");
        base.Spin();
    }

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { InBonus: true }) return;
        ShowWin(0);
    }
}
