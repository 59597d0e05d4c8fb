using System.Buffers;
using System.Text;
using System.Text.Json;
using Zafrino.Game.Camel;

namespace Zafrino.Game.Profile;

/// <summary>Writes the save document: the objects "pi", "tp", "op", "cb", "pp" with their members in a fixed order.</summary>
internal static class EscritorDoSave
{
    public static string Escrever(PlayerInfo p)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();

            w.WriteStartObject("pi");
            w.WriteNumber("lt", p.belquinasTotais);
            w.WriteNumber("et", p.esmeraldasTotais);
            w.WriteNumber("mt", p.moedasTotais);
            w.WriteNumber("pt", p.pontosTotais);
            w.WriteNumber("dt", p.distanciaTotal);
            w.WriteNumber("mm", p.maxMoedas);
            w.WriteNumber("ml", p.maxBelquinas);
            w.WriteNumber("me", p.maxEsmeraldas);
            w.WriteNumber("md", p.maxDistancia);
            w.WriteNumber("mp", p.maxPontos);
            w.WriteNumber("m", p.moedas);
            w.WriteNumber("e", p.esmeraldas);
            w.WriteString("ta", p.transportesAdquiridos ?? "");
            w.WriteString("ca", p.conquistas ?? "");
            w.WriteString("v", VersaoDoJogo.Nome);
            w.WriteNumber("nv", VersaoDoJogo.Numero);
            w.WriteString("dr", p.dicasRecebidas ?? "");
            w.WriteEndObject();

            w.WriteStartObject("tp");
            w.WriteString("c", p.GetTransportePadrao().codigo);
            w.WriteEndObject();

            var op = p.GetOpcoes();
            w.WriteStartObject("op");
            w.WriteBoolean("v", op.GetVibrar());
            w.WriteBoolean("a", op.GetAudio());
            w.WriteString("i", op.GetIdiomaParaSalvar().ToString());
            w.WriteBoolean("d", op.GetDicas());
            w.WriteBoolean("m", op.GetModoEconomico());
            w.WriteBoolean("g", op.GetSocial());
            w.WriteEndObject();

            var cb = p.cameloBlindado ?? CameloBlindado.GetCameloBlindado();
            w.WriteStartObject("cb");
            w.WriteString("aa", cb.GetPartesCompradas(TipoDeParteCamelo.ARMADURA));
            w.WriteString("ad", cb.GetPartesCompradas(TipoDeParteCamelo.ARMA));
            w.WriteString("ea", cb.GetPartesCompradas(TipoDeParteCamelo.ESPECIAL));
            w.WriteString("ap", cb.GetParteCod(TipoDeParteCamelo.ARMADURA));
            w.WriteString("au", cb.GetParteCod(TipoDeParteCamelo.ARMA));
            w.WriteString("ep", cb.GetParteCod(TipoDeParteCamelo.ESPECIAL));
            w.WriteString("n", cb.GetNivel().ToString(System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("e", cb.GetExperiencia().ToString(System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();

            w.WriteStartObject("pp");
            w.WriteBoolean("av", p.jogoAvaliado);
            w.WriteString("cp", p.coberturaPadrao ?? "");
            w.WriteString("rp", p.roupaPadrao ?? "");
            w.WriteString("va", p.visualAdquirido ?? "");
            w.WriteBoolean("ig", p.pegouItemGratis);
            w.WriteString("vop", p.oculosPadrao ?? "");
            w.WriteString("mskp", p.mascaraPadrao ?? "");
            w.WriteEndObject();

            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
