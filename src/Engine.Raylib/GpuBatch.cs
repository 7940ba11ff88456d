using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The window's rlgl batch, owned here so what goes to the GPU can be counted: each flush sends one draw call per run
/// of one texture in the batch. Counted at the flushes the window makes itself (the end of a frame, a scissor, a full
/// batch); one window per process, so this is the process's.
/// </summary>
public static unsafe class GpuBatch
{
    static RenderBatch* _batch;

    /// <summary>Draw calls sent to the GPU since the process started (or since the counts were read and reset).</summary>
    public static long Draws { get; private set; }
    /// <summary>Quads in those draws (vertices / 4).</summary>
    public static long Quads { get; private set; }

    public static void ResetCounts() => (Draws, Quads) = (0, 0);

    internal static void Install()
    {
        if (_batch != null) return;
        _batch = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, 8192); // rlgl's own default: one buffer of 8,192 quads
        Rlgl.SetRenderBatchActive(_batch);
    }

    internal static void Uninstall()
    {
        if (_batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }

    /// <summary>What the batch holds now: the draw calls and quads its next flush sends.</summary>
    public static (int Draws, int Quads) Pending
    {
        get
        {
            if (_batch == null) return (0, 0);
            int draws = 0, quads = 0;
            for (var i = 0; i < _batch->DrawCounter; i++)
            {
                var n = _batch->Draws[i].VertexCount;
                if (n <= 0) continue;
                draws++;
                quads += n / 4;
            }
            return (draws, quads);
        }
    }

    /// <summary>Counts what the batch holds as sent; call right before what flushes it.</summary>
    public static void Flushing()
    {
        var (d, q) = Pending;
        Draws += d;
        Quads += q;
    }

    /// <summary>Sends the batch to the GPU now, counted.</summary>
    public static void Flush()
    {
        Flushing();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Makes room for <paramref name="vertices"/>, flushing (counted) when the batch is full; true when it flushed.</summary>
    public static bool MakeRoom(int vertices)
    {
        var (d, q) = Pending;
        if (!Rlgl.CheckRenderBatchLimit(vertices)) return false;
        Draws += d;
        Quads += q;
        return true;
    }

    /// <summary>A scissor begins or ends with a flush; counted.</summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        Flushing();
        Raylib_cs.Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void EndScissor()
    {
        Flushing();
        Raylib_cs.Raylib.EndScissorMode();
    }
}
