/*
 * Checks how a list's scroll offset moves when it is dragged and let go, given a push, or scrolled
 * by the stick. The view reports positions through DaVista, and Avancar then carries the offset on
 * frame by frame. Frame times from 1/120 to 1/4 of a second are used because the result must
 * depend on elapsed time and not on the number of frames.
 */
using Zafrino.Game.Menus;

namespace Zafrino.Game.Tests.Menus;

public sealed class RolagemDaListaTests
{
    private static RolagemDaLista Lista()
    {
        var r = new RolagemDaLista();
        r.DefinirTamanho(4080, 480); // 34 bands of 120 in a 480-unit window
        return r;
    }

    /// <summary>A drag at <paramref name="velocidade"/> units a second for a few frames, then let go.</summary>
    private static void Arrastar(RolagemDaLista r, float velocidade, float dt)
    {
        // The target adds up here and is not read back from the list, so it may run past an end.
        // From 3400 at 4000 units a second, frames of 1/4 ask for 4400 at once, while four frames
        // of 1/120 reach about 3533 and leave the end to the glide.
        float p = r.Posicao;
        for (int i = 0; i < 4; i++) r.DaVista(p += velocidade * dt, true, dt);
        r.DaVista(p, false, dt);
    }

    [Theory]
    [InlineData(1 / 120f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 4f)]
    public void The_glide_only_slows_down_and_the_offset_stays_inside_the_list(float dt)
    {
        foreach (var (inicio, velocidade) in new[] { (1000f, 1500f), (1000f, -1500f), (3400f, 4000f), (300f, -4000f) })
        {
            var r = Lista();
            r.DaVista(inicio, false, dt);
            Arrastar(r, velocidade, dt);
            Assert.NotEqual(-MathF.Sign(velocidade), MathF.Sign(r.Velocidade)); // zero only where it ran into an end
            float anterior = r.Posicao, v = r.Velocidade;
            for (float t = 0; t < 5; t += dt)
            {
                r.Avancar(dt, 0, 0);
                Assert.InRange(r.Posicao, 0, r.Maximo);
                Assert.True(velocidade > 0 ? r.Posicao >= anterior : r.Posicao <= anterior, $"turned back at dt {dt}");
                Assert.True(MathF.Abs(r.Velocidade) <= MathF.Abs(v) && MathF.Sign(r.Velocidade) * MathF.Sign(velocidade) >= 0);
                (anterior, v) = (r.Posicao, r.Velocidade);
            }
            // Exact zero is required: a speed that merely kept shrinking would fail.
            Assert.Equal(0, r.Velocidade);
        }
    }

    [Fact]
    public void A_glide_goes_as_far_whatever_the_frame_rate()
    {
        float Distancia(float dt)
        {
            var r = Lista();
            // The push is given as a distance: 420 should end between 410 and 421 units on.
            r.Impulsionar(420);
            for (float t = 0; t < 4; t += dt) r.Avancar(dt, 0, 0);
            return r.Posicao;
        }
        Assert.InRange(Distancia(1 / 120f), 410, 421);
        Assert.InRange(Distancia(1 / 4f), Distancia(1 / 120f) - 3, Distancia(1 / 120f) + 3);
    }

    [Theory]
    [InlineData(1 / 120f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 4f)]
    public void The_stick_scrolls_by_seconds_not_by_frames(float dt)
    {
        var r = Lista();
        r.DaVista(2000, false, dt);
        // One second of frames, be it 120, 60 or 4. A negative stick raises the offset, so 2000
        // becomes 3200; the opposite push at 600 then gives 2600.
        for (int i = 0; i < (int)MathF.Round(1 / dt); i++) r.Avancar(dt, -1, 1200);
        Assert.Equal(3200, r.Posicao, 1);
        for (int i = 0; i < (int)MathF.Round(1 / dt); i++) r.Avancar(dt, 1, 600);
        Assert.Equal(2600, r.Posicao, 1);
        // Twenty seconds at 1200 ask for 24000 units, far beyond the list, so the offset must rest
        // exactly on its maximum.
        for (int i = 0; i < 20 / dt; i++) r.Avancar(dt, -1, 1200);
        Assert.Equal(r.Maximo, r.Posicao);
    }
}
