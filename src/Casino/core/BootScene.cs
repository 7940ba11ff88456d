using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>The first scene: the title and a loading bar on a canvas over the camera's background.</summary>
public static class BootScene
{
    public const string Key = "Boot";
    public const string Title = "Casino";

    public static void Register() => SceneRegistry.Register(Key, Build);

    static void Build(Scene scene)
    {
        var theme = UiTheme.Current;
        FixAspectRatio.CreateSceneCamera(theme.Backdrop, isBootstrapScene: true);

        var canvas = theme.Canvas("Boot Canvas").SceneObject;
        UiTheme.Display(canvas.Text("Title", Title, 140, color: theme.Accent), 5).SceneObject.Size(1200, 200).At(0, 120);

        var bar = canvas.Panel("Loading Bar", theme.Panel).SceneObject
            .Anchor(UiAnchor.Center).Size(1000, 44).At(0, -160);
        bar.Get<Image>().CornerRadius = 22;
        var fill = bar.Panel("Fill", theme.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        bar.Add<LoadingBar>(b => b.Fill = fill);
    }
}

/// <summary>A horizontal bar whose fill follows <see cref="Progress"/> (0..1).</summary>
public sealed class LoadingBar : Component
{
    public Image? Fill;
    /// <summary>Seconds the bar takes to fill by itself while nothing reports progress.</summary>
    public float IdleFillSeconds = 1f;
    public float Progress { get; set; }

    protected override void OnStart() => StartRoutine(IdleFill());

    IEnumerator IdleFill()
    {
        while (Progress < 1)
        {
            Progress = Math.Min(1, Progress + Time.DeltaTime / Math.Max(0.01f, IdleFillSeconds));
            yield return null;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Fill != null) Fill.FillAmount = Progress;
    }
}
