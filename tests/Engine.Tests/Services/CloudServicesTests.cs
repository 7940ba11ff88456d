/*
 * Checks service start-up, sign-in, remote settings and analytics against a local HTTP server and
 * a temporary folder. The constructor points the static settings at both, and Dispose ends the
 * host before the server and the folder it was using. Each asynchronous call goes through Await,
 * which pumps until the task completes and then rethrows its failure, so tests can assert on the
 * exception itself. Signing in is refused until InitializeAsync has succeeded.
 */
using System.Text.Json;
using Engine.Prefs;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class CloudServicesTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TempFolder _dir = new();
    readonly TestHttpServer _server = new();

    public CloudServicesTests()
    {
        // xUnit builds a new instance for each test, so these static paths are set anew each time
        // and credentials or logs of one test do not reach the next.
        CredentialStore.Folder = _dir.Path;
        CloudServices.DataFolder = _dir.Path;
        CloudServices.BackendBase = _server.Base;
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        _dir.Dispose();
    }

    static void Await(Task t)
    {
        // Pumps instead of blocking, because FetchCompleted is expected on this very thread, which
        // could not run it while blocked.
        Pump.Until(() => t.IsCompleted);
        // GetResult rethrows the task's own exception; Wait would wrap it in an
        // AggregateException, and Assert.Throws needs the exact type.
        t.GetAwaiter().GetResult();
    }

    static T Await<T>(Task<T> t)
    {
        // The cast selects the non-generic overload; without it this method would call itself
        // without end.
        Await((Task)t);
        return t.GetAwaiter().GetResult();
    }

    [Fact]
    public void Anonymous_sign_in_keeps_its_player_until_credentials_are_cleared()
    {
        Assert.Throws<CloudServicesException>(() => Await(Authentication.SignInAnonymouslyAsync()));
        // An empty environment name faults, but the failure does not stop the valid call that
        // follows.
        Assert.Throws<CloudServicesException>(() => Await(CloudServices.InitializeAsync("")));

        Await(CloudServices.InitializeAsync("production"));
        Assert.Equal(ServicesState.Initialized, CloudServices.State);
        Assert.Equal("production", CloudServices.EnvironmentName);

        Await(Authentication.SignInAnonymouslyAsync());
        var first = Authentication.PlayerId;
        Assert.True(Authentication.IsSignedIn);
        Assert.NotNull(first);

        // Signing out alone leaves the stored credentials in place, so the next anonymous sign-in
        // brings back the same player.
        Authentication.SignOut();
        Assert.False(Authentication.IsSignedIn);
        Await(Authentication.SignInAnonymouslyAsync());
        Assert.Equal(first, Authentication.PlayerId);

        // Clearing the credentials forgets the player at once, not at the next sign-in, which then
        // makes a new one.
        Authentication.SignOut(clearCredentials: true);
        Assert.Null(Authentication.PlayerId);
        Await(Authentication.SignInAnonymouslyAsync());
        Assert.NotEqual(first, Authentication.PlayerId);
    }

    [Fact]
    public void A_session_made_elsewhere_signs_in_is_kept_for_the_next_sign_in_and_its_player_has_a_name()
    {
        Await(CloudServices.InitializeAsync("production"));
        Assert.Throws<CloudServicesException>(() => Await(Authentication.GetPlayerNameAsync()));   // nobody signed in
        // An id without a session token is refused and leaves no token behind.
        Assert.Throws<CloudServicesException>(() => Await(Authentication.ProcessAuthenticationTokens("id-1", "")));
        Assert.False(Authentication.SessionTokenExists);

        Await(Authentication.ProcessAuthenticationTokens("id-1", "session-1"));
        var player = Authentication.PlayerId;
        Assert.True(Authentication.IsSignedIn && Authentication.SessionTokenExists);
        Assert.Matches("^Player[0-9]{6}$", Await(Authentication.GetPlayerNameAsync()));                   // made up when there is none
        // A blank name is refused, while a real one only loses its outer spaces: " player1 " is
        // stored as "player1".
        Assert.Throws<CloudServicesException>(() => Await(Authentication.UpdatePlayerNameAsync("  ")));
        Await(Authentication.UpdatePlayerNameAsync(" player1 "));
        Assert.Equal("player1", Await(Authentication.GetPlayerNameAsync()));

        Authentication.SignOut();
        Await(Authentication.SignInAnonymouslyAsync());                                       // the kept session
        Assert.Equal(player, Authentication.PlayerId);
        Authentication.SignOut(clearCredentials: true);
        Assert.False(Authentication.SessionTokenExists);
    }

    [Fact]
    public void Remote_settings_arrive_once_with_an_event_and_typed_getters()
    {
        // Only the settings path answers with 200, so a request to any other path would make the
        // fetch fail.
        _server.Handler = path => path == RemoteSettings.Path
            ? (200, """{"environmentId":"env-1","buildConfigurationId":42,"gameRefreshThreshold":30.5,"asText":"7","flag":true,"nested":{"a":1},"big":1e40}""")
            : (404, "");
        Await(CloudServices.InitializeAsync("production"));
        RemoteConfigResponse? got = null;
        int? thread = null;
        RemoteSettings.FetchCompleted += r => { got = r; thread = Environment.CurrentManagedThreadId; };

        Await(RemoteSettings.FetchConfigsAsync(new { }, new { }));

        // If the event had not fired, thread would still be null, so this checks both that it came
        // and that it came on the awaiting thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        var c = got!.AppConfig;
        Assert.Equal("env-1", c.GetString("environmentId"));
        Assert.Equal(42, c.GetInt("buildConfigurationId"));
        Assert.Equal(30.5f, c.GetFloat("gameRefreshThreshold"));
        // A number held as text is converted: "7" reads as 7.
        Assert.Equal(7, c.GetInt("asText"));
        Assert.True(c.GetBool("flag"));
        // Missing or unusable values read as the default.
        Assert.Equal("", c.GetString("gameRecordKey"));
        Assert.Equal(0, c.GetInt("fleetId"));
        Assert.Equal(0f, c.GetFloat("regionId"));
        // An object is not a number, 1e40 is beyond the range of a float and 30.5 is not whole;
        // each reads as 0, not as infinity or a rounded value.
        Assert.Equal(0, c.GetInt("nested"));
        Assert.Equal(0f, c.GetFloat("big"));
        Assert.Equal(0, c.GetInt("gameRefreshThreshold"));
        // The getters read the values already fetched, so all the reads above cost no further
        // request.
        Assert.Equal(1, _server.Requests);
    }

    /// <summary>
    /// The cases are an error status with a valid body, a body that is not JSON, and valid JSON
    /// whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "not json")]
    [InlineData(200, "[1,2]")]
    public void A_failed_fetch_faults_logs_and_keeps_the_values(int status, string body)
    {
        // A good fetch comes first so that there is a value the failed one could wrongly replace.
        _server.Handler = _ => (200, """{"gameRecordKey":"k1"}""");
        Await(CloudServices.InitializeAsync("production"));
        Await(RemoteSettings.FetchConfigsAsync());
        var events = 0;
        // Subscribed after the good fetch, so the count covers only the failed one.
        RemoteSettings.FetchCompleted += _ => events++;
        _server.Handler = _ => (status, body);
        using var log = Log.Capture();

        Assert.Throws<CloudServicesException>(() => Await(RemoteSettings.FetchConfigsAsync()));

        Assert.Equal(0, events);
        Assert.Equal("k1", RemoteSettings.AppConfig.GetString("gameRecordKey"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Remote settings fetch failed"));
    }

    [Fact]
    public void Analytics_events_go_to_the_local_log_only_while_collecting()
    {
        Await(CloudServices.InitializeAsync("production"));
        var e = new AnalyticsEvent("moodSelected");
        e.SetParameter("playerId", "u-1");
        e.SetParameter("moodName", "rage");
        // Recorded before collection starts, this event is dropped, not queued: the log read below
        // holds it only once, from the second call.
        Analytics.RecordEvent(e);
        Assert.False(File.Exists(Analytics.LogPath));

        Analytics.StartDataCollection();
        Analytics.RecordEvent(e);
        var m = new AnalyticsEvent("missionSetActive");
        m.SetParameter("playerId", "u-1");
        m.SetParameter("missionSetNumber", 3);
        Analytics.RecordEvent(m);
        Analytics.StopDataCollection();
        Analytics.RecordEvent(m);

        // The log holds one JSON object per line, so each line is parsed by itself. Of four
        // RecordEvent calls, only the two between start and stop appear.
        var lines = File.ReadAllLines(Analytics.LogPath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["moodSelected", "missionSetActive"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal("rage", lines[0].GetProperty("parameters").GetProperty("moodName").GetString());
        // Parameters keep their type: the 3 is stored as a JSON number, and GetInt32 would throw
        // on a string.
        Assert.Equal(3, lines[1].GetProperty("parameters").GetProperty("missionSetNumber").GetInt32());
    }
}
