using Engine;
using Engine.Services;

namespace Casino.Core;

/// <summary>
/// Session-wide remote settings. Starts crash reporting first, then the cloud services (anonymous sign-in)
/// and fetches the settings once; until they arrive every value reads as its default.
/// </summary>
public class RemoteConfig : SessionSingleton<RemoteConfig>
{
    public const string ProductionEnvironment = "production";

    /// <summary>The crash reporter's project address; a build setting, empty by default.</summary>
    public static string CrashReportAddress { get => EngineLoop.Current.Local<Build>().CrashReportAddress; set => EngineLoop.Current.Local<Build>().CrashReportAddress = value; }

    sealed class Build { public string CrashReportAddress = ""; }

    public string environmentName = ProductionEnvironment;
    public string environmentId = "";
    public string projectId = "";
    public string regionId = "";
    public string fleetId = "";
    public int buildConfigurationId;
    public string gameRecordKey = "";
    /// <summary>The longest background stay (s) that keeps the session; 0 until the settings say otherwise.</summary>
    public float gameRefreshThreshold;

    bool _subscribed;

    protected override void OnCreate()
    {
        StartCrashReporting();
        if (!ClaimInstance()) return;
        environmentName = ProductionEnvironment;
        _ = StartAsync(subscribe: true);
    }

    protected override void OnDestroy()
    {
        ReleaseInstance();
    }

    /// <summary>Starts the services and fetches again (may be bound to a control).</summary>
    public void RemoteConfigUpdate() => _ = StartAsync(subscribe: false);

    static void StartCrashReporting()
    {
        CrashReporter.Init(new CrashReporterOptions
        {
            ProjectAddress = CrashReportAddress,
            Environment = ProductionEnvironment,
            Debug = false,
            CaptureLoggedErrors = false,
            AutoSessionTracking = false,
            SendDefaultPersonalData = false,
            DeviceUserNameAsUser = false,
            LogDeduplication = false,
            DiagnosticLevel = Severity.Fatal,
            ErrorSampleRate = 0.1,
            TracesSampleRate = 0.1,
            // Events never leave the device; only sampled traces do.
            BeforeSend = _ => null,
        });
    }

    async Task StartAsync(bool subscribe)
    {
        try
        {
            CloudServices.BackendBase ??= ApiUrls.api;
            await CloudServices.InitializeAsync(environmentName).OnLoop();
            if (!Authentication.IsSignedIn) await Authentication.SignInAnonymouslyAsync().OnLoop();
            if (subscribe && !_subscribed && IsAlive)
            {
                Listen(() => RemoteSettings.FetchCompleted += ApplyRemoteConfig);
                _subscribed = true;
            }
            await RemoteSettings.FetchConfigsAsync(new { }, new { }).OnLoop();
        }
        catch (Exception e)
        {
            Log.Warning($"RemoteConfig: {e.Message}");
        }
    }

    /// <summary>Takes each key from a completed fetch; a missing one gives the empty text or 0.</summary>
    public void ApplyRemoteConfig(RemoteConfigResponse configResponse) => Apply(configResponse.AppConfig);

    internal void Apply(RemoteConfigValues config)
    {
        environmentId = config.GetString("environmentId");
        projectId = config.GetString("projectId");
        regionId = config.GetString("regionId");
        fleetId = config.GetString("fleetId");
        buildConfigurationId = config.GetInt("buildConfigurationId");
        gameRecordKey = config.GetString("gameRecordKey");
        var threshold = config.GetFloat("gameRefreshThreshold");
        gameRefreshThreshold = float.IsFinite(threshold) ? threshold : 0f;
    }

    public string GetEnvId() => environmentId;
    public string GetEnvName() => environmentName;
    public string GetProjectId() => projectId;
    public string GetRegionId() => regionId;
    public string GetFleetId() => fleetId;
    public int GetBuildConfigId() => buildConfigurationId;
    public string GetGameRecordKey() => gameRecordKey;
    public float GetRefreshThreshold() => gameRefreshThreshold;
}
