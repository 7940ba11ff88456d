using Casino.Core;
using Casino.Lottery.Lotto;
using Casino.Tests.Core;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;

namespace Casino.Tests.Lottery;

/// <summary>A draw-lottery scene over a stand-in lobby on the virtual clock, the lottery service scripted on the HTTP fake.</summary>
public sealed class LottoRig : IDisposable
{
    public const string Base = "http://lotto.test", Token = "tok-lotto";
    readonly GameSceneRig _world = new(Base);
    readonly string _slug;
    public readonly FakeWebTransport Http = new();
    public HeadlessHost Host => _world.Host;
    public Engine.Net.Fakes.FakeSocketConnectionFactory Sockets => _world.Sockets;
    public APICommunicationManager Api => _world.Api;
    public SceneObject Session => _world.Session;
    public LottoTable Table { get; private set; } = null!;
    public AbstractLottoManager Manager => Table.Manager;
    /// <summary>The next draw the service names at the start, 09:12 PM Central on 5 June 2024, in UTC.</summary>
    public static readonly DateTime DrawUtc = new(2024, 6, 6, 2, 12, 0, DateTimeKind.Utc);
    /// <summary>What the countdown takes as now: half an hour before that draw, moving with the virtual clock.</summary>
    public DateTime UtcNow
    {
        get => _utcAtStart.AddSeconds(Host.Loop.UnscaledTime - _clockAtStart);
        set => (_utcAtStart, _clockAtStart) = (value, Host.Loop.UnscaledTime);
    }
    DateTime _utcAtStart = DrawUtc.AddMinutes(-30);
    double _clockAtStart;

    /// <summary>The service's replies at the start: no tickets, one past page without a next, no checks.</summary>
    public LottoRig(string slug, Func<LottoTable> create, Action<LottoRig>? script = null, decimal balance = 100)
    {
        _slug = slug;
        WebRequest.Transport = Http;
        Reply("GET", ApiUrls.URLInfo(slug), Ok(new { nextDrawDate = "Sun. 09:12 PM 06/05/2024 CT", jackpotAmount = 5000, previousDrawInfo = Draw("06/04/2024", 1, 2, 3, 4, 5) }));
        Reply("GET", ApiUrls.URLTicketInfo(slug), Ok(new { ticketsCount = 0, tickets = Array.Empty<object>() }));
        Reply("GET", ApiUrls.URLPastWinningNumbers(slug), Ok(new { data = new[] { Draw("06/04/2024", 1, 2, 3, 4, 5), Draw("06/03/2024", 6, 7, 8, 9, 10) }, links = new { next = (string?)null } }));
        Reply("GET", ApiUrls.URLCheckTickets(slug), Ok(new { data = Array.Empty<object>() }));
        script?.Invoke(this);
        Api.SetCoins(balance);
        SceneRegistry.Register(slug, _ => Table = create());
        _world.Session.Add<AuthenticationManager>(a => a.tdData.result.accessToken = Token);
        _world.OpenGame(slug);
        _clockAtStart = Host.Loop.UnscaledTime;
        Table.Countdown.utcNow = () => UtcNow;
        Host.StepFrames(3);
        // Past the loading bar.
        Host.Step(3f);
    }

    public void Reply(string method, string url, string body, long status = 200) => Http.Reply(method, url, status, body);

    public static string Ok(object result) => Json.Serialize(new { status = "ok", message = "", result });

    public static string Fail(string message) => Json.Serialize(new { status = "error", message, result = (object?)null });

    public static object Draw(string date, params int[] balls) => new { drawDate = date, drawTime = "", drawNumbers = new { regularBalls = balls, bonusBall = 7 }, quistral = "2x" };

    public WebRequest[] Sent(string url) => Http.Requests.Where(r => r.Url == url).ToArray();

    public WebRequest LastSent(string url) => Sent(url).Last();

    /// <summary>The form fields of a request, in order.</summary>
    public static List<KeyValuePair<string, string>> Form(WebRequest r) =>
        System.Text.Encoding.ASCII.GetString(r.Body ?? []).Split('&').Select(p => p.Split('='))
            .Select(p => new KeyValuePair<string, string>(Uri.UnescapeDataString(p[0]), Uri.UnescapeDataString(p[1].Replace('+', ' ')))).ToList();

    public bool Left => GameSceneRig.Left(_slug);

    /// <summary>Where an object of the screen lies on the screen.</summary>
    public static Rect OnScreen(SceneObject o)
    {
        var r = o.RectTransform;
        var a = Engine.UI.Canvas.LocalToScreen(r, new System.Numerics.Vector2(r.Rect.XMin, r.Rect.YMin));
        var b = Engine.UI.Canvas.LocalToScreen(r, new System.Numerics.Vector2(r.Rect.XMax, r.Rect.YMax));
        var min = System.Numerics.Vector2.Min(a, b);
        var max = System.Numerics.Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether <paramref name="inner"/> lies wholly inside <paramref name="outer"/>.</summary>
    public static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMin >= outer.YMin - 0.01f && inner.YMax <= outer.YMax + 0.01f;

    public void Dispose()
    {
        _world.Dispose();
        SceneRegistry.Unregister(_slug);
    }
}
