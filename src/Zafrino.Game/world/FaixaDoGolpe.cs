namespace Zafrino.Game.Mundo;

/// <summary>
/// The height a swing of the Troll's club sweeps, chosen by the runner's height as it starts: low
/// below 4, medium up to 8, high above. Each band is a stretch of world height the club's head
/// crosses; a runner wholly above a low one or below a medium or high one is missed.
/// </summary>
public enum FaixaDoGolpe
{
    Baixo,
    Medio,
    Alto,
}

public static class FaixasDoGolpe
{
    /// <summary>The band for a runner at height <paramref name="y"/> (his object's y) when the swing starts.</summary>
    public static FaixaDoGolpe PelaAltura(float y) => y < LimiteDoBaixo ? FaixaDoGolpe.Baixo : y <= LimiteDoMedio ? FaixaDoGolpe.Medio : FaixaDoGolpe.Alto;

    /// <summary>The runner's heights (his object's y) from which a swing goes to the medium band, and above which to the high one.</summary>
    public const float LimiteDoBaixo = 4f, LimiteDoMedio = 8f;

    /// <summary>Bottom and top (world y) of the stretch the club's head sweeps in a band.</summary>
    public static (float baixo, float alto) Alturas(FaixaDoGolpe faixa) => faixa switch
    {
        // a runner on foot stands from 0 to 1.65, on the camel to 2.6; a held jump takes his feet over 3
        FaixaDoGolpe.Baixo => (0.2f, 3f),
        // above a runner on the ground (on the camel too), under the ceiling of a jump
        FaixaDoGolpe.Medio => (5.2f, 8.6f),
        _ => (8.8f, 11.5f),
    };

    /// <summary>The clip of a swing at that band.</summary>
    public static string Clipe(FaixaDoGolpe faixa) => faixa switch
    {
        FaixaDoGolpe.Baixo => "golpeando_baixo",
        FaixaDoGolpe.Medio => "golpeando_medio",
        _ => "golpeando_alto",
    };
}
