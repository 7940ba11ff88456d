using Engine.Raylib;
using Raylib_cs;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// The font atlases' smaller levels are made on the CPU while the window opens: text drawn small from them must look
/// as it does from the levels the GPU makes, pixel for pixel.
/// </summary>
[Collection("Window")]
public sealed class FontLevelsWindowTests
{
    [Fact]
    public void Text_drawn_small_from_the_levels_made_on_the_cpu_looks_as_from_the_gpus()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), AppProcess.NoWindowHere);
        var file = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        var shot = Path.Combine(Path.GetTempPath(), $"casino-font-levels-{Guid.NewGuid():N}.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "font levels");
        try
        {
            var packed = FontShelf.Pack(file, 96, RaylibBackend.CodePoints());
            Assert.NotNull(packed);
            var cpu = packed.Atlas;
            Assert.True(cpu.Mipmaps > 1, "the atlas was given no smaller levels");
            var whole = Raylib.ImageCopy(cpu);
            whole.Mipmaps = 1; // the top level only; the GPU makes the rest
            var byCpu = Raylib.LoadTextureFromImage(cpu);
            RaylibBackend.CapLevels(byCpu);
            var byGpu = Raylib.LoadTextureFromImage(whole);
            Raylib.GenTextureMipmaps(ref byGpu);
            Raylib.UnloadImage(cpu);
            Raylib.UnloadImage(whole);
            foreach (var t in new[] { byCpu, byGpu }) Raylib.SetTextureFilter(t, TextureFilter.Trilinear);

            var byGpuShot = Draw(byGpu, shot);
            var byCpuShot = Draw(byCpu, shot);
            Raylib.UnloadTexture(byCpu);
            Raylib.UnloadTexture(byGpu);

            var lit = byGpuShot.Pixels.Count(b => b != 0);
            var differ = byGpuShot.Pixels.Zip(byCpuShot.Pixels).Count(p => p.First != p.Second);
            Assert.True(lit > 1000, "the atlas drew nothing");
            Assert.Equal(0, differ);
        }
        finally
        {
            Raylib.CloseWindow();
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    /// <summary>The atlas drawn at several sizes, each from a different pair of levels, in a frame of its own.</summary>
    static PngImage Draw(Texture2D atlas, string shot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, atlas.Width, atlas.Height);
        foreach (var (x, y, width) in new[] { (10f, 0f, 900f), (10f, 460f, 70f), (10f, 500f, 33f), (10f, 520f, 9f), (920f, 0f, 310f), (920f, 160f, 150f) })
            Raylib.DrawTexturePro(atlas, source, new Rectangle(x, y, width, width * atlas.Height / atlas.Width), default, 0, Color.White);
        Rlgl.DrawRenderBatchActive(); // read before the buffers swap
        var screen = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Assert.True(Raylib.ExportImage(screen, shot));
        Raylib.UnloadImage(screen);
        return PngImage.Read(File.ReadAllBytes(shot));
    }
}
