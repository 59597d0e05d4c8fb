/*
 * Fixes each tag's spelling as a compile-time constant, usable in case labels; another assembly
 * that reads one keeps the copied value until it is rebuilt.
 */
namespace Zafrino.Game.Core;

/// <summary>Scene tags that identify kinds of objects across components.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Obstaculo = "Obstaculo";
    public const string Moeda = "Moeda";
    public const string Esmeralda = "Esmeralda";
    public const string CaixaSurpresa = "CaixaSurpresa";
    public const string Belquina = "Belquina";
    public const string Cenario = "Cenario";
    public const string PonteDaRachadura = "PonteDaRachadura";
    public const string AtaqueTroll = "AtaqueTroll";
    /// <summary>
    /// Unaccented, like Obstaculo: C# string equality is ordinal, so "MãoDoZafrino" would not
    /// match.
    /// </summary>
    public const string MaoDoZafrino = "MaoDoZafrino";
    public const string MainCamera = "MainCamera";
}
