using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// A picture of the window's size copied over the whole window at the far end of the depth range,
/// texel for pixel: the depth test keeps it behind everything drawn before. The quad is a mesh
/// uploaded once: a buffer rewritten in the middle of a frame would make llvmpipe finish drawing
/// everything queued before it, as raylib's batch of loose vertices does each time it is sent.
/// </summary>
internal sealed class PictureQuad
{
    /// <summary>How far in front of the far end of the view the copy lies (normalised depth): behind everything else.</summary>
    private const float CopyDepth = 1f - 1e-5f;

    private RMesh quad;
    private Material material;
    private bool loaded;

    public unsafe void Draw(Texture2D picture)
    {
        if (!loaded)
        {
            quad = new RMesh { VertexCount = 4, TriangleCount = 2 };
            quad.Vertices = RL.New<float>(12);
            quad.TexCoords = RL.New<float>(8);
            quad.Indices = RL.New<ushort>(6);
            // a picture drawn off screen has its first row at the bottom, as the window's
            ReadOnlySpan<float> corners = [-1, -1, 1, -1, 1, 1, -1, 1];
            ReadOnlySpan<float> uvs = [0, 0, 1, 0, 1, 1, 0, 1];
            for (int i = 0; i < 4; i++)
            {
                quad.Vertices[i * 3] = corners[i * 2]; quad.Vertices[i * 3 + 1] = corners[i * 2 + 1]; quad.Vertices[i * 3 + 2] = CopyDepth;
                quad.TexCoords[i * 2] = uvs[i * 2]; quad.TexCoords[i * 2 + 1] = uvs[i * 2 + 1];
            }
            ReadOnlySpan<ushort> tris = [0, 1, 2, 0, 2, 3];
            for (int i = 0; i < 6; i++) quad.Indices[i] = tris[i];
            RL.UploadMesh(ref quad, false);
            material = RL.LoadMaterialDefault();
            loaded = true;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture;
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        RL.DrawMesh(quad, material, Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public unsafe void Unload()
    {
        if (!loaded) return;
        RL.UnloadMesh(quad);
        RL.MemFree(material.Maps); // the material's only map is the picture, freed by its owner
        loaded = false;
    }
}
