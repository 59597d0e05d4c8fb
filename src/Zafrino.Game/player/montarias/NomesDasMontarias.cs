using Zafrino.Game.Content.Models.Montarias;

namespace Zafrino.Game.Player.Montarias;

/// <summary>The resource paths of the mounts' models (the content library's names) and the rider's clips on them.</summary>
public static class NomesDasMontarias
{
    public const string KibeTunado = ModelosDasMontarias.KibeTunado;
    public const string Esfiha = ModelosDasMontarias.Esfiha;
    public const string TubaRocket = ModelosDasMontarias.TubaRocket;
    public const string TapeteVoador = ModelosDasMontarias.TapeteVoador;
    public const string SkateVoador = ModelosDasMontarias.SkateVoador;
    public const string CameloZumbi = ModelosDasMontarias.CameloZumbi;
    public const string Nuvem = ModelosDasMontarias.Nuvem;
    public const string NaveZovozad = ModelosDasMontarias.NaveZovozad;
    public const string Dragao = ModelosDasMontarias.Dragao;
    public const string CameloBlindado = Content.Models.Blindado.FabricaCameloBlindado.CaminhoDoRecurso;

    /// <summary>Every model the mount pool builds at load, the camel's first.</summary>
    public static readonly string[] Modelos = { CameloController.TemplateDoCamelo, TapeteVoador, KibeTunado, Esfiha, SkateVoador, CameloZumbi, TubaRocket, CameloBlindado, Nuvem, NaveZovozad, Dragao };

    public const string ClipeNoKibeTunado = "no_kibe_tunado";
    public const string ClipeNaNuvem = "na_nuvem";
    public const string ClipeNoTapete = "no_tapete";
    /// <summary>The carpet's own clip.</summary>
    public const string ClipeVoando = "voando";
    public const string Fogo1 = ModelosDasMontarias.Fogo1;
    public const string Fogo2 = ModelosDasMontarias.Fogo2;
    public const string ClipeJogando = "jogando";
    public const string ClipeNoDragao = "no_dragao";
    /// <summary>The spaceship's smoke, and the child of an armed model whose source sounds its shots.</summary>
    public const string Fumaca = "fumaca";
    public const string SomDoDisparo = "SomDoDisparo";
}
