using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Pista;

/// <summary>
/// The track's meshes, each built once on first use and then shared by every block and obstacle
/// that shows it (the renderer draws equal meshes instanced, so sharing is what keeps it cheap).
/// </summary>
public static class MalhasDoMapa
{
    private static readonly Dictionary<string, Mesh> malhas = new();
    private static readonly object trava = new();

    public static Mesh Obter(string nome, Action<MeshBuilder> construir)
    {
        lock (trava)
        {
            if (malhas.TryGetValue(nome, out var pronta)) return pronta;
            var b = new MeshBuilder();
            construir(b);
            var malha = b.ToMesh(nome);
            malhas[nome] = malha;
            return malha;
        }
    }

    public static Mesh Obter(string nome, Func<Mesh> construir)
    {
        lock (trava)
        {
            if (malhas.TryGetValue(nome, out var pronta)) return pronta;
            var malha = construir();
            malha.Name = nome;
            malhas[nome] = malha;
            return malha;
        }
    }
}
