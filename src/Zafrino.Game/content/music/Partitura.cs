using Zafrino.Engine.Audio.Synth;

namespace Zafrino.Game.Content.Music;

/// <summary>
/// The notes of one loop, in steps of a sixteenth, and their rendering into a mono loop whose
/// tails wrap round to its start (so the seam is silent of clicks), brought to a set loudness.
/// </summary>
public sealed class Partitura
{
    public readonly record struct Nota(Instrument Instrumento, int Passo, float Passos, int Midi, float Forca);

    private readonly List<Nota> notas = new(2048);

    public Partitura(float bpm, int compassos)
    {
        Bpm = bpm;
        Compassos = compassos;
    }

    public float Bpm { get; }
    public int Compassos { get; }
    public const int PassosPorCompasso = 16;
    public int Passos => Compassos * PassosPorCompasso;
    public float SegundosPorPasso => 60f / (Bpm * 4f);
    public float Segundos => Passos * SegundosPorPasso;
    public IReadOnlyList<Nota> Notas => notas;

    /// <summary>Adds a note at step <paramref name="passo"/> held for <paramref name="passos"/> steps.</summary>
    public void Tocar(Instrument instrumento, int passo, float passos, int midi, float forca = 1f)
    {
        if (midi < 0 || midi > 127 || forca <= 0f) return;
        notas.Add(new Nota(instrumento, ((passo % Passos) + Passos) % Passos, passos, midi, forca));
    }

    /// <summary>Frames of the loop at <paramref name="taxa"/>.</summary>
    public int Quadros(int taxa) => (int)MathF.Round(Segundos * taxa);

    /// <summary>
    /// Renders the loop at <paramref name="taxa"/> and scales it to <paramref name="rmsAlvo"/>
    /// (root mean square), bending the rare peaks above 0.9 instead of cutting them.
    /// </summary>
    public float[] Renderizar(int taxa, float rmsAlvo)
    {
        int quadros = Quadros(taxa);
        var trabalho = new float[quadros + taxa * 4]; // room for the longest release
        float sps = SegundosPorPasso;
        foreach (var n in notas)
        {
            int inicio = (int)MathF.Round(n.Passo * sps * taxa);
            n.Instrumento.RenderNote(trabalho, inicio, Note.Frequency(n.Midi), n.Passos * sps, taxa, n.Forca);
        }
        var laco = new float[quadros];
        for (int i = 0; i < trabalho.Length; i++) laco[i % quadros] += trabalho[i];
        double soma = 0;
        for (int i = 0; i < quadros; i++) soma += laco[i] * (double)laco[i];
        float rms = (float)Math.Sqrt(soma / Math.Max(1, quadros));
        float ganho = rms > 1e-6f ? rmsAlvo / rms : 1f;
        for (int i = 0; i < quadros; i++)
        {
            float x = laco[i] * ganho;
            float a = MathF.Abs(x);
            if (a > 0.9f) x = MathF.CopySign(0.9f + 0.1f * MathF.Tanh((a - 0.9f) / 0.1f), x);
            laco[i] = x;
        }
        return laco;
    }
}
