using System.Globalization;
using Zafrino.Engine.Raylib.Rendering;

namespace Zafrino.Engine.Raylib.Diagnostics;

/// <summary>One log line of what the window holds: resident size, uploaded textures and meshes, the managed heap.</summary>
internal static class MemoryFigures
{
    public static string Line()
    {
        var (textures, textureBytes) = TextureCache.Figures();
        var (meshes, meshBytes) = GpuMesh.Figures();
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"memory: resident {Environment.WorkingSet / 1048576.0:F1} MiB; textures {textures} ({textureBytes / 1048576.0:F1} MiB); meshes {meshes} ({meshBytes / 1048576.0:F1} MiB); managed heap {GC.GetTotalMemory(false) / 1048576.0:F1} MiB (committed {gc.TotalCommittedBytes / 1048576.0:F1} MiB)");
    }
}
