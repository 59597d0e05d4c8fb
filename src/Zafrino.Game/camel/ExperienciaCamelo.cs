namespace Zafrino.Game.Camel;

/// <summary>Experience needed for each level of the armoured camel (300 × n³ from level 2) and the emeralds that skip to it.</summary>
public static class ExperienciaCamelo
{
    // built once when the class is first used, never written after
    private static readonly int[] arrayDeExperiencia = Experiencias();

    private static readonly int[] arrayCustoDoNivel =
        { 0, 0, 10, 20, 40, 75, 130, 210, 320, 440, 600, 799, 1037, 1318, 1646, 2025 };

    private static int[] Experiencias()
    {
        var a = new int[16];
        for (int n = 2; n < a.Length; n++) a[n] = 300 * n * n * n;
        return a;
    }

    public static int GetExperienciaNecessaria(int nivel) => arrayDeExperiencia[nivel];

    public static int GetCustoDoNivel(int nivel) => arrayCustoDoNivel[nivel];

    public static int NivelMaximo() => arrayDeExperiencia.Length - 1;
}
