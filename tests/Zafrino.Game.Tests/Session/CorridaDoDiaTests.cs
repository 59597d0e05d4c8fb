using System.Text.Json;
using Zafrino.Game.Core;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

/// <summary>The daily run: its seed comes from the date, and its track does not depend on how it is played.</summary>
public sealed class CorridaDoDiaTests
{
    private static readonly DateOnly Dia = new(2027, 1, 4);

    [Fact]
    public void Every_day_of_a_few_years_has_a_seed_of_its_own()
    {
        var sementes = new HashSet<int>();
        for (int i = 0; i < 3 * 366; i++) Assert.True(sementes.Add(CorridaDoDia.SementeDe(Dia.AddDays(i))), $"{Dia.AddDays(i)} repeats a seed");
    }

    /// <summary>The blocks of a daily run of <paramref name="dia"/> after <paramref name="segundos"/>, as the summary lists them.</summary>
    private static JsonElement[] Blocos(DateOnly dia, bool autopilot, int seed, float segundos)
    {
        var cena = new CenaDeTeste(iniciar: true, autopilot: autopilot, seed: seed, hoje: dia, dicas: false);
        CorridaDoDia.Pedir();
        cena.Segundos(segundos);
        Assert.True(CorridaDoDia.Ativa);
        Assert.Equal(CorridaDoDia.SementeDe(dia), cena.Sessao.Sorteio.Semente);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            RegistroDosBlocos.Escrever(w);
            w.WriteEndObject();
        }
        using var doc = JsonDocument.Parse(ms.ToArray());
        return doc.RootElement.GetProperty("blocks").EnumerateArray().Select(b => b.Clone()).ToArray();
    }

    private static bool Preenchido(JsonElement b) => b.GetProperty("filled").GetBoolean();

    [Fact]
    public void Two_daily_runs_of_one_date_played_differently_lay_the_same_blocks_with_the_same_coins_items_and_cages()
    {
        var jogada = Blocos(Dia, autopilot: true, seed: 3, segundos: 200);
        var parada = Blocos(Dia, autopilot: false, seed: 8, segundos: 40); // no input: down at the first obstacle
        Assert.True(jogada.Count(Preenchido) > 15, "the autopilot's run went on");
        int comparados = 0;
        for (int i = 0; i < Math.Min(jogada.Length, parada.Length); i++)
        {
            Assert.Equal(jogada[i].GetProperty("template").GetString(), parada[i].GetProperty("template").GetString());
            if (!Preenchido(jogada[i]) || !Preenchido(parada[i])) continue;
            Assert.Equal(jogada[i].GetRawText(), parada[i].GetRawText());
            comparados++;
        }
        Assert.True(comparados >= 1, "the runs share a filled block");

        // the same play on another day meets another track
        var outroDia = Blocos(Dia.AddDays(1), autopilot: true, seed: 3, segundos: 200);
        int iguais = 0, ambos = 0;
        for (int i = 0; i < Math.Min(jogada.Length, outroDia.Length); i++)
        {
            if (!Preenchido(jogada[i]) || !Preenchido(outroDia[i])) continue;
            ambos++;
            if (jogada[i].GetRawText() == outroDia[i].GetRawText()) iguais++;
        }
        Assert.True(ambos > 15 && iguais < ambos / 4, $"{iguais} of {ambos} blocks alike on the next day");
    }
}
