using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;

namespace Zafrino.Game.Pista;

/// <summary>
/// The track blocks: one template per map (village, desert, cave, ruins) and the three connection
/// blocks between them. A block is <see cref="Comprimento"/> long, its ground top at y = 0, centred on
/// its origin. Connection names contain the next map's name followed by "_conexao".
/// </summary>
public static class BlocosDoMapa
{
    public const float Comprimento = 105f;
    public const float Largura = 14f;

    public const string Vilarejo = "Cenarios/Vilarejo";
    public const string Deserto = "Cenarios/Deserto";
    public const string Caverna = "Cenarios/Caverna";
    public const string Ruinas = "Cenarios/Ruinas";
    public const string ConexaoDeserto = "Cenarios/Deserto_conexao";
    public const string ConexaoCaverna = "Cenarios/Caverna_conexao";
    public const string ConexaoRuinas = "Cenarios/Ruinas_conexao";

    public static readonly string[] Mapas = { Vilarejo, Deserto, Caverna, Ruinas };
    public static readonly string[] Conexoes = { ConexaoDeserto, ConexaoCaverna, ConexaoRuinas };

    public static void Registrar()
    {
        Resources.RegisterTemplate(Vilarejo, () => Construir("Vilarejo", TipoCenario.VILAREJO, TipoCenario.VILAREJO));
        Resources.RegisterTemplate(Deserto, () => Construir("Deserto", TipoCenario.DESERTO, TipoCenario.DESERTO));
        Resources.RegisterTemplate(Caverna, () => Construir("Caverna", TipoCenario.CAVERNA, TipoCenario.CAVERNA));
        Resources.RegisterTemplate(Ruinas, () => Construir("Ruinas", TipoCenario.RUINAS, TipoCenario.RUINAS));
        Resources.RegisterTemplate(ConexaoDeserto, () => Construir("Deserto_conexao", TipoCenario.CONEXAO, TipoCenario.DESERTO));
        Resources.RegisterTemplate(ConexaoCaverna, () => Construir("Caverna_conexao", TipoCenario.CONEXAO, TipoCenario.CAVERNA));
        Resources.RegisterTemplate(ConexaoRuinas, () => Construir("Ruinas_conexao", TipoCenario.CONEXAO, TipoCenario.RUINAS));
    }

    /// <param name="visual">The region whose look the block takes (a connection looks like the map it leads into).</param>
    public static GameObject Construir(string nome, TipoCenario tipo, TipoCenario visual)
    {
        var raiz = new GameObject(nome);
        var chao = new GameObject("Chao", raiz.Transform) { Tag = Tags.Cenario };
        chao.AddComponent<BoxCollider>(b => { b.Size = new Vector3(Comprimento, 4f, Largura); b.Center = new Vector3(0, -2f, 0); });

        var decoracao = VisuaisDoMapa.Bloco(raiz, visual, conexao: tipo == TipoCenario.CONEXAO);
        var conjunto = ObstaculosDoMapa.De(tipo == TipoCenario.CONEXAO ? visual : tipo);
        raiz.AddComponent<Cenario>(c =>
        {
            c.tipoDoCenario = tipo;
            c.objetosVariaveis = decoracao.Variaveis;
            c.partesVariaveis = decoracao.Partes;
            c.objetosOcultaveis = decoracao.Ocultaveis;
            c.variarRotacao = decoracao.VariarRotacao;
            c.obstaculosAltos = conjunto.Altos;
            c.obstaculosMedios = conjunto.Medios;
            c.obstaculosBaixos = conjunto.Baixos;
        });
        return raiz;
    }
}
