using Zafrino.Game.Texts;

namespace Zafrino.Game.Camel;

/// <summary>
/// The armoured camel's persistent state: level, experience, the parts bought (one code list per
/// kind) and the part in use in each slot. Dressing the model with those parts is the ride's job.
/// </summary>
public class CameloBlindado
{
    public const string ArmaPadrao = "AC000";
    public const string ArmaduraPadrao = "ARC000";
    public const string EspecialPadrao = "EC000";
    public const int NivelMinimo = 1;

    public int nivel;
    public int experiencia;
    public string armasCompradas;
    public string armadurasCompradas;
    public string especiaisComprados;
    // codes of the parts in use; every camel starts with the defaults in its slots
    public string arma = ArmaPadrao;
    public string armadura = ArmaduraPadrao;
    public string especial = EspecialPadrao;
    public int distanciaCorrida;

    public CameloBlindado(string armadurasCompradas, string armasCompradas, string especiaisComprados,
        string codArmadura, string codArma, string codEspecial, int nivel, int experiencia)
    {
        this.armadurasCompradas = armadurasCompradas ?? "";
        this.armasCompradas = armasCompradas ?? "";
        this.especiaisComprados = especiaisComprados ?? "";
        this.nivel = nivel;
        this.experiencia = experiencia;
        DefinePartes(codArma, codArmadura, codEspecial);
    }

    /// <summary>A fresh camel with the three default parts bought and in use.</summary>
    public static CameloBlindado GetPadrao() =>
        new(ArmaduraPadrao, ArmaPadrao, EspecialPadrao, ArmaduraPadrao, ArmaPadrao, EspecialPadrao, 1, 0);

    /// <summary>Installs <paramref name="cb"/> as the current profile's camel, raising its experience to what its level requires.</summary>
    public static void SetCameloBlindado(CameloBlindado cb) => Profile.PlayerInfo.GetPlayerInfo().SetCameloBlindado(cb);

    /// <summary>The current profile's camel (it goes with the profile, see <see cref="Profile.PlayerInfo.GetCameloBlindado"/>).</summary>
    public static CameloBlindado GetCameloBlindado() => Profile.PlayerInfo.GetPlayerInfo().GetCameloBlindado();

    /// <summary>Raises the experience to what the level requires.</summary>
    public void AcertarExperiencia()
    {
        int necessaria = ExperienciaCamelo.GetExperienciaNecessaria(nivel);
        if (experiencia < necessaria) experiencia = necessaria;
    }

    /// <summary>Kind of a part code by its prefix, or null when the code names no part.</summary>
    public static TipoDeParteCamelo? TipoDoCodigo(string? cod)
    {
        if (string.IsNullOrEmpty(cod) || !Enum.TryParse<CodigosPartes>(cod, false, out var c) || c == CodigosPartes.CONTAGEM
            || !Enum.IsDefined(c) || c.ToString() != cod) return null;
        if (cod.StartsWith("ARC", StringComparison.Ordinal)) return TipoDeParteCamelo.ARMADURA;
        if (cod.StartsWith("AC", StringComparison.Ordinal)) return TipoDeParteCamelo.ARMA;
        if (cod.StartsWith("EC", StringComparison.Ordinal)) return TipoDeParteCamelo.ESPECIAL;
        return null;
    }

    /// <summary>Puts the named parts in their slots; a code that names no part of that kind leaves its slot as it was.</summary>
    public void DefinePartes(string? codArma, string? codArmadura, string? codEspecial)
    {
        if (TipoDoCodigo(codArma) == TipoDeParteCamelo.ARMA) arma = codArma!;
        if (TipoDoCodigo(codArmadura) == TipoDeParteCamelo.ARMADURA) armadura = codArmadura!;
        if (TipoDoCodigo(codEspecial) == TipoDeParteCamelo.ESPECIAL) especial = codEspecial!;
    }

    public void RecarregarPartes() => DefinePartes(arma, armadura, especial);

    /// <summary>Equips a part in the slot of its kind.</summary>
    public void SetParteCamelo(string cod)
    {
        switch (TipoDoCodigo(cod))
        {
            case TipoDeParteCamelo.ARMA: arma = cod; break;
            case TipoDeParteCamelo.ARMADURA: armadura = cod; break;
            case TipoDeParteCamelo.ESPECIAL: especial = cod; break;
        }
    }

    public void AddParteComprada(string cod)
    {
        switch (TipoDoCodigo(cod))
        {
            case TipoDeParteCamelo.ARMA: armasCompradas += cod; break;
            case TipoDeParteCamelo.ARMADURA: armadurasCompradas += cod; break;
            case TipoDeParteCamelo.ESPECIAL: especiaisComprados += cod; break;
        }
    }

    public string GetPartesCompradas(TipoDeParteCamelo tipo) => tipo switch
    {
        TipoDeParteCamelo.ARMA => armasCompradas,
        TipoDeParteCamelo.ARMADURA => armadurasCompradas,
        _ => especiaisComprados,
    };

    public string GetParteCod(TipoDeParteCamelo tipo) => tipo switch
    {
        TipoDeParteCamelo.ARMA => arma,
        TipoDeParteCamelo.ARMADURA => armadura,
        _ => especial,
    };

    /// <summary>Whether the part is bought, compared code by code.</summary>
    public bool Comprou(string cod)
    {
        var tipo = TipoDoCodigo(cod);
        return tipo is not null && Profile.ListaDeCodigos.Contem(GetPartesCompradas(tipo.Value), cod);
    }

    public int GetNivel() => nivel;
    public int GetExperiencia() => experiencia;
    public void AddExperiencia(int v) => experiencia += v;
    public void SubirNivel() => nivel++;

    public void SetDistanciaCorrida(int d) => distanciaCorrida = d;
    public int GetDistanciaCorrida() => distanciaCorrida;
    public void ZerarDistanciaCorrida() => distanciaCorrida = 0;

    public int GetDistanciaCorridaEZerar()
    {
        int d = distanciaCorrida;
        distanciaCorrida = 0;
        return d;
    }
}
