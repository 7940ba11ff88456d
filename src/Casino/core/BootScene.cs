using System.Collections;
using Engine;
using Engine.Rendering;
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
        FixAspectRatio.CreateSceneCamera(new Color(0.09f, 0.05f, 0.16f), isBootstrapScene: true);

        var canvas = UiFactory.Canvas("Boot Canvas").SceneObject;
        canvas.Text("Title", Title, 120).SceneObject.Size(1200, 180).At(0, 120).Get<Text>().Bold = true;

        var bar = canvas.Panel("Loading Bar", new Color(0.25f, 0.2f, 0.35f)).SceneObject
            .Anchor(UiAnchor.Center).Size(1000, 44).At(0, -160);
        var fill = bar.Panel("Fill", new Color(0.98f, 0.78f, 0.22f));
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
