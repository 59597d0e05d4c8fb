using Zafrino.Engine.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// The hero's voice. This first version keeps only what was asked for (the recorded lines and
/// their playback come with the voice clips).
/// </summary>
public sealed class FalasZafrino : Behaviour
{
    public static FalasZafrino? falasZafrino;

    public TipoDeFalaZafrino? UltimaFala { get; private set; }
    public int Falas { get; private set; }

    public override void Awake() => falasZafrino = this;
    public override void OnDestroy() { if (ReferenceEquals(falasZafrino, this)) falasZafrino = null; }

    /// <summary>Says a line of this kind unless one is playing.</summary>
    public void Falar(TipoDeFalaZafrino tipo) { UltimaFala = tipo; Falas++; }

    /// <summary>Says a line of this kind at once, cutting any other.</summary>
    public void FalarImediatamente(TipoDeFalaZafrino tipo) { UltimaFala = tipo; Falas++; }
}
