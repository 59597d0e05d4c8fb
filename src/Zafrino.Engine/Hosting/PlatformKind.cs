namespace Zafrino.Engine.Hosting;

/// <summary>The platforms the game knows about. Only the desktop ones are built; the mobile ones exist for the rules that name them.</summary>
public enum PlatformKind { WindowsDesktop, MacDesktop, LinuxDesktop, Android, IPhone, WindowsPhone }
