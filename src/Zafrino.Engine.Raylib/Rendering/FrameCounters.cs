namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>What the last frame cost the GPU side: draw calls issued and triangles submitted.</summary>
public static class FrameCounters
{
    public static int DrawCalls { get; internal set; }
    public static int Triangles { get; internal set; }
    public static int Instances { get; internal set; }

    internal static void Reset() { DrawCalls = 0; Triangles = 0; Instances = 0; }
}
