using System.Numerics;
using System.Text.Json;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>
/// The first blocks of the current (or last) run as they were laid, for the run summary's
/// "blocks": each one's template and the coin packs, items and cage it got, with their places. Two
/// runs of one seed lay the same, however differently they are played. Kept by the world, filled
/// in place (nothing is allocated while a run lays its blocks), cleared when a run starts.
/// </summary>
public static class RegistroDosBlocos
{
    public const int Blocos = 40;
    public const string Caixa = "box", Ima = "magnet", Esmeralda = "emerald", Presente = "gift";

    private struct Pacote { public float x; public int y, colunas, linhas; }
    private struct Coisa { public string tipo; public float x, y; }

    private sealed class Bloco
    {
        public string? nome;
        public readonly Pacote[] moedas = new Pacote[EspalhadorDeItens.maxPacotesDeMoedas];
        public int nMoedas;
        public readonly Coisa[] itens = new Coisa[4];
        public int nItens;
        public bool temGaiola, preenchido;
        public float gaiolaX, gaiolaY;
    }

    private sealed class Estado
    {
        public readonly Bloco[] blocos = NovosBlocos();
        public int postos;
    }

    private static Bloco[] NovosBlocos()
    {
        var b = new Bloco[Blocos];
        for (int i = 0; i < b.Length; i++) b[i] = new Bloco();
        return b;
    }

    private static Estado Atual => MundoDoJogo.Atual.Estado<Estado>();

    private static Bloco? Do(int numero) => numero >= 1 && numero <= Blocos && numero <= Atual.postos ? Atual.blocos[numero - 1] : null;

    public static void Limpar()
    {
        var e = Atual;
        for (int i = 0; i < e.postos && i < Blocos; i++)
        {
            var b = e.blocos[i];
            b.nome = null; b.nMoedas = 0; b.nItens = 0; b.temGaiola = b.preenchido = false;
        }
        e.postos = 0;
    }

    /// <summary>Block <paramref name="numero"/> (from 1) was laid from the template whose object is named <paramref name="nome"/>.</summary>
    public static void Posto(int numero, string nome)
    {
        var e = Atual;
        if (numero < 1 || numero > Blocos) return;
        if (numero > e.postos) e.postos = numero;
        e.blocos[numero - 1].nome = nome;
    }

    /// <summary>The block is given what it carries now (the runner nears it); until then it has nothing to show.</summary>
    public static void Preenchido(int numero)
    {
        if (Do(numero) is { } b) b.preenchido = true;
    }

    public static void Moedas(int numero, float x, int y, int colunas, int linhas)
    {
        if (Do(numero) is not { } b || b.nMoedas >= b.moedas.Length) return;
        b.moedas[b.nMoedas++] = new Pacote { x = x, y = y, colunas = colunas, linhas = linhas };
    }

    public static void Item(int numero, string tipo, Vector3 lugar)
    {
        if (Do(numero) is not { } b || b.nItens >= b.itens.Length) return;
        b.itens[b.nItens++] = new Coisa { tipo = tipo, x = lugar.X, y = lugar.Y };
    }

    public static void Gaiola(int numero, Vector3 lugar)
    {
        if (Do(numero) is not { } b) return;
        b.temGaiola = true;
        b.gaiolaX = lugar.X;
        b.gaiolaY = lugar.Y;
    }

    /// <summary>The template of a laid block, as the summary names it ("Vilarejo(Clone)" → "Vilarejo").</summary>
    public static string NomeDoTemplate(string nome)
    {
        int i = nome.IndexOf('(');
        return i < 0 ? nome : nome[..i];
    }

    public static void Escrever(Utf8JsonWriter w)
    {
        w.WriteStartArray("blocks");
        if (MundoDoJogo.Existe)
        {
            var e = Atual;
            for (int i = 0; i < e.postos && i < Blocos; i++)
            {
                var b = e.blocos[i];
                w.WriteStartObject();
                w.WriteNumber("n", i + 1);
                w.WriteString("template", b.nome is null ? "" : NomeDoTemplate(b.nome));
                // false for a block the run never got near enough to fill (and for the three it starts with)
                w.WriteBoolean("filled", b.preenchido);
                w.WriteStartArray("coins");
                for (int k = 0; k < b.nMoedas; k++)
                {
                    var m = b.moedas[k];
                    w.WriteStartObject();
                    w.WriteNumber("x", MathF.Round(m.x, 2));
                    w.WriteNumber("y", m.y);
                    w.WriteNumber("columns", m.colunas);
                    w.WriteNumber("rows", m.linhas);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("items");
                for (int k = 0; k < b.nItens; k++)
                {
                    var c = b.itens[k];
                    w.WriteStartObject();
                    w.WriteString("kind", c.tipo);
                    w.WriteNumber("x", MathF.Round(c.x, 2));
                    w.WriteNumber("y", MathF.Round(c.y, 2));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                if (b.temGaiola)
                {
                    w.WriteStartObject("cage");
                    w.WriteNumber("x", MathF.Round(b.gaiolaX, 2));
                    w.WriteNumber("y", MathF.Round(b.gaiolaY, 2));
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
    }

    /// <summary>The summary's "daily": the date and seed of the run, when it was the day's.</summary>
    public static void EscreverDiario(Utf8JsonWriter w)
    {
        if (!CorridaDoDia.Ativa) return;
        w.WriteStartObject("daily");
        w.WriteString("date", CorridaDoDia.Texto(CorridaDoDia.Data));
        w.WriteNumber("seed", CorridaDoDia.Semente);
        w.WriteEndObject();
    }
}
