namespace Zafrino.Engine.Gui;

/// <summary>The state a control is drawn in.</summary>
public enum GuiControlState { Normal, Hover, Active, Focused }
