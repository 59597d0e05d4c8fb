namespace Zafrino.Game.Player.Montarias;

/// <summary>The resource paths of the mounts' models and the rider's clips on them.</summary>
public static class NomesDasMontarias
{
    public const string KibeTunado = "Transportes/KibeTunado";
    public const string Esfiha = "Transportes/Esfiha";
    public const string TubaRocket = "Transportes/TubaRocket";
    public const string TapeteVoador = "Transportes/TapeteVoador";
    public const string SkateVoador = "Transportes/SkateVoador";
    public const string CameloZumbi = "Transportes/CameloZumbi";
    public const string Nuvem = "Transportes/Nuvem";
    public const string NaveZovozad = "Transportes/NaveZovozad";
    public const string Dragao = "Transportes/Dragao";
    public const string CameloBlindado = "Transportes/CameloBlindado";

    /// <summary>Every model the mount pool builds at load, the camel's first.</summary>
    public static readonly string[] Modelos = { CameloController.TemplateDoCamelo, TapeteVoador, KibeTunado, Esfiha, SkateVoador, CameloZumbi, TubaRocket, CameloBlindado, Nuvem, NaveZovozad, Dragao };

    public const string ClipeNoKibeTunado = "no_kibe_tunado";
    public const string ClipeNaNuvem = "na_nuvem";
    public const string ClipeNoTapete = "no_tapete";
    /// <summary>The carpet's own clip.</summary>
    public const string ClipeVoando = "voando";
    public const string Fogo1 = "fogo1";
    public const string Fogo2 = "fogo2";
    public const string ClipeJogando = "jogando";
    public const string ClipeNoDragao = "no_dragao";
    /// <summary>The spaceship's smoke, and the child of an armed model whose source sounds its shots.</summary>
    public const string Fumaca = "fumaca";
    public const string SomDoDisparo = "SomDoDisparo";
}
