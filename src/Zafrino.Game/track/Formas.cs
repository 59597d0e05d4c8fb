using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Pista;

/// <summary>Short ways to place the builder's primitives by position, and the track's own shapes (ridges, spikes).</summary>
public static class Formas
{
    public static Matrix4x4 Em(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>Placed at (x, y, z), turned by yaw, pitch (about x) and roll (about z), in degrees.</summary>
    public static Matrix4x4 Em(float x, float y, float z, float guinada, float arfagem = 0, float rolagem = 0)
        => Matrix4x4.CreateRotationZ(rolagem * MathF.PI / 180f) * Matrix4x4.CreateRotationX(arfagem * MathF.PI / 180f)
           * Matrix4x4.CreateRotationY(guinada * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, z);

    public static void Caixa(this MeshBuilder b, float x, float y, float z, float sx, float sy, float sz, Color cor)
        => b.Box(new Vector3(sx, sy, sz), cor, Em(x, y, z));

    /// <summary>A box standing on (x, y, z).</summary>
    public static void CaixaNoChao(this MeshBuilder b, float x, float y, float z, float sx, float sy, float sz, Color cor, float guinada = 0)
        => b.Box(new Vector3(sx, sy, sz), cor, Em(x, y + sy * 0.5f, z, guinada));

    public static void Cilindro(this MeshBuilder b, float x, float y, float z, float raioBase, float raioTopo, float altura, int lados, Color cor)
        => b.Cylinder(raioBase, raioTopo, altura, lados, cor, Em(x, y, z));

    public static void Cone(this MeshBuilder b, float x, float y, float z, float raio, float altura, int lados, Color cor)
        => b.Cylinder(raio, 0, altura, lados, cor, Em(x, y, z));

    public static void Esfera(this MeshBuilder b, float x, float y, float z, float rx, float ry, float rz, int segmentos, int aneis, Color cor)
        => b.Sphere(new Vector3(rx, ry, rz), segmentos, aneis, cor, Em(x, y, z));

    /// <summary>One triangle, turned so that its face looks along <paramref name="fora"/>.</summary>
    public static void Tri(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color cor, Vector3 fora)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), fora) >= 0) b.Triangle(p0, p1, p2, cor);
        else b.Triangle(p0, p2, p1, cor);
    }

    public static void Quad(this MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color cor, Vector3 fora)
    {
        b.Tri(p0, p1, p2, cor, fora);
        b.Tri(p0, p2, p3, cor, fora);
    }

    /// <summary>
    /// A ridge of hills, dunes or rock along the whole block: from a foot line at (yBase, zFrente) it rises
    /// to the crest given by <paramref name="perfil"/> at zFrente + profundidade/2 and falls back behind.
    /// The profile must repeat every block length so that neighbouring blocks join without a seam.
    /// </summary>
    public static void Cordilheira(this MeshBuilder b, float x0, float x1, int segmentos, float yBase, float zFrente, float profundidade,
        Func<float, float> perfil, Color cor, Color corClara, float variacaoZ = 0f,
        Func<float, float>? mistura = null, Color cor2 = default, Color corClara2 = default)
    {
        float passo = (x1 - x0) / segmentos;
        float zCrista = zFrente + profundidade * 0.5f, zFundo = zFrente + profundidade;
        for (int i = 0; i < segmentos; i++)
        {
            float xa = x0 + i * passo, xb = xa + passo;
            float ha = perfil(xa), hb = perfil(xb);
            // the crest wanders a little in depth, which gives every facet its own shade
            float za = zCrista + variacaoZ * MathF.Sin(xa * 1.7f), zb = zCrista + variacaoZ * MathF.Sin(xb * 1.7f);
            float t = mistura is null ? 0f : Math.Clamp(mistura((xa + xb) * 0.5f), 0f, 1f);
            var escura = Color.Lerp(cor, cor2, t); var clara = Color.Lerp(corClara, corClara2, t);
            var cor1 = i % 2 == 0 ? escura : clara;
            var pe0 = new Vector3(xa, yBase, zFrente); var pe1 = new Vector3(xb, yBase, zFrente);
            var c0 = new Vector3(xa, ha, za); var c1 = new Vector3(xb, hb, zb);
            var meio = new Vector3((xa + xb) * 0.5f, yBase + ((ha + hb) * 0.5f - yBase) * 0.45f, zFrente + (za - zFrente) * 0.35f);
            var frente = new Vector3(0, 0.3f, -1f);
            b.Tri(pe0, pe1, meio, cor1, frente);
            b.Tri(pe0, meio, c0, i % 2 == 0 ? clara : escura, frente);
            b.Tri(pe1, c1, meio, cor1, frente);
            b.Tri(meio, c1, c0, i % 2 == 0 ? clara : escura, frente);
            var fundo0 = new Vector3(xa, yBase, zFundo); var fundo1 = new Vector3(xb, yBase, zFundo);
            b.Quad(c0, c1, fundo1, fundo0, escura, new Vector3(0, 0.3f, 1f));
        }
    }

    /// <summary>A faceted rock: a squashed sphere with few sides, tilted a little.</summary>
    public static void Rocha(this MeshBuilder b, float x, float y, float z, float rx, float ry, float rz, Color cor, float guinada = 0)
        => b.Sphere(new Vector3(rx, ry, rz), 6, 4, cor, Em(x, y, z, guinada, 8f, -6f));

    /// <summary>A hanging or standing spike: a cone pointing down when <paramref name="altura"/> is negative.</summary>
    public static void Espeto(this MeshBuilder b, float x, float y, float z, float raio, float altura, Color cor)
    {
        if (altura >= 0) b.Cylinder(raio, 0, altura, 5, cor, Em(x, y, z));
        else b.Cylinder(raio, 0, -altura, 5, cor, Matrix4x4.CreateRotationX(MathF.PI) * Em(x, y, z));
    }

    /// <summary>Adds a child that draws <paramref name="malha"/>.</summary>
    public static MeshRenderer Peca(GameObject pai, string nome, Mesh malha, Material material, Vector3 posicao, bool estatico = false, bool sombra = false)
    {
        var go = new GameObject(nome, pai.Transform);
        go.Transform.LocalPosition = posicao;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = malha;
            r.SharedMaterial = material;
            r.IsStatic = estatico;
            r.CastsBlobShadow = sombra;
        });
    }

    /// <summary>A smooth value in [0, 1] that repeats every <paramref name="periodo"/>: for seamless silhouettes.</summary>
    public static float Onda(float x, float periodo, int harmonico, float fase)
        => 0.5f + 0.5f * MathF.Sin(MathF.Tau * harmonico * x / periodo + fase);
}
