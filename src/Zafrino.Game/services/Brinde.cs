using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zafrino.Game.Services;

/// <summary>
/// A gift waiting for the player: coins or emeralds and a message, with the id the profile keeps
/// once it is collected. It comes from a gift file (<c>{"id", "kind", "amount", "message"}</c>) or
/// from the command line (<c>KIND:AMOUNT:MESSAGE</c>); anything else is refused with the reason.
/// </summary>
public sealed record Brinde(string id, TipoDeBrinde tipo, int quantidade, string mensagem)
{
    public const int QuantidadeMinima = 1, QuantidadeMaxima = 100000;
    public const int TamanhoMaximoDaMensagem = 200, TamanhoMaximoDoId = 64;

    /// <summary>"coins:500:Happy new year" (the message may hold colons). Its id comes from its text, so the same gift is paid once.</summary>
    public static Brinde? DoArgumento(string valor, out string erro)
    {
        var partes = valor.Split(':', 3);
        if (partes.Length != 3) { erro = "expected KIND:AMOUNT:MESSAGE"; return null; }
        var tipo = Tipo(partes[0].Trim());
        if (tipo is null) { erro = $"the kind '{partes[0]}' is not coins or emeralds"; return null; }
        if (!int.TryParse(partes[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int q)
            || q < QuantidadeMinima || q > QuantidadeMaxima)
        {
            erro = $"the amount '{partes[1]}' is not a whole number from {QuantidadeMinima} to {QuantidadeMaxima}";
            return null;
        }
        if (!Mensagem(partes[2], out var mensagem, out erro)) return null;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{tipo}:{q}:{mensagem}"));
        return new Brinde("launch-" + Convert.ToHexString(hash, 0, 8).ToLowerInvariant(), tipo.Value, q, mensagem);
    }

    /// <summary>A gift file's text; null with the reason when it is damaged or offers what cannot be paid.</summary>
    public static Brinde? DoArquivo(string texto, out string erro)
    {
        try
        {
            using var doc = JsonDocument.Parse(texto);
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) { erro = "it is not a JSON object"; return null; }
            if (!r.TryGetProperty("id", out var idE) || idE.ValueKind != JsonValueKind.String || !IdValido(idE.GetString()!))
            {
                erro = $"\"id\" must be a text of 1 to {TamanhoMaximoDoId} letters, digits, '.', '_' or '-'";
                return null;
            }
            if (!r.TryGetProperty("kind", out var k) || k.ValueKind != JsonValueKind.String || Tipo(k.GetString()!) is not { } tipo)
            {
                erro = "\"kind\" must be \"coins\" or \"emeralds\"";
                return null;
            }
            if (!r.TryGetProperty("amount", out var a) || a.ValueKind != JsonValueKind.Number || !a.TryGetInt32(out int q)
                || q < QuantidadeMinima || q > QuantidadeMaxima)
            {
                erro = $"\"amount\" must be a whole number from {QuantidadeMinima} to {QuantidadeMaxima}";
                return null;
            }
            string m = "";
            if (r.TryGetProperty("message", out var mE))
            {
                if (mE.ValueKind != JsonValueKind.String) { erro = "\"message\" must be a text"; return null; }
                m = mE.GetString()!;
            }
            if (!Mensagem(m, out var mensagem, out erro)) return null;
            return new Brinde(idE.GetString()!, tipo, q, mensagem);
        }
        catch (JsonException e)
        {
            erro = "not valid JSON: " + e.Message;
            return null;
        }
    }

    private static TipoDeBrinde? Tipo(string s) => s.ToLowerInvariant() switch
    {
        "coins" => TipoDeBrinde.MOEDAS,
        "emeralds" => TipoDeBrinde.ESMERALDAS,
        _ => null,
    };

    /// <summary>Ids are kept in the profile's list, separated by commas: a plain set of characters.</summary>
    public static bool IdValido(string id)
    {
        if (id.Length is 0 or > TamanhoMaximoDoId) return false;
        foreach (char c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')) return false;
        return true;
    }

    private static bool Mensagem(string bruta, out string mensagem, out string erro)
    {
        mensagem = "";
        if (bruta.Length > TamanhoMaximoDaMensagem) { erro = $"the message is longer than {TamanhoMaximoDaMensagem} characters"; return false; }
        // control characters would draw as boxes; a line break is kept
        var sb = new StringBuilder(bruta.Length);
        foreach (char c in bruta) sb.Append(char.IsControl(c) && c != '\n' ? ' ' : c);
        mensagem = sb.ToString().Trim();
        erro = "";
        return true;
    }
}
