namespace Zafrino.Game.Profile;

/// <summary>32-bit sums that stop at the limits: a career total that reaches the ceiling stays there instead of turning negative.</summary>
public static class Saturado
{
    public static int Somar(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
    public static int Subtrair(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
