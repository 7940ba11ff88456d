using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The ticket-number badge of a scratch-off tile: the number of tickets the lottery-ticket connection holds for the game.</summary>
public class TicketAvailable : Component
{
    /// <summary>Whether the lottery-ticket connection is up; the connection puts its own check here.</summary>
    public static Func<bool> IsTicketConnectionUp { get => S.IsUp; set => S.IsUp = value; }

    /// <summary>The ticket number held for a slug (empty when none); the connection puts its own lookup here.</summary>
    public static Func<string, string> GetTicketNumber { get => S.Number; set => S.Number = value; }

    /// <summary>The prices of the free tickets the player holds; the connection puts its own list here.</summary>
    public static Func<IEnumerable<int>> FreeTicketPrices { get => S.FreePrices; set => S.FreePrices = value; }

    /// <summary>Raised by the lottery-ticket connection when the free tickets change.</summary>
    public static event Action? UpdateFreeTicketData { add => FreeTicketsEvent.Add(value); remove => FreeTicketsEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeTicketsEvent = new();

    public static void RaiseUpdateFreeTicketData() => FreeTicketsEvent.Handlers?.Invoke();

    sealed class State
    {
        public Func<bool> IsUp = () => false;
        public Func<string, string> Number = _ => "";
        public Func<IEnumerable<int>> FreePrices = () => [];
    }

    static State S => EngineLoop.Current.Local<State>();

    public Text? ticket;
    public GameButton? gameButton;

    string _gameSlug = "";
    bool _hasTicket;

    public bool HasTicket => _hasTicket;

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
