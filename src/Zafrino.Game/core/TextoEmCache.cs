using System.Globalization;

namespace Zafrino.Game.Core;

/// <summary>The text of a number, made again only when the number changes (HUD counters draw every frame).</summary>
public sealed class TextoEmCache
{
    private readonly string prefixo, sufixo;
    private int valor = int.MinValue;
    private string texto = "";

    public TextoEmCache(string prefixo = "", string sufixo = "")
    {
        this.prefixo = prefixo;
        this.sufixo = sufixo;
    }

    public string De(int v)
    {
        if (v != valor)
        {
            valor = v;
            texto = prefixo + v.ToString(CultureInfo.InvariantCulture) + sufixo;
        }
        return texto;
    }
}
