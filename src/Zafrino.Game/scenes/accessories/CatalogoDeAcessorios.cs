using System.Collections.Concurrent;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Scenes.Accessories;

/// <summary>
/// Registers every accessory as a template under its kind's folder and its code
/// ("PartesZafrino/Coberturas/c000" …). A template carries its <see cref="VisualDoZafrino"/>; headwear,
/// glasses and masks a model built on first use, clothes a renderer whose material holds the shirt's
/// texture (painted on first use).
/// </summary>
public static class CatalogoDeAcessorios
{
    // every part by its code, made at first use; the models and textures are made the first time a
    // part is worn, once for the process, whichever world's thread asks first
    private static readonly Lazy<Dictionary<string, Acessorio>> porCodigo = new(() =>
    {
        var d = new Dictionary<string, Acessorio>(StringComparer.Ordinal);
        foreach (var a in Todos) d[a.Codigo] = a;
        return d;
    });
    private static readonly ConcurrentDictionary<string, Lazy<ModelBlueprint>> modelos = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<Material>> materiais = new(StringComparer.Ordinal);

    public static IEnumerable<Acessorio> Todos
    {
        get
        {
            foreach (var a in Coberturas.Todas) yield return a;
            foreach (var a in Roupas.Todas) yield return a;
            foreach (var a in Oculos.Todos) yield return a;
            foreach (var a in Mascaras.Todas) yield return a;
        }
    }

    public static Acessorio? Buscar(string codigo)
    {
        return porCodigo.Value.GetValueOrDefault(codigo);
    }

    public static string Pasta(TipoDeParteZafrino tipo) => tipo switch
    {
        TipoDeParteZafrino.COBERTURA => PlayerVisual.PastaCoberturas,
        TipoDeParteZafrino.ROUPA => PlayerVisual.PastaRoupas,
        TipoDeParteZafrino.OCULOS => PlayerVisual.PastaOculos,
        _ => PlayerVisual.PastaMascaras,
    };

    public static void Registrar()
    {
        foreach (var a in Todos)
        {
            var item = a;
            Resources.RegisterTemplate(Pasta(a.Tipo) + "/" + a.Codigo, () => Criar(item));
        }
    }

    private static GameObject Criar(Acessorio a)
    {
        var go = new GameObject(a.Codigo);
        go.AddComponent<VisualDoZafrino>(v =>
        {
            v.codigo = a.Codigo;
            v.nome = a.Codigo.ToUpperInvariant();
            v.tipo = a.Tipo;
            v.preco = a.Preco;
            v.posicao = a.Posicao;
            v.ocultarOculos = a.OcultarOculos;
            v.ocultarMascara = a.OcultarMascara;
            v.ocultarCabelo = a.OcultarCabelo;
            v.tweetavel = a.Tweetavel;
            // the free parts' post names the game's own account
            v.nomeTwitter = a.Tweetavel ? CompartilharPlacar.ContaDoJogo() : "";
        });
        if (a.Estampa is not null)
        {
            go.AddComponent<MeshRenderer>(r => { r.SharedMaterial = Material(a); r.Visible = false; });
        }
        else if (a.Modelo is not null)
        {
            var modelo = Modelo(a).Instantiate();
            modelo.Transform.SetParent(go.Transform, false);
        }
        return go;
    }

    /// <summary>The model of an accessory, built the first time it is worn.</summary>
    public static ModelBlueprint Modelo(Acessorio a)
    {
        if (modelos.TryGetValue(a.Codigo, out var m)) return m.Value;
        return modelos.GetOrAdd(a.Codigo, _ => new Lazy<ModelBlueprint>(() =>
        {
            var b = new ModelBuilder("modelo");
            a.Modelo!(b.Root);
            return b.Build();
        })).Value;
    }

    /// <summary>The clothes' material with its texture, painted the first time it is worn.</summary>
    public static Material Material(Acessorio a)
    {
        if (materiais.TryGetValue(a.Codigo, out var m)) return m.Value;
        return materiais.GetOrAdd(a.Codigo, _ => new Lazy<Material>(() => Pintar(a))).Value;
    }

    private static Material Pintar(Acessorio a)
    {
        const int lado = 64;
        var t = new Texture(lado * 2, lado, a.Codigo) { Repeat = true, Smooth = true };
        for (int y = 0; y < lado; y++)
        for (int x = 0; x < lado * 2; x++)
            t.SetPixel(x, y, a.Estampa!((x + 0.5f) / (lado * 2), (y + 0.5f) / lado));
        t.MarkChanged();
        return new Material { Name = "roupa " + a.Codigo, Texture = t };
    }
}
