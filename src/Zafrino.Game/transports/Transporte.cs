namespace Zafrino.Game.Transports;

/// <summary>One entry of the transport catalogue: code, controller class, price and how the shop shows it.</summary>
public class Transporte
{
    public const string Pasta = "Transportes/";
    public const string ControladorAPe = "ZafrinoController";

    public bool customizavel;
    public string controlador = "";
    public int preco;
    public string codigo = "";
    public string caminhoDoModelo = "";
    public object? instanciaLoja;
    public int yLoja;
    public float yPosLoja;
    public string labelAnalytics = "";

    /// <summary>Riding without a transport: the hero on foot.</summary>
    public static Transporte GetZafrino() => new() { controlador = ControladorAPe };

    /// <summary>A new entry for the code, or null when the catalogue has none (or is missing).</summary>
    public static Transporte? GetTransportePorCodigo(string? codigo) => CatalogoDeTransportes.PorCodigo(codigo);

    public void SetClasseControlador(string nome) => controlador = nome;
    public string GetNomeClasseControlador() => controlador;

    /// <summary>True for the on-foot pseudo-entry.</summary>
    public bool EhAPe() => codigo.Length == 0;
}
