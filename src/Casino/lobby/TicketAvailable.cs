using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The ticket-number badge of a scratch-off tile: the number of tickets the lottery-ticket connection holds for the game.</summary>
public class TicketAvailable : Component
{
    /// <summary>Whether the lottery-ticket connection is up (a test may put its own check here).</summary>
    public static Func<bool> IsTicketConnectionUp { get => S.IsUp; set => S.IsUp = value; }

    /// <summary>The ticket number the lottery-ticket connection holds for a slug, empty when none (a test may put its own here).</summary>
    public static Func<string, string> GetTicketNumber { get => S.Number; set => S.Number = value; }

    sealed class State
    {
        public Func<bool> IsUp = () => LotteryWebSocketConnection.Existing?.IsSocketConnected ?? false;
        public Func<string, string> Number = slug => LotteryWebSocketConnection.Existing?.GetTicketNumber(slug) ?? "";
    }

    static State S => EngineLoop.Current.Local<State>();

    public Text? ticket;
    public GameButton? gameButton;

    string _gameSlug = "";
    bool _hasTicket;

    public bool HasTicket => _hasTicket;

    protected override void OnStart()
    {
        Listen(() => MoodManager.MoodChanged += ApplyMood);
        ApplyMood();
    }

    /// <summary>The badge sits where the mood puts it on the tile.</summary>
    public void ApplyMood()
    {
        if (MoodManager.Worn is { } mood) Transform.LocalPosition = new System.Numerics.Vector3(mood.ticketNumberPosition, 0);
    }

    public void SetTicketNumber(string slug)
    {
        _hasTicket = true;
        _gameSlug = slug ?? "";
        Refresh();
        SceneObject.SetActive(true);
    }

    public void DisableText() => SceneObject.SetActive(false);

    /// <summary>Refreshes the number while the lottery-ticket connection is up.</summary>
    public void SetTicket()
    {
        if (!IsTicketConnectionUp()) return;
        if (gameButton != null) _gameSlug = gameButton.GetGameSlug();
        if (_hasTicket) Refresh();
    }

    protected override void OnUpdate() => SetTicket();

    void Refresh()
    {
        if (ticket == null) return;
        string number;
        try { number = GetTicketNumber(_gameSlug) ?? ""; }
        catch (Exception e)
        {
            Log.Warning($"Ticket badge: no ticket number for {_gameSlug}: {e.Message}");
            number = "";
        }
        ticket.Value = number;
    }
}
