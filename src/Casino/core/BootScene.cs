using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Casino.Core;

/// <summary>The first scene: the title and a loading bar, drawn by a camera and sprites.</summary>
public static class BootScene
{
    public const string Key = "Boot";
    public const string Title = "Casino";

    public static void Register() => SceneRegistry.Register(Key, Build);

    static void Build(Scene scene)
    {
        var white = new Sprite("white", TextureLoader.Solid("white", Color.White), pivot: new Vector2(0, 0.5f), pixelsPerUnit: 1);

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Add<Camera>(c => { c.OrthographicSize = 5; c.BackgroundColor = new Color(0.09f, 0.05f, 0.16f); });

        new SceneObject("Title").Add<BootTitle>(t => { t.Text = Title; t.Height = 1.2f; }).Transform.Position = new Vector3(0, 1.2f, 0);

        var bar = new SceneObject("Loading Bar");
        bar.Transform.Position = new Vector3(-4, -1.5f, 0);
        bar.Add<SpriteRenderer>(r => { r.Sprite = white; r.DrawSize = new Vector2(8, 0.35f); r.Color = new Color(0.25f, 0.2f, 0.35f); });
        var fill = bar.CreateChild("Fill");
        var fillRenderer = fill.Add<SpriteRenderer>(r => { r.Sprite = white; r.Color = new Color(0.98f, 0.78f, 0.22f); r.SortingOrder = 1; });
        bar.Add<LoadingBar>(b => { b.Fill = fillRenderer; b.Width = 8; b.Height = 0.35f; });
    }
}

/// <summary>A horizontal bar whose fill follows <see cref="Progress"/> (0..1).</summary>
public sealed class LoadingBar : Component
{
    public SpriteRenderer? Fill;
    public float Width = 8, Height = 0.35f;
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
        if (Fill != null) Fill.DrawSize = new Vector2(Width * Math.Clamp(Progress, 0, 1), Height);
    }
}

/// <summary>A line of text in the world, centred on its object (the boot screen's title).</summary>
public sealed class BootTitle : Component, IWorldDrawable
{
    public string Text = "";
    /// <summary>Text height in world units.</summary>
    public float Height = 1;
    public Color Color = Color.White;
    public int SortingLayer => 0;
    public int SortingOrder => 10;

    public void Draw(DrawContext ctx)
    {
        var centre = Vector2.Transform(new Vector2(Transform.Position.X, Transform.Position.Y), ctx.ToScreen);
        var top = Vector2.Transform(new Vector2(Transform.Position.X, Transform.Position.Y + Height), ctx.ToScreen);
        var size = Math.Max(6, Vector2.Distance(centre, top));
        var measured = ctx.Backend.MeasureText(Text, size, true);
        ctx.Backend.DrawText(Text, centre - measured / 2, size, Color with { A = Color.A * ctx.Alpha }, 0, true);
        ctx.DrawCalls++;
    }
}
