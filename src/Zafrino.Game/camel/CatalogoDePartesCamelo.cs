namespace Zafrino.Game.Camel;

/// <summary>
/// The armoured camel's 25 parts. Prices climb with the level they need, so a player can buy a
/// first weapon and armour within a few runs and the best parts wait for levels 10 to 15; the
/// default armour already gives two points, so the armoured camel beats the plain one from the
/// start. The templates under <see cref="Pasta"/> carry these figures (docs/camel-parts.md has the table).
/// </summary>
public static class CatalogoDePartesCamelo
{
    /// <summary>The resource folder of the part templates ("PartesCamelo/AC002" …).</summary>
    public const string Pasta = "PartesCamelo";

    private static DadosDaParte Arma(string cod, string nome, int valor, int nivel, int tiros, int recarga, float intervalo) =>
        new(cod, TipoDeParteCamelo.ARMA, valor, nivel) { Nome = nome, LimiteDeTiro = tiros, TempoParaCarregar = recarga, IntervaloEntreTiros = intervalo };

    private static DadosDaParte Armadura(string cod, string nome, int valor, int nivel, int resistencia) =>
        new(cod, TipoDeParteCamelo.ARMADURA, valor, nivel) { Nome = nome, Resistencia = resistencia };

    private static DadosDaParte Especial(string cod, string nome, int valor, int nivel, float regenerar = 0) =>
        new(cod, TipoDeParteCamelo.ESPECIAL, valor, nivel) { Nome = nome, TempoParaRegenerar = regenerar };

    /// <summary>Every part, in the order of the part codes.</summary>
    public static readonly DadosDaParte[] Partes =
    {
        Especial("EC000", "No special", 0, 1),
        Especial("EC001", "Attract coins", 2500, 2),
        Especial("EC002", "Slow regeneration", 5000, 3, 20f),
        Especial("EC003", "Medium regeneration", 12000, 7, 14f),
        Especial("EC004", "Fast regeneration", 25000, 12, 8f),
        Arma("AC000", "No weapon", 0, 1, 0, 0, 0.5f),
        Arma("AC001", "Shotgun", 1500, 1, 2, 6, 0.8f),
        Arma("AC002", "Mini gun", 6000, 4, 10, 10, 0.25f),
        Arma("AC003", "Laser rifle", 12000, 7, 5, 6, 0.4f),
        Arma("AC004", "Space gun", 35000, 13, 8, 4, 0.3f),
        Armadura("ARC000", "Default armor", 0, 1, 2),
        Armadura("ARC001", "Stone armor", 2000, 2, 3),
        Armadura("ARC002", "Silver armor", 10000, 6, 5),
        Armadura("ARC003", "Golden armor", 14000, 8, 6),
        Armadura("ARC004", "Diamond armor", 28000, 11, 7),
        Armadura("ARC005", "Bronze armor", 5000, 4, 4),
        Armadura("ARC006", "Adamantium armor", 36000, 13, 8),
        Armadura("ARC007", "Wooden armor", 800, 1, 3),
        Armadura("ARC008", "Camouflaged armor", 7500, 5, 5),
        Armadura("ARC009", "Moon armor", 22000, 10, 7),
        Armadura("ARC010", "Vibranium armor", 50000, 15, 9),
        Armadura("ARC011", "Reinforced Plastic", 3500, 3, 4),
        Armadura("ARC012", "Obsidian Armor", 18000, 9, 6),
        Arma("AC005", "Crossbow", 3000, 2, 3, 6, 0.7f),
        Arma("AC006", "Rocket Launcher", 20000, 10, 3, 5, 0.6f),
    };

    /// <summary>The row of a code, or null when the code names no part.</summary>
    public static DadosDaParte? De(string? cod)
    {
        if (cod is null) return null;
        for (int i = 0; i < Partes.Length; i++) if (Partes[i].Cod == cod) return Partes[i];
        return null;
    }

    /// <summary>The template path of a part.</summary>
    public static string Caminho(string cod) => Pasta + "/" + cod;

    /// <summary>
    /// Reads a list of codes ("AC002,ARC003,EC004"); the codes in order, or the error that names the
    /// first code that is no part.
    /// </summary>
    public static (List<string> codigos, string? erro) LerCodigos(string texto)
    {
        var codigos = new List<string>();
        foreach (var bruto in texto.Split(',', StringSplitOptions.TrimEntries))
        {
            if (bruto.Length == 0) continue;
            var cod = bruto.ToUpperInvariant();
            if (De(cod) is null) return (codigos, $"'{bruto}' is no armoured-camel part (EC000…EC004, AC000…AC006, ARC000…ARC012)");
            codigos.Add(cod);
        }
        if (codigos.Count == 0) return (codigos, "no part code given");
        return (codigos, null);
    }
}
