using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>One winner row of a jackpot winner list.</summary>
public class PlayerInfo
{
    public Text? rank;
    public Text? playerId;
    public Text? time;
    public Text? bonus;
    public Image? jackpotTypeImage;
}

/// <summary>The rows of one winner list, in the order of the pushed lists.</summary>
public class JackpotLeaderboardPlayerInfo
{
    public string type = "";
    public List<PlayerInfo> typeList = new();
}

/// <summary>
/// The lobby's jackpot panel: the four pots and their sum from the "/jackpot" pushes, refreshed on every change, and
/// the recent winners filled once per lobby load. Its button stays disabled until amounts are shown.
/// </summary>
public class JackpotSetup : Component
{
    public const string TimeFormatIn = "MM/dd/yyyy HH:mm:ss";
    public const string TimeFormatOut = "MM-dd HH:mm";

    public Button? jackpotButton;
    public Text? jackpotText, grandText, majorText, minorText, miniText, allText;
    public List<JackpotLeaderboardPlayerInfo> jackpotLeaderboardPlayerInfo = new();
    /// <summary>Pot names, parallel to <see cref="jackpotSprite"/>.</summary>
    public List<string> jackpotType = new();
    public List<Sprite?> jackpotSprite = new();

    /// <summary>The pots' pictures on their way; the winner rows wait for them.</summary>
    public Task? picturesLoading;

    public JackpotAccumulated? jackpotAccumulated;
    public JackpotInit? jackpotLeaderboard;
    JackpotWebSocketConnection? _jackpotWebSocketConnection;

    protected override void OnStart()
    {
        _jackpotWebSocketConnection = JackpotWebSocketConnection.Existing;
        Listen(() => JackpotWebSocketConnection.OnJackpotChange += ChangeJackpot);
        if (jackpotButton != null) jackpotButton.Interactable = false;
        StartRoutine(WaitForData());
    }

    IEnumerator WaitForData()
    {
        while (true)
        {
            _jackpotWebSocketConnection ??= JackpotWebSocketConnection.Existing;
            if (_jackpotWebSocketConnection is { } c && c.GetIfInfoReady()) break;
            yield return null;
        }
        while (picturesLoading is { IsCompleted: false }) yield return null;
        jackpotLeaderboard = _jackpotWebSocketConnection.GetJackpotInit();
        Fill();
    }

    public void ChangeJackpot()
    {
        var c = _jackpotWebSocketConnection ?? JackpotWebSocketConnection.Existing;
        if (c == null) return;
        jackpotAccumulated = c.GetJackpotAccumulated();
        ShowAmounts(jackpotAccumulated);
    }

    void Fill()
    {
        if (jackpotLeaderboard == null) return;
        ShowAmounts(jackpotLeaderboard.Accumulated);
        var results = jackpotLeaderboard.Leaderboard.Result;
        // A pushed list shorter than the panel's leaves the extra lists as they are.
        for (var i = 0; i < jackpotLeaderboardPlayerInfo.Count && i < results.Count; i++)
        {
            var winners = results[i].JackpotTypeList;
            var rows = jackpotLeaderboardPlayerInfo[i].typeList;
            for (var j = 0; j < rows.Count && j < winners.Count; j++) FillRow(rows[j], winners[j]);
        }
    }

    void FillRow(PlayerInfo row, JackpotTypeInfo winner)
    {
        if (row.playerId != null) row.playerId.Value = winner.username ?? "";
        var when = ConvertDateFormat(winner.Time);
        if (when.Length > 0 && row.time != null) row.time.Value = when;
        if (row.bonus != null) row.bonus.Value = Money(winner.WinAmount);
        var p = jackpotType.IndexOf(winner.JackpotType ?? "");
        // A pot the panel has no picture for leaves the row's picture as it is.
        if (row.jackpotTypeImage != null && p >= 0 && p < jackpotSprite.Count && jackpotSprite[p] is { } sprite)
        {
            row.jackpotTypeImage.Sprite = sprite;
            row.jackpotTypeImage.Enabled = true;
            row.jackpotTypeImage.SceneObject.SetActive(true);
        }
    }

    void ShowAmounts(JackpotAccumulated? pots)
    {
        if (pots == null) return;
        if (jackpotButton != null) jackpotButton.Interactable = true;
        Set(jackpotText, Money(pots.grand));
        Set(grandText, Money(pots.grand));
        Set(majorText, Money(pots.major));
        Set(minorText, Money(pots.minor));
        Set(miniText, Money(pots.mini));
        Set(allText, CoinText.Format(pots.Sum));
    }

    static void Set(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }

    static string Money(decimal v) => CoinText.Format(v);

    /// <summary>"MM/dd/yyyy HH:mm:ss" (the device's local time when it has no offset) as local "MM-dd HH:mm"; anything else gives "".</summary>
    public static string ConvertDateFormat(string? input)
    {
        if (!DateTime.TryParseExact(input, TimeFormatIn, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)) return "";
        return t.ToLocalTime().ToString(TimeFormatOut, CultureInfo.InvariantCulture);
    }
}

/// <summary>The tabs of the jackpot panel: one page shown, its coin and button animated.</summary>
public class JackpotButtonBehavior : Component
{
    public List<SceneObject?> panels = new();
    /// <summary>The animation of each tab's button (on while its tab is open).</summary>
    public List<Component?> buttonAnimator = new();
    public List<SceneObject?> coins = new();
    public int _currentActive;

    public void ChangePanel(int index)
    {
        AudioManager.Existing?.Play("Click");
        if (index == _currentActive || index < 0 || index >= panels.Count) return;
        Show(_currentActive, false);
        _currentActive = index;
        Show(index, true);
    }

    void Show(int i, bool on)
    {
        if (i < coins.Count) coins[i]?.SetActive(on);
        if (i < buttonAnimator.Count && buttonAnimator[i] is { } a) a.Enabled = on;
        if (i < panels.Count) panels[i]?.SetActive(on);
    }
}
