using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The first scene: an animated intro, then the loading screen (title, status line, bar) where the version check
/// and the start-up content download run, and a warning banner.
/// </summary>
public static class BootScene
{
    public const string Key = "Boot";
    public const string Title = "Casino";
    /// <summary>The app's folder under the user's data folder (preferences, saved login, content cache).</summary>
    public const string DataFolderName = "Quenvale";

    public static void Register() => SceneRegistry.Register(Key, Build);

    static void Build(Scene scene)
    {
        var theme = UiTheme.Current;
        FixAspectRatio.CreateSceneCamera(theme.Backdrop, isBootstrapScene: true);

        var canvas = theme.Canvas("Boot Canvas").SceneObject;

        var intro = canvas.Ui("Intro").Size(1920, 1080);
        var introTitle = UiTheme.Display(intro.Text("Intro Title", Title, 170, color: theme.Accent), 5);
        introTitle.SceneObject.Size(1400, 240).At(0, 60);
        var sweep = intro.Panel("Intro Sweep", theme.Accent);
        sweep.SceneObject.Size(900, 12).At(0, -100);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Horizontal;
        var animation = intro.Add<IntroAnimation>(a => { a.title = introTitle; a.sweep = sweep; });

        var loading = canvas.Ui("Loading Screen").Size(1920, 1080);
        UiTheme.Display(loading.Text("Title", Title, 140, color: theme.Accent), 5).SceneObject.Size(1200, 200).At(0, 120);
        var status = loading.Text("Update Status", "", 40).SceneObject.Size(1200, 60).At(0, -90).Get<Text>();
        var bar = loading.Panel("Loading Bar", theme.Panel).SceneObject
            .Anchor(UiAnchor.Center).Size(1000, 44).At(0, -160);
        bar.Get<Image>().CornerRadius = 22;
        var fill = bar.Panel("Fill", theme.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var loadingBar = bar.Add<LoadingBar>(b => b.Fill = fill);

        var banner = canvas.Panel("Error Banner", theme.Danger).SceneObject.Anchor(UiAnchor.Center).Size(1100, 110).At(0, 300);
        banner.Get<Image>().CornerRadius = UiTheme.PanelRadius;
        var bannerText = banner.Text("Error Text", "", 44).SceneObject.Size(820, 100).At(-130, 0).Get<Text>();
        banner.SetActive(false);

        var boot = new SceneObject("Boot Sequence");
        var downloads = boot.Add<DownloadManager>(d =>
        {
            d.progressImage = loadingBar;
            d.downloadedBytes = status;
            d.errorObject = banner;
            d.errorText = bannerText;
            d.storePage = Settings.Get("Boot:StorePage", "");
            d.applyGameTypeFlag = Settings.Get("Boot:ApplyGameType", false);
        });
        // The way out of a start that cannot go on: the store page, then quit.
        banner.Button("Continue", "Continue", downloads.Continue, width: 220, height: 80).Anchor(UiAnchor.Right).At(-20, 0);
        boot.Add<BootstrapSceneChange>(b =>
        {
            b.currentGameVersion = LoginManager.AppVersion;
            b.videoWaitTime = Settings.Get("Boot:VideoWaitTime", BootstrapSceneChange.DefaultVideoWaitTime);
            b.videoPlayer = intro;
            b.loadingScreen = loading;
            b.updateStatus = status;
            b.value = loadingBar;
            b.errorObject = banner;
            b.errorText = bannerText;
            b.downloadManager = downloads;
        });
        animation.duration = boot.Get<BootstrapSceneChange>().videoWaitTime;
    }
}

/// <summary>A horizontal bar whose fill follows <see cref="Progress"/> (0..1).</summary>
public sealed class LoadingBar : Component
{
    public Image? Fill;
    public float Progress { get; set; }

    protected override void OnLateUpdate()
    {
        if (Fill != null) Fill.FillAmount = Math.Clamp(Progress, 0, 1);
    }
}

/// <summary>The intro that stands in for the video: the title fades in and a line sweeps under it for <see cref="duration"/>.</summary>
public sealed class IntroAnimation : Component
{
    public Text? title;
    public Image? sweep;
    public float duration = BootstrapSceneChange.DefaultVideoWaitTime;
    float _t;

    protected override void OnEnable() => _t = 0;

    protected override void OnUpdate()
    {
        _t += Time.DeltaTime;
        var k = duration > 0 ? Math.Clamp(_t / duration, 0, 1) : 1;
        if (title != null) title.Color = title.Color with { A = Math.Clamp(k * 3, 0, 1) };
        if (sweep != null) sweep.FillAmount = k;
    }
}
