using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using EngineMaterial = Zafrino.Engine.Rendering.Material;
using EngineMesh = Zafrino.Engine.Rendering.Mesh;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// The sky and backdrop layers drawn once into a picture of the window's size and copied behind the
/// scene while they stand still on screen. They follow the camera sideways, so for long stretches
/// they look the same frame after frame, and one full-window copy costs a software renderer much
/// less than the panels and bands stacked behind each other. Layers that have moved against the
/// camera, or whose look has changed, since the last frame are drawn as they are, so a layer that
/// keeps moving never pays for the picture. The picture is copied at the far end of the depth range,
/// so it is used only while every other mesh of the frame lies wholly in front of the layers.
/// </summary>
internal sealed class FarLayerCache
{
    private readonly FarLayerLook look = new();
    private bool pictureValid;
    private RenderTexture2D picture;
    private bool hasPicture;
    private readonly PictureQuad quad = new();
    /// <summary>The GL could not make a picture: the layers are always drawn as they are.</summary>
    private bool unavailable;

    /// <summary>Whether the last frame drew the layers from the picture (the benchmark's bare frame then does the same).</summary>
    public bool LastFrameCopied { get; private set; }

    /// <summary>Frames drawn from the picture and frames in which it was drawn (for the benchmark's log).</summary>
    public int Copies { get; private set; }
    public int Redraws { get; private set; }

    /// <summary>
    /// Draws the far groups (opaque, already sorted nearest first) either from the picture or as
    /// they are. <paramref name="behindAll"/>: nothing else drawn this frame reaches as deep as the
    /// layers. Blending is off on entry and on exit.
    /// </summary>
    public void Draw(SceneRenderer renderer, List<SceneRenderer.Batch> groups, in CameraMatrices cm, int width, int height, EngineColor background, in SceneRenderer.SceneLook scene, bool behindAll)
    {
        LastFrameCopied = false;
        bool still = look.Unchanged(groups, cm, width, height, background, scene);
        if (groups.Count == 0) { pictureValid = false; return; }
        if (!still) pictureValid = false;
        if (!still || !behindAll || unavailable)
        {
            DrawGroups(renderer, groups);
            return;
        }
        if (!pictureValid)
        {
            if (!Paint(renderer, groups, cm, width, height, background)) { DrawGroups(renderer, groups); return; }
            pictureValid = true;
            Redraws++;
        }
        Copy();
        Copies++;
        LastFrameCopied = true;
    }

    private static void DrawGroups(SceneRenderer renderer, List<SceneRenderer.Batch> groups)
    {
        for (int i = 0; i < groups.Count; i++) renderer.DrawOpaqueGroup(groups[i]);
        renderer.SetBlending(false);
    }

    /// <summary>Draws the layers into the picture with the frame's camera; false if no picture can be made.</summary>
    private bool Paint(SceneRenderer renderer, List<SceneRenderer.Batch> groups, in CameraMatrices cm, int width, int height, EngineColor background)
    {
        if (!hasPicture || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            UnloadPicture();
            picture = RL.LoadRenderTexture(width, height);
            if (picture.Id == 0) { unavailable = true; return false; }
            hasPicture = true;
            RL.SetTextureFilter(picture.Texture, TextureFilter.Point);
        }
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(picture);
        Rlgl.ClearColor(GpuMesh.ToByte(background.R), GpuMesh.ToByte(background.G), GpuMesh.ToByte(background.B), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cm.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cm.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        DrawGroups(renderer, groups);
        RL.EndTextureMode();
        renderer.Smoothing?.Resume();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cm.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cm.View));
        return true;
    }

    private void Copy()
    {
        quad.Draw(picture.Texture);
        FrameCounters.DrawCalls++;
        FrameCounters.Triangles += 2;
    }

    public void Unload()
    {
        quad.Unload();
        UnloadPicture();
    }

    private void UnloadPicture()
    {
        if (hasPicture) RL.UnloadRenderTexture(picture);
        hasPicture = false;
        pictureValid = false;
    }
}
