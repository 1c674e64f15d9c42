using System.Runtime.InteropServices;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Waits until the GPU (or the software rasteriser) has finished the commands sent so far, so a stopwatch around a
/// pass holds its drawing and not just the queuing of it. Only for measuring: it stalls the pipeline.
/// </summary>
internal static partial class GpuSync
{
    private static bool _unavailable;

    public static void Finish()
    {
        if (_unavailable) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        try
        {
            GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
