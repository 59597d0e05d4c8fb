namespace Zafrino.Game.Content.Voice;

/// <summary>
/// Who is speaking: the base pitch in Hz, how fast, how bright the vowels are, how much the tune
/// bounces, and how small the speaker is (formants scaled up: a cartoon voice).
/// </summary>
public sealed record PerfilDeVoz(float Tom, float Velocidade, float Brilho, float Alegria, float Formantes, float Silaba, uint Semente)
{
    /// <summary>Zafrino: a boy's cheerful, quick voice.</summary>
    public static readonly PerfilDeVoz Zafrino = new(Tom: 265f, Velocidade: 1.25f, Brilho: 1f, Alegria: 1f, Formantes: 1.22f, Silaba: 0.13f, Semente: 17);

    /// <summary>A Belquina: tiny and squeaky.</summary>
    public static readonly PerfilDeVoz Belquina = new(Tom: 520f, Velocidade: 1.5f, Brilho: 1.2f, Alegria: 1.4f, Formantes: 1.5f, Silaba: 0.11f, Semente: 91);

    /// <summary>The haters on the truck: low, nasal and smug, quick to laugh.</summary>
    public static readonly PerfilDeVoz Hater = new(Tom: 150f, Velocidade: 1.35f, Brilho: 0.85f, Alegria: 1.6f, Formantes: 1.05f, Silaba: 0.12f, Semente: 53);
}
